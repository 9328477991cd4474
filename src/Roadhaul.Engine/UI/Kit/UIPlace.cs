using System.Numerics;

namespace Roadhaul.Engine.UI.Kit;

/// <summary>
/// Where a rect sits in its parent: anchors (fractions of the parent), pivot (fraction of itself), the pivot's
/// offset from the anchor point and the size delta, all in reference pixels (y up).
/// </summary>
public readonly record struct UIPlace(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 SizeDelta)
{
    public static readonly Vector2 TopLeft = new(0, 1), TopRight = new(1, 1), BottomLeft = new(0, 0), BottomRight = new(1, 0), Middle = new(0.5f, 0.5f);

    /// <summary>A rect of <paramref name="size"/> anchored at one point of its parent, its pivot there too unless given.</summary>
    public static UIPlace At(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) => new(anchor, anchor, pivot ?? anchor, position, size);

    /// <summary>A rect of <paramref name="size"/> centred on a point of its parent's centre-relative space.</summary>
    public static UIPlace Centre(Vector2 position, Vector2 size) => At(Middle, position, size);

    /// <summary>A rect measured from its parent's top-left corner with y growing downwards, as screens are sketched.</summary>
    public static UIPlace FromTopLeft(float x, float y, float width, float height) => new(TopLeft, TopLeft, TopLeft, new Vector2(x, -y), new Vector2(width, height));

    /// <summary>A rect filling its parent, <paramref name="inset"/> in from every edge (negative grows it), moved by <paramref name="offset"/>.</summary>
    public static UIPlace Fill(float inset = 0, Vector2 offset = default) => new(Vector2.Zero, Vector2.One, Middle, offset, new Vector2(-2 * inset));

    /// <summary>A rect filling its parent, inset by <paramref name="inset"/> horizontally and vertically.</summary>
    public static UIPlace Fill(Vector2 inset) => new(Vector2.Zero, Vector2.One, Middle, Vector2.Zero, -2 * inset);

    /// <summary>A rect stretched between two anchor points, its edges moved by the size delta.</summary>
    public static UIPlace Stretch(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta) => new(anchorMin, anchorMax, pivot, position, sizeDelta);

    public void ApplyTo(RectTransform rect)
    {
        rect.anchorMin = AnchorMin;
        rect.anchorMax = AnchorMax;
        rect.pivot = Pivot;
        rect.sizeDelta = SizeDelta;
        rect.anchoredPosition = Position;
    }
}
