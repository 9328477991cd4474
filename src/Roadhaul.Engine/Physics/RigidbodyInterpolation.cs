namespace Roadhaul.Engine.Physics;

/// <summary>What a body's transform shows between physics steps.</summary>
public enum RigidbodyInterpolation
{
    /// <summary>The pose of the last physics step (moves in steps of the fixed time).</summary>
    None,
    /// <summary>A pose blended between the last two physics steps, so drawing and cameras move smoothly.</summary>
    Interpolate,
}
