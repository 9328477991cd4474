using System.Numerics;
using Roadhaul.Content.Gameplay.Hud;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using static Roadhaul.Content.Shapes;

namespace Roadhaul.Content.Menus;

/// <summary>
/// The company logos and driver avatars to choose from, painted once: eight logos (each its own badge
/// shape, colour and emblem) and eight drivers (each their own skin, hair and shirt).
/// </summary>
internal static class CompanyPictures
{
    private const int Px = 128;

    private static readonly Color[] LogoColours =
    {
        new(0.93f, 0.3f, 0.2f), new(0.2f, 0.5f, 0.95f), new(0.25f, 0.72f, 0.35f), new(0.98f, 0.7f, 0.12f),
        new(0.6f, 0.32f, 0.85f), new(0.1f, 0.7f, 0.75f), new(0.95f, 0.45f, 0.65f), new(0.3f, 0.34f, 0.45f),
    };

    private static readonly Color[] Skins = { new(0.98f, 0.83f, 0.7f), new(0.86f, 0.66f, 0.5f), new(0.62f, 0.42f, 0.28f), new(0.4f, 0.26f, 0.17f) };
    private static readonly Color[] Hair = { new(0.2f, 0.13f, 0.08f), new(0.85f, 0.65f, 0.3f), new(0.08f, 0.08f, 0.1f), new(0.62f, 0.26f, 0.12f), new(0.7f, 0.7f, 0.72f) };
    private static readonly Color Eye = new(0.1f, 0.1f, 0.14f), Mouth = new(0.55f, 0.2f, 0.2f);

    /// <summary>
    /// Logo reads LogoColours[i] directly, so Count must not exceed that table's eight entries; the
    /// avatar lookups wrap with a remainder instead.
    /// </summary>
    public const int Count = 8;

    public static Sprite[] Logos() => Set("Logo", Logo);

    public static Sprite[] Avatars() => Set("Avatar", Avatar);

    private static Sprite[] Set(string kind, Func<int, SpritePainter> paint)
    {
        var pictures = new Sprite[Count];
        for (int i = 0; i < Count; i++)
        {
            int n = i;
            pictures[i] = HudSprites.Painted($"Company/{kind}{i}", Px, Px, () => paint(n));
        }
        return pictures;
    }

    // Badge shapes and emblems take turns so no two logos match. Rows count up from the bottom, as in every painted picture.
    private static SpritePainter Logo(int i)
    {
        var p = new SpritePainter(Px, Px);
        var colour = LogoColours[i];
        Shape badge = (i % 4) switch
        {
            0 => Circle(64, 64, 60),
            1 => Box(64, 64, 58, 58, 18),
            2 => Round(Polygon(new(64, 122), new(118, 92), new(118, 36), new(64, 6), new(10, 36), new(10, 92)), 4),
            _ => Round(Polygon(new(12, 118), new(116, 118), new(116, 64), new(64, 8), new(12, 64)), 6),
        };
        p.Fill(badge, (_, y) => Color.Lerp(colour * 0.7f, colour, y / Px));
        p.Fill(Ring(Scale(badge, 64, 64, 0.84f), 3), Color.white.WithAlpha(0.8f));
        Shape emblem = (i / 4 == 0 ? i : 7 - i) switch
        {
            0 => Star(64, 64, 30),
            // A lorry: box body, cab in front, two wheels under them.
            1 => Union(Box(56, 58, 26, 16, 3), Box(88, 54, 10, 12, 3), Circle(44, 38, 8), Circle(84, 38, 8)),
            2 => Round(Polygon(new(64, 98), new(96, 44), new(32, 44)), 4),
            _ => Union(Capsule(38, 76, 90, 76, 8), Capsule(38, 52, 90, 52, 8)),
        };
        p.Fill(emblem, Color.white);
        return p;
    }

    // A head and shoulders, the head above the neck (rows count up from the bottom).
    private static SpritePainter Avatar(int i)
    {
        var p = new SpritePainter(Px, Px);
        var back = LogoColours[(i + 3) % LogoColours.Length];
        p.Fill(Circle(64, 64, 62), (_, y) => Color.Lerp(back * 0.75f, back * 1.1f, y / Px));
        var skin = Skins[i % Skins.Length];
        var hair = Hair[(i * 3 + 1) % Hair.Length];
        var shirt = LogoColours[(i * 5 + 1) % LogoColours.Length];
        p.Fill(Intersect(Circle(64, 64, 62), Circle(64, -22, 52)), shirt);
        p.Fill(Box(64, 32, 12, 12, 4), skin);
        // Short hair, long hair or a cap, in turn.
        if (i % 3 == 1) p.Fill(Box(64, 62, 34, 34, 16), hair);
        p.Fill(Circle(64, 70, 28), skin);
        if (i % 3 == 2) p.Fill(Union(Intersect(Circle(64, 76, 31), Box(64, 98, 34, 20)), Box(80, 88, 26, 4, 3)), shirt * 0.8f);
        else p.Fill(Intersect(Circle(64, 74, 30), Box(64, 98, 34, 14)), hair);
        p.Fill(Circle(54, 72, 3.5f), Eye);
        p.Fill(Circle(74, 72, 3.5f), Eye);
        // A smile below the eyes; a beard, for some, under it.
        p.Fill(Arc(64, 63, 10, 2.5f, 200, 340), Mouth);
        if (i >= 4) p.Fill(Intersect(Circle(64, 70, 28), Box(64, 46, 26, 5)), hair * 0.9f);
        return p;
    }
}
