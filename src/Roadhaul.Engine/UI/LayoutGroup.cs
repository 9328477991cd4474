/*
 * Holds what layout groups share: it gathers the children to arrange, stores the group's own total
 * sizes and turns alignment and padding into positions. The horizontal input pass must come first,
 * because it rebuilds the child list that the later passes work from. Subclasses report their
 * totals through SetLayoutInputForAxis, and the size properties expose them, so a group can itself
 * be measured as an element of a parent group.
 */
using System.Numerics;

namespace Roadhaul.Engine.UI;

/// <summary>Base of layout groups: padding, child alignment, and the list of children that take part in layout.</summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement, ILayoutController
{
    public RectOffset padding = new();
    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    [NotSaved] protected readonly List<RectTransform> rectChildren = new();
    /// <summary>
    /// X holds the horizontal total and Y the vertical one; both read 0 until a subclass reports
    /// them.
    /// </summary>
    private readonly Vector2[] totalMin = new Vector2[1], totalPreferred = new Vector2[1], totalFlexible = new Vector2[1];

    public RectTransform rectTransform => (RectTransform)transform;

    public float minWidth => totalMin[0].X;
    public float preferredWidth => totalPreferred[0].X;
    public float flexibleWidth => totalFlexible[0].X;
    public float minHeight => totalMin[0].Y;
    public float preferredHeight => totalPreferred[0].Y;
    public float flexibleHeight => totalFlexible[0].Y;
    /// <summary>
    /// Below LayoutElement's default of 1, so a LayoutElement on the same object overrides the
    /// group for each size it sets.
    /// </summary>
    public int layoutPriority => 0;

    /// <summary>
    /// An override must call this base method or fill rectChildren itself, or it works with the
    /// previous pass's children.
    /// </summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
        rectChildren.Clear();
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            if (t.GetChild(i) is not RectTransform child || !child.gameObject.activeInHierarchy) continue;
            if (LayoutUtility.IgnoresLayout(child)) continue;
            rectChildren.Add(child);
        }
    }

    public abstract void CalculateLayoutInputVertical();
    public abstract void SetLayoutHorizontal();
    public abstract void SetLayoutVertical();

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        if (axis == 0) { totalMin[0].X = min; totalPreferred[0].X = preferred; totalFlexible[0].X = flexible; }
        else { totalMin[0].Y = min; totalPreferred[0].Y = preferred; totalFlexible[0].Y = flexible; }
    }

    protected float GetTotalPreferredSize(int axis) => axis == 0 ? totalPreferred[0].X : totalPreferred[0].Y;
    protected float GetTotalMinSize(int axis) => axis == 0 ? totalMin[0].X : totalMin[0].Y;
    protected float GetTotalFlexibleSize(int axis) => axis == 0 ? totalFlexible[0].X : totalFlexible[0].Y;

    /// <summary>0 start, 0.5 centre, 1 end of the axis for the child alignment (vertical counts from the top).</summary>
    protected float GetAlignmentOnAxis(int axis) => axis == 0 ? ((int)childAlignment % 3) * 0.5f : ((int)childAlignment / 3) * 0.5f;

    /// <summary>Where a block of <paramref name="requiredSpaceWithoutPadding"/> starts along the axis, by the alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float required = requiredSpaceWithoutPadding + (axis == 0 ? padding.horizontal : padding.vertical);
        float available = axis == 0 ? rectTransform.rect.width : rectTransform.rect.height;
        // Negative when the block is too big, so a centred block then overflows both ways. With
        // width 300, padding 10 left and 20 right, and a centred block of 150, the surplus is 120
        // and the start 10 + 60 = 70.
        float surplus = available - required;
        return (axis == 0 ? padding.left : padding.top) + surplus * GetAlignmentOnAxis(axis);
    }

    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float size)
    {
        child.SetInsetAndSizeFromParentEdge(axis == 0 ? RectTransform.Edge.Left : RectTransform.Edge.Top, pos, size);
    }

    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos)
    {
        // Read before the call below, which collapses the anchors to one edge: a child stretched
        // over a parent of 200 with a size delta of -20 keeps its 180.
        float size = axis == 0 ? child.rect.width : child.rect.height;
        child.SetInsetAndSizeFromParentEdge(axis == 0 ? RectTransform.Edge.Left : RectTransform.Edge.Top, pos, size);
    }
}
