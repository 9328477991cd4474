namespace Roadhaul.Engine.Physics;

/// <summary>How hard the engine tries to catch a fast body before it passes through something thin.</summary>
public enum CollisionDetectionMode
{
    /// <summary>Contacts are found at the end of each sub-step only; fast small bodies can pass thin walls.</summary>
    Discrete,
    /// <summary>Swept (continuous) detection against everything; costs a little more for moving bodies.</summary>
    Continuous,
}
