using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using System.Numerics;

namespace Roadhaul.Game.UIStyle;

/// <summary>An image style: tint, picture and how the picture is drawn.</summary>
[Serializable]
public class QELDUIStyleComponentImage : QELDUIStyleComponentGraphic
{
    public Sprite? sourceImage;
    public bool sourceImage_sync = true;

    /// <summary>Governs type, fill method, origin and amount, preserve aspect, sprite mesh and fill centre together.</summary>
    public bool type_sync = true;
    public ImageType type = ImageType.Simple;
    public bool UseSpriteMesh;
    public bool PreserveAspect;
    public bool FillCenter = true;
    public FillMethod fillMethod = FillMethod.Radial360;
    public int fillOrigin;
    public float fillAmount = 1;

    /// <summary>Kept with the style; not copied onto the image.</summary>
    public bool clockWise = true;

    public QELDUIStyleComponentImage() => Type = UIComponentType.Image;

    public QELDUIStyleComponentImage(string name) : base(name)
    {
        Type = UIComponentType.Image;
        color = Color.white;
    }
}
