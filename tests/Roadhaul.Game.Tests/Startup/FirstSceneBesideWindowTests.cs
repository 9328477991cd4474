using Roadhaul.Cli;
using Roadhaul.Engine.Raylib;
using Roadhaul.Content;
using Roadhaul.Game.Tests.Rendering;

namespace Roadhaul.Game.Tests.Startup;

/// <summary>
/// A window host builds its first scene on another core while the window opens. The scene must come
/// out exactly as it does when built after the window is open, with the renderer and sound device there.
/// </summary>
[Collection(WindowCollection.Name)]
public class FirstSceneBesideWindowTests
{
    // `play --scene` and `screenshot --scene` may start in any scene of the build list.
    public static TheoryData<string> Scenes => new(GameContent.CreateBuildList().Names);

    [WindowTheory]
    [MemberData(nameof(Scenes))]
    public void ASceneBuiltWhileTheWindowOpensIsTheSceneBuiltAfter(string scene)
    {
        string beside = LoadedDocument(scene, firstScene: scene, out int besideObjects);
        string after = LoadedDocument(scene, firstScene: null, out int afterObjects);
        Assert.Equal(afterObjects, besideObjects);
        Assert.True(after == beside, $"the '{scene}' document differs when built beside the window");
    }

    private static string LoadedDocument(string scene, string? firstScene, out int objects)
    {
        using var folder = new TempDataFolder();
        var options = GameHosts.Options(folder.Path, noAds: true, logToConsole: false);
        options.LogToFile = false;
        options.FirstScene = firstScene;
        using var host = new WindowHost(options, new WindowOptions { Width = 320, Height = 180, Hidden = true, PauseWhenUnfocused = false });
        host.LoadScene(scene);
        objects = host.Run.PlayWorld.Objects.Count;
        return host.Run.Scenes.ActiveDocument!;
    }
}
