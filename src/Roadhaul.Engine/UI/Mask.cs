namespace Roadhaul.Engine.UI;

/// <summary>Clips its children to its rect (on screen, the rect's bounding box); the object's own graphic shows only if <see cref="showMaskGraphic"/>.</summary>
public class Mask : Behaviour
{
    public bool showMaskGraphic = true;

    public RectTransform rectTransform => (RectTransform)transform;
}
