using Roadhaul.Engine;

namespace Roadhaul.Game.Tests.Rendering;

/// <summary>
/// Courses as the screenshot command draws them: a varied picture from behind the start, and land that
/// rises against the sky at the horizon rather than a flat plain under a flat sky.
/// </summary>
public class CoursePreviewShotTests
{
    private const int Width = 640, Height = 360;

    [WindowFact]
    public async Task EachKindOfCountryShowsAVariedPictureAndAnUnevenHorizon()
    {
        // Town, the night level, hills with a ravine, farmland with a river, mountains.
        int[] levels = { 0, 6, 7, 9, 11 };
        var shots = await Task.WhenAll(levels.Select(l => Shoot(l, view: 1)));
        var horizons = await Task.WhenAll(levels.Where(l => l != 6).Select(l => Shoot(l, view: 3)));

        foreach (var (level, image) in levels.Zip(shots))
        {
            float share = LargestColourShare(image);
            Assert.True(share < 0.45f, $"level {level + 1}: one colour covers {share:P0} of the view from the start");
        }
        foreach (var (level, image) in levels.Where(l => l != 6).Zip(horizons))
        {
            float spread = SkylineSpread(image);
            Assert.True(spread > 3f, $"level {level + 1}: the land meets the sky along a line only {spread:0.0} px uneven");
        }
    }

    private static async Task<DecodedImage> Shoot(int level, int view)
    {
        using var folder = new TempDataFolder();
        foreach (var (key, value) in new[] { ("PreviewLevel", level), ("PreviewView", view) })
        {
            using var prefs = ChildProcess.StartAssembly("roadhaul.dll", ["prefs", "--data-dir", folder.Path, "set", key, "int", value.ToString()]);
            Assert.Equal(0, (await prefs.FinishAsync(TimeSpan.FromSeconds(60))).ExitCode);
        }
        var file = Path.Combine(folder.Path, "shot.png");
        using var shot = ChildProcess.StartAssembly("roadhaul.dll",
            ["screenshot", "--data-dir", folder.Path, "--scene", "CoursePreview", "--out", file, "--width", $"{Width}", "--height", $"{Height}"]);
        var result = await shot.FinishAsync(TimeSpan.FromSeconds(120));
        Assert.True(result.ExitCode == 0, $"screenshot of level {level + 1} failed: {result.Errors}");
        return PngDecoder.Decode(await File.ReadAllBytesAsync(file));
    }

    /// <summary>The share of the picture taken by its commonest colour, counted in steps of 16 per channel.</summary>
    private static float LargestColourShare(DecodedImage image)
    {
        var counts = new Dictionary<int, int>();
        foreach (var p in image.pixels)
        {
            int key = (p.r >> 4) << 8 | (p.g >> 4) << 4 | p.b >> 4;
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        return counts.Values.Max() / (float)image.pixels.Length;
    }

    /// <summary>
    /// How uneven the line is where the sky ends, scanning each column down from the top: the standard
    /// deviation of that row across the picture (0 for a flat plain's straight horizon).
    /// </summary>
    private static float SkylineSpread(DecodedImage image)
    {
        var rows = new float[image.width];
        for (int x = 0; x < image.width; x++)
        {
            int y = image.height - 1; // row 0 is the bottom
            while (y > 0 && IsSky(image.pixels[y * image.width + x])) y--;
            rows[x] = image.height - 1 - y;
        }
        float mean = rows.Average();
        return MathF.Sqrt(rows.Select(r => (r - mean) * (r - mean)).Average());
    }

    // Blue sky and the pale haze at the horizon, or white and grey cloud.
    private static bool IsSky(Color32 p)
    {
        int max = Math.Max(p.r, Math.Max(p.g, p.b)), min = Math.Min(p.r, Math.Min(p.g, p.b));
        return (p.b > p.r + 12 && p.b >= p.g - 4) || (min >= 170 && max - min < 30);
    }
}
