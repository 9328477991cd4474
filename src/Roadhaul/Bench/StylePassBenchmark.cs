using System.Diagnostics;
using Roadhaul.Content;
using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Game.UIStyle;

namespace Roadhaul.Cli;

/// <summary>
/// The style pass of a scene load: every style component of the UI gallery, shown or hidden, applying its style while the scene is
/// authored (both end-of-frame steps), timed per load over fresh builds.
/// </summary>
public static class StylePassBenchmark
{
    private const double TargetMilliseconds = 10.0;
    private const int Loads = 30;

    public static void Run(TextWriter output, BenchFolders folders)
    {
        using var host = new TestHost(GameContent.CreateBuildList(), dataFolder: folders.New("ui-styles"), setup: GameContent.Setup);
        host.Enter();
        var scene = host.Run.Scenes.BuildList.Get(UIGalleryScene.Name)!;
        int components = 0;
        var samples = new double[Loads + 3];
        for (int i = 0; i < samples.Length; i++)
        {
            host.Run.Author(scene.Name, () =>
            {
                scene.Build();
                var styled = Objects.FindObjectsOfType<QELDUIStyleApply>(includeInactive: true);
                components = styled.Length;
                long start = Stopwatch.GetTimestamp();
                for (int step = 0; step < 2; step++)
                    foreach (var apply in styled) apply.ApplyUIStyle();
                samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            });
        }
        BenchReport.Print(output, $"style pass per scene load, {components} styled controls of {UIGalleryScene.Name} while authoring", samples[3..], "ms", TargetMilliseconds);
    }
}
