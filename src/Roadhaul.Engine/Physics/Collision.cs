namespace Roadhaul.Engine.Physics;

/// <summary>A contact between two colliders, reported to both objects.</summary>
public sealed class Collision
{
    /// <summary>The other body's object, or the other collider's object when it has no body.</summary>
    public SceneObject gameObject { get; internal set; } = null!;

    /// <summary>The other collider.</summary>
    public Collider collider { get; internal set; } = null!;

    public Transform transform => gameObject.transform;
}
