using System.Numerics;

namespace Roadhaul.Engine.UI.Kit;

/// <summary>
/// Builds every screen's parts: rects placed by <see cref="UIPlace"/>, and images, labels, panels and controls that
/// take their look from look records, so a screen's builder holds its layout and never its colours or fonts.
/// </summary>
public static partial class UIKit
{
    /// <summary>The size every screen is laid out for.</summary>
    public static readonly Vector2 ScreenReference = new(1920, 1080);

    /// <summary>
    /// The one way a screen-space canvas is made: it keeps its whole 1920×1080 reference area on screen at any
    /// window shape, so a squat or tall window never crowds a screen laid out corner by corner.
    /// </summary>
    public static Canvas Canvas(string name, int sortingOrder = 0, Transform? parent = null)
    {
        var obj = new SceneObject(name, typeof(RectTransform));
        if (parent is not null) obj.transform.SetParent(parent, false);
        var canvas = obj.AddComponent<Canvas>();
        canvas.referenceResolution = ScreenReference;
        canvas.matchWidthOrHeight = 0.5f;
        canvas.screenMatchMode = ScreenMatchMode.Expand;
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    public static RectTransform Rect(string name, Transform parent, UIPlace place)
    {
        var rect = (RectTransform)new SceneObject(name, typeof(RectTransform)).transform;
        rect.SetParent(parent, false);
        place.ApplyTo(rect);
        return rect;
    }

    public static Image Image(string name, Transform parent, UIPlace place, ImageLook look) => Image(Rect(name, parent, place), look);

    /// <summary>Gives an existing rect an image of <paramref name="look"/>.</summary>
    public static Image Image(RectTransform rect, ImageLook look) => UIKitStyles.Attach(look.ApplyTo(rect.gameObject.AddComponent<Image>()), look.StyleName);

    public static Text Label(string name, Transform parent, UIPlace place, string text, TextLook look) => Label(Rect(name, parent, place), text, look);

    /// <summary>Gives an existing rect a label of <paramref name="look"/>.</summary>
    public static Text Label(RectTransform rect, string text, TextLook look)
    {
        var label = rect.gameObject.AddComponent<Text>();
        label.text = text;
        return UIKitStyles.Attach(look.ApplyTo(label), look.StyleName);
    }

    /// <summary>A panel of <paramref name="look"/>; returns its body, which holds the panel's content.</summary>
    public static Image Panel(string name, Transform parent, UIPlace place, PanelLook look) =>
        Layered(Rect(name, parent, place), look.Body, look.BodyName, look.Under, look.Over);

    /// <summary>A button of <paramref name="look"/> with a label (when the look has one); content goes under the button's object.</summary>
    public static Button Button(string name, Transform parent, UIPlace place, string text, ButtonLook look)
    {
        var root = Rect(name, parent, place);
        var face = Layered(root, look.Face, look.FaceName, look.Under, look.Over);
        var button = root.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        button.colors = look.Tints;
        if (look.Label is { } label) Label("Label", root, look.LabelPlace, text, label);
        if (look.Focus is { } focus)
        {
            var mark = Image(focus.Name, root, focus.Place, focus.Look with { RaycastTarget = false });
            mark.enabled = false;
            button.focusMark = mark;
        }
        return UIKitStyles.Attach(button, look.StyleName);
    }

    // The layers under the body go first in the root, the body (the root itself without a name), then the layers over it inside the body.
    private static Image Layered(RectTransform root, ImageLook body, string? bodyName, UILayer[] under, UILayer[] over)
    {
        foreach (var layer in under) Image(layer.Name, root, layer.Place, layer.Look);
        var image = bodyName is null ? Image(root, body) : Image(bodyName, root, UIPlace.Fill(), body);
        foreach (var layer in over) Image(layer.Name, image.transform, layer.Place, layer.Look);
        return image;
    }

    private static void Stretch(RectTransform rect, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta) =>
        UIPlace.Stretch(anchorMin, anchorMax, pivot, position, sizeDelta).ApplyTo(rect);
}
