using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Content.Gameplay.Hud;

/// <summary>Small builders for the HUD's parts: rects, images, labels, panels and buttons in the HUD's style.</summary>
public static class UiKit
{
    public static readonly Vector2 TopLeft = new(0, 1), TopRight = new(1, 1), BottomLeft = new(0, 0), BottomRight = new(1, 0), Center = new(0.5f, 0.5f);

    /// <summary>A rect anchored at one point of its parent, its pivot there too unless given.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var obj = new SceneObject(name, typeof(RectTransform));
        var rt = (RectTransform)obj.transform;
        rt.SetParent(parent, false);
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.pivot = pivot ?? anchor;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>A rect at a point of its parent's centre-relative space.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 position, Vector2 size) => Rect(name, parent, Center, position, size);

    /// <summary>A rect filling its parent, <paramref name="inset"/> in from every edge (negative grows it).</summary>
    public static RectTransform Fill(string name, Transform parent, float inset = 0f, Vector2 offset = default)
    {
        var obj = new SceneObject(name, typeof(RectTransform));
        var rt = (RectTransform)obj.transform;
        rt.SetParent(parent, false);
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.pivot = Center;
        rt.sizeDelta = new Vector2(-2 * inset);
        rt.anchoredPosition = offset;
        return rt;
    }

    public static Image Image(RectTransform rt, string? sprite, Color color, bool raycast = false)
    {
        var image = rt.gameObject.AddComponent<Image>();
        if (sprite is not null) image.sprite = HudSprites.Get(sprite);
        image.color = color;
        image.raycastTarget = raycast;
        return image;
    }

    /// <summary>A nine-slice rounded rectangle whose corners have radius <paramref name="radius"/> reference units.</summary>
    public static Image Rounded(RectTransform rt, Color color, float radius, string sprite = HudSprites.Panel, bool raycast = false)
    {
        var image = Image(rt, sprite, color, raycast);
        image.type = ImageType.Sliced;
        image.pixelsPerUnitMultiplier = HudSprites.PanelRadius / Math.Max(1f, radius);
        return image;
    }

    /// <summary>A white icon tinted <paramref name="color"/>, sized <paramref name="size"/>, at a point of its parent's centre space.</summary>
    public static Image Icon(Transform parent, string sprite, Vector2 position, float size, Color color, string? name = null)
    {
        var image = Image(Rect(name ?? sprite + "Icon", parent, position, new Vector2(size)), sprite, color);
        image.preserveAspect = true;
        return image;
    }

    /// <summary>A bold label filling <paramref name="rt"/>, with a soft drop shadow.</summary>
    public static Text Label(RectTransform rt, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool shadow = true, FontStyle style = FontStyle.Bold)
    {
        var label = rt.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.fontStyle = style;
        label.color = color;
        label.alignment = alignment;
        label.raycastTarget = false;
        label.horizontalOverflow = HorizontalWrapMode.Wrap;
        label.verticalOverflow = VerticalWrapMode.Overflow;
        if (shadow)
        {
            var s = rt.gameObject.AddComponent<Shadow>();
            s.effectColor = HudStyle.TextShadow;
            s.effectDistance = new Vector2(0, -Math.Max(2f, size / 14f));
        }
        return label;
    }

    public static Text Label(string name, Transform parent, Vector2 position, Vector2 size, string text, int fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool shadow = true) =>
        Label(Rect(name, parent, position, size), text, fontSize, color, alignment, shadow);

    /// <summary>A panel: a soft shadow under a rounded body; returns the body, which holds the panel's content.</summary>
    public static RectTransform Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius, Vector2? pivot = null, bool frame = true)
    {
        var root = Rect(name, parent, anchor, position, size, pivot);
        var shadow = Fill("Shadow", root, -radius * 0.45f, new Vector2(0, -radius * 0.18f));
        var s = Rounded(shadow, HudStyle.Shadow, radius * 1.6f, HudSprites.PanelShadow);
        s.pixelsPerUnitMultiplier = HudSprites.PanelRadius / Math.Max(1f, radius);
        var body = Fill("Body", root);
        Rounded(body, color, radius, raycast: true);
        if (frame)
        {
            var rim = Fill("Rim", body);
            Rounded(rim, HudStyle.PanelRim, radius, HudSprites.PanelFrame);
        }
        return body;
    }

    public static RectTransform Panel(string name, Transform parent, Vector2 position, Vector2 size, Color color, float radius, bool frame = true) =>
        Panel(name, parent, Center, position, size, color, radius, null, frame);

    /// <summary>A dark inset strip inside a panel (rows of values, bar tracks).</summary>
    public static RectTransform Inset(string name, Transform parent, Vector2 position, Vector2 size, float radius)
    {
        var rt = Rect(name, parent, position, size);
        Rounded(rt, HudStyle.PanelInset, radius);
        return rt;
    }

    /// <summary>
    /// A raised button: a darker lip under a face of <paramref name="color"/> with a gentle top-lit gradient and gloss.
    /// The face is the button's target graphic; content goes under the returned button's object.
    /// </summary>
    public static Button RaisedButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius, string sprite = HudSprites.Panel)
    {
        var root = Rect(name, parent, anchor, position, size, Center);
        float lip = Math.Max(5f, size.Y * 0.07f);
        var shadowRt = Fill("Shadow", root, -lip * 1.4f, new Vector2(0, -lip * 1.8f));
        if (sprite == HudSprites.Circle) Image(shadowRt, HudSprites.CircleShadow, HudStyle.Shadow);
        else Rounded(shadowRt, HudStyle.Shadow, radius * 1.3f, HudSprites.PanelShadow).pixelsPerUnitMultiplier = HudSprites.PanelRadius / Math.Max(1f, radius);

        var lipRt = Fill("Lip", root, 0, new Vector2(0, -lip));
        Shaped(lipRt, sprite, Darken(color, 0.62f), radius);

        var faceRt = Fill("Face", root);
        var face = Shaped(faceRt, sprite, color, radius, raycast: true);
        var gradient = faceRt.gameObject.AddComponent<UIGradient>();
        gradient.direction = GradientDirection.Vertical;
        gradient.color1 = new Color(0.8f, 0.8f, 0.82f);
        gradient.color2 = Color.white;

        var gloss = Rect("Gloss", root, new Vector2(0.5f, 1f), new Vector2(0, -size.Y * 0.06f), new Vector2(size.X * 0.82f, size.Y * 0.36f));
        Shaped(gloss, sprite, new Color(1, 1, 1, 0.16f), radius * 0.7f);

        var button = root.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        var colors = ColorBlock.defaultColorBlock;
        colors.normalColor = new Color(0.95f, 0.95f, 0.95f);
        colors.highlightedColor = Color.white;
        colors.selectedColor = Color.white;
        colors.pressedColor = new Color(0.74f, 0.74f, 0.76f);
        colors.fadeDuration = 0.08f;
        button.colors = colors;
        return button;
    }

    /// <summary>A round raised button with a white icon, bound to <paramref name="method"/> of <paramref name="target"/>.</summary>
    public static Button RoundButton(string name, Transform parent, Vector2 anchor, Vector2 position, float diameter, Color color, string icon, EngineObject target, string method)
    {
        var button = RaisedButton(name, parent, anchor, position, new Vector2(diameter), color, diameter / 2, HudSprites.Circle);
        var glyph = Icon(button.transform, icon, Vector2.Zero, diameter * 0.54f, Color.white);
        glyph.gameObject.AddComponent<Shadow>().effectColor = new Color(0, 0, 0, 0.3f);
        button.onClick.Bind(target, method);
        return button;
    }

    /// <summary>A pill button with an icon and a label, bound to <paramref name="method"/> of <paramref name="target"/>.</summary>
    public static Button PillButton(string name, Transform parent, Vector2 position, Vector2 size, Color color, string? icon, string label, EngineObject target, string method)
    {
        var button = RaisedButton(name, parent, Center, position, size, color, size.Y / 2);
        float iconSize = size.Y * 0.52f;
        float textWidth = label.Length * size.Y * 0.3f;
        float total = icon is null ? textWidth : iconSize + 18 + textWidth;
        float x = -total / 2;
        if (icon is not null)
        {
            var glyph = Icon(button.transform, icon, new Vector2(x + iconSize / 2, 0), iconSize, Color.white);
            glyph.gameObject.AddComponent<Shadow>().effectColor = new Color(0, 0, 0, 0.3f);
            x += iconSize + 18;
        }
        Label("Label", button.transform, new Vector2(x + textWidth / 2, 2), new Vector2(textWidth + 40, size.Y), label, (int)(size.Y * 0.4f), Color.white);
        button.onClick.Bind(target, method);
        return button;
    }

    public static Color Darken(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);

    private static Image Shaped(RectTransform rt, string sprite, Color color, float radius, bool raycast = false) =>
        sprite == HudSprites.Circle ? Image(rt, sprite, color, raycast) : Rounded(rt, color, radius, sprite, raycast);
}
