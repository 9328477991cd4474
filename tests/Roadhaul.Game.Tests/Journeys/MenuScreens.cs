using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.AppShell;
using Roadhaul.Game.AppShell.DailyRewards;
using Roadhaul.Game.AppShell.Dialogs;
using Roadhaul.Game.AppShell.Rating;
using Roadhaul.Game.Garage;
using Roadhaul.Game.Menus;
using Roadhaul.Game.Names;
using Roadhaul.Platform.Ads;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>
/// Every panel and dialog of the shipped main menu, opened the way a player meets it, by name. The menu
/// starts as a returning player who has seen its welcome card; the daily reward it opens each run is
/// closed first unless it is the screen asked for.
/// </summary>
internal static class MenuScreens
{
    /// <summary>Screens that cover the menu but leave its top bar (company plate, coins) above them.</summary>
    public static readonly string[] Panels = ["Levels", "Profile", "Career", "Garage"];

    /// <summary>Dialogs: nothing but the dialog may draw over their dimmer.</summary>
    public static readonly string[] Dialogs = ["Quit", "DailyReward", "Settings", "Rating", "RateUs", "EditScreen", "LogoPicker", "NotEnoughCoins", "BuyTruck"];

    public static readonly string[] All = ["Main", .. Panels, .. Dialogs];

    public static bool IsPanel(string screen) => Array.IndexOf(Panels, screen) >= 0;

    public static ShippedGame Start(int width = 1920, int height = 1080) =>
        ShippedGame.Open(SceneNames.MainMenu, width, height, ShippedGame.ReturningPlayer((SceneNames.MainMenu, 1)));

    /// <summary>Opens <paramref name="screen"/> and returns its root, with any cover fade over.</summary>
    public static SceneObject Open(ShippedGame game, string screen)
    {
        var menu = ShippedGame.One<MainMenuSceneHandler>();
        var company = ShippedGame.One<CompanyInfo>();
        var daily = ShippedGame.One<DailyRewardsHandler>().DailyRewardDialogueInstance!;
        if (screen != "DailyReward") game.Press(nameof(DailyRewardDialogueHandler.CloseButtonPressed));
        SceneObject root;
        switch (screen)
        {
            case "Main": root = menu.MainMenu!; break;
            case "DailyReward": root = daily; break;
            case "Quit":
                game.Press(nameof(MainMenuBackHandler.GameExitButtonPressed));
                root = ShippedGame.One<MainMenuBackHandler>().ExitDialogueInstance!;
                break;
            case "Settings":
                game.Press(nameof(MainMenuSceneHandler.SettingsBtnPressed));
                root = menu.SettingsDialog!;
                break;
            case "Rating":
                RatingSystem.Instance!.ShowRatingUnconditionaly();
                root = RatingSystem.Instance.RatingDialogueInstance!.gameObject;
                break;
            case "RateUs":
                root = ShippedGame.One<MainMenuButtons>().RateusDialogue!;
                root.SetActive(true);
                break;
            case "Levels":
                game.Press(nameof(MainMenuSceneHandler.LevelSelectionPressed));
                root = menu.LevelSelection!;
                break;
            case "Profile":
                game.Press(nameof(MainMenuSceneHandler.CompanyProfileButtonPressed));
                root = menu.CompanyProfile!;
                break;
            case "Career":
                game.Press(nameof(MainMenuSceneHandler.CompanyProfileButtonPressed));
                game.Press(nameof(Roadhaul.Game.Career.CareerPage.ShowCareer));
                root = menu.CompanyProfile!;
                break;
            case "Garage":
                game.Press(nameof(MainMenuSceneHandler.GarageButtonPressed));
                root = menu.VehicleSelection!;
                break;
            case "EditScreen":
                game.Press(nameof(MainMenuSceneHandler.CompanyProfileButtonPressed));
                game.Press(nameof(CompanyInfo.EditButtonPressed));
                root = company.EditScreen!;
                break;
            case "LogoPicker":
                game.Press(nameof(MainMenuSceneHandler.CompanyProfileButtonPressed));
                game.Press(nameof(CompanyInfo.EditButtonPressed));
                game.Press(nameof(CompanyInfo.LogoSelectionButtonPressed));
                root = company.LogoSelection!;
                break;
            case "NotEnoughCoins":
                game.Press(nameof(MainMenuSceneHandler.GarageButtonPressed));
                game.Press(nameof(VehiclesController.NextVehicle));
                game.Press(nameof(VehiclesController.BuyBtnPressed));
                root = ShippedGame.One<VehiclesController>().NotEnoughCoinsDialog!;
                break;
            case "BuyTruck":
                PlayerData.SetInt(PlayerDataKeys.TotalCoins, 5000);
                game.Press(nameof(MainMenuSceneHandler.GarageButtonPressed));
                game.Press(nameof(VehiclesController.NextVehicle));
                game.Press(nameof(VehiclesController.BuyBtnPressed));
                root = ShippedGame.One<VehiclesController>().PurchaseDialog!;
                break;
            default: throw new ArgumentException($"no menu screen '{screen}'");
        }
        // Panel changes fade from black; the cover is gone within a second of real time.
        game.Host.Seconds(1.2);
        Assert.True(root.activeInHierarchy, $"{screen} did not open");
        game.Host.Run.GetSystem<UISystem>().Relayout();
        return root;
    }

    /// <summary>The graphic lies on the house adverts' own canvas (over every screen by design).</summary>
    public static bool OnAdCanvas(Component c) => c.transform.root.gameObject.name == UiAdPresenter.RootName;

    public static string PathOf(Component c) => Roadhaul.Engine.Testing.UIDriver.PathOf(c.transform);
}
