/*
 * Shows a top banner in the scenes a player uses and collects the controls whose screen rectangles
 * it overlaps. ScenesBySize supplies the scene and screen size, and the test gathers the paths of
 * covered controls so that one failure names them together.
 */
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Names;
using Roadhaul.Platform.Ads;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>The top advert banner over each shipped scene a player plays or browses: it covers none of the controls in use.</summary>
public class BannerJourneyTests
{
    /// <summary>
    /// Pairs five scenes with four screen sizes, which makes twenty cases.
    /// </summary>
    public static TheoryData<string, int, int> ScenesBySize()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var scene in new[] { SceneNames.Gameplay, SceneNames.Yard, SceneNames.LevelSelection, SceneNames.Store, SceneNames.ProductPurchase })
            foreach (var (w, h) in new[] { (800, 600), (1280, 400), (1920, 1080), (3840, 2160) }) data.Add(scene, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(ScenesBySize))]
    public void TheBannerCoversNoControl(string scene, int width, int height)
    {
        using var game = ShippedGame.Open(scene, width, height, ShippedGame.ReturningPlayer((PlayerDataKeys.DrivingTutorialDone, 1)));
        AdService.Current.ShowBanner(BannerPosition.Top, BannerSize.Standard);
        game.Host.Seconds(1.5);
        // Rectangles are read straight from the layout, so it is brought up to date after the
        // banner appears.
        game.Host.Run.GetSystem<UISystem>().Relayout();
        var banner = ((RectTransform)Objects.Find(UiAdPresenter.RootName)!.transform.Find("Banner")!).GetScreenRect();
        var covered = new List<string>();
        foreach (var control in Objects.FindObjectsOfType<Selectable>())
        {
            // Controls that are off or cannot be used do not count, nor do those on the advert's
            // own canvas.
            if (!control.isActiveAndEnabled || !control.IsInteractable() || MenuScreens.OnAdCanvas(control)) continue;
            var r = ((RectTransform)control.transform).GetScreenRect();
            // An overlap counts only if it exceeds half a pixel on both axes. A control reaching
            // 0.3 pixels into the banner is taken as rounding.
            if (r.xMin < banner.xMax - 0.5f && banner.xMin < r.xMax - 0.5f && r.yMin < banner.yMax - 0.5f && banner.yMin < r.yMax - 0.5f)
                covered.Add(MenuScreens.PathOf(control));
        }
        Assert.True(covered.Count == 0, $"in {scene} at {width}×{height} the banner covers {string.Join(", ", covered)}");
    }
}
