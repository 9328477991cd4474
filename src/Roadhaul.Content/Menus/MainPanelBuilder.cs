using System.Numerics;
using Roadhaul.Content.Gameplay;
using Roadhaul.Content.Gameplay.Hud;
using Roadhaul.Content.Gameplay.Trucks;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.AppShell;
using Roadhaul.Game.Menus;
using Roadhaul.Game.Utilities.Animations;
using static Roadhaul.Content.Gameplay.Hud.HudParts;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content.Menus;

/// <summary>
/// The main panel: the game's name, the level Play starts and the truck it sends, the big Play button
/// and Garage, Levels, Settings and the practice yard beside the truck in the yard, and Quit in the corner.
/// </summary>
internal static class MainPanelBuilder
{
    private static readonly Vector2 Big = new(560, 150), Wide = new(560, 108);

    /// <summary>
    /// Rows run from top to bottom: Build centres row i at 14 - i * 136, so at 14, -122 and -258.
    /// Method must name a method of MainMenuSceneHandler, because the loop binds it to that object.
    /// </summary>
    private static readonly (string Name, string Label, string Icon, Color Colour, string Method)[] Buttons =
    {
        ("GarageButton", "GARAGE", HudSprites.Truck, HudStyle.Blue, nameof(MainMenuSceneHandler.GarageButtonPressed)),
        ("LevelsButton", "LEVELS", HudSprites.Flag, HudStyle.Orange, nameof(MainMenuSceneHandler.LevelSelectionPressed)),
        ("SettingsButton", "SETTINGS", HudSprites.Gear, HudStyle.Grey, nameof(MainMenuSceneHandler.SettingsBtnPressed)),
    };

    public static SceneObject Build(RectTransform canvas, MainMenuSceneHandler menu, MainMenuBackHandler back, int level, int truck)
    {
        var panel = Rect("MainMenu", canvas, UIPlace.Fill());
        UIKit.Label("Wordmark", panel, UIPlace.FromTopLeft(64, 34, 600, 100), "ROADHAUL", HudLooks.Text(HudStyle.Title, HudStyle.Gold, TextAnchor.MiddleLeft));

        var column = Rect("Buttons", panel, UIPlace.At(new Vector2(1, 0.5f), new Vector2(-380, -40), new Vector2(600, 760), UIPlace.Middle));
        NextRun(column, level, truck);
        // A soft glow pulses behind Play, and the button itself breathes a little.
        var glow = Image("PlayGlow", column, UIPlace.Centre(new Vector2(0, 170), Big + new Vector2(90, 70)), HudLooks.Sprite(HudSprites.Glow, HudStyle.Green with { a = 0.55f }) with { RaycastTarget = false });
        glow.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        glow.gameObject.AddComponent<FadeInOut>().TimeScale = 0.8f;
        var play = PillButton("PlayButton", column, new Vector2(0, 170), Big, HudStyle.Green, HudSprites.Play, "PLAY", menu, nameof(MainMenuSceneHandler.PlaySelectedLevel));
        var breathe = play.gameObject.AddComponent<ScaleUpDown>();
        (breathe.length, breathe.scalingSpeed, breathe.targetScale) = (0.035f, 0.05f, 1f);
        for (int i = 0; i < Buttons.Length; i++)
        {
            var (name, label, icon, colour, method) = Buttons[i];
            var button = PillButton(name, column, new Vector2(0, 14 - i * 136), Wide, colour, icon, label, menu, method);
            // The settings gear turns slowly.
            if (icon == HudSprites.Gear && button.transform.Find("GearIcon") is { } gear)
                (gear.gameObject.AddComponent<RotateLoop>().RotateZ, gear.gameObject.GetComponent<RotateLoop>()!.Speed) = (true, -25f);
        }
        // The column slides in from the right each time the main panel shows.
        column.gameObject.AddComponent<UI_SlideIn>().slideType = SlideType.FromRight;
        var yard = menu.gameObject.AddComponent<YardEntrance>();
        PillButton("YardButton", column, new Vector2(0, 14 - Buttons.Length * 136), Wide, HudStyle.Blue, HudSprites.Lift, "YARD", yard, nameof(YardEntrance.YardButtonPressed));

        var quit = Rect("Quit", panel, UIPlace.At(UIPlace.BottomLeft, new Vector2(64, 56), new Vector2(250, 90)));
        PillButton("QuitButton", quit, Vector2.Zero, new Vector2(250, 90), HudStyle.Red, HudSprites.Power, "QUIT", back, nameof(MainMenuBackHandler.GameExitButtonPressed));
        return panel.gameObject;
    }

    // The card follows the stored level and truck; it is filled here too, so it reads right from the first frame.
    private static void NextRun(RectTransform column, int level, int truck)
    {
        var next = Panel("NextLevel", column, UIPlace.Centre(new Vector2(0, 316), new Vector2(560, 110)), HudLooks.Panel(HudStyle.PanelFill, 36)).rectTransform;
        var card = next.gameObject.AddComponent<SelectedRunCard>();
        var levels = LevelCatalog.Levels;
        card.LevelCaptions = levels.Select((plan, i) => LevelCatalog.Caption(i, plan)).ToArray();
        card.LevelGoals = Array.ConvertAll(levels, plan => Goal(plan.Goal));
        card.TruckNames = TruckCatalog.All.Select(design => design.Name.ToUpperInvariant()).ToArray();
        card.LevelText = Label("Level", next, new Vector2(0, 20), new Vector2(540, 56), card.LevelCaptions[level], HudStyle.Body, HudStyle.Text);
        card.TruckText = Label("Truck", next, new Vector2(0, -26), new Vector2(540, 40), $"{card.TruckNames[truck]} · {card.LevelGoals[level]}", HudStyle.Label, HudStyle.Gold, shadow: false);
    }

    /// <summary>
    /// Any goal other than ParkingBay reads as the finish, so a new CourseGoal needs its own case
    /// here.
    /// </summary>
    private static string Goal(CourseGoal goal) => goal == CourseGoal.ParkingBay ? "PARK IN THE BAY" : "REACH THE FINISH";
}
