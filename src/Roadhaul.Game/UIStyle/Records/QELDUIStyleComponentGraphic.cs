using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using System.Numerics;

namespace Roadhaul.Game.UIStyle;

/// <summary>The shared part of drawn-element styles: tint, pointer hits and the four effects.</summary>
[Serializable]
public class QELDUIStyleComponentGraphic : QELDUIStyleComponent
{
    public bool color_sync = true;
    public Color color;
    public bool RayCastTarget_sync = true;
    public bool RayCastTarget = true;

    /// <summary>Kept with the style; styling does not change a control's material.</summary>
    public Material? material;
    public bool material_sync = true;
    public QELDUIStyleEffectOutline OutlineEffect = new();
    public QELDUIStyleEffectShadow ShadowEffect = new();
    public QELDUIStyleEffectGradient GradientEffect = new();
    public QELDUIStyleEffectShiny ShinyEffect = new();

    public QELDUIStyleComponentGraphic() { }

    public QELDUIStyleComponentGraphic(string name) : base(name) { }
}
