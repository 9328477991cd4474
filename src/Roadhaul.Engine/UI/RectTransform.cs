using System.Numerics;

namespace Roadhaul.Engine.UI;

/// <summary>
/// The rectangle of a UI element, placed relative to its parent's rectangle: anchors (fractions of the
/// parent), a pivot (fraction of itself), an anchored position (pivot from the anchor point) and a size
/// delta (size beyond the anchors' span). Local rotation and scale are the transform's own.
/// </summary>
public class RectTransform : Transform
{
    [Saved] private Vector2 m_AnchorMin = new(0.5f, 0.5f);
    [Saved] private Vector2 m_AnchorMax = new(0.5f, 0.5f);
    [Saved] private Vector2 m_AnchoredPosition;
    [Saved] private Vector2 m_SizeDelta = new(100, 100);
    [Saved] private Vector2 m_Pivot = new(0.5f, 0.5f);
    // The local position layout last wrote; a different one means code moved the transform directly.
    [Saved] private Vector2 m_LayoutPosition;

    public enum Axis { Horizontal = 0, Vertical = 1 }

    public enum Edge { Left = 0, Right = 1, Top = 2, Bottom = 3 }

    public Vector2 anchorMin { get => m_AnchorMin; set { AbsorbMove(); m_AnchorMin = value; Reposition(); } }
    public Vector2 anchorMax { get => m_AnchorMax; set { AbsorbMove(); m_AnchorMax = value; Reposition(); } }
    public Vector2 sizeDelta { get => m_SizeDelta; set { AbsorbMove(); m_SizeDelta = value; Reposition(); } }
    public Vector2 pivot { get => m_Pivot; set { AbsorbMove(); m_Pivot = value; Reposition(); } }

    public Vector2 anchoredPosition
    {
        get { AbsorbMove(); return m_AnchoredPosition; }
        set { m_AnchoredPosition = value; Reposition(); }
    }

    public Vector3 anchoredPosition3D
    {
        get { var a = anchoredPosition; return new Vector3(a.X, a.Y, localPosition.Z); }
        set { anchoredPosition = new Vector2(value.X, value.Y); localPosition = new Vector3(localPosition.X, localPosition.Y, value.Z); m_LayoutPosition = new(localPosition.X, localPosition.Y); }
    }

    /// <summary>The rectangle in local space: its lower-left corner relative to the pivot, and its size.</summary>
    public Rect rect
    {
        get
        {
            var size = SizeIn(ParentSize());
            return new Rect(-m_Pivot.X * size.X, -m_Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - m_SizeDelta * m_Pivot;
        set
        {
            var offset = value - (anchoredPosition - m_SizeDelta * m_Pivot);
            m_SizeDelta -= offset;
            m_AnchoredPosition += offset * (Vector2.One - m_Pivot);
            Reposition();
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + m_SizeDelta * (Vector2.One - m_Pivot);
        set
        {
            var offset = value - (anchoredPosition + m_SizeDelta * (Vector2.One - m_Pivot));
            m_SizeDelta += offset;
            m_AnchoredPosition += offset * m_Pivot;
            Reposition();
        }
    }

    /// <summary>Makes the size along one axis <paramref name="size"/>, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        AbsorbMove();
        var parent = ParentSize();
        int i = (int)axis;
        var sd = m_SizeDelta;
        float span = i == 0 ? parent.X * (m_AnchorMax.X - m_AnchorMin.X) : parent.Y * (m_AnchorMax.Y - m_AnchorMin.Y);
        if (i == 0) sd.X = size - span; else sd.Y = size - span;
        m_SizeDelta = sd;
        Reposition();
    }

    /// <summary>Anchors the rect to one parent edge, <paramref name="inset"/> from it, with the given size (what layout groups do).</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        AbsorbMove();
        int axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        bool end = edge is Edge.Top or Edge.Right;
        float anchor = end ? 1 : 0;
        var aMin = m_AnchorMin; var aMax = m_AnchorMax; var sd = m_SizeDelta; var ap = m_AnchoredPosition;
        if (axis == 0) { aMin.X = anchor; aMax.X = anchor; sd.X = size; ap.X = end ? -inset - size * (1 - m_Pivot.X) : inset + size * m_Pivot.X; }
        else { aMin.Y = anchor; aMax.Y = anchor; sd.Y = size; ap.Y = end ? -inset - size * (1 - m_Pivot.Y) : inset + size * m_Pivot.Y; }
        m_AnchorMin = aMin; m_AnchorMax = aMax; m_SizeDelta = sd; m_AnchoredPosition = ap;
        Reposition();
    }

    /// <summary>Fills <paramref name="corners"/> (4) with the world corners: lower left, upper left, upper right, lower right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        var r = rect;
        var m = localToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.xMin, r.yMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.xMin, r.yMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.xMax, r.yMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.xMax, r.yMin, 0), m);
    }

    /// <summary>The axis-aligned screen rectangle that holds the rect (the UI's world space is screen pixels).</summary>
    public Rect GetScreenRect()
    {
        var r = rect;
        var m = localToWorldMatrix;
        var a = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        var b = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        var c = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        var d = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
        return Rect.MinMax(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }

    /// <summary>Whether a screen point (origin lower left) falls inside the rect, rotation and scale included.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        var local = ScreenToLocal(screenPoint);
        var r = rect;
        return local.X >= r.xMin && local.X <= r.xMax && local.Y >= r.yMin && local.Y <= r.yMax;
    }

    /// <summary>A screen point in this rect's local space (relative to the pivot).</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint)
    {
        if (!Matrix4x4.Invert(localToWorldMatrix, out var inverse)) return new Vector2(float.NaN);
        var p = Vector3.Transform(new Vector3(screenPoint, 0), inverse);
        return new Vector2(p.X, p.Y);
    }

    internal Vector2 ParentSize() => parent is RectTransform p ? p.rect.size : Vector2.Zero;

    private Vector2 SizeIn(Vector2 parentSize) => parentSize * (m_AnchorMax - m_AnchorMin) + m_SizeDelta;

    private Vector2 AnchorReference(Vector2 parentSize)
    {
        var parentRect = parent is RectTransform p ? p.rect : default;
        var anchor = m_AnchorMin + (m_AnchorMax - m_AnchorMin) * m_Pivot;
        return new Vector2(parentRect.x, parentRect.y) + parentSize * anchor;
    }

    // Code that sets localPosition directly moves the anchored position with it.
    private void AbsorbMove()
    {
        var lp = localPosition;
        if (lp.X == m_LayoutPosition.X && lp.Y == m_LayoutPosition.Y) return;
        m_AnchoredPosition = new Vector2(lp.X, lp.Y) - AnchorReference(ParentSize());
        m_LayoutPosition = new Vector2(lp.X, lp.Y);
    }

    private void Reposition()
    {
        var target = AnchorReference(ParentSize()) + m_AnchoredPosition;
        m_LayoutPosition = target;
        var lp = localPosition;
        if (lp.X != target.X || lp.Y != target.Y) localPosition = new Vector3(target, lp.Z);
        else MarkDirty();
    }

    /// <summary>Re-places the rect in its parent (called by the layout pass, parents first); returns its size.</summary>
    internal Vector2 ApplyLayout(Rect parentRect)
    {
        AbsorbMove();
        var parentSize = parentRect.size;
        var anchor = m_AnchorMin + (m_AnchorMax - m_AnchorMin) * m_Pivot;
        var target = parentRect.position + parentSize * anchor + m_AnchoredPosition;
        m_LayoutPosition = target;
        var lp = localPosition;
        if (lp.X != target.X || lp.Y != target.Y) localPosition = new Vector3(target, lp.Z);
        return SizeIn(parentSize);
    }

    protected override void OnParentChanged()
    {
        // The transform kept its local (or world) position; the anchored position follows it.
        var lp = localPosition;
        m_AnchoredPosition = new Vector2(lp.X, lp.Y) - AnchorReference(ParentSize());
        m_LayoutPosition = new Vector2(lp.X, lp.Y);
    }
}
