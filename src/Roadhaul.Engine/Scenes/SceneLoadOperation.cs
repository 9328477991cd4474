namespace Roadhaul.Engine;

/// <summary>
/// A scene being built in the background of play, one <see cref="SceneLoadStage"/> per frame.
/// Progress rises to <see cref="ReadyProgress"/> while building; with
/// <see cref="allowSceneActivation"/> false it waits there, and once allowed the scene replaces
/// the current one at the end of a frame and <see cref="isDone"/> turns true.
/// </summary>
public sealed class SceneLoadOperation
{
    /// <summary>Progress once the scene's objects are built.</summary>
    public const float BuiltProgress = 0.45f;

    /// <summary>Progress of a checked scene waiting for activation.</summary>
    public const float ReadyProgress = 0.9f;

    internal SceneLoadOperation(SceneDefinition scene, int index)
    {
        Scene = scene;
        Index = index;
    }

    internal SceneDefinition Scene { get; }
    internal int Index { get; }
    internal SceneLoadStage Stage { get; private set; }
    internal object? built;

    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    public bool allowSceneActivation { get; set; } = true;

    public event Action<SceneLoadOperation>? completed;

    /// <summary>Moves to <paramref name="next"/> and reports its progress.</summary>
    internal void Reach(SceneLoadStage next)
    {
        Stage = next;
        progress = next switch
        {
            SceneLoadStage.Built => BuiltProgress,
            SceneLoadStage.Ready => ReadyProgress,
            _ => 0f,
        };
    }

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
