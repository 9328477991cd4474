using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Platform.Ads;

/// <summary>Small builders for the advertisement UI: rect objects with an image or a label, placed by anchors.</summary>
internal static class AdUi
{
    /// <summary>An object with a rect and a plain-colour image under <paramref name="parent"/>.</summary>
    public static SceneObject Panel(string name, Transform parent, Color color) => Image(name, parent, color).gameObject;

    public static Image Image(string name, Transform parent, Color color)
    {
        var image = Child(name, parent).AddComponent<Image>();
        image.color = color;
        return image;
    }

    public static Text Label(string name, Transform parent, string text, int size, FontStyle style, TextAnchor alignment, Color color)
    {
        var label = Child(name, parent).AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.fontStyle = style;
        label.alignment = alignment;
        label.color = color;
        label.raycastTarget = false;
        label.horizontalOverflow = HorizontalWrapMode.Wrap;
        label.verticalOverflow = VerticalWrapMode.Truncate;
        // Shrinks a long line to fit its box rather than cutting it off.
        label.resizeTextForBestFit = true;
        label.resizeTextMaxSize = size;
        label.resizeTextMinSize = Math.Min(size, 9);
        return label;
    }

    /// <summary>Sets a graphic's anchors, pivot, position and size delta (in UI reference pixels).</summary>
    public static void Place(Graphic graphic, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta)
    {
        var rect = graphic.rectTransform;
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.pivot = pivot;
        rect.anchoredPosition = position;
        rect.sizeDelta = sizeDelta;
    }

    private static SceneObject Child(string name, Transform parent)
    {
        var obj = new SceneObject(name, typeof(RectTransform));
        obj.transform.SetParent(parent, worldPositionStays: false);
        return obj;
    }
}
