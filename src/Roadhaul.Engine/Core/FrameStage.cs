namespace Roadhaul.Engine;

/// <summary>The per-frame passes over components, in the order a frame runs them.</summary>
internal enum FrameStage
{
    FixedUpdate,
    Update,
    LateUpdate,
}
