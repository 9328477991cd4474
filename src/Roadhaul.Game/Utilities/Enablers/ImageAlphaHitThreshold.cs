using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.Utilities.Enablers;

/// <summary>Lets clicks on the see-through parts (alpha below one half) of this object's image pass through, so round buttons are round to the pointer.</summary>
public sealed class ImageAlphaHitThreshold : Behaviour
{
    public const float Threshold = 0.5f;

    public Image? theButton;

    protected override void Start()
    {
        theButton = GetComponent<Image>();
        if (theButton is null)
        {
            MissingObject.Report(this, "the image");
            return;
        }
        theButton.alphaHitTestMinimumThreshold = Threshold;
    }
}
