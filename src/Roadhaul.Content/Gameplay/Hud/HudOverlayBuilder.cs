/*
 * Builds the driving HUD under one full-canvas root and wires it to the running level. Build runs
 * the section builders in turn; they create the widgets and pass the ones that change to the
 * objects that drive them: the game controller, the timer, the damage manager, and the fuel,
 * engine and gear components added here. Buttons are bound to their targets by method name. Some
 * widgets are built hidden, such as the hurry sign, the angry face and the parking dial, and wait
 * for other code to show them. Build gathers the main pieces into a Result for its caller.
 */
using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Platform.Vehicles;
using Timer = Roadhaul.Game.LevelPlay.Timer;
using Roadhaul.Engine.UI.Kit;
using static Roadhaul.Content.Gameplay.Hud.HudLooks;
using static Roadhaul.Content.Gameplay.Hud.HudParts;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content.Gameplay.Hud;

/// <summary>
/// The in-play HUD: pause and helper buttons and the countdown at the top left, chances, the driver's
/// face, damage and fuel at the top right, the parking dial in the middle and the cab controls at the bottom right.
/// </summary>
internal static class HudOverlayBuilder
{
    /// <summary>
    /// Parking is the whole dial object, which starts hidden, not the ring that fills. Camera is
    /// null when the options gave no camera. FuelText is the same label that Fuel holds.
    /// </summary>
    public sealed record Result(SceneObject Root, SceneObject Parking, HudCabControls Cab, FuelConsumption Fuel, Text FuelText, Button Pause, Button Reset, Button? Camera, Speedometer Speedometer);

    /// <summary>
    /// The controller, timer and damage manager must exist first, since buttons bind to the
    /// controller and the section builders write widgets into fields of all three. The navigation
    /// sweep has to stay last: it reaches only what is already under the root. It asks for inactive
    /// objects too, because the cover over the indicator button is a hidden button at that point. A
    /// control added to the root later must have its own navigation turned off.
    /// </summary>
    public static Result Build(RectTransform canvas, GameplayController controller, Timer timer, DamageManager damage, HudOptions options)
    {
        var root = Rect("HUD", canvas, UIPlace.Fill());

        var pause = RoundButton("PauseButton", root, UIPlace.TopLeft, new Vector2(98, -94), 116, HudStyle.Orange, HudSprites.Pause, controller, nameof(GameplayController.PauseButtonPressed));
        // The smaller buttons stand in a grid 112 apart: rows at -236, -348 and -460, columns at
        // 98 and 210. With a diameter of 92 that leaves a gap of 20 between neighbours, so a new
        // button should keep to the same step.
        var reset = RoundButton("ResetButton", root, UIPlace.TopLeft, new Vector2(98, -236), 92, HudStyle.Blue, HudSprites.Lift, controller, nameof(GameplayController.ResetButtonPressed));
        RoundButton("ObjectiveButton", root, UIPlace.TopLeft, new Vector2(98, -348), 92, HudStyle.Blue, HudSprites.Flag, controller, nameof(GameplayController.DisplayObjective));
        // Without a camera there is nothing for this button to step through, so it is left out,
        // and so is the horn, which needs the same camera.
        var camera = options.Camera is { } view
            ? RoundButton("CameraButton", root, UIPlace.TopLeft, new Vector2(98, -460), 92, HudStyle.Blue, HudSprites.Camera, view, nameof(VehicleCamera.NextCamera))
            : null;
        if (options.Camera is { } driving) BuildHorn(root, driving);
        // Beside the objective button: the horn sits beside the camera, and the steering wheel's scheme below.
        RoundButton("TrucksButton", root, UIPlace.TopLeft, new Vector2(210, -348), 92, HudStyle.Blue, HudSprites.Truck, controller, nameof(GameplayController.VehicleSelectionPressed));

        BuildTimer(root, timer);
        (controller.ChancesText, controller.SmilingEmoji, controller.AngryEmoji) = BuildChances(root);
        BuildDamage(root, damage);
        // BuildFuel returns only the label, so the panel is reached as the label's parent.
        // Wrapping the label in another object would move FuelConsumption onto the wrapper.
        var fuelText = BuildFuel(root);
        var fuel = fuelText.transform.parent!.gameObject.AddComponent<FuelConsumption>();
        fuel.FuelText = fuelText;
        fuel.Fuel = options.Fuel;
        var dial = BuildParking(root);
        // The controller gets the filling ring, while the Result gets its parent, the whole dial.
        // BuildParking turns off the parent and leaves the ring on, so the dial appears only once
        // the parent is activated.
        controller.Parking = dial.gameObject;
        var parking = dial.transform.parent!.gameObject;
        var cab = BuildCab(root, options);
        var speedometer = HudSpeedometerBuilder.Build(root, controller);
        HudRevCounterBuilder.Build(root, controller);
        HudMinimapBuilder.Build(root, controller);

        // The arrow keys steer and Space brakes, so in-play controls must never take the keyboard
        // selection: a selected pause or engine button would be pressed by the handbrake.
        foreach (var control in root.GetComponentsInChildren<Selectable>(true)) control.navigation = NavigationMode.None;
        return new Result(root.gameObject, parking, cab, fuel, fuelText, pause, reset, camera, speedometer);
    }

    // Beside the camera button, clear of the steering wheel. Held, not clicked: the horn sounds for as long as a finger or the mouse stays on it.
    private static void BuildHorn(RectTransform root, VehicleCamera view)
    {
        // Made with Raised rather than RoundButton, because RoundButton binds a click and the horn
        // follows a hold. Radius 46 is half of 92, and the 0.54 icon ratio below is RoundButton's
        // own, so it matches its neighbours.
        var button = Raised("HornButton", root, UIPlace.TopLeft, new Vector2(210, -460), new Vector2(92), HudStyle.Blue, 46, HudSprites.Circle);
        GlyphShadow.AddTo(Icon(button.transform, HudSprites.Horn, Vector2.Zero, 92 * 0.54f, Color.white).gameObject);
        var horn = button.gameObject.AddComponent<HornButton>();
        horn.button = button.gameObject.AddComponent<HoldButton>();
        horn.view = view;
    }

    /// <summary>
    /// Creates the clock and the hurry sign and hands both to the timer, which must be given here
    /// before it has anything to write to or show.
    /// </summary>
    internal static void BuildTimer(RectTransform root, Timer timer)
    {
        var body = Panel("TimerPanel", root, UIPlace.At(UIPlace.TopLeft, new Vector2(180, -40), new Vector2(300, 108)), Panel(HudStyle.PanelFill, 54)).rectTransform;
        Icon(body, HudSprites.Clock, new Vector2(-92, 0), 64, HudStyle.Gold);
        var text = Label("TimerText", body, new Vector2(36, 2), new Vector2(200, 100), "00:00", 62, HudStyle.Text);
        timer.TimerText = text;
        timer.isCheckPointFormat = false;
        body.gameObject.AddComponent<HurryFlash>().timer = timer;

        var hurry = Panel("HurryText", root, UIPlace.At(UIPlace.TopLeft, new Vector2(200, -164), new Vector2(260, 66)), Panel(HudStyle.Red, 33, frame: false)).rectTransform;
        // The object hidden and given to the timer is the parent of the panel's rect, not the rect
        // itself, so whatever sits beside the rect under that parent is shown and hidden with it.
        var hurryRoot = hurry.parent!.gameObject;
        Label("Label", hurry, new Vector2(0, 2), new Vector2(260, 66), "HURRY!", 38, HudStyle.Text);
        hurryRoot.SetActive(false);
        timer.HurryText = hurryRoot;
    }

    /// <summary>The chances panel and the driver's face: the count's text, the smiling face and the angry one (hidden).</summary>
    internal static (Text chances, SceneObject smiling, SceneObject angry) BuildChances(RectTransform root)
    {
        var body = Panel("ChancesPanel", root, UIPlace.At(UIPlace.TopRight, new Vector2(-40, -40), new Vector2(290, 108)), Panel(HudStyle.PanelFill, 54)).rectTransform;
        Icon(body, HudSprites.Heart, new Vector2(-88, 0), 66, HudStyle.Heart);
        Label("ChancesLabel", body, new Vector2(32, 26), new Vector2(190, 30), "CHANCES", HudStyle.Small, HudStyle.Muted, shadow: false);
        var chances = Label("ChancesText", body, new Vector2(32, -12), new Vector2(190, 64), "0", 54, HudStyle.Text);

        // Both faces fill the same square, so just one should be active at a time; the smiling one
        // is left on at the start. The shadow is added first to lie behind them, and its negative
        // inset makes it 140 wide against the face's 120.
        var face = Rect("DriverFace", root, UIPlace.At(UIPlace.TopRight, new Vector2(-394, -94), new Vector2(120), UIPlace.Middle));
        Image(Rect("Shadow", face, UIPlace.Fill(-10, new Vector2(0, -6))), Sprite(HudSprites.CircleShadow, HudStyle.Shadow));
        var smiling = Image(Rect("SmilingEmoji", face, UIPlace.Fill()), Sprite(HudSprites.SmilingFace, Color.white));
        var angry = Image(Rect("AngryEmoji", face, UIPlace.Fill()), Sprite(HudSprites.AngryFace, Color.white));
        angry.gameObject.SetActive(false);
        return (chances, smiling.gameObject, angry.gameObject);
    }

    /// <summary>
    /// The bar grows with damage despite the health names of the fields it fills: it starts empty
    /// beside "0%". The image type is not set here, as it is for the parking ring, but left to the
    /// DamageFill look.
    /// </summary>
    internal static void BuildDamage(RectTransform root, DamageManager damage)
    {
        var body = Panel("DamagePanel", root, UIPlace.At(UIPlace.TopRight, new Vector2(-40, -168), new Vector2(420, 96)), Panel(HudStyle.PanelFill, 48)).rectTransform;
        Icon(body, HudSprites.Wrench, new Vector2(-160, 0), 52, HudStyle.Muted);
        Label("DamageLabel", body, new Vector2(-30, 22), new Vector2(200, 28), "DAMAGE", HudStyle.Small, HudStyle.Muted, TextAnchor.MiddleLeft, shadow: false);
        var track = Image("DamageBar", body, UIPlace.Centre(new Vector2(-4, -14), new Vector2(252, 26)), Rounded(HudStyle.PanelInset, 13)).rectTransform;
        // An inset of 4 leaves 244 by 18 inside the 252 by 26 track, so a fill amount of 0.5
        // covers the left 122.
        var fill = Image(Rect("Fill", track, UIPlace.Fill(4)), DamageFill);
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillOrigin = (int)OriginHorizontal.Left;
        fill.fillAmount = 0f;
        damage.innerHealthImage = fill;
        damage.healthPercentage = Label("DamagePercentage", body, new Vector2(164, 0), new Vector2(100, 60), "0%", 34, HudStyle.Text);
    }

    internal static Text BuildFuel(RectTransform root)
    {
        var body = Panel("FuelPanel", root, UIPlace.At(UIPlace.TopRight, new Vector2(-40, -284), new Vector2(250, 86)), Panel(HudStyle.PanelFill, 43)).rectTransform;
        Icon(body, HudSprites.Fuel, new Vector2(-80, 0), 52, HudStyle.Orange);
        Label("FuelLabel", body, new Vector2(-6, 0), new Vector2(90, 40), "FUEL", HudStyle.Small, HudStyle.Muted, shadow: false);
        // "100" is just the text the label is built with; the real starting amount goes from the
        // options to FuelConsumption in Build.
        return Label("FuelText", body, new Vector2(74, 1), new Vector2(100, 60), "100", 40, HudStyle.Text);
    }

    /// <summary>The parking dial (hidden): returns its fill ring, whose parent is the dial.</summary>
    internal static Image BuildParking(RectTransform root)
    {
        // The layers are added from back to front: shadow, disc, grey track, green ring, then the
        // letters. Changing the order would let the disc or track cover the ring.
        var indicator = Rect("ParkingIndicator", root, UIPlace.Centre(new Vector2(0, 150), new Vector2(230)));
        Image(Rect("Shadow", indicator, UIPlace.Fill(-24, new Vector2(0, -8))), Sprite(HudSprites.CircleShadow, HudStyle.Shadow));
        Image(Rect("Disc", indicator, UIPlace.Fill(14)), Sprite(HudSprites.Circle, HudStyle.PanelFill));
        Image(Rect("Track", indicator, UIPlace.Fill()), Sprite(HudSprites.Ring, HudStyle.IndicatorTrack));
        var fill = Image(Rect("Parking", indicator, UIPlace.Fill()), Sprite(HudSprites.Ring, HudStyle.Green));
        // Only a filled image obeys the fill settings. The ring starts empty and runs clockwise
        // from the top, so 0.25 reaches three o'clock.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Radial360;
        fill.fillOrigin = (int)Origin360.Top;
        fill.fillClockwise = true;
        fill.fillAmount = 0f;
        Label("P", indicator, new Vector2(0, 12), new Vector2(160, 120), "P", 96, HudStyle.Text);
        Label("ParkingLabel", indicator, new Vector2(0, -52), new Vector2(200, 36), "PARKING", HudStyle.Small, HudStyle.Muted, shadow: false);
        indicator.gameObject.SetActive(false);
        return fill;
    }

    // The pedals of the on-screen driving controls take the bottom right corner: the engine button
    // sits above them and the gear lever beside the brake.
    internal static HudCabControls BuildCab(RectTransform root, HudOptions options)
    {
        // Fills the HUD root, so positions anchored to the bottom right still count from the
        // corner of the HUD.
        var cab = Rect("CabControls", root, UIPlace.Fill());

        // The engine button shows the engine's state by its face colour (white: off); its glyph and label stay dark.
        var engine = Raised("EngineButton", cab, UIPlace.BottomRight, new Vector2(-164, 530), new Vector2(190), Color.white, 95, HudSprites.Circle);
        // EngineStart needs the face as an Image to show the engine's state, so a button with any
        // other graphic stops the build here rather than failing later in play.
        var face = engine.targetGraphic as Image ?? throw new InvalidOperationException("A raised button's face is an image.");
        var ring = Image(Rect("Ring", engine.transform, UIPlace.Fill(12)), Sprite(HudSprites.Ring, HudStyle.EngineRing));
        _ = ring;
        Icon(engine.transform, HudSprites.Power, new Vector2(0, 24), 64, HudStyle.PanelSolid);
        var label = Label("Label", engine.transform, new Vector2(0, -40), new Vector2(160, 44), "START", 32, HudStyle.PanelSolid, shadow: false);

        // The lamp sits high beside the engine button, clear of the right door mirror in the cab view.
        var indicatorButton = Raised("IndicatorButton", cab, UIPlace.BottomRight, new Vector2(-306, 640), new Vector2(76), HudStyle.PanelSolid, 38, HudSprites.Circle);
        var lamp = Image(Rect("Lamp", indicatorButton.transform, UIPlace.Fill(16)), Sprite(HudSprites.Circle, HudStyle.Cyan));
        // A child of the lamp, so switching the lamp's object off takes the glow with it.
        Image(Rect("Glow", lamp.transform, UIPlace.Fill(-14)), Sprite(HudSprites.Glow, HudStyle.LampGlow));

        var pulse = engine.gameObject.AddComponent<Animation>();
        pulse.clip = HudClips.EnginePulse();
        pulse.wrap = AnimationWrapMode.Loop;
        // One EngineStart serves both buttons, which is why it holds the engine's face and label
        // as well as the indicator lamp and its pressed colour.
        var engineStart = engine.gameObject.AddComponent<EngineStart>();
        engineStart.img = face;
        engineStart.text = label;
        engineStart.indicator = lamp;
        engineStart.indicatorPressedColor = options.IndicatorPressedColor;
        engine.onClick.Bind(engineStart, nameof(EngineStart.ButtonClick));
        indicatorButton.onClick.Bind(engineStart, nameof(EngineStart.IndicatorClick));
        BlinkWhileIndicating(indicatorButton, lamp.gameObject, engineStart);

        // The lever comes back with its value already set; its listener is bound only after
        // GearSettings has the three lamps it works with.
        var (lever, drive, park, reverse) = BuildGearLever(cab);
        var gears = lever.gameObject.AddComponent<GearSettings>();
        gears.D = drive;
        gears.P = park;
        gears.R = reverse;
        lever.onValueChanged.Bind(gears, nameof(GearSettings.OnValueChanged));
        return new HudCabControls(engineStart, gears, engine, face, label, indicatorButton, lamp, lever, drive, park, reverse);
    }

    // The lamp blinks while the indicator is on. The first press starts it and shows a clear cover
    // over the button; the cover takes the second press, which stops the blinking and hides it again.
    private static void BlinkWhileIndicating(Button button, SceneObject lamp, EngineStart engineStart)
    {
        // The blinker sits on the button, not on the lamp it drives, so it does not depend on the
        // lamp's object staying active.
        var blink = button.gameObject.AddComponent<VehicleEffect>();
        blink.Meshes = new[] { lamp };
        // Invisible but hit by the pointer.
        var cover = Image(Rect("IndicatorOff", button.transform, UIPlace.Fill()), Plain(Color.clear, raycast: true)).gameObject;
        // The cover has a Button of its own so that a press on it runs the off bindings and not
        // those of the button underneath. IndicatorClick is bound on both, so EngineStart hears of
        // both presses. With a clear image there is nothing to tint, hence no transition.
        var off = UIKitStyles.Attach(cover.AddComponent<Button>(), "HUD Cover Button");
        off.transition = Transition.None;
        button.onClick.Bind(blink, nameof(VehicleEffect.StartBlinking));
        button.onClick.Bind(cover, nameof(SceneObject.SetActive), true);
        off.onClick.Bind(engineStart, nameof(EngineStart.IndicatorClick));
        off.onClick.Bind(blink, nameof(VehicleEffect.StopBlinking));
        off.onClick.Bind(cover, nameof(SceneObject.SetActive), false);
        cover.SetActive(false);
    }

    /// <summary>
    /// The lever is a vertical scrollbar with three stops beside a column of gear letters. The lit
    /// letters are returned in the order drive, park, reverse, which the caller relies on to assign
    /// them.
    /// </summary>
    private static (Scrollbar lever, SceneObject drive, SceneObject park, SceneObject reverse) BuildGearLever(RectTransform cab)
    {
        var body = Panel("GearLever", cab, UIPlace.At(UIPlace.BottomRight, new Vector2(-600, 40), new Vector2(140, 320), UIPlace.BottomRight), Panel(HudStyle.PanelFill, 40)).rectTransform;

        // Rest positions from the top: drive (value 0), park (0.5), reverse (1).
        var gears = new[] { ("D", HudStyle.Green), ("P", HudStyle.Orange), ("R", HudStyle.Red) };
        var lamps = new SceneObject[3];
        for (int i = 0; i < gears.Length; i++)
        {
            var (letter, colour) = gears[i];
            // Slots fall at heights 96, 0 and -96. The grey letter stays in the slot and the lit
            // one lies over it, so a gear is shown by toggling the lit object alone.
            var slot = Rect(letter + "Slot", body, UIPlace.Centre(new Vector2(-38, 96 - i * 96), new Vector2(54)));
            Label("Unlit", slot, Vector2.Zero, new Vector2(54), letter, 34, HudStyle.Grey, shadow: false);
            var lit = Rect(letter, slot, UIPlace.Centre(Vector2.Zero, new Vector2(54)));
            Image(Rect("Glow", lit, UIPlace.Fill(-18)), Sprite(HudSprites.Glow, colour.WithAlpha(0.55f)));
            Label("Letter", lit, Vector2.Zero, new Vector2(54), letter, 36, Color.white);
            lamps[i] = lit.gameObject;
        }
        // Leaves drive lit, to agree with the lever's starting value of 0; change one and the
        // other must follow.
        lamps[1].SetActive(false);
        lamps[2].SetActive(false);

        var trackRt = Rect("Track", body, UIPlace.Centre(new Vector2(28, 0), new Vector2(44, 272)));
        // Takes the pointer so that a press on the track beside the handle also reaches the
        // scrollbar.
        Image(trackRt, Rounded(HudStyle.PanelInset, 22, raycast: true));
        var slotLine = Rect("Slot", trackRt, UIPlace.Centre(Vector2.Zero, new Vector2(10, 230)));
        Image(slotLine, LeverSlot);
        var area = Rect("HandleArea", trackRt, UIPlace.Fill());
        var handle = Rect("Handle", area, UIPlace.Fill());
        var knobShadow = Rect("Shadow", handle, UIPlace.Fill(-8, new Vector2(0, -6)));
        Image(knobShadow, Rounded(HudStyle.Shadow, 30, HudSprites.PanelShadow)).pixelsPerUnitMultiplier = HudSprites.PanelRadius / 22f;
        var knob = Rect("Knob", handle, UIPlace.Fill(0));
        // On a stretched rect this is extra size, not total size: the knob becomes 66 wide on the
        // 44 wide track, 11 over on either side, and keeps the handle's height.
        knob.sizeDelta = new Vector2(22, 0);
        var knobImage = Image(knob, LeverKnob);
        for (int i = -1; i <= 1; i++)
            Image(Rect("Grip", knob, UIPlace.Centre(new Vector2(0, i * 12), new Vector2(34, 5))), LeverGrip);

        var lever = UIKitStyles.Attach(trackRt.gameObject.AddComponent<Scrollbar>(), "HUD Gear Lever");
        lever.handleRect = handle;
        lever.targetGraphic = knobImage;
        lever.direction = ScrollbarDirection.TopToBottom;
        // The handle takes 0.3 of the 272 track, about 82, so its centre stops at about 95, 0 and
        // -95, level with the letters at 96, 0 and -96. Changing the size or the track length
        // means moving the slots too.
        lever.size = 0.3f;
        // Three steps limit the value to 0, 0.5 and 1, and top to bottom puts 0 at the top, beside
        // D.
        lever.numberOfSteps = 3;
        lever.SetValueWithoutNotify(0f);
        return (lever, lamps[0], lamps[1], lamps[2]);
    }
}
