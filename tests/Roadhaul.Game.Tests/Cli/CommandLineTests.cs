using Roadhaul.Cli;

namespace Roadhaul.Game.Tests.Cli;

public class CommandLineTests
{
    private static (int code, string output, string error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = CommandLine.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    [Theory]
    [InlineData(new[] { "nonsense" }, "unknown command 'nonsense'")]
    [InlineData(new[] { "headless", "--scene", "Nope", "--seconds", "1" }, "Unknown scene 'Nope'. Known scenes: Start")]
    [InlineData(new[] { "headless", "--scene", "Start", "--seconds", "soon" }, "--seconds takes a number")]
    [InlineData(new[] { "headless", "--scene" }, "--scene needs a value")]
    [InlineData(new[] { "export-scene" }, "missing NAME")]
    [InlineData(new[] { "bench", "nothing" }, "unknown benchmark 'nothing'")]
    [InlineData(new[] { "bench", "render", "--scene", "Nope" }, "unknown scene 'Nope'; benchmark 'render' has scenes TestTrack, Gameplay")]
    [InlineData(new[] { "bench", "core", "--scene", "Gameplay" }, "benchmark 'core' takes no --scene")]
    public void BadArgumentsPrintOneClearLineAndExitTwo(string[] args, string expected)
    {
        var (code, _, error) = Run(args);
        Assert.Equal(2, code);
        Assert.Contains(expected, error);
        Assert.Single(error.Trim().Split('\n'));
    }

    [Fact]
    public void HeadlessRunPrintsItsSummary()
    {
        using var folder = new TempDataFolder();
        var (code, output, _) = Run("headless", "--scene", "Start", "--seconds", "5", "--data-dir", folder.Path);
        Assert.Equal(0, code);
        // The title splash moves on to the main menu after 1.2 s.
        Assert.Contains("scene: MainMenu", output);
        Assert.Contains("frames: 300", output);
        Assert.Contains("fixed steps: 250", output);
        Assert.Contains("log lines:", output);
    }

    public static TheoryData<string> Scenes => new(global::Roadhaul.Content.GameContent.CreateBuildList().Names);

    // Every scene exports, even one that reads saved data while it is built, and reads back to the same document.
    [Theory]
    [MemberData(nameof(Scenes))]
    public void ExportedSceneLoadsBackIntoTheSameDocument(string scene)
    {
        var (code, output, error) = Run("export-scene", scene);
        Assert.True(code == 0, error);
        // Procedural assets (sprites, meshes) are registered while a scene is authored, so the
        // reading run authors the scene once before it reads the exported document.
        using var host = new Engine.Testing.TestHost(global::Roadhaul.Content.GameContent.CreateBuildList(), setup: global::Roadhaul.Content.GameContent.Setup);
        host.Enter();
        host.Run.Scenes.Author(host.Run.Scenes.BuildList.Get(scene)!);
        var roots = Engine.Serialization.SceneDocument.Load(output, host.World, scene);
        var again = Engine.Serialization.SceneDocument.Save(roots.Select(r => r.transform).ToList(), scene);
        Assert.Equal(Engine.Serialization.SceneDocument.Pretty(again), output.TrimEnd());
    }
}
