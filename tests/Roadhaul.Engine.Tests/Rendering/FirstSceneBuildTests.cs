using Roadhaul.Engine.Hosting;
using Roadhaul.Engine.Raylib;

namespace Roadhaul.Engine.Tests.Rendering;

/// <summary>The first scene of a window host, built on another core while the window opens.</summary>
[Collection(WindowCollection.Name)]
public class FirstSceneBuildTests
{
    private static WindowHost Open(TempDataFolder folder, string firstScene, SceneBuildList scenes) =>
        new(new HostOptions { DataFolder = folder.Path, LogToFile = false, OpenPlayerData = false, BuildList = scenes, FirstScene = firstScene },
            new WindowOptions { Width = 160, Height = 120, Hidden = true, PauseWhenUnfocused = false });

    [WindowFact]
    public void ABuildThatFailsBesideTheWindowFailsTheLoadWithItsOwnError()
    {
        using var folder = new TempDataFolder();
        var scenes = new SceneBuildList().Add("Broken", () => throw new InvalidOperationException("the course plan is missing"));
        using var host = Open(folder, "Broken", scenes);
        var e = Assert.Throws<InvalidOperationException>(() => host.LoadScene("Broken"));
        Assert.Equal("the course plan is missing", e.Message);
        Assert.Equal("", host.Run.Scenes.activeScene.name);
    }

    [WindowFact]
    public void SavedDataChangedBeforeTheLoadBuildsTheSceneAgainWithIt()
    {
        using var folder = new TempDataFolder();
        int builds = 0;
        var scenes = new SceneBuildList().Add("Menu", () =>
        {
            builds++;
            new SceneObject($"Truck {PlayerData.GetInt("SelectedVehicle")}");
        });
        using var host = Open(folder, "Menu", scenes);
        host.Run.Enter();
        PlayerData.SetInt("SelectedVehicle", 3);
        host.LoadScene("Menu");
        Assert.Equal(["Truck 3"], host.Run.PlayWorld.Objects.Select(o => o.name));
        Assert.Equal(2, builds);
    }

    [WindowFact]
    public void LoadingAnotherSceneFirstLoadsThatOneAndBuildsItOnTheMainThread()
    {
        using var folder = new TempDataFolder();
        var builtOn = new Dictionary<string, int>();
        var scenes = new SceneBuildList()
            .Add("Menu", () => { builtOn["Menu"] = Environment.CurrentManagedThreadId; new SceneObject("Menu panel"); })
            .Add("Level", () => { builtOn["Level"] = Environment.CurrentManagedThreadId; new SceneObject("Road"); });
        using var host = Open(folder, "Menu", scenes);
        host.LoadScene("Level");
        Assert.Equal("Level", host.Run.Scenes.activeScene.name);
        Assert.Equal(["Road"], host.Run.PlayWorld.Objects.Select(o => o.name));
        Assert.Equal(Environment.CurrentManagedThreadId, builtOn["Level"]);
        Assert.NotEqual(Environment.CurrentManagedThreadId, builtOn["Menu"]);
    }
}
