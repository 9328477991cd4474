using System.Collections.Concurrent;
using System.Numerics;
using Roadhaul.Engine;

namespace Roadhaul.Content;

/// <summary>Sign faces made in code: a line of <see cref="StrokeFont"/> lettering centred on a coloured board with a border.</summary>
public static class SignTextures
{
    /// <summary>
    /// A <paramref name="width"/> × <paramref name="height"/> picture of <paramref name="text"/> in
    /// <paramref name="ink"/> on <paramref name="board"/>, as large as fits. Characters the font lacks are left out, with a log line.
    /// </summary>
    public static Texture2D Sign(string text, Color board, Color ink, int width = 512, int height = 128)
    {
        // Painting takes milliseconds and every run (each restart of a level) asks for the same few signs,
        // so the pixels are kept for the process; each call still gets a texture of its own.
        var pixels = painted.GetOrAdd((text, board, ink, width, height), key => Paint(key.text, key.board, key.ink, key.width, key.height).GetPixels32());
        var texture = new Texture2D(width, height) { name = $"Sign {text}" };
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    private static readonly ConcurrentDictionary<(string text, Color board, Color ink, int width, int height), Color32[]> painted = new();

    private static Texture2D Paint(string text, Color board, Color ink, int width, int height)
    {
        var painter = new SpritePainter(width, height);
        painter.Fill(Shapes.Box(width / 2f, height / 2f, width / 2f, height / 2f), board);
        painter.Fill(Shapes.Ring(Shapes.Box(width / 2f, height / 2f, width / 2f - height * 0.08f, height / 2f - height * 0.08f, height * 0.06f), height * 0.018f), ink);
        foreach (char ch in text)
            if (!StrokeFont.Has(ch)) Log.Warning($"Sign '{text}': the sign lettering has no '{ch}'; it is left out.");
        var texture = painter.ToTexture($"Sign {text}");
        float units = StrokeFont.Width(text);
        if (units <= 0) return texture;

        // Each stroke is drawn only over the pixels near it, into one coverage map, so long words stay cheap.
        float scale = MathF.Min(height * 0.56f / StrokeFont.GlyphHeight, width * 0.86f / units);
        float stroke = scale * 0.42f;
        float x0 = (width - units * scale) / 2f, y0 = (height - StrokeFont.GlyphHeight * scale) / 2f;
        var cover = new float[width * height];
        for (int i = 0; i < text.Length; i++)
        {
            float ox = x0 + i * StrokeFont.Advance * scale;
            foreach (var line in StrokeFont.Strokes(text[i]))
                for (int k = 0; k < Math.Max(1, line.Length - 1); k++)
                {
                    var a = new Vector2(ox + line[k].X * scale, y0 + line[k].Y * scale);
                    var b = line.Length > 1 ? new Vector2(ox + line[k + 1].X * scale, y0 + line[k + 1].Y * scale) : a;
                    Stroke(cover, width, height, a, b, stroke);
                }
        }
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                float c = cover[y * width + x];
                if (c <= 0) continue;
                texture.SetPixel(x, y, Color.Lerp(texture.GetPixel(x, y), ink, c));
            }
        texture.Apply();
        return texture;
    }

    // A round-ended line of half width r, with a one-pixel soft edge, kept as the most coverage seen per pixel.
    private static void Stroke(float[] cover, int width, int height, Vector2 a, Vector2 b, float r)
    {
        int xMin = Math.Max(0, (int)(MathF.Min(a.X, b.X) - r - 2)), xMax = Math.Min(width - 1, (int)(MathF.Max(a.X, b.X) + r + 2));
        int yMin = Math.Max(0, (int)(MathF.Min(a.Y, b.Y) - r - 2)), yMax = Math.Min(height - 1, (int)(MathF.Max(a.Y, b.Y) + r + 2));
        var ab = b - a;
        float length2 = MathF.Max(ab.LengthSquared(), 1e-6f);
        for (int y = yMin; y <= yMax; y++)
            for (int x = xMin; x <= xMax; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f) - a;
                float t = Math.Clamp(Vector2.Dot(p, ab) / length2, 0f, 1f);
                float d = (p - ab * t).Length() - r;
                float c = Math.Clamp(0.5f - d, 0f, 1f);
                ref float slot = ref cover[y * width + x];
                if (c > slot) slot = c;
            }
    }
}
