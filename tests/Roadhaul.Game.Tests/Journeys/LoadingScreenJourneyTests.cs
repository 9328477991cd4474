using Roadhaul.Content.Gameplay;
using Roadhaul.Content.Loading;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Names;
using Roadhaul.Game.SceneFlow;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>The loading screen in front of a level pictures that level's course, whichever pictures rotate through it.</summary>
public class LoadingScreenJourneyTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(11, 11)]
    [InlineData(40, 0)]
    public void EveryCourseSlideShowsTheLevelBeingLoaded(int stored, int loaded)
    {
        using var game = ShippedGame.Open(SceneNames.GamePlayLoading, ShippedGame.ReturningPlayer((PlayerDataKeys.SelectedLevel, stored)));
        var slides = ShippedGame.One<RandomGameObjectEnabler>().Objects;
        string expected = $"LEVEL {loaded + 1} · {LevelCatalog.Levels[loaded].Name.ToUpperInvariant()}";
        int courses = 0;
        // Each slide as the rotation shows it in turn.
        foreach (var slide in slides)
        {
            foreach (var other in slides) other.SetActive(other == slide);
            var caption = slide.transform.Find("Caption")!.GetComponent<Text>()!.text;
            if (!caption.StartsWith("LEVEL", StringComparison.Ordinal)) continue;
            courses++;
            Assert.Equal(expected, caption);
            Assert.Same(CoursePicture.Get(loaded), slide.transform.Find("Image")!.GetComponent<Image>()!.sprite);
        }
        Assert.True(courses > 0, "the rotation holds no course picture");
    }
}
