namespace Roadhaul.Engine.Physics;

/// <summary>A shape that takes part in collisions and trigger contacts.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>A trigger reports contacts but does not push bodies apart.</summary>
    public bool isTrigger;
}
