using System.Numerics;
using Roadhaul.Content;
using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Engine.UI;
using Roadhaul.Platform.Ads;
using Roadhaul.Platform.SavedData;
using Xunit.Abstractions;

namespace Roadhaul.Game.Tests.Content;

/// <summary>
/// The HUD mid-drive (every panel, the parking dial, the engine running and the driving controls
/// shown) laid out at small, squat, wide and large windows: every element lies on the screen and
/// none covers another. Rectangles only; nothing is drawn.
/// </summary>
public class HudLayoutTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(800, 600, 0)]   // 4:3, the smallest window, buttons
    [InlineData(1280, 400, 0)]  // a letterbox strip
    [InlineData(2560, 1080, 1)] // 21:9, tilt
    [InlineData(1920, 1080, 2)] // 16:9, steering wheel
    [InlineData(800, 600, 2)]   // the wheel in the smallest window
    [InlineData(3840, 2160, 0)] // 4K
    public void NoHUDElementLeavesTheScreenOrCoversAnother(int width, int height, int scheme)
    {
        using var host = new TestHost(GameContent.CreateBuildList(), setup: GameContent.Setup).Enter();
        host.Run.Input.screenSize = new Vector2(width, height);
        PlayerData.SetInt(PlayerDataKeys.PreviewScreen, 5);
        PlayerData.SetInt(PlayerDataKeys.Controls, scheme);
        host.LoadScene(HudPreviewScene.Name);
        host.Frames(5);

        var elements = Elements().ToList();
        foreach (var (name, r) in elements) output.WriteLine($"{name,-20} {r.xMin,7:0} {r.yMin,7:0} {r.width,6:0} × {r.height,-6:0}");
        Assert.Contains(elements, e => e.Name == "Gas");
        Assert.Contains(elements, e => e.Name == "Banner");
        foreach (var (name, r) in elements)
            Assert.True(r.xMin >= -0.5f && r.yMin >= -0.5f && r.xMax <= width + 0.5f && r.yMax <= height + 0.5f, $"{name} {Show(r)} leaves the {width}×{height} screen");
        for (int i = 0; i < elements.Count; i++)
            for (int j = i + 1; j < elements.Count; j++)
                Assert.False(Overlap(elements[i].Rect, elements[j].Rect), $"{elements[i].Name} {Show(elements[i].Rect)} covers {elements[j].Name} {Show(elements[j].Rect)} at {width}×{height}");
    }

    // The HUD's own pieces, the cab controls one by one, the shown driving controls and the advert banner.
    private static IEnumerable<(string Name, Rect Rect)> Elements()
    {
        var hud = Objects.Find("HUD")!.transform;
        foreach (var child in Children(hud))
        {
            if (!child.gameObject.activeInHierarchy) continue;
            if (child.name == "CabControls")
            {
                foreach (var cab in Children(child))
                    if (cab.gameObject.activeInHierarchy) yield return (cab.name, ((RectTransform)cab).GetScreenRect());
                continue;
            }
            yield return (child.name, ((RectTransform)child).GetScreenRect());
        }
        foreach (var layout in Children(Objects.Find("Driving Controls")!.transform))
            if (layout.gameObject.activeInHierarchy)
                foreach (var control in Children(layout)) yield return (control.name, ((RectTransform)control).GetScreenRect());
        var banner = Objects.Find(UiAdPresenter.RootName)!.transform.Find("Banner")!;
        yield return ("Banner", ((RectTransform)banner).GetScreenRect());
    }

    private static IEnumerable<Transform> Children(Transform t)
    {
        for (int i = 0; i < t.childCount; i++) yield return t.GetChild(i);
    }

    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax - 0.5f && b.xMin < a.xMax - 0.5f && a.yMin < b.yMax - 0.5f && b.yMin < a.yMax - 0.5f;

    private static string Show(Rect r) => $"({r.xMin:0}, {r.yMin:0}, {r.width:0}×{r.height:0})";
}
