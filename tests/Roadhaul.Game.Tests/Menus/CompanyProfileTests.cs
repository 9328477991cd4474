using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Garage;
using Roadhaul.Game.Menus;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.Menus;

public class CompanyProfileTests
{
    /// <summary>The profile, edit screen and pickers with three logos and three avatars, and a three-truck garage (the first free).</summary>
    private static MenuScene Profile(Action? before = null) => new(() =>
    {
        var info = MenuScene.Ui("Company").AddComponent<CompanyInfo>();
        info.Logo_Sprites = Enumerable.Range(0, 3).Select(i => Resources.Load<Sprite>($"Test/Logo{i}")!).ToArray();
        info.Avatar_Sprites = Enumerable.Range(0, 3).Select(i => Resources.Load<Sprite>($"Test/Avatar{i}")!).ToArray();
        info.OwnerName = MenuScene.Label("OwnerName");
        info.CompanyName = MenuScene.Label("CompanyName");
        info.DriverAvatar = MenuScene.Ui("DriverAvatar").AddComponent<Image>();
        info.CompanyLogo = MenuScene.Ui("CompanyLogo").AddComponent<Image>();
        info.EditScreen = MenuScene.Ui("EditScreen", active: false);
        info.Profile = MenuScene.Ui("Profile", active: false);
        info.LogoSelection = MenuScene.Ui("LogoSelection", active: false);
        info.AvatarSelection = MenuScene.Ui("AvatarSelection", active: false);
        info.MainEditingInfo = MenuScene.Ui("MainEditingInfo");
        info.Logo = MenuScene.Ui("Logo").AddComponent<Image>();
        info.Avatar = MenuScene.Ui("Avatar").AddComponent<Image>();
        info.companyName = Field("CompanyField");
        info.DriverName = Field("DriverField");
        info.TotalVehicles = MenuScene.Label("TotalVehicles");
        info.TotalLevels = MenuScene.Label("TotalLevels");
        info.TotalIncome = MenuScene.Label("TotalIncome");
        info.Dialog = MenuScene.Ui("Dialog", active: false);
        info.DriverAvatarInMM = MenuScene.Ui("MenuAvatar").AddComponent<Image>();
        info.LogoImageInMM = MenuScene.Ui("MenuLogo").AddComponent<Image>();
        info.CompanyNameInMM = MenuScene.Label("MenuCompany");
        info.OwnerNameInMM = MenuScene.Label("MenuOwner");
        var garage = MenuScene.Ui("Garage", active: false).AddComponent<VehiclesController>();
        garage.Vehicles = Enumerable.Range(0, 3).Select(i =>
        {
            var truck = MenuScene.Ui($"Truck {i}", active: false);
            var lockState = truck.AddComponent<VehicleLockController>();
            (lockState.price, lockState.id, lockState.prefix) = (i * 1000, i, "Truck");
            return truck;
        }).ToArray();
        info.Garage = garage;
        info.LevelCount = 12;
    }, () =>
    {
        foreach (var kind in new[] { "Logo", "Avatar" })
            for (int i = 0; i < 3; i++) EngineRun.Current.Resources.Register($"Test/{kind}{i}", Sprite.Create(new Texture2D(4, 4)));
        before?.Invoke();
    });

    private static InputField Field(string name)
    {
        var field = MenuScene.Ui(name).AddComponent<InputField>();
        field.textComponent = MenuScene.Label("Text", field.gameObject);
        field.placeholder = MenuScene.Label("Placeholder", field.gameObject);
        return field;
    }

    private static CompanyInfo Info => MenuScene.Find<CompanyInfo>();

    private static void Type(InputField field, string text, Action endEdit)
    {
        field.text = text;
        endEdit();
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("Northway Freight", "")]
    [InlineData("", "Sam")]
    public void TheEditScreenDoesNotCloseWithoutBothNames(string company, string driver)
    {
        using var p = Profile();
        Assert.True(Info.EditScreen!.activeSelf);   // first start asks for the names
        Type(Info.companyName!, company, Info.OnEndEditString_CompanyName);
        Type(Info.DriverName!, driver, Info.OnEndEditString_DriverName);
        Info.Close();
        Assert.True(Info.Dialog!.activeSelf);
        Assert.True(Info.EditScreen.activeSelf);
        Assert.False(PlayerData.HasKey(PlayerDataKeys.CompanyName));   // a refused Done stores neither name
    }

    [Fact]
    public void WithBothNamesTheEditScreenClosesAndTheMenuShowsTheCompany()
    {
        using var p = Profile();
        Type(Info.companyName!, "Northway Freight", Info.OnEndEditString_CompanyName);
        Type(Info.DriverName!, "Sam", Info.OnEndEditString_DriverName);
        Info.MM_AvatarSelectionButtonPressed();
        Info.SelectAvatar(2);
        Info.ChooseAvatar();
        Info.Close();
        p.Host.Frames(1);
        Assert.False(Info.EditScreen!.activeSelf);
        Assert.False(Info.Dialog!.activeSelf);
        Assert.Equal(("Northway Freight", "Sam"), (Info.CompanyNameInMM!.text, Info.OwnerNameInMM!.text));
        Assert.Same(Info.Avatar_Sprites[2], Info.DriverAvatarInMM!.sprite);
        Assert.Same(Info.Avatar_Sprites[2], Info.DriverAvatar!.sprite);
        Assert.Equal("Sam", Info.OwnerName!.text);
    }

    [Fact]
    public void APickedLogoThatIsNotChosenIsDropped()
    {
        using var p = Profile(() =>
        {
            PlayerData.SetString(PlayerDataKeys.CompanyName, "Northway Freight");
            PlayerData.SetString(PlayerDataKeys.DriverName, "Sam");
            PlayerData.SetInt(PlayerDataKeys.SelectedLogo, 1);
        });
        Assert.False(Info.EditScreen!.activeSelf);
        Assert.Equal("Northway Freight", Info.companyName!.text);   // the field starts from the stored name
        Info.EditButtonPressed();
        Info.LogoSelectionButtonPressed();
        Info.SelectLogo(2);
        Assert.Same(Info.Logo_Sprites[2], Info.Logo!.sprite);
        Info.Close();
        p.Host.Frames(1);
        Assert.Equal(1, PlayerData.GetInt(PlayerDataKeys.SelectedLogo));
        Assert.Same(Info.Logo_Sprites[1], Info.CompanyLogo!.sprite);
        Assert.Same(Info.Logo_Sprites[1], Info.LogoImageInMM!.sprite);
    }

    [Fact]
    public void TheStatisticsCountTheTrucksOwnedAndTheLevelsCompleted()
    {
        using var p = Profile(() =>
        {
            PlayerData.SetInt("Truck2", 1);
            PlayerData.SetInt(PlayerDataKeys.TotalLevels, 12);
            PlayerData.SetInt(LevelStars.Key(0), 3);
            PlayerData.SetInt(LevelStars.Key(1), 1);
            PlayerData.SetInt(PlayerDataKeys.TotalCoins, 2300);
        });
        // The free pickup and the bought truck; two levels completed of twelve.
        Assert.Equal(("2", "2", "2300"), (Info.TotalVehicles!.text, Info.TotalLevels!.text, Info.TotalIncome!.text));
    }
}
