using Roadhaul.Engine.Hosting;

namespace Roadhaul.Engine.Testing;

/// <summary>
/// A headless host for tests: its own temporary data folder (deleted on dispose), a scene or a
/// tree built in the test, frames or seconds stepped at a chosen frame time, keys tapped and
/// controls clicked through the event system, log lines and saved data read back.
/// </summary>
public sealed class TestHost : IDisposable
{
    private readonly bool ownsFolder;

    public TestHost(SceneBuildList? buildList = null, double frameTime = 1.0 / 60.0, string? dataFolder = null, Action<EngineRun>? setup = null)
    {
        ownsFolder = dataFolder is null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "roadhaul-test-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(new HostOptions { DataFolder = DataFolder, BuildList = buildList ?? new SceneBuildList(), Setup = setup }, frameTime);
        UI = new UIDriver(Host);
    }

    public HeadlessHost Host { get; }
    public string DataFolder { get; }
    public EngineRun Run => Host.Run;
    public World World => Host.Run.World;
    public ScriptedInput Input => Host.Input;
    public MemoryLogSink Logs => Host.Run.Log.Memory;

    /// <summary>Makes this host's run current on the calling thread (needed before building objects by hand).</summary>
    public TestHost Enter()
    {
        Host.Run.Enter();
        return this;
    }

    public void LoadScene(string name) => Host.LoadScene(name);

    /// <summary>Registers a scene built by <paramref name="build"/> and loads it through the full build → save → load path.</summary>
    public void LoadBuilt(string name, Action build)
    {
        if (Run.Scenes.BuildList.IndexOf(name) < 0) Run.Scenes.BuildList.Add(name, build);
        Host.LoadScene(name);
    }

    public void Frames(int count = 1) => Host.StepFrames(count);

    public void Seconds(double seconds) => Host.RunFor(seconds);

    public bool Until(Func<bool> condition, double maxSeconds = 10) => Host.RunUntil(condition, maxSeconds);

    /// <summary>Finds, clicks and taps controls and keys as a player would.</summary>
    public UIDriver UI { get; }

    /// <summary>Holds a key down for one frame, then releases it in the next.</summary>
    public void Tap(KeyCode key) => UI.Tap(key);

    /// <summary>Clicks a control at its centre through the event system (pointer move, press, release: a frame each).</summary>
    public void Click(Component control) => UI.Click(control);

    /// <summary>Clicks the control a target names (see <see cref="ControlTarget"/>); throws when none can be clicked.</summary>
    public void Press(string target)
    {
        var parsed = ControlTarget.Parse(target, out var error) ?? throw new ArgumentException(error, nameof(target));
        if (!UI.TryPress(parsed, out var problem)) throw new InvalidOperationException(problem);
    }

    public bool Logged(string message, LogLevel? level = null) => Logs.Contains(message, level);

    public void Dispose()
    {
        Host.Dispose();
        if (ownsFolder)
        {
            try { Directory.Delete(DataFolder, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}
