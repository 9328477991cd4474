using Roadhaul.Engine.Persistence;

namespace Roadhaul.Engine.Hosting;

/// <summary>
/// Owns one run of the engine and its devices, and steps frames. The window host and the
/// headless host are siblings: they differ only in where time, input, drawing and sound come from.
/// <para>One frame: input → main-thread work → fixed steps (FixedUpdate, physics, contacts) →
/// Update → due invocations and routines → LateUpdate → render → end of frame (destroys,
/// scene change, saved-data flush).</para>
/// </summary>
public abstract class EngineHost : IDisposable
{
    private readonly DataFolderLock? folderLock;
    private bool disposed;

    protected EngineHost(HostOptions options)
    {
        Options = options;
        var folder = DataFolder.Resolve(options.DataFolder);
        bool readOnly = false;
        if (options.OpenPlayerData && options.LockDataFolder)
        {
            try { folderLock = DataFolderLock.Acquire(folder); }
            catch (DataFolderInUseException) when (options.ReadOnlyWhenFolderInUse) { readOnly = true; }
        }
        StartupTimeline.Mark("data folder locked");
        Run = new EngineRun(folder);
        if (options.LogToFile) Run.Log.AddSink(new FileLogSink(Path.Combine(folder, "roadhaul.log")));
        if (options.LogToConsole) Run.Log.AddSink(new ConsoleLogSink(options.ConsoleLogLevel));
        StartupTimeline.Mark("engine run made");
        if (folderLock?.Notice is { } notice) Run.Log.Write(LogLevel.Warning, notice);
        Run.PlayerDataStore = !options.OpenPlayerData ? PlayerDataStore.InMemory()
            : readOnly ? PlayerDataStore.OpenReadOnly(folder, $"another game is running on the data folder {folder}", mayMoveAside: false, Run.Log)
            : PlayerDataStore.Open(folder);
        Run.Scenes.BuildList = options.BuildList;
        StartupTimeline.Mark("engine run made, saved data read");
        options.Setup?.Invoke(Run);
        StartupTimeline.Mark("run set up (assets, fonts, settings)");
    }

    public HostOptions Options { get; }
    public EngineRun Run { get; }
    public IInputSource? InputSource { get; protected set; }

    /// <summary>Fixed steps run since the host started.</summary>
    public long FixedSteps { get; private set; }

    /// <summary>Frames run since the host started.</summary>
    public long Frames { get; private set; }

    /// <summary>When set, every frame adds its time per phase here (benchmarks and profiling; null costs nothing).</summary>
    public FramePhaseTimes? PhaseTimes { get; set; }

    /// <summary>True once the game asked to quit (or the window was closed).</summary>
    public bool QuitRequested => Run.Application.quitRequested;

    public void LoadScene(string name)
    {
        Run.Enter();
        var early = firstScene;
        firstScene = null;
        if (early is not null && early.Scene.Name == name && early.Take() is { } document) Run.Scenes.LoadNow(early.Scene, document);
        else
        {
            early?.Wait();
            Run.Scenes.LoadNow(name);
        }
    }

    private SceneAuthoringThread? firstScene;

    /// <summary>
    /// Starts building <see cref="HostOptions.FirstScene"/> on another core. Until <see cref="AwaitFirstScene"/>
    /// the calling thread may only do work that touches nothing of the run.
    /// </summary>
    protected void BeginFirstScene()
    {
        if (Options.FirstScene is { } name && Run.Scenes.BuildList.Get(name) is { } scene)
            firstScene = new SceneAuthoringThread(Run, scene);
    }

    /// <summary>Waits until the first scene's build has let go of the run (its document waits for <see cref="LoadScene"/>).</summary>
    protected void AwaitFirstScene() => firstScene?.Wait();

    /// <summary>Runs one frame that lasted <paramref name="realSeconds"/> of real time.</summary>
    public void StepFrame(double realSeconds)
    {
        var run = Run;
        run.Enter();
        var timer = PhaseTimes;
        timer?.Start();
        var time = run.Time;
        run.Input.BeginFrame();
        InputSource?.Poll(run.Input);
        run.Input.EndPoll((float)Math.Min(realSeconds, TimeState.MaximumDeltaTime));
        run.MainThread.Drain();
        timer?.Lap(FramePhase.Input);

        int steps = time.BeginFrame(realSeconds);
        var world = run.World;
        var systems = run.FrameSystems;
        world.RunPendingStarts();
        timer?.Lap(FramePhase.Starts);
        for (int s = 0; s < steps; s++)
        {
            time.inFixedStep = true;
            time.fixedTimeAsDouble += time.fixedDeltaTime;
            for (int i = 0; i < systems.Count; i++)
            {
                systems[i].BeforeFixedStep();
                timer?.Lap(FramePhase.FixedSystems, systems[i]);
            }
            world.RunFixedUpdate();
            timer?.Lap(FramePhase.FixedUpdate);
            for (int i = 0; i < systems.Count; i++)
            {
                systems[i].FixedStep(time.fixedDeltaTime);
                timer?.Lap(FramePhase.FixedSystems, systems[i]);
            }
            time.inFixedStep = false;
            world.RunPendingStarts();
            timer?.Lap(FramePhase.Starts);
            FixedSteps++;
        }

        for (int i = 0; i < systems.Count; i++)
        {
            systems[i].BeforeUpdate();
            timer?.Lap(FramePhase.BeforeUpdateSystems, systems[i]);
        }
        world.RunPendingStarts();
        timer?.Lap(FramePhase.Starts);
        world.RunUpdate();
        world.Invoker.Run(time.timeAsDouble);
        world.Routines.Step();
        timer?.Lap(FramePhase.Update);
        world.RunLateUpdate();
        timer?.Lap(FramePhase.LateUpdate);
        for (int i = 0; i < systems.Count; i++) systems[i].AfterLateUpdate();
        timer?.Lap(FramePhase.AfterLateUpdateSystems);
        Render();
        if (StartupTimeline.Enabled) MarkFirstFrame(run.Scenes.activeScene.name);
        run.Audio?.Update(realSeconds);
        timer?.Lap(FramePhase.RenderAndAudio);

        world.EndOfFrame(time.timeAsDouble);
        run.Scenes.EndOfFrame();
        FlushPlayerData();
        timer?.Lap(FramePhase.EndOfFrame);
        Frames++;
    }

    /// <summary>
    /// Opens the loaded scene for editing from now on: <c>isEditor</c> true and <c>isPlaying</c> false, so the
    /// scene is drawn and its authoring-time components run (<see cref="StepEditingFrame"/>), but nothing plays.
    /// </summary>
    public void BeginEditing()
    {
        Run.Application.isEditor = true;
        Run.Application.isPlaying = false;
    }

    /// <summary>One frame of editing: input, the authoring-time components' update and end-of-frame step, drawing.</summary>
    public void StepEditingFrame(double realSeconds)
    {
        var run = Run;
        run.Enter();
        run.Input.BeginFrame();
        InputSource?.Poll(run.Input);
        run.Input.EndPoll((float)Math.Min(realSeconds, TimeState.MaximumDeltaTime));
        run.MainThread.Drain();
        run.Time.BeginFrame(realSeconds);
        run.World.RunEditingFrame();
        Render();
        Frames++;
    }

    private string? markedScene;

    private void MarkFirstFrame(string scene)
    {
        if (scene == markedScene) return;
        markedScene = scene;
        StartupTimeline.Mark($"first frame of '{scene}' drawn");
    }

    /// <summary>Draws the frame; the headless host draws nothing.</summary>
    protected virtual void Render() => Run.Renderer?.RenderFrame(Run.World);

    private void FlushPlayerData()
    {
        try { Run.PlayerDataStore?.Flush(); }
        catch (Exception e) { Log.Exception(e, "saving player data"); }
    }

    /// <summary>The quit path shared by Application.Quit and closing the window: saved data flushed, devices released.</summary>
    public void Shutdown()
    {
        if (disposed) return;
        disposed = true;
        firstScene?.Wait();
        Run.Enter();
        Run.Application.RaiseQuitting();
        FlushPlayerData();
        ReleaseDevices();
        Run.Dispose();
        folderLock?.Dispose();
    }

    protected virtual void ReleaseDevices()
    {
        Run.Audio?.Dispose();
        Run.Renderer?.Dispose();
    }

    public void Dispose()
    {
        Shutdown();
        GC.SuppressFinalize(this);
    }
}
