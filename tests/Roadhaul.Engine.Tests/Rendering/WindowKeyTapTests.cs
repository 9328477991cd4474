using Roadhaul.Engine.Hosting;
using Roadhaul.Engine.Raylib;

namespace Roadhaul.Engine.Tests.Rendering;

[Collection(WindowCollection.Name)]
public class WindowKeyTapTests
{
    private sealed class SpaceRecorder : Behaviour
    {
        [NotSaved] public readonly List<(bool down, bool held, bool up)> frames = new();

        protected internal override void Update() =>
            frames.Add((Input.GetKeyDown(KeyCode.Space), Input.GetKey(KeyCode.Space), Input.GetKeyUp(KeyCode.Space)));
    }

    [WindowFact(Tool = "xdotool")]
    public void AKeyTappedBetweenTwoFramesIsDownInExactlyOneFrame()
    {
        var title = "roadhaul-tap-" + Guid.NewGuid().ToString("N");
        using var folder = new TempDataFolder();
        var options = new HostOptions
        {
            DataFolder = folder.Path,
            LogToFile = false,
            OpenPlayerData = false,
            // Long frames, so the tap's press and release both land between two of them.
            Setup = _ => { QualitySettings.vSyncCount = 0; Application.targetFrameRate = 20; },
        };
        using var host = new WindowHost(options, new WindowOptions { Width = 160, Height = 120, Title = title, PauseWhenUnfocused = false });
        host.Run.Enter();
        var recorder = new SceneObject("Recorder").AddComponent<SpaceRecorder>();
        host.StepFixed(3, 0.05);

        var failure = WindowKeys.Tap(title, () => host.StepFixed(1, 0.05), "space");
        Assert.True(failure == null, failure);
        // A few more frames for the tap to arrive and its release frame to pass.
        host.StepFixed(6, 0.05);

        var frames = recorder.frames;
        int downFrame = frames.FindIndex(f => f.down);
        Assert.True(downFrame >= 0, "the tap never read as down");
        Assert.Equal(1, frames.Count(f => f.down));
        Assert.Equal(1, frames.Count(f => f.held));
        Assert.True(frames[downFrame].held);
        Assert.True(downFrame + 1 < frames.Count && frames[downFrame + 1].up, "the tap was not released in the next frame");
        Assert.Equal(1, frames.Count(f => f.up));
    }
}
