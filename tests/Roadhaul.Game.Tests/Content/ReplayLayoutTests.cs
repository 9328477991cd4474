/*
 * Builds the HUD preview scene in a headless host for each pairing of window size and screen case,
 * then judges the layout from screen rectangles alone. The test picks one panel by case, gathers
 * the named rectangles of its controls, and checks them against the window, the panel and each
 * other. Window size and preview setting go in before the scene loads, and the layout is brought
 * up to date before any rectangle is read.
 */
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
/// each button and readout lies on the screen (a card's buttons inside their card) and none covers another.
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
        // The viewer case, -1, is clamped to 0 here; its bar is switched on by hand once the scene
        // is up.
        PlayerData.SetInt(PlayerDataKeys.PreviewScreen, Math.Max(0, screen));
        host.LoadScene(HudPreviewScene.Name);
        host.Frames(3);
        var bar = Objects.FindObjectOfType<ReplayViewerBar>(includeInactive: true)!;
        if (screen < 0) bar.viewerRoot!.SetActive(true);
        host.Frames(2);
        // Rectangles are read straight after this, so the layout must already reflect the window
        // size and the newly activated viewer.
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
        // Without a known button in the list, an empty panel would pass both loops below
        // unchecked.
        Assert.Contains(parts, p => p.Name == (screen < 0 ? "LeaveReplayButton" : "ReplayButton"));
        foreach (var (name, r) in parts)
        {
            Assert.True(r.xMin >= -0.5f && r.yMin >= -0.5f && r.xMax <= width + 0.5f && r.yMax <= height + 0.5f, $"{name} {Show(r)} leaves the {width}×{height} screen");
            // The badge is found under the viewer's root, not under ReplayBar, so only the screen
            // bounds apply to it.
            if (name != "ReplayBadge")
                Assert.True(r.xMin >= area.xMin - 0.5f && r.xMax <= area.xMax + 0.5f && r.yMin >= area.yMin - 0.5f && r.yMax <= area.yMax + 0.5f, $"{name} {Show(r)} leaves its panel {Show(area)}");
        }
        for (int i = 0; i < parts.Count; i++)
            for (int j = i + 1; j < parts.Count; j++)
                Assert.False(Overlap(parts[i].Rect, parts[j].Rect), $"{parts[i].Name} {Show(parts[i].Rect)} covers {parts[j].Name} {Show(parts[j].Rect)} at {width}×{height}");
    }

    /// <summary>
    /// Rectangles must intrude by more than half a pixel on both axes to count: with a.xMax at 100,
    /// a neighbour starting at 99.6 passes, one starting at 99 overlaps in x.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax - 0.5f && b.xMin < a.xMax - 0.5f && a.yMin < b.yMax - 0.5f && b.yMin < a.yMax - 0.5f;

    private static string Show(Rect r) => $"({r.xMin:0}, {r.yMin:0}, {r.width:0}×{r.height:0})";
}
