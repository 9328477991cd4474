using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using static Roadhaul.Content.Gameplay.Hud.HudLooks;

namespace Roadhaul.Content.Gameplay.Hud;

/// <summary>The HUD's composite parts, built with the UI kit in the HUD's looks: icons, labels, round and pill buttons.</summary>
internal static class HudParts
{
    /// <summary>A white icon tinted <paramref name="color"/>, sized <paramref name="size"/>, at a point of its parent's centre space.</summary>
    public static Image Icon(Transform parent, string sprite, Vector2 position, float size, Color color) =>
        UIKit.Image(sprite + "Icon", parent, UIPlace.Centre(position, new Vector2(size)), HudLooks.Icon(sprite, color));

    /// <summary>An <see cref="Icon"/> drawn on a button, with its soft shadow.</summary>
    public static Image Glyph(Transform parent, string sprite, Vector2 position, float size, Color color) =>
        UIKit.Image(sprite + "Icon", parent, UIPlace.Centre(position, new Vector2(size)), HudLooks.Glyph(sprite, color));

    /// <summary>A label centred on a point of its parent's centre space.</summary>
    public static Text Label(string name, Transform parent, Vector2 position, Vector2 size, string text, int fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool shadow = true) =>
        UIKit.Label(name, parent, UIPlace.Centre(position, size), text, Text(fontSize, color, alignment, shadow));

    /// <summary>A raised button with no label; content goes under the returned button's object.</summary>
    public static Button Raised(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius, string sprite = HudSprites.Panel) =>
        UIKit.Button(name, parent, UIPlace.At(anchor, position, size, UIPlace.Middle), "", RaisedButton(size, color, radius, sprite));

    /// <summary>A round raised button with a white icon, bound to <paramref name="method"/> of <paramref name="target"/>.</summary>
    public static Button RoundButton(string name, Transform parent, Vector2 anchor, Vector2 position, float diameter, Color color, string icon, EngineObject target, string method)
    {
        var button = Raised(name, parent, anchor, position, new Vector2(diameter), color, diameter / 2, HudSprites.Circle);
        Glyph(button.transform, icon, Vector2.Zero, diameter * 0.54f, Color.white);
        button.onClick.Bind(target, method);
        return button;
    }

    /// <summary>A pill button with an icon and a label, bound to <paramref name="method"/> of <paramref name="target"/>.</summary>
    public static Button PillButton(string name, Transform parent, Vector2 position, Vector2 size, Color color, string? icon, string label, EngineObject target, string method)
    {
        var button = Raised(name, parent, UIPlace.Middle, position, size, color, size.Y / 2);
        float iconSize = size.Y * 0.52f;
        float textWidth = label.Length * size.Y * 0.3f;
        float total = icon is null ? textWidth : iconSize + 18 + textWidth;
        float x = -total / 2;
        if (icon is not null)
        {
            Glyph(button.transform, icon, new Vector2(x + iconSize / 2, 0), iconSize, Color.white);
            x += iconSize + 18;
        }
        Label("Label", button.transform, new Vector2(x + textWidth / 2, 2), new Vector2(textWidth + 40, size.Y), label, (int)(size.Y * 0.4f), Color.white);
        button.onClick.Bind(target, method);
        return button;
    }
}
