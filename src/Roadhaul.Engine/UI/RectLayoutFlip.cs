using System.Numerics;

namespace Roadhaul.Engine.UI;

/// <summary>Turns a control's parts round when its direction changes: mirrored along one axis, or with x and y swapped.</summary>
public static class RectLayoutFlip
{
    /// <summary>
    /// Turns the parts from one direction to another, both numbered as slider and scroll-bar directions are (left to
    /// right, right to left, bottom to top, top to bottom).
    /// </summary>
    public static void Turn(RectTransform rect, int from, int to)
    {
        bool wasVertical = from >= 2, vertical = to >= 2;
        bool wasReversed = from is 1 or 3, reversed = to is 1 or 3;
        if (wasVertical != vertical) Axes(rect);
        if (wasReversed != reversed) OnAxis(rect, vertical ? 1 : 0);
    }

    /// <summary>Mirrors the children of <paramref name="rect"/> along <paramref name="axis"/> (0 x, 1 y).</summary>
    public static void OnAxis(RectTransform rect, int axis)
    {
        foreach (var child in rect.children)
            if (child is RectTransform r)
            {
                r.pivot = Mirror(r.pivot, axis);
                var min = r.anchorMin;
                r.anchorMin = Mirror(r.anchorMax, axis);
                r.anchorMax = Mirror(min, axis);
                var p = r.anchoredPosition;
                p = axis == 0 ? new Vector2(-p.X, p.Y) : new Vector2(p.X, -p.Y);
                r.anchoredPosition = p;
            }
    }

    /// <summary>Swaps x and y of the children of <paramref name="rect"/>.</summary>
    public static void Axes(RectTransform rect)
    {
        foreach (var child in rect.children)
            if (child is RectTransform r)
            {
                r.anchorMin = Swap(r.anchorMin);
                r.anchorMax = Swap(r.anchorMax);
                r.pivot = Swap(r.pivot);
                r.sizeDelta = Swap(r.sizeDelta);
                r.anchoredPosition = Swap(r.anchoredPosition);
            }
    }

    private static Vector2 Mirror(Vector2 v, int axis) => axis == 0 ? new Vector2(1 - v.X, v.Y) : new Vector2(v.X, 1 - v.Y);

    private static Vector2 Swap(Vector2 v) => new(v.Y, v.X);
}
