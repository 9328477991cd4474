using Roadhaul.Engine.Raylib.Rendering;

namespace Roadhaul.Engine.Raylib.Benchmarks;

/// <summary>
/// One view drawn twice, as the renderer drew it before its work savers (see
/// <see cref="RaylibRenderer.WorkSavers"/>) and as it draws it now, each recorded as the flat list of
/// its draw commands; <see cref="ReplayPair"/> sends both to the card in turn, so the card work of
/// the two is compared under the same load with none of the planning that chose it.
/// </summary>
public sealed class WorkSaverReplay
{
    private readonly DrawRecorder before, now;

    private WorkSaverReplay(DrawRecorder before, DrawRecorder now) => (this.before, this.now) = (before, now);

    /// <summary>
    /// Records a frame without the work savers and one with them; <paramref name="stepFrame"/> runs
    /// and draws one frame. A few frames go before each recording, so both have their meshes uploaded.
    /// </summary>
    public static WorkSaverReplay Record(RaylibRenderer renderer, Action stepFrame, int settleFrames = 3)
    {
        bool was = renderer.WorkSavers;
        try
        {
            renderer.WorkSavers = false;
            var before = RecordOne(renderer, stepFrame, settleFrames);
            renderer.WorkSavers = true;
            var now = RecordOne(renderer, stepFrame, settleFrames);
            return new WorkSaverReplay(before, now);
        }
        finally { renderer.WorkSavers = was; }
    }

    private static DrawRecorder RecordOne(RaylibRenderer renderer, Action stepFrame, int settleFrames)
    {
        for (int i = 0; i < settleFrames; i++) stepFrame();
        var recorder = new DrawRecorder(renderer);
        stepFrame();
        if (!recorder.Complete) throw new InvalidOperationException("The renderer drew no frame to record.");
        return recorder;
    }

    /// <summary>Replays the frame as drawn before, then as drawn now; returns the milliseconds of each.</summary>
    public (double Before, double Now) ReplayPair() => (before.Replay().Total, now.Replay().Total);
}
