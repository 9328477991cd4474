using System.Collections.Concurrent;
using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using static Roadhaul.Content.Shapes;

namespace Roadhaul.Content.Gameplay.Hud;

/// <summary>
/// The HUD's sprites, registered once per run under "Hud/…": nine-slice panels and shadows, circles
/// and rings for round buttons and the parking dial, and the painted icons.
/// </summary>
public static class HudSprites
{
    public const string Folder = "Hud";

    /// <summary>Corner radius of <see cref="Panel"/>, in its pixels; images scale it with their pixels-per-unit multiplier.</summary>
    public const float PanelRadius = 48f;

    public const string Panel = "Panel", PanelFrame = "PanelFrame", BarFill = "BarFill", PanelShadow = "PanelShadow", Circle = "Circle", CircleShadow = "CircleShadow", Ring = "Ring", Glow = "Glow", FocusFrame = "FocusFrame";
    public const string Pause = "Pause", Play = "Play", Home = "Home", Restart = "Restart", Next = "Next", Back = "Back", Forward = "Forward", Check = "Check";
    public const string Star = "Star", Heart = "Heart", Clock = "Clock", Fuel = "Fuel", Power = "Power", Camera = "Camera", Lift = "Lift", Horn = "Horn", Raindrop = "Raindrop";
    public const string Flag = "Flag", Wrench = "Wrench", Truck = "Truck", Coin = "Coin", SmilingFace = "SmilingFace", AngryFace = "AngryFace";
    public const string Gear = "Gear", SoundOn = "SoundOn", SoundOff = "SoundOff", SteeringWheel = "SteeringWheel", Tilt = "Tilt", ArrowPads = "ArrowPads", Lock = "Lock";
    public const string SteerLeft = "SteerLeft", SteerRight = "SteerRight", GasPedal = "GasPedal", BrakePedal = "BrakePedal", DrivingWheel = "DrivingWheel";
    public const string Diamond = "Diamond", Gift = "Gift";

    // Painting is the slow part and its result never changes, so the pixels are painted once per
    // process, in the background: a texture waits for its pixels only when something first reads it
    // (the first frame that shows it), so pictures nobody looks at yet hold nobody up. Every run
    // still gets its own textures and sprites.
    private static readonly ConcurrentDictionary<string, Lazy<Task<Color32[]>>> painted = new(StringComparer.Ordinal);

    private static readonly (string name, Func<SpritePainter> paint)[] icons =
    {
        (Pause, HudIcons.Pause), (Play, HudIcons.Play), (Home, HudIcons.Home), (Restart, HudIcons.Restart), (Next, HudIcons.Next),
        (Back, HudIcons.Back), (Forward, HudIcons.Forward), (Check, HudIcons.Check), (Star, HudIcons.Star), (Heart, HudIcons.Heart), (Clock, HudIcons.Clock),
        (Fuel, HudIcons.Fuel), (Power, HudIcons.Power), (Camera, HudIcons.Camera), (Horn, HudIcons.Horn), (Raindrop, HudIcons.Raindrop), (Lift, HudIcons.Lift), (Flag, HudIcons.Flag),
        (Wrench, HudIcons.Wrench), (Truck, HudIcons.Truck), (Coin, HudIcons.Coin), (SmilingFace, HudIcons.SmilingFace), (AngryFace, HudIcons.AngryFace),
        (Gear, HudIcons.Gear), (SoundOn, HudIcons.SoundOn), (SoundOff, HudIcons.SoundOff), (SteeringWheel, HudIcons.SteeringWheel),
        (Tilt, HudIcons.Tilt), (ArrowPads, HudIcons.ArrowPads), (Lock, HudIcons.Lock),
        (SteerLeft, () => HudIcons.SteerArrow(-1)), (SteerRight, () => HudIcons.SteerArrow(1)), (GasPedal, () => HudIcons.Pedal(tall: true)),
        (BrakePedal, () => HudIcons.Pedal(tall: false)), (DrivingWheel, HudIcons.DrivingWheel),
        (Diamond, HudIcons.Diamond), (Gift, HudIcons.Gift),
    };

    /// <summary>Paints and registers every HUD sprite in the run's resource store (once; later calls do nothing).</summary>
    public static void Register(EngineRun run)
    {
        var store = run.Resources;
        if (store.Load<Sprite>(Path(Panel)) is not null) return;

        Add(store, Panel, 128, 128, () =>
        {
            var panel = new SpritePainter(128, 128);
            panel.Fill(Box(64, 64, 64, 64, PanelRadius), Color.white);
            return panel;
        }, new Vector4(56));

        Add(store, PanelFrame, 128, 128, () =>
        {
            var frame = new SpritePainter(128, 128);
            frame.Fill(Shapes.Ring(Box(64, 64, 61, 61, PanelRadius - 3), 2.5f), Color.white);
            return frame;
        }, new Vector4(56));

        // The keyboard focus ring round a rounded button: a bold outline of the panel's shape.
        Add(store, FocusFrame, 128, 128, () =>
        {
            var frame = new SpritePainter(128, 128);
            frame.Fill(Shapes.Ring(Box(64, 64, 60, 60, PanelRadius - 4), 7f), Color.white);
            return frame;
        }, new Vector4(56));

        Add(store, BarFill, 320, 32, () =>
        {
            var bar = new SpritePainter(320, 32);
            bar.Fill(Capsule(16, 16, 304, 16, 15), Color.white);
            return bar;
        });

        // A blurred panel: drawn a little larger than the panel it sits under.
        Add(store, PanelShadow, 160, 160, () =>
        {
            var shadow = new SpritePainter(160, 160);
            shadow.Fill(Box(80, 80, 64, 64, PanelRadius), (_, _) => Color.white, softness: 28f);
            return shadow;
        }, new Vector4(76));

        Add(store, Circle, 256, 256, () =>
        {
            var circle = new SpritePainter(256, 256);
            circle.Fill(Shapes.Circle(128, 128, 127), Color.white);
            return circle;
        });

        Add(store, CircleShadow, 256, 256, () =>
        {
            var circleShadow = new SpritePainter(256, 256);
            circleShadow.Fill(Shapes.Circle(128, 128, 104), (_, _) => Color.white, softness: 36f);
            return circleShadow;
        });

        Add(store, Ring, 256, 256, () =>
        {
            var ring = new SpritePainter(256, 256);
            ring.Fill(Shapes.Ring(Shapes.Circle(128, 128, 112), 14), Color.white);
            return ring;
        });

        Add(store, Glow, 128, 128, () =>
        {
            var glow = new SpritePainter(128, 128);
            glow.Fill(Shapes.Circle(64, 64, 30), (_, _) => Color.white, softness: 60f);
            return glow;
        });

        foreach (var (name, paint) in icons) Add(store, name, name == DrivingWheel ? HudIcons.WheelSize : HudIcons.Size, paint);
        HudClips.EnginePulse(store);
        HudClips.ButtonClick(store);
    }

    /// <summary>A registered HUD sprite (painted first if this run has not registered them yet).</summary>
    public static Sprite Get(string name)
    {
        var run = EngineRun.Current;
        var sprite = run.Resources.Load<Sprite>(Path(name));
        if (sprite is not null) return sprite;
        Register(run);
        return run.Resources.Load<Sprite>(Path(name)) ?? throw new ArgumentException($"There is no HUD sprite named '{name}'.", nameof(name));
    }

    /// <summary>
    /// A picture of <paramref name="width"/>×<paramref name="height"/> painted once per process by
    /// <paramref name="paint"/> (in the background) and registered in this run as the HUD's sprites are.
    /// </summary>
    public static Sprite Painted(string name, int width, int height, Func<SpritePainter> paint)
    {
        var store = EngineRun.Current.Resources;
        if (store.Load<Sprite>(Path(name)) is { } known) return known;
        Add(store, name, width, height, paint);
        return store.Load<Sprite>(Path(name))!;
    }

    private static string Path(string name) => $"{Folder}/{name}";

    private static void Add(ResourceStore store, string name, int size, Func<SpritePainter> paint) => Add(store, name, size, size, paint);

    private static void Add(ResourceStore store, string name, int width, int height, Func<SpritePainter> paint, Vector4 border = default)
    {
        var texture = new Texture2D(width, height) { name = name };
        texture.FillLater(painted.GetOrAdd(name, _ => new Lazy<Task<Color32[]>>(() => Task.Run(() => Pixels(width, height, paint)))).Value);
        store.Register($"{Folder}/{name}Texture", texture);
        var sprite = Sprite.Create(texture, border);
        sprite.name = name;
        store.Register(Path(name), sprite);
    }

    // A painter of another size than its sprite's would cut the picture wrongly; the texture then stays clear, with a log line.
    private static Color32[] Pixels(int width, int height, Func<SpritePainter> paint)
    {
        var painter = paint();
        if (painter.Width != width || painter.Height != height)
            throw new InvalidOperationException($"the painting is {painter.Width}×{painter.Height}, not the {width}×{height} its sprite was made for");
        return painter.ToPixels32();
    }
}
