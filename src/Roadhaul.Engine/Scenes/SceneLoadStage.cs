namespace Roadhaul.Engine;

/// <summary>
/// Where a background scene load stands; it moves one stage at the end of each frame.
/// </summary>
internal enum SceneLoadStage
{
    /// <summary>Queued; the scene's objects are built at the end of the next frame.</summary>
    Queued,

    /// <summary>Built and saved as a document; the document is checked next.</summary>
    Built,

    /// <summary>Checked and ready; it replaces the scene once activation is allowed.</summary>
    Ready,
}
