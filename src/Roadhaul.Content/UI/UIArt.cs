using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Content.UI;

/// <summary>
/// The game's procedural UI pictures, drawn once per run and registered under "UI/…": rounded panels
/// (nine-slice), circles, a progress ring, a check mark, a chevron and a striped tile. All are white so
/// controls tint them.
/// </summary>
public static class UIArt
{
    public static Sprite RoundedRect => Get("UI/RoundedRect", () => Sliced(RoundedBox(48, 48, 14), 18));
    public static Sprite RoundedSmall => Get("UI/RoundedSmall", () => Sliced(RoundedBox(24, 24, 7), 9));
    /// <summary>A bold rounded outline: the focus ring round a menu button.</summary>
    public static Sprite FocusFrame => Get("UI/FocusFrame", () => Sliced(Shape(48, 48, (x, y) =>
    {
        var q = new Vector2(MathF.Abs(x - 24f), MathF.Abs(y - 24f)) - new Vector2(24f - 16f, 24f - 16f);
        float outside = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - 16f;
        return MathF.Min(Coverage(-outside), Coverage(outside + 4.5f));
    }), 20));
    public static Sprite Pill => Get("UI/Pill", () => Sliced(RoundedBox(40, 40, 19.5f), 19));
    public static Sprite Circle => Get("UI/Circle", () => Sprite.Create(Shape(64, 64, (x, y) => Coverage(32 - Vector2.Distance(new(x, y), new(32, 32))))));
    public static Sprite Ring => Get("UI/Ring", () => Sprite.Create(Shape(128, 128, (x, y) =>
    {
        float d = Vector2.Distance(new(x, y), new(64, 64));
        return MathF.Min(Coverage(63 - d), Coverage(d - 47));
    })));
    public static Sprite Check => Get("UI/Check", () => Sprite.Create(Shape(48, 48, (x, y) =>
    {
        var p = new Vector2(x, y);
        float d = MathF.Min(SegmentDistance(p, new(10, 25), new(20, 14)), SegmentDistance(p, new(20, 14), new(38, 34)));
        return Coverage(4.2f - d);
    })));
    public static Sprite Chevron => Get("UI/Chevron", () => Sprite.Create(Shape(32, 32, (x, y) =>
    {
        var p = new Vector2(x, y);
        float d = MathF.Min(SegmentDistance(p, new(8, 20), new(16, 12)), SegmentDistance(p, new(16, 12), new(24, 20)));
        return Coverage(2.6f - d);
    })));
    public static Sprite Stripes => Get("UI/Stripes", () =>
    {
        var t = Shape(32, 32, (x, y) => ((x + y) % 16) < 8 ? 1f : 0.55f);
        t.wrapRepeat = true;
        return Sprite.Create(t);
    });

    /// <summary>A soft vertical fade from white to clear, for sheens and vignettes.</summary>
    public static Sprite Fade => Get("UI/Fade", () => Sprite.Create(Shape(4, 64, (x, y) => y / 63f)));

    /// <summary>Draws and registers every picture, so style documents can name any of them.</summary>
    public static void RegisterAll()
    {
        Sprite[] all = [RoundedRect, RoundedSmall, Pill, Circle, Ring, Check, Chevron, Stripes, Fade];
        _ = all;
    }

    private static T Get<T>(string path, Func<T> create) where T : Asset
    {
        var resources = EngineRun.Current.Resources;
        if (resources.Load<T>(path) is { } known) return known;
        var made = create();
        resources.Register(path, made);
        return made;
    }

    private static Sprite Sliced(Texture2D t, float border) => Sprite.Create(t, new Vector4(border));

    private static Texture2D RoundedBox(int w, int h, float radius) => Shape(w, h, (x, y) =>
    {
        // Signed distance to a rounded rectangle, negative inside.
        var q = new Vector2(MathF.Abs(x - w / 2f), MathF.Abs(y - h / 2f)) - new Vector2(w / 2f - radius, h / 2f - radius);
        float outside = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
        return Coverage(-outside);
    });

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }

    private static float Coverage(float insideDistance) => Math.Clamp(insideDistance + 0.5f, 0, 1);

    private static Texture2D Shape(int w, int h, Func<float, float, float> alpha)
    {
        var t = new Texture2D(w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float a = alpha(x + 0.5f, y + 0.5f);
                t.SetPixel32(x, y, new Color32(255, 255, 255, (byte)(Math.Clamp(a, 0, 1) * 255)));
            }
        t.Apply();
        return t;
    }
}
