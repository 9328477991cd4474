namespace Roadhaul.Engine.UI;

/// <summary>The sprites of a sprite-swap transition (the normal sprite is the target image's own).</summary>
[Serializable]
public struct SpriteState
{
    public Sprite? highlightedSprite;
    public Sprite? pressedSprite;
    public Sprite? selectedSprite;
    public Sprite? disabledSprite;
}
