using System.Numerics;
using Roadhaul.Content;
using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Replays;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.Content;

/// <summary>
/// The result cards with their REPLAY button and the replay viewer's bar, laid out from the smallest window to 4K:
/// each button and readout lies on the screen (a card's buttons inside their card) and none covers another,
/// and the viewer's bar and badge cover nothing of the HUD that still shows while a run plays (mid-drive, cab lit).
/// </summary>
public class ReplayLayoutTests
{
    public static TheoryData<int, int, int> Cases()
    {
        var cases = new TheoryData<int, int, int>();
        // 2 level complete, 3 level failed, -1 the viewer's bar over the HUD.
        foreach (var (w, h) in new[] { (800, 600), (1280, 400), (1920, 1080), (2560, 1080), (3840, 2160) })
            foreach (int screen in new[] { 2, 3, -1 }) cases.Add(w, h, screen);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void ButtonsLieOnTheScreenAndInTheirPanelWithoutCoveringEachOther(int width, int height, int screen)
    {
        using var host = new TestHost(GameContent.CreateBuildList(), setup: GameContent.Setup).Enter();
        host.Run.Input.screenSize = new Vector2(width, height);
        // Under the viewer the HUD is mid-drive, the engine running, as the HUD preview's screen 13 shows it.
        PlayerData.SetInt(PlayerDataKeys.PreviewScreen, screen < 0 ? 13 : screen);
        host.LoadScene(HudPreviewScene.Name);
        host.Frames(3);
        var bar = Objects.FindObjectOfType<ReplayViewerBar>(includeInactive: true)!;
        host.Frames(2);
        host.Run.GetSystem<UISystem>().Relayout();

        var panel = screen switch
        {
            2 => bar.completeScreen!.transform.Find("Card")!,
            3 => bar.failScreen!.transform.Find("Card")!,
            _ => bar.viewerRoot!.transform.Find("ReplayBar")!,
        };
        var area = ((RectTransform)panel).GetScreenRect();
        var parts = new List<(string Name, Rect Rect)>();
        foreach (var c in panel.GetComponentsInChildren<Selectable>()) parts.Add((c.name, ((RectTransform)c.transform).GetScreenRect()));
        if (screen < 0)
        {
            parts.Add(("Clock", ((RectTransform)bar.clockText!.transform).GetScreenRect()));
            parts.Add(("ReplayBadge", ((RectTransform)bar.viewerRoot!.transform.Find("ReplayBadge")!).GetScreenRect()));
        }
        Assert.Contains(parts, p => p.Name == (screen < 0 ? "LeaveReplayButton" : "ReplayButton"));
        foreach (var (name, r) in parts)
        {
            Assert.True(r.xMin >= -0.5f && r.yMin >= -0.5f && r.xMax <= width + 0.5f && r.yMax <= height + 0.5f, $"{name} {Show(r)} leaves the {width}×{height} screen");
            if (name != "ReplayBadge")
                Assert.True(r.xMin >= area.xMin - 0.5f && r.xMax <= area.xMax + 0.5f && r.yMin >= area.yMin - 0.5f && r.yMax <= area.yMax + 0.5f, $"{name} {Show(r)} leaves its panel {Show(area)}");
        }
        for (int i = 0; i < parts.Count; i++)
            for (int j = i + 1; j < parts.Count; j++)
                Assert.False(Overlap(parts[i].Rect, parts[j].Rect), $"{parts[i].Name} {Show(parts[i].Rect)} covers {parts[j].Name} {Show(parts[j].Rect)} at {width}×{height}");
        if (screen >= 0) return;

        Assert.True(bar.viewerRoot!.activeInHierarchy);
        var covers = new[] { ("ReplayBar", area), ("ReplayBadge", ((RectTransform)bar.viewerRoot.transform.Find("ReplayBadge")!).GetScreenRect()) };
        int seen = 0;
        foreach (var graphic in bar.viewerRoot.transform.parent!.GetComponentsInChildren<Graphic>())
        {
            if (graphic.transform.IsChildOf(bar.viewerRoot.transform) || Shown(graphic) <= 0.01f) continue;
            var r = ((RectTransform)graphic.transform).GetScreenRect();
            if (r.width < 1 || r.height < 1 || r.xMax <= 0 || r.yMax <= 0 || r.xMin >= width || r.yMin >= height) continue;
            seen++;
            foreach (var (name, cover) in covers)
                Assert.False(Overlap(cover, r), $"{name} {Show(cover)} covers {Path(graphic.transform)} {Show(r)} at {width}×{height}");
        }
        Assert.True(seen > 5, $"only {seen} HUD graphics show under the viewer");
    }

    // How opaque a graphic is drawn: its colour's alpha times that of every canvas group above it.
    private static float Shown(Graphic graphic)
    {
        float alpha = graphic.color.a;
        for (var t = graphic.transform; t is not null; t = t.parent)
            if (t.GetComponent<CanvasGroup>() is { } group) alpha *= group.alpha;
        return alpha;
    }

    private static string Path(Transform t) => t.parent is null ? t.name : Path(t.parent) + "/" + t.name;

    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax - 0.5f && b.xMin < a.xMax - 0.5f && a.yMin < b.yMax - 0.5f && b.yMin < a.yMax - 0.5f;

    private static string Show(Rect r) => $"({r.xMin:0}, {r.yMin:0}, {r.width:0}×{r.height:0})";
}
