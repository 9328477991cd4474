using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Engine.UI;
using Roadhaul.Game.AppShell;
using Roadhaul.Game.Tests.Platform;
using Roadhaul.Platform.Analytics;

namespace Roadhaul.Game.Tests.AppShell;

public class AnalyticsInitializerTests
{
    /// <summary>A scene holding an analytics bootstrap with its status text underneath.</summary>
    private static void Scene(string name)
    {
        var obj = new SceneObject(name);
        var init = obj.AddComponent<AnalyticsInitializer>();
        var status = new SceneObject("Status", typeof(RectTransform));
        status.transform.SetParent(obj.transform, false);
        init.showAnalyticsInitialization = status.AddComponent<Text>();
        init.showAnalyticsInitialization.text = "…";
    }

    private static TestHost Host() => new TestHost(new SceneBuildList()
        .Add("Start", () => Scene("Analytics"))
        .Add("Menu", () => Scene("Analytics again"))
        .Add("Plain", () => new SceneObject("Nothing"))).Enter();

    [Fact]
    public void OneInstanceConfiguresTheServiceAndOutlivesItsScene()
    {
        using var host = Host();
        host.LoadScene("Start");
        var first = AnalyticsInitializer.Instance!;
        Assert.True(RealTimePump.Until(host, () => first.analyticsInitialized));
        var service = (LocalAnalyticsService)AnalyticsService.Current;
        Assert.Equal(AnalyticsInitializer.UserId, service.UserId);
        Assert.Equal("Google", service.GetUserProperty(AnalyticsUserProperties.SignUpMethod));
        Assert.Equal(TimeSpan.FromMinutes(30), service.SessionTimeout);
        Assert.True(service.CollectionEnabled);
        Assert.Equal(DependencyStatus.Available, first.dependencyStatus);
        Assert.Equal(AnalyticsInitializer.InitializedMessage, first.showAnalyticsInitialization!.text);

        foreach (var scene in new[] { "Menu", "Plain", "Start" })
        {
            host.LoadScene(scene);
            host.Frames(2);
            Assert.Same(first, Assert.Single(Objects.FindObjectsOfType<AnalyticsInitializer>(includeInactive: true)));
            Assert.Same(first, AnalyticsInitializer.Instance);
            Assert.True(first.showAnalyticsInitialization.Exists());
        }
        Assert.Null(Objects.Find("Analytics again"));
    }

    [Fact]
    public void AFailedCheckLeavesTheServiceUnconfiguredAndTheTextAsItWas()
    {
        using var host = Host();
        var notAFolder = Path.Combine(host.DataFolder, "taken-by-a-file");
        File.WriteAllText(notAFolder, "a file");
        using var service = new LocalAnalyticsService(notAFolder, TimeProvider.System);
        AnalyticsService.Current = service;
        host.LoadScene("Start");
        var init = AnalyticsInitializer.Instance!;
        Assert.True(RealTimePump.Until(host, () => init.dependencyStatus != DependencyStatus.UnavailableOther || host.Logs.Entries.Any(e => e.Level == LogLevel.Error)));
        Assert.False(init.analyticsInitialized);
        Assert.Equal("…", init.showAnalyticsInitialization!.text);
        Assert.Null(service.UserId);
        Assert.Contains(host.Logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("UnavailableOther"));
    }
}
