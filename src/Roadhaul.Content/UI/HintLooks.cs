using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;

namespace Roadhaul.Content.UI;

/// <summary>Looks of the short hints shown over play and menus: a menu panel with a title and a line of help, and a key badge.</summary>
public static class HintLooks
{
    public static PanelLook Card => MenuLooks.Panel;
    public static TextLook Title => MenuLooks.Text(30, UIPalette.Amber, style: FontStyle.Bold);
    public static TextLook Body => MenuLooks.Text(24, UIPalette.Ink) with { BestFitMinSize = 16 };
    public static ImageLook Badge => MenuLooks.Image(UIPalette.Amber, UIArt.RoundedSmall) with { RaycastTarget = false };
    public static TextLook BadgeText => MenuLooks.Text(26, UIPalette.Dark, TextAnchor.MiddleCenter, FontStyle.Bold) with { BestFitMinSize = 14 };
}
