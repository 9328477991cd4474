using Roadhaul.Engine;

namespace Roadhaul.Content.Gameplay.Courses;

/// <summary>Small tiling textures of the courses, made in code: asphalt, facades, rock and the chequered finish banner.</summary>
public static class CourseTextures
{
    /// <summary>Plain asphalt grain with a few darker patches (markings are separate meshes).</summary>
    public static Texture2D Asphalt(int size = 128, int seed = 31)
    {
        var rng = new Random(seed);
        var t = new Texture2D(size, size) { name = "Asphalt", wrapRepeat = true };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float grain = (float)rng.NextDouble() * 0.07f;
                float patch = 0.012f * MathF.Sin(x * 0.049f * MathF.PI * 2 / 6.28f + 1.3f);
                float g = 0.26f + grain + patch;
                t.SetPixel(x, y, new Color(g, g * 1.01f, g * 1.04f));
            }
        t.Apply();
        return t;
    }

    /// <summary>
    /// One storey of facade, 4 m wide: light wall with a window of blue glass and a frame. The texture
    /// is white-ish so vertex colours tint the wall per building.
    /// </summary>
    public static Texture2D Facade(int width = 64, int height = 48)
    {
        var t = new Texture2D(width, height) { name = "Facade", wrapRepeat = true };
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                float u = (x + 0.5f) / width, v = (y + 0.5f) / height;
                var c = new Color(0.93f, 0.92f, 0.9f);
                bool frame = u > 0.18f && u < 0.82f && v > 0.28f && v < 0.86f;
                bool glass = u > 0.22f && u < 0.78f && v > 0.32f && v < 0.82f;
                if (frame) c = new Color(0.55f, 0.55f, 0.56f);
                if (glass)
                {
                    float sheen = 0.12f * (1f - (v - 0.32f) / 0.5f);
                    c = new Color(0.32f + sheen, 0.42f + sheen, 0.52f + sheen);
                    if (MathF.Abs(u - 0.5f) < 0.015f) c = new Color(0.55f, 0.55f, 0.56f);
                }
                if (v < 0.04f) c = new Color(0.78f, 0.77f, 0.75f);
                t.SetPixel(x, y, c);
            }
        t.Apply();
        return t;
    }

    /// <summary>Grey rock strata for ravine walls.</summary>
    public static Texture2D Rock(int size = 64, int seed = 5)
    {
        var rng = new Random(seed);
        var t = new Texture2D(size, size) { name = "Rock", wrapRepeat = true };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float band = 0.05f * MathF.Sin(y * 0.45f + MathF.Sin(x * 0.2f) * 1.5f);
                float g = 0.5f + band + (float)rng.NextDouble() * 0.08f;
                t.SetPixel(x, y, new Color(g * 1.02f, g * 0.97f, g * 0.9f));
            }
        t.Apply();
        return t;
    }

    /// <summary>Black and white chequers, 8 × 2 squares.</summary>
    public static Texture2D Chequers()
    {
        var t = new Texture2D(64, 16) { name = "Chequers", wrapRepeat = true };
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 64; x++)
                t.SetPixel(x, y, ((x / 8) + (y / 8)) % 2 == 0 ? new Color(0.95f, 0.95f, 0.95f) : new Color(0.08f, 0.08f, 0.08f));
        t.Apply();
        return t;
    }

    /// <summary>Ploughed or sown rows, light and shaded stripes; vertex colours give each field its crop.</summary>
    public static Texture2D Furrows(int size = 64, int seed = 17)
    {
        var rng = new Random(seed);
        var t = new Texture2D(size, size) { name = "Furrows", wrapRepeat = true };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float row = 0.5f + 0.5f * MathF.Sin(x * MathF.Tau * 8f / size);
                float g = 0.72f + 0.2f * row + (float)rng.NextDouble() * 0.08f;
                t.SetPixel(x, y, new Color(g, g * 0.98f, g * 0.92f));
            }
        t.Apply();
        return t;
    }
}
