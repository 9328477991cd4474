/*
 * Draws white menu glyphs by filling and cutting simple shapes on a painter. Each public method
 * takes a fresh painter from New or Speaker and returns it, so no drawing state is shared between
 * glyphs. Steps apply in call order, so a Cut must follow the Fill it opens. Y grows upwards.
 */
using Roadhaul.Engine;
using static Roadhaul.Content.Shapes;

namespace Roadhaul.Content.Gameplay.Hud;

/// <summary>The menus' glyphs, on the same 128-pixel grid as the HUD's.</summary>
public static partial class HudIcons
{
    public static SpritePainter Gear()
    {
        var p = New();
        var teeth = new Shape[9];
        teeth[0] = Circle(64, 64, 38);
        // Boxes take a centre and half sizes, so the first tooth spans y 94 to 118 and overlaps
        // the disc, whose edge is at 102. The rest are turned copies, 45 degrees apart.
        for (int i = 0; i < 8; i++) teeth[i + 1] = Rotate(Box(64, 106, 11, 12, 3), 64, 64, i * 45);
        p.Fill(Union(teeth), White);
        p.Cut(Circle(64, 64, 16));
        return p;
    }

    /// <summary>A padlock: a round shackle over a rounded body with a keyhole.</summary>
    public static SpritePainter Lock()
    {
        var p = New();
        p.Fill(Ring(Capsule(64, 84, 64, 58, 24), 7), White);
        // The body spans y 12 to 72 and hides the shackle's lower end.
        p.Fill(Box(64, 42, 40, 30, 9), White);
        p.Cut(Union(Circle(64, 48, 8), Box(64, 34, 3.5f, 10, 2)));
        return p;
    }

    /// <summary>
    /// Two arcs round (56, 64), radii 30 and 50, open to the right as sound waves.
    /// </summary>
    public static SpritePainter SoundOn()
    {
        var p = Speaker();
        p.Fill(Arc(56, 64, 30, 6, -48, 48), White);
        p.Fill(Arc(56, 64, 50, 6, -48, 48), White);
        return p;
    }

    public static SpritePainter SoundOff()
    {
        var p = Speaker();
        p.Fill(Capsule(84, 46, 114, 82, 7), White);
        p.Fill(Capsule(84, 82, 114, 46, 7), White);
        return p;
    }

    /// <summary>A steering wheel: rim, hub and three spokes.</summary>
    public static SpritePainter SteeringWheel()
    {
        var p = New();
        p.Fill(Ring(Circle(64, 64, 46), 9), White);
        p.Fill(Circle(64, 64, 14), White);
        p.Fill(Capsule(64, 64, 22, 72, 8), White);
        p.Fill(Capsule(64, 64, 106, 72, 8), White);
        p.Fill(Capsule(64, 64, 64, 20, 8), White);
        return p;
    }

    /// <summary>A phone tipped to one side, with arrows either way.</summary>
    public static SpritePainter Tilt()
    {
        var p = New();
        p.Fill(Rotate(Box(64, 64, 22, 40, 7), 64, 64, -20), White);
        // Turned by the same angle about the same point as the body, so the screen stays square to
        // it.
        p.Cut(Rotate(Box(64, 66, 15, 28, 3), 64, 64, -20));
        p.Fill(Arc(64, 64, 56, 5, 200, 250), White);
        p.Fill(Arc(64, 64, 56, 5, 20, 70), White);
        return p;
    }

    /// <summary>Two on-screen arrow pads.</summary>
    public static SpritePainter ArrowPads()
    {
        var p = New();
        p.Fill(Box(34, 64, 26, 30, 8), White);
        p.Fill(Box(94, 64, 26, 30, 8), White);
        p.Cut(Round(Polygon(V(44, 50), V(44, 78), V(24, 64)), 2));
        p.Cut(Round(Polygon(V(84, 50), V(84, 78), V(104, 64)), 2));
        return p;
    }

    /// <summary>
    /// The shared base of both sound glyphs, left clear right of x 66 for waves or a cross.
    /// </summary>
    private static SpritePainter Speaker()
    {
        var p = New();
        p.Fill(Round(Polygon(V(20, 50), V(20, 78), V(40, 78), V(66, 100), V(66, 28), V(40, 50)), 4), White);
        return p;
    }
}
