/*
 * Builds the yard's screen in one pass and hands its live pieces to the objects that will drive
 * them. Build makes one canvas with a full-size HUD layer, fills that layer, then adds the driving
 * controls, objective card, truck panel and exit dialog beside it under the canvas root. Buttons
 * are tied to the controller, navigation, camera or back handler by method name, while texts,
 * stars and panels are stored in fields of the controller. Order matters, because later steps read
 * what earlier ones set, such as the timer's texts and the cab's engine.
 */
using System.Numerics;
using Roadhaul.Content.Gameplay.Hud;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.AppShell;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Platform.Vehicles;
using Timer = Roadhaul.Game.LevelPlay.Timer;
using static Roadhaul.Content.Gameplay.Hud.HudLooks;
using static Roadhaul.Content.Gameplay.Hud.HudParts;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content.Yard;

/// <summary>
/// The yard's HUD from the level's parts: countdown, chances and face, damage, the parking dial and the
/// cab controls; the labelled MENU and NEXT CHALLENGE buttons; the last result (stars, reward, bonus,
/// damage) at the top; the objective panel and the truck panel.
/// </summary>
internal static class YardHudBuilder
{
    /// <summary>
    /// Only the parking dial is returned, for the caller to connect; the other pieces that must be
    /// reached later are stored in controller, cab or back. The challenge is read for its texts
    /// alone, so nothing here sets the running countdown or the chances left.
    /// </summary>
    public static Image Build(GameplayControllerCb controller, YardNavigation navigation, Timer timer, DamageManager damage, VehicleCamera camera, YardChallenge challenge, GamePlaySceneBackHandler back)
    {
        var canvas = UIKit.Canvas("HUD Canvas", 10);
        var root = (RectTransform)canvas.transform;
        var hud = Rect("HUD", root, UIPlace.Fill());

        var menu = Rect("Menu", hud, UIPlace.At(UIPlace.TopLeft, new Vector2(156, -82), new Vector2(240, 92), UIPlace.Middle));
        // The click target is an object plus a method name; nameof keeps the name in step when the
        // method is renamed.
        PillButton("MenuButton", menu, Vector2.Zero, new Vector2(240, 92), HudStyle.Orange, HudSprites.Home, "MENU", back, nameof(GamePlaySceneBackHandler.ExitButtonPressed));
        var next = Rect("NextChallenge", hud, UIPlace.At(UIPlace.TopLeft, new Vector2(260, -300), new Vector2(440, 92), UIPlace.Middle));
        PillButton("NextChallengeButton", next, Vector2.Zero, new Vector2(440, 92), HudStyle.Green, HudSprites.Next, "NEXT CHALLENGE", navigation, nameof(YardNavigation.NextChallengePressed));
        // The four round buttons share x = 98 and step down by 112; at a size of 92 that leaves a
        // gap of 20 between neighbours, so a fifth would go at y = -868.
        RoundButton("ResetButton", hud, UIPlace.TopLeft, new Vector2(98, -420), 92, HudStyle.Blue, HudSprites.Lift, controller, nameof(GameplayControllerCb.ResetCarPosition));
        RoundButton("ObjectiveButton", hud, UIPlace.TopLeft, new Vector2(98, -532), 92, HudStyle.Blue, HudSprites.Flag, controller, nameof(GameplayControllerCb.DisplayObjective));
        RoundButton("TrucksButton", hud, UIPlace.TopLeft, new Vector2(98, -644), 92, HudStyle.Blue, HudSprites.Truck, controller, nameof(GameplayControllerCb.VehicleSelectionPressed));
        RoundButton("CameraButton", hud, UIPlace.TopLeft, new Vector2(98, -756), 92, HudStyle.Blue, HudSprites.Camera, camera, nameof(VehicleCamera.NextCamera));

        // Must come before the two shifts below, which go through the timer's own text references.
        // The countdown is moved by its text's grandparent, so a change in how deeply BuildTimer
        // nests that text would move the wrong element.
        HudOverlayBuilder.BuildTimer(hud, timer);
        // The MENU button takes the pause button's corner, so the countdown and its warning move along.
        ((RectTransform)timer.TimerText!.transform.parent!.parent!).anchoredPosition += new Vector2(130, 0);
        ((RectTransform)timer.HurryText!.transform).anchoredPosition += new Vector2(130, 0);
        (controller.ChancesText, controller.SmilingEmoji, controller.AngryEmoji) = HudOverlayBuilder.BuildChances(hud);
        HudOverlayBuilder.BuildDamage(hud, damage);
        var dial = HudOverlayBuilder.BuildParking(hud);
        var cab = HudOverlayBuilder.BuildCab(hud, new HudOptions());
        controller.EngineStartButton = cab.EngineButton.gameObject;
        BuildResult(hud, controller, challenge);
        // Runs once the HUD layer is filled, because a control added to it later would keep its
        // own navigation setting.
        foreach (var control in hud.GetComponentsInChildren<Selectable>(true)) control.navigation = NavigationMode.None;

        // These controls are built under root, not under hud, so the loop above does not reach
        // them and they need the second one below.
        var driving = OnScreenControlsBuilder.Build(root, DrivingControls);
        cab.Engine.CarControls = driving.gameObject;
        foreach (var control in driving.GetComponentsInChildren<Selectable>(true)) control.navigation = NavigationMode.None;

        var objective = HudPanelsBuilder.ObjectiveCard(root, controller, nameof(GameplayControllerCb.Ok_Objective));
        objective.Title.text = challenge.Title;
        objective.Task.text = challenge.Task;
        // The limit is passed on in sixtieths of a second, as the challenge stores it: 60 * 120 =
        // 7200 stands for two minutes.
        objective.Time.text = LevelObjective.FormatLimit(challenge.Time);
        objective.Chances.text = challenge.Chances.ToString(System.Globalization.CultureInfo.InvariantCulture);
        controller.missionSelection = objective.Screen;
        controller.vehicleSelection = YardTilesBuilder.Build(root, controller, navigation);

        // Called after the HUD, driving controls and both panels are built, so that their buttons
        // exist when the canvas is handed over.
        controller.sounds = HudBuilder.BindButtonClicks(canvas.gameObject);
        back.ExitDialogue = Menus.ExitDialogBuilder.LeaveYard(root);
        return dial;
    }

    // The yard shows no result screen: the last challenge's stars and coins stay in this strip at the top.
    private static void BuildResult(RectTransform hud, GameplayControllerCb controller, YardChallenge challenge)
    {
        // Hangs from the top centre: 150 high around y = -150, it covers 75 to 225 below the top
        // edge.
        var strip = Panel("YardResult", hud, UIPlace.At(new Vector2(0.5f, 1), new Vector2(80, -150), new Vector2(760, 150), UIPlace.Middle), Panel(HudStyle.PanelFill, 40)).rectTransform;
        Label("Challenge", strip, new Vector2(-150, 42), new Vector2(420, 44), challenge.Title, HudStyle.Small, HudStyle.Gold, TextAnchor.MiddleLeft);
        // The stars keep to the strip's upper half, clear of the labels below them.
        var stars = Rect("Stars", strip, UIPlace.Centre(new Vector2(240, 36), new Vector2(200, 66)));
        // Stored from left to right, so index 0 is the left star; the middle one is larger (62
        // against 52) and raised by 4, and the outer two tilt by 10 in opposite directions.
        controller.LevelCompleteStars = new[]
        {
            HudScreensBuilder.StarSlot(stars, "Star1", new Vector2(-62, 0), 52, 10),
            HudScreensBuilder.StarSlot(stars, "Star2", new Vector2(0, 4), 62, 0),
            HudScreensBuilder.StarSlot(stars, "Star3", new Vector2(62, 0), 52, -10),
        };
        // The three columns stand 250 apart around the strip's centre. The outermost value text
        // reaches 250 + 50 + 75 = 375, just inside the half width of 380, so a wider column needs
        // a wider strip.
        controller.CashReward = Value(strip, "Reward", -250, "REWARD", HudSprites.Coin);
        controller.coinsTextOnLevelComplete = Value(strip, "Bonus", 0, "BONUS", HudSprites.Coin);
        controller.damageText = Value(strip, "Damage", 250, "DAMAGE", HudSprites.Wrench);
    }

    /// <summary>
    /// Builds one column, a caption and icon with the value beneath them, and returns only the
    /// value's text, since the caption and icon do not change afterwards.
    /// </summary>
    private static Text Value(RectTransform strip, string name, float x, string label, string icon)
    {
        Label(name + "Label", strip, new Vector2(x - 30, -18), new Vector2(130, 30), label, HudStyle.Small - 4, HudStyle.Muted, TextAnchor.MiddleRight, shadow: false);
        Icon(strip, icon, new Vector2(x + 50, -18), 34, Color.white);
        // The dash stands in the column until other code writes a result through the returned
        // text.
        return Label(name, strip, new Vector2(x + 50, -50), new Vector2(150, 40), "–", HudStyle.Small, HudStyle.Text);
    }
}
