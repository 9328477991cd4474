using System.Runtime.ExceptionServices;
using System.Text.Json.Nodes;

namespace Roadhaul.Engine.Hosting;

/// <summary>
/// Authors one scene of a run on a thread of its own, while the thread that owns the run does
/// device work that touches nothing of the run (a window and its GL context opening). The owner
/// takes the document with <see cref="Take"/>; a build that failed throws there, as a build on
/// the owner's thread would have. Saved data changed after the build (a scene may show it) makes
/// the document stale: <see cref="Take"/> then answers null and the owner builds the scene again.
/// </summary>
internal sealed class SceneAuthoringThread
{
    // As deep as the main thread's stack, so a scene that builds there builds here.
    private const int StackBytes = 8 * 1024 * 1024;

    private readonly Thread thread;
    private JsonObject? document;
    private ExceptionDispatchInfo? failure;
    private readonly EngineRun run;
    private long savedDataRevision;

    public SceneAuthoringThread(EngineRun run, SceneDefinition scene)
    {
        Scene = scene;
        this.run = run;
        thread = new Thread(() =>
        {
            run.Enter();
            try { document = run.AuthorTree(scene.Name, scene.Build); }
            catch (Exception e) { failure = ExceptionDispatchInfo.Capture(e); }
            savedDataRevision = run.PlayerDataStore?.Revision ?? 0;
        }, StackBytes) { Name = "Scene authoring", IsBackground = true };
        thread.Start();
    }

    public SceneDefinition Scene { get; }

    /// <summary>Waits for the build to finish; the run is the owner's alone again afterwards.</summary>
    public void Wait() => thread.Join();

    /// <summary>The authored document once the build is done, or null when the saved data has changed since.</summary>
    public JsonObject? Take()
    {
        Wait();
        if ((run.PlayerDataStore?.Revision ?? 0) != savedDataRevision) return null;
        failure?.Throw();
        return document!;
    }
}
