namespace Roadhaul.Engine;

/// <summary>The body description an animator maps humanoid clips onto; UI animators leave it empty.</summary>
public sealed class Avatar : Asset
{
}
