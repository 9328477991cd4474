using Roadhaul.Engine.Persistence;

namespace Roadhaul.Engine;

/// <summary>
/// Everything one run of the game owns: the world of objects, time, the scene manager,
/// saved data, log, resources and class-wide values. The engine's static facades
/// (<see cref="Time"/>, <see cref="PlayerData"/>, <see cref="Log"/> …) read the run
/// that is current on the calling thread; a host makes its run current before each frame.
/// </summary>
public sealed class EngineRun : IDisposable
{
    [ThreadStatic] private static EngineRun? current;
    private object?[] slots = new object?[64];
    private readonly Dictionary<Type, object> systems = new();
    private readonly List<IFrameSystem> frameSystems = new();

    public EngineRun(string dataFolder, LogState? log = null)
    {
        DataFolder = dataFolder;
        // An unwritable folder is not fatal: the player data store and the log file report it and carry on.
        try { Directory.CreateDirectory(dataFolder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        Log = log ?? new LogState();
        playWorld = new World(this);
        Scenes = new SceneManager(this);
        Input = new InputState();
        Resources = new ResourceStore();
        MainThread = new MainThreadQueue();
        Application = new ApplicationState();
        Quality = new QualityState();
        current = this;
    }

    /// <summary>The run of the calling thread; throws when no host runs on it.</summary>
    public static EngineRun Current => current ?? throw new InvalidOperationException("No engine run is active on this thread; start a host first.");

    /// <summary>The run of the calling thread, or null.</summary>
    public static EngineRun? CurrentOrNull => current;

    public string DataFolder { get; }
    public LogState Log { get; }
    private readonly World playWorld;
    private World? worldOverride;

    /// <summary>The world new objects go to: the playing world, or the authoring world while a scene is built.</summary>
    public World World => worldOverride ?? playWorld;

    /// <summary>The world of the running game.</summary>
    public World PlayWorld => playWorld;
    public SceneManager Scenes { get; }
    public InputState Input { get; }
    public TimeState Time { get; } = new();
    public ResourceStore Resources { get; }
    public MainThreadQueue MainThread { get; }
    public ApplicationState Application { get; }
    public QualityState Quality { get; }
    /// <summary>The saved data the game reads and writes: the player's, or the stand-in while one is set.</summary>
    public PlayerDataStore? PlayerDataStore
    {
        get => standInPlayerData ?? playerData;
        internal set => playerData = value;
    }

    /// <summary>The player's own saved data, even while a stand-in is set (flushed and closed with the run).</summary>
    public PlayerDataStore? PlayerDataOfPlayer => playerData;

    private PlayerDataStore? playerData, standInPlayerData;

    /// <summary>
    /// Puts <paramref name="standIn"/> in place of the player's saved data until it is taken away (null): a stretch of
    /// play that must change nothing of the player's (play recorded once, played again) reads and writes it instead. The player's data is left
    /// as it stands; the run still flushes and closes it.
    /// </summary>
    public void StandInPlayerData(PlayerDataStore? standIn)
    {
        if (standInPlayerData is { } old && old != standIn && old != playerData) old.Dispose();
        standInPlayerData = standIn;
    }

    /// <summary>True while a stand-in replaces the player's saved data.</summary>
    public bool PlayerDataStoodIn => standInPlayerData is not null;

    /// <summary>
    /// When set, decides the frames a host runs for each frame of the wall clock (recorded frames played back faster
    /// or slower than they were run); null runs one frame per wall frame.
    /// </summary>
    public Hosting.IFramePacer? FramePacer { get; set; }

    /// <summary>
    /// The run's sound device. A host installs it when it opens its devices (a window host the
    /// sound card, or the silent device when none opens) and disposes the one it replaces.
    /// </summary>
    public Hosting.IAudioDevice? Audio { get; set; }

    /// <summary>
    /// The run's renderer: set by a window host once its window and GL state exist, and cleared
    /// before the window closes. Null in headless runs, where cameras draw nothing.
    /// </summary>
    public Hosting.IRenderer? Renderer { get; set; }

    /// <summary>Makes this run current on the calling thread.</summary>
    public void Enter() => current = this;

    internal RunSlot<T> Slot<T>(int index, Func<T> initial)
    {
        if (index >= slots.Length) Array.Resize(ref slots, Math.Max(index + 1, slots.Length * 2));
        if (slots[index] is RunSlot<T> slot) return slot;
        slot = new RunSlot<T> { Value = initial() };
        slots[index] = slot;
        return slot;
    }

    /// <summary>A run-wide service created on first use (physics world, UI event system …).</summary>
    public T GetSystem<T>() where T : class, new()
    {
        if (systems.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var created = new T();
        systems[typeof(T)] = created;
        if (created is IFrameSystem frameSystem) frameSystems.Add(frameSystem);
        return created;
    }

    public T? FindSystem<T>() where T : class => systems.TryGetValue(typeof(T), out var s) ? (T)s : null;

    internal List<IFrameSystem> FrameSystems => frameSystems;

    /// <summary>
    /// Builds a scene in a fresh authoring world (authoring mode: <c>isEditor</c> true,
    /// <c>isPlaying</c> false), gives components marked <see cref="RunInAuthoringAttribute"/>
    /// their pass, and returns the scene document.
    /// </summary>
    public string Author(string documentName, Action build) => AuthorTree(documentName, build).ToJsonString();

    /// <summary>The same as <see cref="Author"/>, with the document kept as a JSON tree (loading skips writing and parsing the text).</summary>
    internal System.Text.Json.Nodes.JsonObject AuthorTree(string documentName, Action build)
    {
        var authoring = new World(this, authoring: true);
        var savedOverride = worldOverride;
        bool wasEditor = Application.isEditor, wasPlaying = Application.isPlaying;
        worldOverride = authoring;
        Application.isEditor = true;
        Application.isPlaying = false;
        try
        {
            StartupTimeline.MarkScene(documentName, "build begins");
            build();
            StartupTimeline.MarkScene(documentName, "built");
            authoring.RunAuthoringPass();
            StartupTimeline.MarkScene(documentName, "authoring pass");
            var tree = Serialization.SceneDocument.ToJson(authoring.Roots, documentName);
            StartupTimeline.MarkScene(documentName, "written as a document");
            return tree;
        }
        finally
        {
            worldOverride = savedOverride;
            Application.isEditor = wasEditor;
            Application.isPlaying = wasPlaying;
        }
    }

    public void Dispose()
    {
        standInPlayerData?.Dispose();
        standInPlayerData = null;
        playerData?.Dispose();
        foreach (var system in systems.Values)
            if (system is IDisposable d) d.Dispose();
        Log.Dispose();
        if (current == this) current = null;
    }
}
