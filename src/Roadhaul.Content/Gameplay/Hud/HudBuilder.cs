using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Names;
using Roadhaul.Platform.Vehicles;
using Timer = Roadhaul.Game.LevelPlay.Timer;

namespace Roadhaul.Content.Gameplay.Hud;

/// <summary>
/// Builds the gameplay scene's HUD and screens on a screen-overlay canvas (1920×1080 reference) and
/// wires them into the level's components: the controller's texts, faces, stars and screens, the
/// screens handler's screens, the timer's text and hurry warning, and the damage bar.
/// </summary>
public static class HudBuilder
{
    /// <summary>Builds everything under a new canvas object named "HUD Canvas" and returns what it made.</summary>
    public static Hud Build(GameplayController controller, GameplayScreensHandler screens, Timer timer, DamageManager damage, HudOptions? options = null)
    {
        options ??= new HudOptions();
        var canvas = UIKit.Canvas("HUD Canvas", 10);
        var root = (RectTransform)canvas.transform;

        // The joints of breakable parts find the damage manager by this tag.
        damage.gameObject.tag = GameTags.DamageManager;
        timer.g_Controller ??= controller.gameObject;
        controller.timer ??= timer;

        var overlay = HudOverlayBuilder.Build(root, controller, timer, damage, options);
        // The driving controls draw over the HUD and under every screen; the engine button shows and hides them.
        var driving = OnScreenControlsBuilder.Build(root, HudLooks.DrivingControls);
        overlay.Cab.Engine.CarControls = driving.gameObject;
        foreach (var control in driving.GetComponentsInChildren<Selectable>(true)) control.navigation = NavigationMode.None;

        var objective = overlay.Root.AddComponent<LevelObjective>();
        objective.controller = controller;
        objective.titles = options.ObjectiveTitles ?? LevelObjectives.Titles();
        objective.tasks = options.ObjectiveTasks ?? LevelObjectives.Tasks();
        objective.showOnStart = options.ShowObjectiveAtStart;
        var objectivePanel = HudPanelsBuilder.Objective(root, controller, objective);
        controller.missionSelection = objectivePanel;
        var banner = HudObjectiveBannerBuilder.Build(root, overlay.Root, objective);

        var (vehiclePanel, vehicleList) = HudPanelsBuilder.Vehicles(root, controller, nameof(GameplayController.BackFromVehicleSelection), "THE NEXT LEVEL STARTS WITH YOUR CHOICE");
        controller.vehicleSelection = vehiclePanel;
        Garage.TruckTilesBuilder.Build(root, vehicleList, controller);

        // The replay viewer's layer is made first so the result screens can offer REPLAY; it is moved to the top below.
        var replays = HudReplayViewerBuilder.Build(root, options.Camera);
        var complete = HudScreensBuilder.Complete(root, controller, replays);
        var fail = HudScreensBuilder.Fail(root, controller, replays);
        // The settings dialog opens over the pause screen.
        var settings = options.WithSettings ? UI.Settings.SettingsDialogBuilder.Build(root) : null;
        var pause = HudScreensBuilder.Pause(root, controller, settings?.Dialog);
        if (settings is not null) settings.Dialog.transform.SetAsLastSibling();
        screens.PauseScreen = pause;
        screens.GCScreen = complete;
        screens.GFScreen = fail;
        controller.GFScreen = fail;
        // A completed level offers the gift cards first; their Continue shows the screens handler's complete screen.
        screens.RandomCardScreen = HudGiftCardsBuilder.Build(root, screens);
        controller.GCScreen = screens.RandomCardScreen;

        replays.completeScreen = complete;
        replays.failScreen = fail;
        replays.giftScreen = screens.RandomCardScreen;
        // What a replay can show of the level's own screens: the pause screen, the truck panel and the settings open
        // only from a player's press, which a replay never makes. The cab's engine button and gear lever go with the
        // pedals: the viewer's bar lies where they stand.
        HudReplayViewerBuilder.Veil(replays, complete, fail, screens.RandomCardScreen, objectivePanel, banner.banner?.gameObject,
            driving.gameObject, overlay.Cab.EngineButton.transform.parent!.gameObject, overlay.Pause.gameObject, overlay.Reset.gameObject, overlay.Camera?.gameObject);
        replays.viewerRoot!.transform.SetAsLastSibling();

        BindButtonClicks(canvas.gameObject);

        return new Hud(canvas, overlay.Root, driving, overlay.Parking, pause, complete, fail, objectivePanel, vehiclePanel, vehicleList,
            overlay.Cab, overlay.Fuel, overlay.FuelText, overlay.Pause, overlay.Reset, overlay.Camera, settings, overlay.Speedometer, banner);
    }

    // Every button of the HUD, its panels and screens ticks when pressed (the driving pads are held, not clicked).
    internal static SoundController BindButtonClicks(SceneObject canvas)
    {
        var soundsObject = new SceneObject("ButtonSounds");
        soundsObject.transform.SetParent(canvas.transform, false);
        var sounds = soundsObject.AddComponent<SoundController>();
        sounds.ButtonAudioClip = HudClips.ButtonClick();
        sounds.ButtonMixer = Audio.GameMixer.Effects;
        foreach (var button in canvas.GetComponentsInChildren<Button>(true)) button.onClick.Bind(sounds, nameof(SoundController.ButtonClick));
        return sounds;
    }
}
