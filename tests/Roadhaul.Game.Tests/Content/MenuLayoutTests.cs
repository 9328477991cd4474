using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Menus;
using Roadhaul.Game.Tests.Journeys;
using Roadhaul.Platform.Ads;
using Xunit.Abstractions;

namespace Roadhaul.Game.Tests.Content;

/// <summary>
/// Every screen and dialog of the shipped main menu at small, squat, 16:9 and 4K windows, with the top
/// banner a level leaves up: each control lies on the screen, the pointer reaches it at its centre, it
/// overlaps no other control (save one it holds) and the banner covers none. Rectangles and hit tests only.
/// </summary>
public class MenuLayoutTests(ITestOutputHelper output)
{
    private static readonly (int W, int H)[] Sizes = [(800, 600), (1280, 400), (1920, 1080), (3840, 2160)];

    public static TheoryData<string, int, int> ScreensBySize()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var screen in MenuScreens.All)
            foreach (var (w, h) in Sizes) data.Add(screen, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(ScreensBySize))]
    public void NoMenuControlLeavesTheScreenOrIsCovered(string screen, int width, int height)
    {
        using var game = MenuScreens.Start(width, height);
        AdService.Current.ShowBanner(BannerPosition.Top, BannerSize.Standard);
        var root = MenuScreens.Open(game, screen).transform;
        var banner = ((RectTransform)Objects.Find(UiAdPresenter.RootName)!.transform.Find("Banner")!).GetScreenRect();

        var controls = Controls(root).ToList();
        // The main panel and the panels share the screen with the top bar.
        if (screen == "Main" || MenuScreens.IsPanel(screen))
            controls.AddRange(Controls(ShippedGame.One<MainMenuSceneHandler>().coinsText!.transform.root.Find("TopBar")!));
        Assert.NotEmpty(controls);
        foreach (var c in controls) output.WriteLine($"{MenuScreens.PathOf(c),-70} {Show(Rect(c))}");

        var faults = new List<string>();
        foreach (var c in controls)
        {
            var r = Rect(c);
            if (r.xMin < -0.5f || r.yMin < -0.5f || r.xMax > width + 0.5f || r.yMax > height + 0.5f) faults.Add($"{Name(c)} {Show(r)} leaves the screen");
            if (Overlap(r, banner)) faults.Add($"the banner {Show(banner)} covers {Name(c)} {Show(r)}");
            else if (game.HitAt(c) is { } hit && !hit.transform.IsChildOf(c.transform)) faults.Add($"{Name(c)} is covered by {MenuScreens.PathOf(hit)}");
        }
        for (int i = 0; i < controls.Count; i++)
            for (int j = i + 1; j < controls.Count; j++)
            {
                var (a, b) = (controls[i], controls[j]);
                if (a.transform.IsChildOf(b.transform) || b.transform.IsChildOf(a.transform)) continue;
                if (Overlap(Rect(a), Rect(b))) faults.Add($"{Name(a)} {Show(Rect(a))} overlaps {Name(b)} {Show(Rect(b))}");
            }
        Assert.True(faults.Count == 0, $"{screen} at {width}×{height}:\n" + string.Join("\n", faults));
    }

    // The controls a player can use on the screen: shown and interactable, inside any scroll view's window.
    private static IEnumerable<Selectable> Controls(Transform under)
    {
        foreach (var s in under.gameObject.GetComponentsInChildren<Selectable>())
            if (s.isActiveAndEnabled && s.IsInteractable() && s.GetComponentInParent<Scrollbar>() is null) yield return s;
    }

    private static Rect Rect(Component c) => ((RectTransform)c.transform).GetScreenRect();

    private static string Name(Component c) => MenuScreens.PathOf(c).Replace("MainMenuCanvas/", "");

    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax - 0.5f && b.xMin < a.xMax - 0.5f && a.yMin < b.yMax - 0.5f && b.yMin < a.yMax - 0.5f;

    private static string Show(Rect r) => $"({r.xMin:0}, {r.yMin:0}, {r.width:0}×{r.height:0})";
}
