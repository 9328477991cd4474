/*
 * Paints textures pixel by pixel from a seeded random generator, so the same size and seed repeat
 * the same picture. Grass colours the smooth field made by Noise, while Road draws grain and lane
 * markings directly. Both set all pixels first and call Apply once at the end. The order of random
 * draws shapes the result: an extra draw changes everything after it.
 */
using Roadhaul.Engine;

namespace Roadhaul.Content;

/// <summary>Small repeating textures made in code: grass, asphalt with lane markings.</summary>
public static class ProceduralTextures
{
    /// <summary>Mottled grass (tile it many times across the ground).</summary>
    public static Texture2D Grass(int size = 128, int seed = 7)
    {
        var rng = new Random(seed);
        var t = new Texture2D(size, size) { name = "Grass", wrapRepeat = true };
        // Noise takes its 1360 draws from this generator first, and the specks below continue the
        // same sequence.
        var noise = Noise(size, rng);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float n = noise[y * size + x];
                float speck = (float)rng.NextDouble() * 0.08f;
                t.SetPixel(x, y, new Color(0.25f + 0.12f * n + speck, 0.42f + 0.15f * n + speck, 0.17f + 0.06f * n));
            }
        t.Apply();
        return t;
    }

    /// <summary>
    /// Asphalt across the road (u, 0..1) and along it (v): grey grain, white edge lines and a
    /// dashed white centre line (one dash per texture repeat).
    /// </summary>
    public static Texture2D Road(int width = 64, int height = 128, int seed = 11)
    {
        var rng = new Random(seed);
        var t = new Texture2D(width, height) { name = "Road", wrapRepeat = true };
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                // Sampled at pixel centres. At width 64 the edge lines cover columns 3, 4, 59 and
                // 60, and the centre line covers 31 and 32; much narrower textures can miss a line
                // altogether.
                float u = (x + 0.5f) / width, v = (y + 0.5f) / height;
                float grain = (float)rng.NextDouble() * 0.06f;
                var c = new Color(0.22f + grain, 0.225f + grain, 0.235f + grain);
                bool edge = (u > 0.045f && u < 0.075f) || (u > 0.925f && u < 0.955f);
                bool centre = MathF.Abs(u - 0.5f) < 0.016f && v < 0.5f;
                if (edge || centre) c = new Color(0.9f, 0.9f, 0.86f);
                t.SetPixel(x, y, c);
            }
        t.Apply();
        return t;
    }

    // Value noise from a few octaves of smoothed random grids, 0..1, tiling.
    private static float[] Noise(int size, Random rng)
    {
        var result = new float[size * size];
        float total = 0;
        // Grids of 4, 8, 16 and 32 cells get weights 1, 1/2, 1/3 and 1/4; dividing by their sum at
        // the end brings the result back to 0..1.
        for (int octave = 0, cells = 4; octave < 4; octave++, cells *= 2)
        {
            float weight = 1f / (octave + 1);
            total += weight;
            var grid = new float[cells * cells];
            for (int i = 0; i < grid.Length; i++) grid[i] = (float)rng.NextDouble();
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                {
                    float gx = x * cells / (float)size, gy = y * cells / (float)size;
                    int x0 = (int)gx, y0 = (int)gy;
                    float fx = gx - x0, fy = gy - y0;
                    // Smoothing flattens the slope at cell borders, so the grid does not show as
                    // creases.
                    fx = fx * fx * (3 - 2 * fx);
                    fy = fy * fy * (3 - 2 * fy);
                    // The remainder wraps the last cell to the first: with 4 cells, x0 = 3 takes
                    // its right neighbour from column 0, which makes opposite edges meet.
                    float a = grid[(y0 % cells) * cells + x0 % cells], b = grid[(y0 % cells) * cells + (x0 + 1) % cells];
                    float c = grid[((y0 + 1) % cells) * cells + x0 % cells], d = grid[((y0 + 1) % cells) * cells + (x0 + 1) % cells];
                    result[y * size + x] += weight * (a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy);
                }
        }
        for (int i = 0; i < result.Length; i++) result[i] /= total;
        return result;
    }
}
