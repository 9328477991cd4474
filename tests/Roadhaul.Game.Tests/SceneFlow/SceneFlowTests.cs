using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Names;
using Roadhaul.Game.SceneFlow;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.SceneFlow;

public class SceneFlowTests
{
    [Theory]
    [InlineData("X", SceneNames.Start)]                  // no such scene: the name is still kept, nothing loads
    [InlineData(SceneNames.MainMenu, SceneNames.MainMenu)]
    public void LoadLevelStoresTheNameWhateverFollows(string name, string activeAfter)
    {
        using var host = LoadingSceneFixture.Host();
        host.LoadScene(SceneNames.Start);
        QELDApplication.LoadLevel(name);
        Assert.Equal(name, PlayerData.GetString(PlayerDataKeys.SceneToLoadName));
        host.Frames(1);
        Assert.Equal(activeAfter, Scenes.GetActiveScene().name);
        Assert.Equal(name, PlayerData.GetString(PlayerDataKeys.SceneToLoadName));
    }

    [Theory]
    [InlineData(SceneNames.GamePlayLoading)]
    [InlineData("Store")]
    [InlineData("")]
    [InlineData("Nowhere")]
    public void TheRedirectingLoadingSceneAlwaysReachesTheLevel(string stored)
    {
        using var host = LoadingSceneFixture.Host(redirect: true);
        host.LoadScene(SceneNames.MainMenu);
        PlayerData.SetString(PlayerDataKeys.SceneToLoadName, stored);
        Scenes.Load(SceneNames.GamePlayLoading);
        Assert.True(host.Until(() => Scenes.GetActiveScene().name == SceneNames.Gameplay, 5));
        Assert.Equal(SceneNames.Gameplay, PlayerData.GetString(PlayerDataKeys.SceneToLoadName));
        Assert.DoesNotContain(host.Logs.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData("", SceneNames.MainMenu, true)]
    [InlineData("Nowhere", SceneNames.MainMenu, true)]
    [InlineData("Store", "Store", false)]
    public void WithoutTheRedirectTheStoredSceneIsLoadedOrTheMenu(string stored, string reached, bool warned)
    {
        foreach (bool async in new[] { true, false })
        {
            using var host = LoadingSceneFixture.Host(redirect: false);
            host.LoadScene(SceneNames.Start);
            PlayerData.SetString(PlayerDataKeys.SceneToLoadName, stored);
            if (async) host.LoadBuilt("Loading", () => LoadingSceneFixture.LoadingScene(redirect: false));
            else host.LoadBuilt("Loading", () => new SceneObject("Loader").AddComponent<QELDInGameLoading>());
            Assert.True(host.Until(() => Scenes.GetActiveScene().name == reached, 5), $"async {async}");
            Assert.Equal(warned, host.Logs.Entries.Any(e => e.Level == LogLevel.Warning && e.Message.Contains("going to 'MainMenu'")));
        }
    }

    [Theory]
    [InlineData(1f, 1.2)]
    [InlineData(3f, 3.2)]
    public void TheSplashLoadsTheMenuAfterItsAnimationAndAMoment(float animationTime, double expected)
    {
        using var host = LoadingSceneFixture.Host(start: () =>
            new SceneObject("Splash").AddComponent<QELDStartLoading>().AnimationTime = animationTime);
        host.LoadScene(SceneNames.Start);
        host.Seconds(expected - 0.05);
        Assert.Equal(SceneNames.Start, Scenes.GetActiveScene().name);
        host.Seconds(0.1);
        Assert.Equal(SceneNames.MainMenu, Scenes.GetActiveScene().name);
    }

    [Fact]
    public void TheShortSplashLoadsBuildIndexOneAfterASecond()
    {
        using var host = LoadingSceneFixture.Host(start: () => new SceneObject("Splash").AddComponent<LoadMenu>());
        host.LoadScene(SceneNames.Start);
        host.Seconds(0.95);
        Assert.Equal(SceneNames.Start, Scenes.GetActiveScene().name);
        host.Seconds(0.1);
        Assert.Equal(1, Scenes.GetActiveScene().buildIndex);
    }

    [Fact]
    public void TheBarAndPercentageFollowTheEnginesLoadProgress()
    {
        using var host = LoadingSceneFixture.Host();
        host.LoadScene(SceneNames.GamePlayLoading);
        var loader = Objects.FindObjectOfType<ASyncSceneLoader>()!;
        var mask = loader.LoadingTextMaskImage!.transform;
        mask.localScale = new System.Numerics.Vector3(0.3f, 2f, 3f);

        var probe = new SceneObject("Probe").AddComponent<LoadingProbe>();
        probe.loader = loader;
        Assert.True(host.Until(() => Scenes.GetActiveScene().name != SceneNames.GamePlayLoading, 10));
        var seen = probe.seen;

        Assert.Equal(SceneNames.Gameplay, Scenes.GetActiveScene().name);
        Assert.All(seen.Where(s => s.progress < 0), s => Assert.Equal("0", s.text));
        var atStart = seen.First(s => s.progress == 0f);
        Assert.Equal(0.1f, atStart.fill, 4);
        Assert.Equal(0.1f, atStart.maskX, 4);
        var built = seen.First(s => s.progress >= 0.9f);
        Assert.Equal(1f, built.fill, 4);
        Assert.Equal(1f, built.maskX, 4);
        Assert.Equal(new System.Numerics.Vector3(1f, 2f, 3f), mask.localScale, new Vec3Near());
        Assert.Equal("90", built.text);
        Assert.All(seen, s => Assert.Matches("^[0-9]+$", s.text));
        Assert.True(seen.Select(s => s.progress).Distinct().Count(p => p >= 0) >= 2, "the load reports its progress over more than one frame");
        Assert.True(loader.LoadingScreen!.TextIn && loader.BlackGui!.TextOut);
    }

    /// <summary>Reads the loading screen after the frame's routines, so each row pairs the progress with what it drew.</summary>
    private sealed class LoadingProbe : Behaviour
    {
        public ASyncSceneLoader? loader;
        public readonly List<(float progress, float fill, float maskX, string text)> seen = new();

        protected override void LateUpdate() =>
            seen.Add((loader!.async?.progress ?? -1f, loader.LoadingScaleImage!.GetComponent<Image>()!.fillAmount,
                loader.LoadingTextMaskImage!.transform.localScale.X, loader.LoadingPercentage!.text));
    }

    private sealed class Vec3Near : IEqualityComparer<System.Numerics.Vector3>
    {
        public bool Equals(System.Numerics.Vector3 a, System.Numerics.Vector3 b) => System.Numerics.Vector3.Distance(a, b) < 1e-4f;
        public int GetHashCode(System.Numerics.Vector3 v) => 0;
    }
}
