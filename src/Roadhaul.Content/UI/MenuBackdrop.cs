using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;

namespace Roadhaul.Content.UI;

/// <summary>The menus' night-to-dusk backdrop filling a canvas.</summary>
public static class MenuBackdrop
{
    public static Image Build(Transform root)
    {
        return UIKit.Image("Background", root, UIPlace.Fill(), MenuLooks.Image(Color.white) with
        {
            RaycastTarget = false,
            StyleName = "Menu Backdrop",
            Gradient = new GradientLook(GradientDirection.Vertical, UIPalette.Night, UIPalette.Dusk),
        });
    }
}
