namespace Roadhaul.Engine;

/// <summary>
/// A scene being built in the background of play, one stage per frame. Progress rises to 0.9
/// while building; with <see cref="allowSceneActivation"/> false it waits there, and once allowed
/// the scene replaces the current one at the end of a frame and <see cref="isDone"/> turns true.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(SceneDefinition scene, int index)
    {
        Scene = scene;
        Index = index;
    }

    internal SceneDefinition Scene { get; }
    internal int Index { get; }
    internal int stage;
    internal object? built;

    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    public bool allowSceneActivation { get; set; } = true;

    public event Action<SceneLoadOperation>? completed;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
