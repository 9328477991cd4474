using System.Numerics;
using Roadhaul.Content.Gameplay.Hud;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using static Roadhaul.Content.Gameplay.Hud.HudLooks;
using static Roadhaul.Content.Gameplay.Hud.HudParts;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content.Menus;

/// <summary>A full-screen menu panel as built: its root, the empty area its contents go in, and its back button.</summary>
internal sealed record MenuPanel(SceneObject Root, RectTransform Content, Button Back)
{
    // The title ribbon and back button sit clear of the company plate on the top bar above them.
    private const float RibbonDrop = 250;

    /// <summary>
    /// A panel over the menu: a dimmed screen that takes the clicks, a title ribbon at the top, a round
    /// back button at the top left (bound by the caller) and an empty content area; built hidden. A
    /// <paramref name="backdrop"/> other than the dimmer lets a 3D stage show through.
    /// </summary>
    public static MenuPanel Titled(RectTransform canvas, string name, string title, Color ribbon, Color? backdrop = null)
    {
        var root = Rect(name, canvas, UIPlace.Fill());
        Image(root, Plain(backdrop ?? HudStyle.Dim, raycast: true));
        // The keyboard and gamepad stay on the panel while the menu behind it still shows.
        root.gameObject.AddComponent<ModalLayer>();
        var ribbonSize = new Vector2(Math.Max(460, title.Length * 40 + 140), 112);
        var top = UIPlace.At(new Vector2(0.5f, 1f), new Vector2(0, -RibbonDrop), ribbonSize, UIPlace.Middle);
        var face = Panel("Ribbon", root, top, Ribbon(ribbonSize, ribbon)).transform.parent!;
        Label("Title", face, new Vector2(0, 4), ribbonSize, title, HudStyle.Title - 8, HudStyle.Text);
        var back = Raised("BackButton", root, UIPlace.TopLeft, new Vector2(110, -RibbonDrop), new Vector2(112), HudStyle.Orange, 56, HudSprites.Circle);
        Glyph(back.transform, HudSprites.Back, Vector2.Zero, 60, HudStyle.Text);
        var content = Rect("Content", root, new UIPlace(Vector2.Zero, Vector2.One, UIPlace.Middle, new Vector2(0, -130), new Vector2(-240, -440)));
        root.gameObject.SetActive(false);
        return new MenuPanel(root.gameObject, content, back);
    }
}
