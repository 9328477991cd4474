using System.Text.Json.Nodes;
using Roadhaul.Engine.Serialization;

namespace Roadhaul.Engine;

/// <summary>
/// Holds the loaded scene and changes it. Every load goes build → authoring pass → save → load:
/// the scene's authoring function builds its objects in an authoring world, components that run
/// while authoring take their pass, the result is written as a scene document, and the playing
/// world is read from that document. A load replaces the scene at the end of the frame.
/// </summary>
public sealed class SceneManager
{
    private readonly EngineRun run;
    private SceneDefinition? pendingLoad;
    private int pendingIndex = -1;
    private readonly List<SceneLoadOperation> operations = new();

    internal SceneManager(EngineRun run) => this.run = run;

    public SceneBuildList BuildList { get; internal set; } = new();

    public Scene activeScene { get; private set; } = new("", -1);

    private JsonObject? activeTree;
    private string? activeText;

    /// <summary>The document of the loaded scene, as the playing world was read from it.</summary>
    public string? ActiveDocument => activeText ??= activeTree?.ToJsonString();

    public event Action<Scene>? sceneLoaded;

    /// <summary>Replaces the scene at the end of this frame. An unknown name is logged and ignored.</summary>
    public void Load(string name)
    {
        var scene = BuildList.Get(name);
        if (scene is null)
        {
            Log.Error($"Scene '{name}' is not in the build list (known: {string.Join(", ", BuildList.Names)}).");
            return;
        }
        pendingLoad = scene;
        pendingIndex = BuildList.IndexOf(name);
    }

    public void Load(int index)
    {
        var scene = BuildList.Get(index);
        if (scene is null)
        {
            Log.Error($"There is no scene at build index {index} (the build list holds {BuildList.Count}).");
            return;
        }
        pendingLoad = scene;
        pendingIndex = index;
    }

    /// <summary>Starts building a scene over the next frames; null (and a log line) for an unknown name.</summary>
    public SceneLoadOperation? LoadAsync(string name)
    {
        var scene = BuildList.Get(name);
        if (scene is null)
        {
            Log.Error($"Scene '{name}' is not in the build list (known: {string.Join(", ", BuildList.Names)}).");
            return null;
        }
        var op = new SceneLoadOperation(scene, BuildList.IndexOf(name));
        operations.Add(op);
        return op;
    }

    public SceneLoadOperation? LoadAsync(int index)
    {
        var scene = BuildList.Get(index);
        return scene is null ? null : LoadAsync(scene.Name);
    }

    /// <summary>Loads a scene at once (hosts use it for the first scene).</summary>
    public void LoadNow(string name)
    {
        var scene = BuildList.Get(name) ?? throw new UnknownSceneException(name, BuildList.Names);
        Activate(scene, BuildList.IndexOf(name), run.AuthorTree(scene.Name, scene.Build));
    }

    /// <summary>Loads a scene at once from a document already authored from it (<see cref="EngineRun.AuthorTree"/>).</summary>
    internal void LoadNow(SceneDefinition scene, JsonObject document) => Activate(scene, BuildList.IndexOf(scene.Name), document);

    /// <summary>Builds a scene in an authoring world and returns its document.</summary>
    public string Author(SceneDefinition scene) => run.Author(scene.Name, scene.Build);

    internal bool HasPendingChange => pendingLoad is not null || operations.Count > 0;

    /// <summary>End of the frame: advance background loads one stage, then swap in a scene that is due.</summary>
    internal void EndOfFrame()
    {
        for (int i = 0; i < operations.Count; i++)
        {
            var op = operations[i];
            switch (op.Stage)
            {
                case SceneLoadStage.Queued:
                    op.built = run.AuthorTree(op.Scene.Name, op.Scene.Build);
                    op.Reach(SceneLoadStage.Built);
                    continue;
                case SceneLoadStage.Built:
                    SceneDocument.Validate((JsonObject)op.built!, op.Scene.Name);
                    op.Reach(SceneLoadStage.Ready);
                    continue;
            }
            if (op.allowSceneActivation)
            {
                operations.RemoveAt(i);
                Activate(op.Scene, op.Index, (JsonObject)op.built!);
                op.Complete();
                return;
            }
        }
        if (pendingLoad is not null)
        {
            var scene = pendingLoad;
            pendingLoad = null;
            Activate(scene, pendingIndex, run.AuthorTree(scene.Name, scene.Build));
        }
    }

    private void Activate(SceneDefinition scene, int index, JsonObject document)
    {
        run.PlayerDataStore?.Flush();
        foreach (var system in run.FrameSystems) system.SceneUnloaded();
        run.World.UnloadScene();
        activeScene = new Scene(scene.Name, index);
        activeTree = document;
        activeText = null;
        var roots = SceneDocument.Load(document, run.World, scene.Name);
        StartupTimeline.MarkScene(scene.Name, "read from its document");
        foreach (var root in roots) run.World.ActivateTree(root);
        StartupTimeline.MarkScene(scene.Name, "activated");
        Log.Info($"Scene '{scene.Name}' loaded ({run.World.Objects.Count} objects).");
        sceneLoaded?.Invoke(activeScene);
    }
}

/// <summary>Thrown when a scene name is not in the build list.</summary>
public sealed class UnknownSceneException(string name, IEnumerable<string> known)
    : Exception($"Unknown scene '{name}'. Known scenes: {string.Join(", ", known)}.")
{
    public string SceneName { get; } = name;
}
