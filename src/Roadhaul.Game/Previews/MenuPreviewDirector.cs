using Roadhaul.Engine;
using Roadhaul.Game.Garage;
using Roadhaul.Game.Menus;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Previews;

/// <summary>
/// Opens one of the main menu's screens for a look: "PreviewScreen" 0 the garage (on truck
/// "PreviewLevel"), 1 the level list, 2 the company profile, 3 its edit screen, 4 the logo picker,
/// 5 the avatar picker, 6 the profile's career page.
/// </summary>
public class MenuPreviewDirector : Behaviour
{
    public MainMenuSceneHandler? menu;
    public VehiclesController? garage;
    public CompanyInfo? company;

    protected override void Start() => Invoke(nameof(Open), 0.05f);

    public void Open()
    {
        PreviewPopups.CloseDailyReward();
        switch (PlayerData.GetInt(PlayerDataKeys.PreviewScreen))
        {
            case 0: menu!.GarageButtonPressed(); Invoke(nameof(Browse), 0.05f); break;
            case 1: menu!.LevelSelectionPressed(); break;
            case 2: menu!.CompanyProfileButtonPressed(); company!.CompanyProfilePressed(); company.RememberCompanyInfo(); company.CompanyStats(); break;
            case 3: company!.EditButtonPressed(); break;
            case 4: company!.EditButtonPressed(); company.LogoSelectionButtonPressed(); break;
            case 6: menu!.CompanyProfileButtonPressed(); company!.RememberCompanyInfo(); menu.CompanyProfile!.GetComponent<Career.CareerPage>()?.ShowCareer(); break;
            default: company!.EditButtonPressed(); company.AvatarSelectionButtonPressed(); break;
        }
    }

    public void Browse() => garage!.SelectVehicle(PlayerData.GetInt(PlayerDataKeys.PreviewLevel));
}
