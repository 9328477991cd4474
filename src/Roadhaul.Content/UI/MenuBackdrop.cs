using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;

namespace Roadhaul.Content.UI;

/// <summary>The menus' night-to-dusk backdrop filling a canvas.</summary>
public static class MenuBackdrop
{
    public static Image Build(Transform root)
    {
        var sky = UIKit.Image("Background", root, UIPlace.Fill(), MenuLooks.Image(Color.white) with { RaycastTarget = false });
        var gradient = sky.gameObject.AddComponent<UIGradient>();
        gradient.direction = GradientDirection.Vertical;
        gradient.color1 = UIPalette.Night;
        gradient.color2 = UIPalette.Dusk;
        return sky;
    }
}
