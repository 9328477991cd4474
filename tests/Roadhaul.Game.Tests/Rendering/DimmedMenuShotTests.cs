using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Names;
using Roadhaul.Game.Tests.Journeys;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.Rendering;

/// <summary>
/// The main menu as the screenshot command paints it with the daily reward open: beside the label of each button face
/// left in sight, the painted pixel is what the draw list's quads make there in their order (the face under the
/// dim layer), so the painter neither reorders them nor draws a face over the dialog.
/// </summary>
public class DimmedMenuShotTests
{
    private const int Width = 1280, Height = 720;

    private static readonly string[] InSight = ["YardButton", "QuitButton"];

    [WindowFact]
    public async Task TheFacesInSightShowThroughTheDimLayerAsTheDrawListPaintsThem()
    {
        var expected = new Dictionary<string, (Vector2 At, Vector3 Colour)>();
        using (var game = ShippedGame.Open(SceneNames.MainMenu, Width, Height, ShippedGame.ReturningPlayer()))
        {
            game.Host.Seconds(2.5f);
            var quads = game.Host.Run.GetSystem<UISystem>().BuildDrawList(new Vector2(Width, Height)).Quads;
            foreach (var name in InSight)
            {
                // Left of the icon and the label, past the rounded end.
                var face = ((RectTransform)Objects.Find(name)!.transform.Find("Face")!).GetScreenRect();
                var centre = new Vector2(face.xMin + face.width * 0.2f, face.center.Y);
                expected[name] = (centre, Composite(quads, centre));
            }
        }

        var shot = await Shoot();
        foreach (var name in InSight)
        {
            var (at, colour) = expected[name];
            var p = shot.pixels[(int)at.Y * shot.width + (int)at.X];
            var painted = new Vector3(p.r, p.g, p.b);
            Assert.True(Vector3.Distance(painted, colour) < 6f, $"{name}'s face is painted {painted}, the draw list makes {colour} there");
        }
    }

    private static async Task<DecodedImage> Shoot()
    {
        using var folder = new TempDataFolder();
        foreach (var (key, value) in new[] { (PlayerDataKeys.CompanyName, "Haulers"), (PlayerDataKeys.DriverName, "Sam") })
        {
            using var prefs = ChildProcess.StartAssembly("roadhaul.dll", ["prefs", "--data-dir", folder.Path, "set", key, "string", value]);
            Assert.Equal(0, (await prefs.FinishAsync(TimeSpan.FromSeconds(60))).ExitCode);
        }
        var file = Path.Combine(folder.Path, "menu.png");
        using var shot = ChildProcess.StartAssembly("roadhaul.dll",
            ["screenshot", "--data-dir", folder.Path, "--scene", SceneNames.MainMenu, "--out", file, "--seconds", "2.5", "--width", $"{Width}", "--height", $"{Height}"]);
        var result = await shot.FinishAsync(TimeSpan.FromSeconds(120));
        Assert.True(result.ExitCode == 0, $"screenshot of the main menu failed: {result.Errors}");
        var image = PngDecoder.Decode(await File.ReadAllBytesAsync(file));
        Assert.Equal((Width, Height), (image.width, image.height));
        return image;
    }

    // Blends the quads over a point in draw order by their vertex colours (the faces' sprites are opaque and white
    // there, and the dim layer is plain), each quad's colour taken between its corners.
    private static Vector3 Composite(ReadOnlySpan<UIQuad> quads, Vector2 p)
    {
        var c = Vector3.Zero;
        foreach (ref readonly var q in quads)
        {
            float x0 = MathF.Min(q.v0.position.X, q.v2.position.X), x1 = MathF.Max(q.v0.position.X, q.v2.position.X);
            float y0 = MathF.Min(q.v0.position.Y, q.v2.position.Y), y1 = MathF.Max(q.v0.position.Y, q.v2.position.Y);
            if (p.X < x0 || p.X > x1 || p.Y < y0 || p.Y > y1) continue;
            var (colour, alpha) = Between(q, p, x1 - x0, y1 - y0);
            c = c * (1 - alpha) + colour * alpha;
        }
        return c;
    }

    private static (Vector3 Colour, float Alpha) Between(in UIQuad q, Vector2 p, float w, float h)
    {
        Vector4 sum = Vector4.Zero;
        float weights = 0;
        foreach (var v in new[] { q.v0, q.v1, q.v2, q.v3 })
        {
            float wx = w > 0 ? 1 - MathF.Abs(v.position.X - p.X) / w : 1, wy = h > 0 ? 1 - MathF.Abs(v.position.Y - p.Y) / h : 1;
            float k = MathF.Max(0, wx) * MathF.Max(0, wy);
            sum += new Vector4(v.color.r, v.color.g, v.color.b, v.color.a) * k;
            weights += k;
        }
        sum /= weights;
        return (new Vector3(sum.X, sum.Y, sum.Z), sum.W / 255f);
    }
}
