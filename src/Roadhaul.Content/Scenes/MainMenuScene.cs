using Roadhaul.Content.Gameplay;
using Roadhaul.Content.Gameplay.Trucks;
using Roadhaul.Content.Menus;
using Roadhaul.Content.UI;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.AppShell;
using Roadhaul.Game.Garage;
using Roadhaul.Game.Menus;
using Roadhaul.Game.Utilities.Enablers;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Content;

/// <summary>
/// The main menu: the stored truck in the company yard with the camera circling it, and over it the
/// main panel, the garage, level list and profile panels, the settings dialog, the quit dialog
/// template and the black-out that covers each panel change; the menu music plays.
/// </summary>
public static class MainMenuScene
{
    public static void Build()
    {
        int truck = PlayerData.GetInt(PlayerDataKeys.SelectedVehicle);
        int level = PlayerData.GetInt(PlayerDataKeys.SelectedLevel);
        if (level < 0 || level >= LevelCatalog.Levels.Length) level = 0;
        if (truck < 0 || truck >= TruckCatalog.All.Count) truck = 0;
        var yard = MenuYard.Build(truck);

        var canvas = UIKit.Canvas("MainMenuCanvas");
        var root = (RectTransform)canvas.transform;
        var handler = new SceneObject("MainMenuHandler");
        var menu = handler.AddComponent<MainMenuSceneHandler>();
        var back = handler.AddComponent<MainMenuBackHandler>();

        var blackOut = BlackOut(root);
        menu.BlackOut = blackOut;
        menu.MainMenu = MainPanelBuilder.Build(root, menu, back, level, truck);
        var garage = GaragePanelBuilder.Build(root, menu, yard);
        menu.VehicleSelection = garage.Root;
        var levels = LevelSelectionPanelBuilder.Build(root, menu, level);
        menu.LevelSelection = levels.Root;
        var company = handler.AddComponent<CompanyInfo>();
        var profile = CompanyProfilePanelBuilder.Build(root, blackOut, company, garage.Root.GetComponent<VehiclesController>()!);
        menu.CompanyProfile = profile.Root;
        // The back key closes an open panel through its own back button before it opens the quit dialog.
        foreach (var panel in new[] { garage, levels, profile }) panel.Root.AddComponent<ClosesOnBack>().closeButton = panel.Back;
        MenuTopBar.Build(root, menu, company);
        Settings(root, menu);
        back.ExitDialogue = ExitDialogBuilder.Quit(root);
        // The company's screens and the garage's purchase and coins dialogs open over everything but the cover.
        var room = garage.Root.GetComponent<VehiclesController>()!;
        foreach (var screen in new[] { company.EditScreen!, company.LogoSelection!, company.AvatarSelection!, company.Dialog!, room.PurchaseDialog!, room.NotEnoughCoinsDialog! }) screen.transform.SetAsLastSibling();
        // Daily reward, rate-us popup, app dialogues and the rating scheduler.
        var shell = UI.AppShell.AppShellMenuBuilder.Build(root, menu.LevelSelection);
        MenuLinksBuilder.Build(menu.MainMenu, levels.Content, shell.Buttons);
        // The cover draws over everything. It is shown in the menu's first frame, so the menu fades in from the splash;
        // the saved scene keeps it hidden (nothing starts while a scene is edited), so an author sees the menu.
        blackOut.transform.SetAsLastSibling();
        canvas.gameObject.AddComponent<EnableAfterDelay>().Objects = [blackOut];
        // The welcome card belongs to the main panel: every other panel and dialog opens over it.
        UI.HintBuilder.FirstVisit((RectTransform)menu.MainMenu.transform, "WELCOME TO ROADHAUL", "Press PLAY to drive the level shown, or GARAGE to pick a truck. SETTINGS has sound, controls and colours.", place: new System.Numerics.Vector2(-380, -760));
        UI.Themes.ThemeLayer.Apply(root);
    }

    // The one settings dialog of the game; the menu's handler opens it and follows its sound icon and scheme marks.
    private static void Settings(RectTransform root, MainMenuSceneHandler menu)
    {
        var settings = UI.Settings.SettingsDialogBuilder.Build(root);
        menu.SettingsDialog = settings.Dialog.gameObject;
        menu.Sound = settings.Sound.Icon;
        menu.SoundOn = settings.Sound.OnSprite;
        menu.SoundOff = settings.Sound.OffSprite;
        menu.controls = settings.SchemeSlots;
        Audio.GameMusic.Add(Audio.GameMusic.MenuClip());
    }

    private static SceneObject BlackOut(RectTransform canvas)
    {
        var cover = UIKit.Image("BlackOut", canvas, UIPlace.Fill(), Gameplay.Hud.HudLooks.Plain(Color.black));
        cover.gameObject.AddComponent<CanvasGroup>();
        cover.gameObject.AddComponent<BlackOutFade>();
        cover.gameObject.SetActive(false);
        return cover.gameObject;
    }
}
