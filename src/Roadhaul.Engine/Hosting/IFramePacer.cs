namespace Roadhaul.Engine.Hosting;

/// <summary>
/// Decides the frames a host runs for one frame of the wall clock (see <see cref="EngineRun.FramePacer"/>):
/// recorded frames played back at 4× run four in one, at 0.25× one in four, and while the playback holds
/// still a frame of no time runs, so the screen still answers.
/// </summary>
public interface IFramePacer
{
    /// <summary>Called before the frames of a wall frame that lasted <paramref name="wallSeconds"/>; returns how many to run (at least one is run).</summary>
    int Plan(double wallSeconds);

    /// <summary>The real seconds of planned frame <paramref name="index"/>, asked just before it runs.</summary>
    double NextFrameSeconds(int index);
}
