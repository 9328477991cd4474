using System.Globalization;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Garage;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Menus;

/// <summary>
/// The player's company: company and driver names, logo and avatar, asked for on first use, kept in
/// the saved data and shown on the main menu every frame; a profile with statistics; an edit screen
/// with two picture pickers that cannot be closed while a name is missing. The name fields start from
/// the stored names and the names are stored by Done, so a field cleared on the way, or an edit left
/// with Escape, changes nothing; a picture is stored only when its choose button is pressed.
/// </summary>
public class CompanyInfo : Behaviour
{
    public Sprite[] Logo_Sprites = Array.Empty<Sprite>();
    public Sprite[] Avatar_Sprites = Array.Empty<Sprite>();
    public Text? OwnerName;
    public Text? CompanyName;
    public Image? DriverAvatar;
    public Image? CompanyLogo;
    public SceneObject? EditScreen;
    public SceneObject? Profile;
    public SceneObject? LogoSelection;
    public SceneObject? AvatarSelection;
    public SceneObject? MainEditingInfo;
    public Image? Logo;
    public Image? Avatar;
    public InputField? companyName;
    public InputField? DriverName;
    public Text? TotalVehicles;
    public Text? TotalLevels;
    public Text? TotalIncome;
    public int selectedAvatar;
    public int selectedLogo;
    public SceneObject? Dialog;
    public Image? DriverAvatarInMM;
    public Image? LogoImageInMM;
    public Text? CompanyNameInMM;
    public Text? OwnerNameInMM;

    /// <summary>The showroom whose trucks the vehicles statistic counts.</summary>
    public VehiclesController? Garage;

    /// <summary>How many levels the game has; the levels statistic counts those completed.</summary>
    public int LevelCount;

    private int reportedLogo = int.MinValue, reportedAvatar = int.MinValue;

    protected override void Start()
    {
        if (PlayerData.HasKey(PlayerDataKeys.CompanyName)) RememberCompanyInfo();
        else AppShell.PopupQueue.Show(EditScreen!);
        CompanyStats();
    }

    protected override void Update()
    {
        DriverAvatarInMM!.sprite = StoredAvatar();
        LogoImageInMM!.sprite = StoredLogo();
        CompanyNameInMM!.text = PlayerData.GetString(PlayerDataKeys.CompanyName);
        OwnerNameInMM!.text = PlayerData.GetString(PlayerDataKeys.DriverName);
    }

    public void CompanyProfilePressed() => Profile!.SetActive(true);

    public void EditButtonPressed()
    {
        EditScreen!.SetActive(true);
        Profile!.SetActive(false);
    }

    public void closeCompanyScreen()
    {
        Profile!.SetActive(false);
        EditScreen!.SetActive(false);
    }

    public void LogoSelectionButtonPressed() => ShowPicker(LogoSelection!, AvatarSelection!);

    public void AvatarSelectionButtonPressed() => ShowPicker(AvatarSelection!, LogoSelection!);

    public void MM_LogoSelectionButtonPressed()
    {
        EditScreen!.SetActive(true);
        ShowPicker(LogoSelection!, AvatarSelection!);
        MainEditingInfo!.SetActive(false);
    }

    public void MM_AvatarSelectionButtonPressed()
    {
        EditScreen!.SetActive(true);
        ShowPicker(AvatarSelection!, LogoSelection!);
        MainEditingInfo!.SetActive(false);
    }

    private static void ShowPicker(SceneObject shown, SceneObject hidden)
    {
        shown.SetActive(true);
        hidden.SetActive(false);
    }

    public void SelectLogo(int i)
    {
        selectedLogo = i;
        Logo!.sprite = Picture(Logo_Sprites, i, "logo", ref reportedLogo);
    }

    public void SelectAvatar(int i)
    {
        selectedAvatar = i;
        Avatar!.sprite = Picture(Avatar_Sprites, i, "avatar", ref reportedAvatar);
    }

    public void ChooseLogo()
    {
        PlayerData.SetInt(PlayerDataKeys.SelectedLogo, selectedLogo);
        LogoSelection!.SetActive(false);
        MainEditingInfo!.SetActive(true);
    }

    public void ChooseAvatar()
    {
        AvatarSelection!.SetActive(false);
        MainEditingInfo!.SetActive(true);
        PlayerData.SetInt(PlayerDataKeys.SelectedAvatar, selectedAvatar);
    }

    // A name is kept in its field until Done stores both, so ending an edit stores nothing.
    public void OnEndEditString_CompanyName() => Log.Info("On end edit string company name");

    public void OnEndEditString_DriverName() { }

    /// <summary>
    /// Done: stores both typed names and leaves the edit screen, or, while a field is empty (or holds only
    /// spaces), shows the missing-name dialog, stores nothing and stays.
    /// </summary>
    public void Close()
    {
        Profile!.SetActive(false);
        CompanyLogo!.sprite = StoredLogo();
        DriverAvatar!.sprite = StoredAvatar();
        string company = Typed(companyName!), driver = Typed(DriverName!);
        if (company.Length == 0 || driver.Length == 0)
        {
            Dialog!.SetActive(true);
            return;
        }
        PlayerData.SetString(PlayerDataKeys.CompanyName, company);
        PlayerData.SetString(PlayerDataKeys.DriverName, driver);
        (companyName!.text, DriverName!.text) = (company, driver);
        EditScreen!.SetActive(false);
        CompanyName!.text = company;
        OwnerName!.text = driver;
    }

    /// <summary>The profile's statistics: levels completed, trucks owned and the coin balance.</summary>
    public void CompanyStats()
    {
        TotalLevels!.text = CompletedLevels().ToString(CultureInfo.InvariantCulture);
        TotalVehicles!.text = OwnedTrucks().ToString(CultureInfo.InvariantCulture);
        TotalIncome!.text = PlayerData.GetInt(PlayerDataKeys.TotalCoins).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the stored names and pictures on the profile and the edit screen.</summary>
    public void RememberCompanyInfo()
    {
        CompanyName!.text = PlayerData.GetString(PlayerDataKeys.CompanyName);
        OwnerName!.text = PlayerData.GetString(PlayerDataKeys.DriverName);
        selectedAvatar = PlayerData.GetInt(PlayerDataKeys.SelectedAvatar);
        DriverAvatar!.sprite = Avatar!.sprite = StoredAvatar();
        selectedLogo = PlayerData.GetInt(PlayerDataKeys.SelectedLogo);
        CompanyLogo!.sprite = Logo!.sprite = StoredLogo();
        // The fields start from the stored names (Escape goes back to them); their placeholders keep the hint
        // to type a name, so an emptied field never looks as if it still held the old one.
        companyName!.text = PlayerData.GetString(PlayerDataKeys.CompanyName);
        DriverName!.text = PlayerData.GetString(PlayerDataKeys.DriverName);
    }

    // Kept for the scenes' bindings; logos and buses have no settings of their own.
    public void LogoSettings(int index) { }
    public void AllBusSettings() { }

    private static string Typed(InputField field) => (field.text ?? "").Trim();

    /// <summary>Levels completed: a level counts once its best run has earned stars, which only a completed run does.</summary>
    public int CompletedLevels()
    {
        int completed = 0;
        for (int i = 0; i < LevelCount; i++)
            if (PlayerData.GetInt(LevelStars.Key(i)) > 0) completed++;
        return completed;
    }

    /// <summary>Trucks the company owns in the showroom.</summary>
    public int OwnedTrucks()
    {
        if (!Garage.Exists()) return 0;
        int owned = 0;
        foreach (var truck in Garage!.Vehicles)
            if (truck.GetComponent<VehicleLockController>() is { } lockState && lockState.IsOwned) owned++;
        return owned;
    }

    private Sprite? StoredLogo() => Picture(Logo_Sprites, PlayerData.GetInt(PlayerDataKeys.SelectedLogo), "logo", ref reportedLogo);

    private Sprite? StoredAvatar() => Picture(Avatar_Sprites, PlayerData.GetInt(PlayerDataKeys.SelectedAvatar), "avatar", ref reportedAvatar);

    // A picture number the list does not hold (an older save, a hand edit) shows the first picture, logged once.
    private static Sprite? Picture(Sprite[] pictures, int index, string what, ref int reported)
    {
        if (index >= 0 && index < pictures.Length) return pictures[index];
        if (reported != index)
        {
            reported = index;
            Log.Warning($"There is no {what} picture {index} (the list holds {pictures.Length}); showing the first.");
        }
        return pictures.Length > 0 ? pictures[0] : null;
    }
}
