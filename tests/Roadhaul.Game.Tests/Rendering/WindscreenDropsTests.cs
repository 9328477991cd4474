using Roadhaul.Content;
using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Game.Weather;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.Rendering;

/// <summary>The raindrops on the windscreen show only from the cab while it rains, and they move on the glass.</summary>
public class WindscreenDropsTests
{
    [Theory]
    [InlineData(5, 1, true)]  // cab view in rain
    [InlineData(5, 0, false)] // cab view, dry
    [InlineData(4, 1, false)] // chase camera in rain: there is no glass in front of it
    [InlineData(6, 1, false)] // from above in rain
    public void DropsShowOnlyFromTheCabInRain(int view, int rain, bool shown)
    {
        using var host = new TestHost(GameContent.CreateBuildList(), setup: GameContent.Setup).Enter();
        PlayerData.SetInt(PlayerDataKeys.PreviewLevel, 6);
        PlayerData.SetInt(PlayerDataKeys.PreviewView, view);
        PlayerData.SetInt(PlayerDataKeys.PreviewRain, rain);
        host.LoadScene(CoursePreviewScene.Name);
        host.Frames(3);

        var drops = Objects.FindObjectOfType<WindscreenDrops>()!;
        Assert.Equal(shown, drops.Showing);
        if (!shown) return;
        var before = drops.drops.Select(d => d.rectTransform.GetScreenRect()).ToArray();
        host.Frames(90);
        int moved = drops.drops.Where((d, i) => d.rectTransform.GetScreenRect() != before[i]).Count();
        Assert.True(moved > drops.drops.Length / 2, $"only {moved} of {drops.drops.Length} drops changed in 1.5 s");
        Assert.All(drops.drops, d => Assert.InRange(d.color.a, 0f, 1f));
    }
}
