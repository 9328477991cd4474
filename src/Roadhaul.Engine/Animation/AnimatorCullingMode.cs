namespace Roadhaul.Engine;

/// <summary>What an animator does while its object is not seen.</summary>
public enum AnimatorCullingMode
{
    AlwaysAnimate = 0,
    CullUpdateTransforms = 1,
    CullCompletely = 2,
}
