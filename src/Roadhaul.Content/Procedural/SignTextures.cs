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
        var painter = new SpritePainter(width, height);
        painter.Fill(Shapes.Box(width / 2f, height / 2f, width / 2f, height / 2f), board);
        painter.Fill(Shapes.Ring(Shapes.Box(width / 2f, height / 2f, width / 2f - height * 0.08f, height / 2f - height * 0.08f, height * 0.06f), height * 0.018f), ink);
        foreach (char ch in text)
            if (!StrokeFont.Has(ch)) Log.Warning($"Sign '{text}': the sign lettering has no '{ch}'; it is left out.");
        float units = StrokeFont.Width(text);
        if (units > 0)
        {
            float scale = MathF.Min(height * 0.56f / StrokeFont.GlyphHeight, width * 0.86f / units);
            float stroke = scale * 0.42f;
            float x0 = (width - units * scale) / 2f, y0 = (height - StrokeFont.GlyphHeight * scale) / 2f;
            var strokes = new List<Shape>();
            for (int i = 0; i < text.Length; i++)
            {
                float ox = x0 + i * StrokeFont.Advance * scale;
                foreach (var line in StrokeFont.Strokes(text[i]))
                    for (int k = 0; k < Math.Max(1, line.Length - 1); k++)
                    {
                        var a = line[k];
                        var b = line[Math.Min(k + 1, line.Length - 1)];
                        strokes.Add(Shapes.Capsule(ox + a.X * scale, y0 + a.Y * scale, ox + b.X * scale + 0.001f, y0 + b.Y * scale, stroke));
                    }
            }
            painter.Fill(Shapes.Union(strokes.ToArray()), ink);
        }
        return painter.ToTexture($"Sign {text}");
    }
}
