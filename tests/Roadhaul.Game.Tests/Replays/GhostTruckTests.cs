using Roadhaul.Cli;
using Roadhaul.Engine;
using Roadhaul.Engine.Hosting;
using Roadhaul.Engine.Physics;
using Roadhaul.Game.Names;
using Roadhaul.Game.Replays;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.Replays;

/// <summary>A level with a kept best run shows its ghost: meshes only, at the best run's pose of the same step.</summary>
public class GhostTruckTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void AKeptBestRunDrivesBesideThePlayerAsAGhostUnlessGhostsAreOff(int ghostsOff, bool shown)
    {
        using var folder = new TempDataFolder();
        LevelBot.Run(GameHosts.Options(folder.Path, logToConsole: false), 0, 0, maxSeconds: 400);

        using var host = new HeadlessHost(GameHosts.Options(folder.Path, logToConsole: false));
        host.Run.Enter();
        PlayerData.SetInt(PlayerDataKeys.GhostsOff, ghostsOff);
        host.LoadScene(SceneNames.Gameplay);
        host.StepFrames(2);
        var recorder = RunRecorder.Current!;
        Assert.Equal(shown, recorder.Ghost is not null);
        if (!shown)
        {
            Assert.Null(Objects.Find("Ghost"));
            return;
        }
        var ghost = recorder.Ghost!;
        Assert.NotEmpty(ghost.GetComponentsInChildren<MeshRenderer>());
        Assert.All(ghost.GetComponentsInChildren<MeshRenderer>(), r => Assert.True(r.material is { color.a: < 1f }));
        // Vertex colours multiply the material's, so a painted part would tint the pale blue: the ghost's are grey.
        Assert.All(ghost.GetComponentsInChildren<MeshFilter>(), f => Assert.All(f.mesh!.colors, c => Assert.True(c.r == c.g && c.g == c.b, $"{f.gameObject.name} keeps colour {c}")));
        Assert.Contains(ghost.GetComponentsInChildren<MeshFilter>(), f => f.mesh!.colors.Length > 0);
        Assert.Empty(ghost.GetComponentsInChildren<Collider>(true));
        Assert.Empty(ghost.GetComponentsInChildren<Rigidbody>(true));
        Assert.Empty(ghost.GetComponentsInChildren<AudioSource>(true));

        // The player stands still; the ghost drives its run, a step's pose at a time.
        host.StepFrames(300);
        var run = ghost.Run!;
        int step = recorder.StepsTaken;
        Assert.InRange(step, 200, run.Poses.Count);
        var expected = run.Poses[step - 1].Position;
        Assert.True(System.Numerics.Vector3.Distance(expected, ghost.transform.position) < 0.5f, $"ghost at {ghost.transform.position}, its run at {expected}");
        Assert.True(System.Numerics.Vector3.Distance(run.Poses[0].Position, ghost.transform.position) > 5f, "the ghost did not drive");
    }
}
