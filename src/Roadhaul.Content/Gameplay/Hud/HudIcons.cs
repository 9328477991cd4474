using System.Numerics;
using Roadhaul.Engine;
using static Roadhaul.Content.Shapes;

namespace Roadhaul.Content.Gameplay.Hud;

/// <summary>
/// The HUD's pictures, painted in code on a 128-pixel grid: white glyphs (tinted by their images)
/// and a few coloured ones (coin, faces) that keep their own colours.
/// </summary>
public static partial class HudIcons
{
    public const int Size = 128;

    /// <summary>The steering wheel's grid: it is drawn larger than the other icons.</summary>
    public const int WheelSize = 256;
    private static readonly Color White = Color.white;

    public static SpritePainter Pause()
    {
        var p = New();
        p.Fill(Box(46, 64, 13, 38, 7), White);
        p.Fill(Box(82, 64, 13, 38, 7), White);
        return p;
    }

    public static SpritePainter Play()
    {
        var p = New();
        p.Fill(Round(Polygon(new(44, 28), new(44, 100), new(100, 64)), 6), White);
        return p;
    }

    public static SpritePainter Home()
    {
        var p = New();
        var roof = Round(Polygon(new(18, 66), new(64, 106), new(110, 66)), 5);
        var body = Box(64, 46, 32, 28, 5);
        p.Fill(Union(roof, body), White);
        p.Cut(Box(64, 34, 9, 16, 3));
        p.Fill(Box(88, 96, 7, 12, 2), White);
        return p;
    }

    public static SpritePainter Restart()
    {
        var p = New();
        p.Fill(Arc(64, 62, 36, 9, 100, 400), White);
        // Arrow head at the arc's open end, pointing along its turn.
        p.Fill(Round(Polygon(new(40, 112), new(40, 76), new(74, 96)), 3), White);
        return p;
    }

    public static SpritePainter Next()
    {
        var p = New();
        p.Fill(Round(Polygon(new(24, 30), new(24, 98), new(68, 64)), 5), White);
        p.Fill(Round(Polygon(new(62, 30), new(62, 98), new(106, 64)), 5), White);
        return p;
    }

    public static SpritePainter Back()
    {
        var p = New();
        p.Fill(Capsule(34, 64, 100, 64, 10), White);
        p.Fill(Capsule(32, 64, 62, 94, 10), White);
        p.Fill(Capsule(32, 64, 62, 34, 10), White);
        return p;
    }

    /// <summary>The back arrow turned round: points right, so a pair of them steps both ways alike.</summary>
    public static SpritePainter Forward()
    {
        var p = New();
        p.Fill(Capsule(94, 64, 28, 64, 10), White);
        p.Fill(Capsule(96, 64, 66, 94, 10), White);
        p.Fill(Capsule(96, 64, 66, 34, 10), White);
        return p;
    }

    public static SpritePainter Check()
    {
        var p = New();
        p.Fill(Capsule(28, 66, 52, 40, 11), White);
        p.Fill(Capsule(52, 40, 100, 92, 11), White);
        return p;
    }

    public static SpritePainter Star()
    {
        var p = New();
        p.Fill(Shapes.Star(64, 60, 60, 0.5f, 6), White);
        return p;
    }

    public static SpritePainter Heart()
    {
        var p = New();
        p.Fill(Shapes.Heart(64, 14, 86), White);
        return p;
    }

    public static SpritePainter Clock()
    {
        var p = New();
        p.Fill(Ring(Circle(64, 58, 42), 8), White);
        p.Fill(Box(64, 112, 12, 6, 3), White);
        p.Fill(Capsule(64, 104, 64, 96, 6), White);
        p.Fill(Capsule(64, 58, 64, 84, 6), White);
        p.Fill(Capsule(64, 58, 82, 46, 6), White);
        return p;
    }

    public static SpritePainter Fuel()
    {
        var p = New();
        p.Fill(Box(52, 60, 30, 46, 8), White);
        p.Cut(Box(52, 80, 18, 14, 4));
        p.Fill(Box(52, 14, 38, 6, 3), White);
        // The hose runs up the side to the nozzle.
        p.Fill(Capsule(82, 70, 96, 70, 5), White);
        p.Fill(Capsule(98, 70, 98, 34, 5), White);
        p.Fill(Capsule(98, 34, 110, 44, 5), White);
        p.Fill(Capsule(110, 44, 110, 88, 5), White);
        p.Fill(Capsule(110, 88, 100, 102, 5), White);
        return p;
    }

    public static SpritePainter Power()
    {
        var p = New();
        p.Fill(Arc(64, 58, 38, 9, 125, 415), White);
        p.Fill(Capsule(64, 62, 64, 108, 9), White);
        return p;
    }

    public static SpritePainter Camera()
    {
        var p = New();
        p.Fill(Union(Box(64, 56, 50, 34, 10), Box(64, 92, 20, 10, 5)), White);
        p.Cut(Circle(64, 56, 24));
        p.Fill(Circle(64, 56, 14), White);
        return p;
    }

    /// <summary>A horn's flared bell with sound going out of it.</summary>
    public static SpritePainter Horn()
    {
        var p = New();
        p.Fill(Box(22, 64, 9, 13, 3), White);
        p.Fill(Round(Polygon(new(28, 56), new(28, 72), new(78, 98), new(78, 30)), 4), White);
        p.Fill(Arc(70, 64, 34, 6, -38, 38), White);
        p.Fill(Arc(70, 64, 50, 6, -32, 32), White);
        return p;
    }

    /// <summary>
    /// A water drop on glass: a clear lens, darker towards its rim where it bends the light, a dark
    /// lower edge and a bright glint at the top left (the sky it mirrors).
    /// </summary>
    public static SpritePainter Raindrop()
    {
        var p = New();
        p.Fill(Circle(64, 64, 58), (x, y) =>
        {
            float dx = (x - 64) / 58f, dy = (y - 64) / 58f;
            float edge = Math.Clamp(dx * dx + dy * dy, 0f, 1f);
            float shade = 0.72f + 0.22f * dy;
            return new Color(shade, shade + 0.03f, shade + 0.08f, 0.18f + 0.5f * edge * edge);
        });
        p.Fill(Arc(64, 64, 52, 7, 205, 335), new Color(0.12f, 0.14f, 0.17f, 0.55f));
        p.Fill(Circle(44, 86, 11), new Color(1f, 1f, 1f, 0.85f));
        p.Fill(Circle(80, 40, 5), new Color(1f, 1f, 1f, 0.4f));
        return p;
    }

    /// <summary>Lift and set upright: an arrow up over the ground line.</summary>
    public static SpritePainter Lift()
    {
        var p = New();
        p.Fill(Round(Polygon(new(30, 70), new(64, 112), new(98, 70)), 4), White);
        p.Fill(Box(64, 56, 14, 22, 4), White);
        p.Fill(Box(64, 20, 44, 7, 6), White);
        return p;
    }

    public static SpritePainter Flag()
    {
        var p = New();
        p.Fill(Capsule(30, 14, 30, 112, 7), White);
        p.Fill(Round(Polygon(new(36, 108), new(104, 92), new(36, 60)), 4), White);
        return p;
    }

    public static SpritePainter Wrench()
    {
        var p = New();
        var head = Subtract(Circle(90, 90, 26), Union(Box(100, 100, 10, 10, 2), Rotate(Box(106, 106, 9, 24), 106, 106, 45)));
        p.Fill(Union(head, Capsule(26, 26, 80, 80, 11)), White);
        p.Cut(Circle(28, 28, 5));
        return p;
    }

    public static SpritePainter Truck() => Truck(New());

    /// <summary>The truck glyph painted into <paramref name="p"/>, on its 128-unit grid.</summary>
    public static SpritePainter Truck(SpritePainter p)
    {
        p.Fill(Box(46, 68, 36, 28, 5), White);
        p.Fill(Round(Polygon(new(86, 42), new(86, 86), new(104, 86), new(118, 62), new(118, 42)), 4), White);
        p.Cut(Round(Polygon(new(94, 66), new(94, 80), new(104, 80), new(111, 66)), 2));
        p.Cut(Circle(34, 38, 16));
        p.Cut(Circle(98, 38, 16));
        p.Fill(Circle(34, 36, 12), White);
        p.Fill(Circle(98, 36, 12), White);
        return p;
    }

    /// <summary>A gold coin with a rim and a star stamped in the middle.</summary>
    public static SpritePainter Coin()
    {
        var p = New();
        var gold = new Color(1f, 0.78f, 0.2f);
        var dark = new Color(0.82f, 0.5f, 0.08f);
        p.Fill(Circle(64, 62, 58), dark);
        p.Fill(Circle(64, 66, 54), (x, y) => Color.Lerp(new Color(0.98f, 0.68f, 0.12f), new Color(1f, 0.9f, 0.45f), Math.Clamp((y - 12) / 108, 0, 1)));
        p.Fill(Ring(Circle(64, 66, 40), 3), dark.WithAlpha(0.8f));
        p.Fill(Shapes.Star(64, 64, 26, 0.5f, 3), dark);
        p.Fill(Shapes.Star(64, 67, 25, 0.5f, 3), gold);
        p.Fill(Capsule(34, 86, 46, 100, 4), new Color(1, 1, 1, 0.55f));
        return p;
    }

    /// <summary>A cut gem in cyan, lit from the top left.</summary>
    public static SpritePainter Diamond()
    {
        var p = New();
        var deep = new Color(0.1f, 0.55f, 0.85f);
        var shape = Round(Polygon(new(20, 84), new(42, 108), new(86, 108), new(108, 84), new(64, 18)), 3);
        p.Fill(shape, (x, y) => Color.Lerp(deep, new Color(0.55f, 0.95f, 1f), Math.Clamp((y - 18) / 90, 0, 1)));
        p.Fill(Polygon(new(20, 84), new(108, 84), new(104, 80), new(24, 80)), deep.WithAlpha(0.7f));
        p.Fill(Polygon(new(44, 84), new(64, 20), new(60, 20), new(40, 84)), deep.WithAlpha(0.5f));
        p.Fill(Polygon(new(84, 84), new(68, 20), new(64, 20), new(80, 84)), deep.WithAlpha(0.5f));
        p.Fill(Capsule(42, 96, 56, 100, 3), new Color(1, 1, 1, 0.7f));
        return p;
    }

    /// <summary>A wrapped present: a box and lid crossed by a ribbon, with a bow on top.</summary>
    public static SpritePainter Gift()
    {
        var p = New();
        p.Fill(Box(64, 46, 40, 32, 5), White);
        p.Fill(Box(64, 86, 48, 11, 4), White);
        p.Cut(Box(64, 60, 7, 60));
        p.Cut(Box(64, 74, 60, 2.5f));
        p.Fill(Box(64, 58, 5, 44), White);
        p.Fill(Ring(Circle(50, 106, 11), 4), White);
        p.Fill(Ring(Circle(78, 106, 11), 4), White);
        return p;
    }

    public static SpritePainter SmilingFace()
    {
        var p = Face(new Color(1f, 0.84f, 0.2f), new Color(1f, 0.62f, 0.1f));
        var ink = new Color(0.36f, 0.2f, 0.08f);
        p.Fill(Box(44, 74, 8, 12, 8), ink);
        p.Fill(Box(84, 74, 8, 12, 8), ink);
        p.Fill(Arc(64, 62, 32, 6, 200, 340), ink);
        p.Fill(Circle(30, 56, 9), new Color(1f, 0.45f, 0.35f, 0.45f));
        p.Fill(Circle(98, 56, 9), new Color(1f, 0.45f, 0.35f, 0.45f));
        return p;
    }

    public static SpritePainter AngryFace()
    {
        var p = Face(new Color(1f, 0.42f, 0.22f), new Color(0.86f, 0.16f, 0.1f));
        var ink = new Color(0.3f, 0.05f, 0.03f);
        p.Fill(Capsule(30, 90, 54, 80, 5), ink);
        p.Fill(Capsule(98, 90, 74, 80, 5), ink);
        p.Fill(Circle(46, 68, 8), ink);
        p.Fill(Circle(82, 68, 8), ink);
        p.Fill(Arc(64, 18, 28, 6, 50, 130), ink);
        return p;
    }

    private static SpritePainter Face(Color top, Color bottom)
    {
        var p = New();
        p.Fill(Circle(64, 62, 60), bottom * new Color(0.8f, 0.8f, 0.8f));
        p.Fill(Circle(64, 64, 57), (x, y) => Color.Lerp(bottom, top, Math.Clamp((y - 10) / 100, 0, 1)));
        p.Fill(Capsule(36, 98, 52, 108, 6), new Color(1, 1, 1, 0.45f));
        return p;
    }

    private static SpritePainter New() => new(Size, Size);

    internal static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A bold arrow for a steering pad, pointing left (<paramref name="direction"/> −1) or right (1).</summary>
    public static SpritePainter SteerArrow(int direction)
    {
        var p = New();
        float d = direction;
        var head = Round(Polygon(new(64 + d * 44, 64), new(64 - d * 6, 108), new(64 - d * 6, 20)), 7);
        var tail = Box(64 - d * 26, 64, 24, 15, 6);
        p.Fill(Union(head, tail), White);
        return p;
    }

    /// <summary>A pedal seen from above: a rounded plate with grip ribs, tall (gas) or wide (brake).</summary>
    public static SpritePainter Pedal(bool tall)
    {
        var p = New();
        float hw = tall ? 30 : 46, hh = tall ? 52 : 34;
        p.Fill(Box(64, 64, hw, hh, 12), White);
        int ribs = tall ? 6 : 4;
        float step = (hh * 2 - 26) / (ribs - 1);
        for (int i = 0; i < ribs; i++) p.Cut(Box(64, 64 - hh + 13 + i * step, hw - 11, 2.6f, 2.6f));
        return p;
    }

    /// <summary>
    /// A steering wheel on a 256-pixel grid: a thick rim with finger grips, three spokes (left,
    /// right and down) and a hub with the company's road arrow cut out, so a turn is easy to read.
    /// </summary>
    public static SpritePainter DrivingWheel()
    {
        var p = new SpritePainter(WheelSize, WheelSize);
        var rim = Ring(Circle(128, 128, 108), 17);
        var grips = Union(Circle(128 - 108, 128, 0), Circle(128 + 108, 128, 0));
        var spokes = Union(Capsule(128, 128, 30, 138, 13), Capsule(128, 128, 226, 138, 13), Capsule(128, 128, 128, 30, 15));
        var hub = Circle(128, 128, 38);
        p.Fill(Union(rim, spokes, hub, grips), White);
        // Grips: notches round the inside of the rim where the fingers go.
        for (int i = 0; i < 24; i++)
        {
            float a = i * MathF.Tau / 24f;
            p.Cut(Circle(128 + MathF.Cos(a) * 92, 128 + MathF.Sin(a) * 92, 4.5f), 0.45f);
        }
        p.Cut(Ring(Circle(128, 128, 38), 3), 0.5f);
        p.Cut(Round(Polygon(new(128, 156), new(108, 120), new(148, 120)), 3), 0.6f);
        p.Cut(Box(128, 108, 7, 14, 2), 0.6f);
        return p;
    }
}
