/*
 * Moves a content rectangle inside a viewport in answer to drags, the wheel, inertia, scroll bars
 * and code. Input handlers write the content's anchored position at once, and LateUpdate then
 * applies spring or inertia, measures the drag velocity, refreshes the bars and raises
 * onValueChanged at most once a frame. CalculateOffset is the shared edge test: it returns the
 * correction that would bring the content back within bounds, and each movement type uses that
 * correction differently. The bars are linked both ways, so Hook and Unhook must stay paired and
 * updatingBars marks changes that come from here.
 */
using System.Numerics;

namespace Roadhaul.Engine.UI;

/// <summary>
/// A scroll view: content dragged or wheeled inside a viewport, horizontally and/or vertically. At the edges the
/// content moves freely, springs back (elastic) or stops (clamped); released content keeps moving with inertia
/// and slows by the deceleration rate. Scroll bars follow the position and can drive it.
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>Reference units the content moves per unit of wheel movement at sensitivity 1.</summary>
    public const float WheelStep = 40f;

    public RectTransform? content;
    public RectTransform? viewport;
    public bool horizontal = true;
    public bool vertical = true;
    public MovementType movementType = MovementType.Elastic;
    public float elasticity = 0.1f;
    public bool inertia = true;
    public float decelerationRate = 0.135f;
    public float scrollSensitivity = 1f;
    /// <summary>
    /// Private so that code assigns through the property, which moves the listeners from the old
    /// bar to the new one.
    /// </summary>
    [Saved] private Scrollbar? m_HorizontalScrollbar;
    [Saved] private Scrollbar? m_VerticalScrollbar;
    public ScrollbarVisibility horizontalScrollbarVisibility = ScrollbarVisibility.AutoHideAndExpandViewport;
    public ScrollbarVisibility verticalScrollbarVisibility = ScrollbarVisibility.AutoHideAndExpandViewport;
    public float horizontalScrollbarSpacing = -3f;
    public float verticalScrollbarSpacing = -3f;
    public SceneEvent<Vector2> onValueChanged = new();

    private Vector2 velocityValue;
    private bool dragging;
    /// <summary>
    /// The first two are fixed when a drag begins and OnDrag works from them. previousPosition is
    /// the content's place at the end of the last LateUpdate and serves to measure velocity.
    /// </summary>
    private Vector2 pointerStartLocal, contentStartPosition, previousPosition;
    /// <summary>
    /// NaN differs from every value, so the first LateUpdate stores the position without raising
    /// onValueChanged.
    /// </summary>
    private Vector2 lastNormalized = new(float.NaN);
    private Action<float>? onHorizontalBar, onVerticalBar;
    private bool updatingBars;

    public Vector2 velocity { get => velocityValue; set => velocityValue = value; }

    public Scrollbar? horizontalScrollbar
    {
        get => m_HorizontalScrollbar;
        // Unhook has to run before the assignment, while the field still names the old bar. It
        // detaches both bars because Hook attaches both; otherwise the other bar would be listened
        // to twice.
        set { Unhook(); m_HorizontalScrollbar = value; Hook(); }
    }

    public Scrollbar? verticalScrollbar
    {
        get => m_VerticalScrollbar;
        set { Unhook(); m_VerticalScrollbar = value; Hook(); }
    }

    private RectTransform viewRect => viewport ?? (RectTransform)transform;

    protected internal override void OnEnable()
    {
        Hook();
        UISystem.Ensure();
    }

    protected internal override void OnDisable()
    {
        Unhook();
        dragging = false;
        velocityValue = Vector2.Zero;
    }

    private void Hook()
    {
        // An inactive view attaches nothing; OnEnable calls this again later.
        if (!isActiveAndEnabled) return;
        // The delegates are created once and kept, because RemoveListener needs the same instance
        // that was added.
        onHorizontalBar ??= v => { if (!updatingBars) SetNormalizedPosition(v, 0); };
        onVerticalBar ??= v => { if (!updatingBars) SetNormalizedPosition(v, 1); };
        m_HorizontalScrollbar?.onValueChanged.AddListener(onHorizontalBar);
        m_VerticalScrollbar?.onValueChanged.AddListener(onVerticalBar);
    }

    private void Unhook()
    {
        if (onHorizontalBar is not null) m_HorizontalScrollbar?.onValueChanged.RemoveListener(onHorizontalBar);
        if (onVerticalBar is not null) m_VerticalScrollbar?.onValueChanged.RemoveListener(onVerticalBar);
    }

    /// <summary>The content's rectangle in the viewport's local space.</summary>
    private Rect ContentBounds()
    {
        if (content is null) return default;
        var r = content.rect;
        // Row-vector order: content space to world first, then world to viewport space.
        var toView = content.localToWorldMatrix * viewRect.worldToLocalMatrix;
        var a = Vector2.Transform(new Vector2(r.xMin, r.yMin), toView);
        var b = Vector2.Transform(new Vector2(r.xMax, r.yMax), toView);
        // Taking the minimum and maximum again keeps the rectangle in order when a negative scale
        // swaps the corners.
        return Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    /// <summary>How far the content must move by to sit inside the viewport after moving by <paramref name="delta"/>.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (movementType == MovementType.Unrestricted || content is null) return Vector2.Zero;
        var view = viewRect.rect;
        var bounds = ContentBounds();
        var pivot = content.pivot;
        var offset = Vector2.Zero;
        // Each axis is solved alone, and a disabled one keeps offset 0. With a view from 0 to 100
        // and content from -20 to 180, a delta of 30 puts the content at 10 to 210, so the offset
        // is -10.
        for (int axis = 0; axis < 2; axis++)
        {
            if (axis == 0 ? !horizontal : !vertical) continue;
            float vMin = axis == 0 ? view.xMin : view.yMin, vMax = axis == 0 ? view.xMax : view.yMax;
            float cMin = (axis == 0 ? bounds.xMin : bounds.yMin) + (axis == 0 ? delta.X : delta.Y);
            float cMax = (axis == 0 ? bounds.xMax : bounds.yMax) + (axis == 0 ? delta.X : delta.Y);
            float size = cMax - cMin, viewSize = vMax - vMin;
            // Content smaller than the view rests where its pivot puts it.
            if (size < viewSize)
            {
                // The range is padded to the view's size, split by the pivot. For a view of 100
                // and content of 60 the excess is 40: pivot 0 lines up the minimum edges, pivot 1
                // the maximum edges, and 0.5 leaves 20 on each side.
                float p = axis == 0 ? pivot.X : pivot.Y;
                float excess = viewSize - size;
                cMin -= excess * p;
                cMax += excess * (1 - p);
            }
            float o = 0;
            if (cMin > vMin) o = vMin - cMin;
            else if (cMax < vMax) o = vMax - cMax;
            if (axis == 0) offset.X = o; else offset.Y = o;
        }
        return offset;
    }

    /// <summary>
    /// Turns a pull past the edge into a smaller visible one that nears viewSize but does not reach
    /// it. With a view of 100, a pull of 100 gives (1 - 1 / 1.55) * 100, about 35.5. The sign of
    /// the pull is kept.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    /// <summary>
    /// Movement on a disabled axis is discarded here, and an unchanged position is not written
    /// back.
    /// </summary>
    private void SetContentAnchoredPosition(Vector2 position)
    {
        if (content is null) return;
        var current = content.anchoredPosition;
        if (!horizontal) position.X = current.X;
        if (!vertical) position.Y = current.Y;
        if (position != current) content.anchoredPosition = position;
    }

    /// <summary>
    /// Pressing on the view stops content that is still coasting, even if no drag follows.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => velocityValue = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || content is null || !isActiveAndEnabled) return;
        pointerStartLocal = viewRect.ScreenToLocal(eventData.position);
        contentStartPosition = content.anchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || content is null || eventData.button != PointerEventData.InputButton.Left) return;
        var local = viewRect.ScreenToLocal(eventData.position);
        // Computed from the start of the drag and not from the last event, so edge corrections do
        // not build up and the content meets the pointer again when it returns.
        var position = contentStartPosition + (local - pointerStartLocal);
        var offset = CalculateOffset(position - content.anchoredPosition);
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            var view = viewRect.rect;
            // Adding the offset has already put the content at its edge; this gives back part of
            // the pull. A pull of 100 past the edge has offset -100, so a view 100 wide ends about
            // 35.5 past it.
            if (offset.X != 0) position.X -= RubberDelta(offset.X, view.width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, view.height);
        }
        SetContentAnchoredPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        // The velocity is left alone, so LateUpdate carries the content on from the speed of the
        // drag.
        if (eventData.button == PointerEventData.InputButton.Left) dragging = false;
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (content is null || !isActiveAndEnabled) return;
        var delta = eventData.scrollDelta;
        // The wheel scrolls the one axis there is; with both, vertical.
        if (!vertical && horizontal && MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta = new Vector2(-delta.Y, 0);
        // At sensitivity 1 a wheel delta of -1 in Y raises the content by 40 units.
        var position = content.anchoredPosition + new Vector2(delta.X, -delta.Y) * WheelStep * scrollSensitivity;
        // Clamped content is corrected at once. Elastic content may pass the edge here, and
        // LateUpdate springs it back.
        if (movementType == MovementType.Clamped) position += CalculateOffset(position - content.anchoredPosition);
        SetContentAnchoredPosition(position);
    }

    protected internal override void LateUpdate()
    {
        if (content is null) return;
        float dt = gameObject.world.Run.Time.unscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        // Skipped while dragging, since the pointer then decides the position, and when the
        // content is at rest within bounds.
        if (!dragging && (offset != Vector2.Zero || velocityValue != Vector2.Zero) && dt > 0)
        {
            var position = content.anchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float o = axis == 0 ? offset.X : offset.Y;
                float v = axis == 0 ? velocityValue.X : velocityValue.Y;
                float p = axis == 0 ? position.X : position.Y;
                // The spring takes over from inertia past an edge and inherits its velocity, so a
                // fling runs over the edge and returns smoothly.
                if (movementType == MovementType.Elastic && o != 0)
                {
                    p = SmoothDamp(p, p + o, ref v, elasticity, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                }
                else if (inertia)
                {
                    // The rate is the share of speed left after one second, whatever the frame
                    // rate: at 0.135, 1000 units per second drop to 135. Decay alone would not
                    // reach zero, so speeds below 1 are cut to 0.
                    v *= MathF.Pow(Math.Clamp(decelerationRate, 0, 1), dt);
                    if (MathF.Abs(v) < 1) v = 0;
                    p += v * dt;
                }
                else v = 0;
                if (axis == 0) { position.X = p; velocityValue.X = v; } else { position.Y = p; velocityValue.Y = v; }
            }
            if (movementType == MovementType.Clamped)
            {
                var content0 = content.anchoredPosition;
                position += CalculateOffset(position - content0);
            }
            SetContentAnchoredPosition(position);
        }
        if (dragging && inertia && dt > 0)
        {
            var newVelocity = (content.anchoredPosition - previousPosition) / dt;
            // Blends towards the latest speed to smooth out jitter: a frame of 0.02 s moves the
            // velocity a fifth of the way. Holding the pointer still before release lets it die
            // down, so the content is not flung.
            velocityValue = Vector2.Lerp(velocityValue, newVelocity, Math.Clamp(dt * 10, 0, 1));
        }
        // Has to follow the velocity measurement, which needs last frame's position.
        previousPosition = content.anchoredPosition;
        UpdateScrollbars();
        // Comparing once at the end catches movement from any source, including direct changes to
        // the content's position.
        var normalized = normalizedPosition;
        if (normalized != lastNormalized)
        {
            bool first = float.IsNaN(lastNormalized.X);
            lastNormalized = normalized;
            if (!first) onValueChanged.Invoke(normalized);
        }
    }

    /// <summary>
    /// Critically damped spring step towards target, with a polynomial in place of the exponential.
    /// The caller guarantees dt above 0, and smoothTime gets a floor because it is a divisor.
    /// </summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime, x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        // True when the step has passed the target; it then lands exactly there with velocity 0,
        // so the spring does not swing back and forth.
        if (target - current > 0 == output > target) { output = target; velocity = (output - target) / dt; }
        return output;
    }

    /// <summary>Scroll position per axis, 0 (left / bottom) to 1 (right / top).</summary>
    public Vector2 normalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set { SetNormalizedPosition(value.X, 0); SetNormalizedPosition(value.Y, 1); }
    }

    public float horizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalizedPosition(value, 0); }
    public float verticalNormalizedPosition { get => GetNormalized(1); set => SetNormalizedPosition(value, 1); }

    private float GetNormalized(int axis)
    {
        var bounds = ContentBounds();
        var view = viewRect.rect;
        float cMin = axis == 0 ? bounds.xMin : bounds.yMin, cSize = axis == 0 ? bounds.width : bounds.height;
        float vMin = axis == 0 ? view.xMin : view.yMin, vSize = axis == 0 ? view.width : view.height;
        // Content no larger than the view has no scroll range, so this answers 0 or 1 and avoids
        // dividing by zero.
        if (cSize <= vSize) return cMin > vMin ? 1 : 0;
        // Content from -50 to 150 in a view from 0 to 100 gives 50 / 100 = 0.5. The result is not
        // clamped: elastic overshoot reads below 0 or above 1.
        return (vMin - cMin) / (cSize - vSize);
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (content is null) return;
        var bounds = ContentBounds();
        var view = viewRect.rect;
        float cMin = axis == 0 ? bounds.xMin : bounds.yMin, cSize = axis == 0 ? bounds.width : bounds.height;
        float vMin = axis == 0 ? view.xMin : view.yMin, vSize = axis == 0 ? view.width : view.height;
        // The inverse of GetNormalized. For content of 200 in a view from 0 to 100, value 0.25
        // asks for a minimum edge at -25; if it is at -50 now, the content moves by 25.
        float desiredMin = vMin - Math.Clamp(value, 0, 1) * (cSize - vSize);
        float delta = desiredMin - cMin;
        // Differences this small count as already there, and any running velocity is kept.
        if (MathF.Abs(delta) < 0.01f) return;
        var p = content.anchoredPosition;
        if (axis == 0) p.X += delta; else p.Y += delta;
        content.anchoredPosition = p;
        // An explicit position ends inertia, which would otherwise carry the content away from it.
        velocityValue = Vector2.Zero;
    }

    private void UpdateScrollbars()
    {
        var bounds = ContentBounds();
        var view = viewRect.rect;
        // Keeps the bar callbacks from moving the content in reply to this update; finally clears
        // the flag even if a bar throws.
        updatingBars = true;
        try
        {
            UpdateBar(m_HorizontalScrollbar, horizontalScrollbarVisibility, bounds.width, view.width, 0);
            UpdateBar(m_VerticalScrollbar, verticalScrollbarVisibility, bounds.height, view.height, 1);
        }
        finally { updatingBars = false; }
    }

    private void UpdateBar(Scrollbar? bar, ScrollbarVisibility visibility, float contentSize, float viewSize, int axis)
    {
        if (bar is null) return;
        bool needed = contentSize > viewSize + 0.01f;
        if (visibility != ScrollbarVisibility.Permanent && bar.gameObject.activeSelf != needed)
        {
            bar.gameObject.SetActive(needed);
            // Runs when the bar's active state flips, not every frame.
            if (visibility == ScrollbarVisibility.AutoHideAndExpandViewport) ExpandViewport(bar, needed, axis);
        }
        if (!bar.isActiveAndEnabled && visibility != ScrollbarVisibility.Permanent) return;
        // The handle covers the visible share of the content: a view of 100 over content of 200
        // gives 0.5. Empty content fills the bar.
        float size = contentSize <= 0 ? 1 : Math.Clamp(viewSize / contentSize, 0, 1);
        if (MathF.Abs(bar.size - size) > 0.0001f) bar.size = size;
        float n = GetNormalized(axis);
        // Set silently, because the content is already at this position.
        if (MathF.Abs(bar.value - n) > 0.0001f) bar.SetValueWithoutNotify(n);
    }

    // With auto-hide-and-expand, the viewport gives up the bar's width (plus the spacing) only while the bar shows.
    private void ExpandViewport(Scrollbar bar, bool shown, int axis)
    {
        if (viewport is null) return;
        var barRect = bar.rectTransform.rect;
        float spacing = axis == 0 ? horizontalScrollbarSpacing : verticalScrollbarSpacing;
        // A vertical bar 20 wide with spacing -3 takes 17 units from the viewport's right side; a
        // horizontal bar takes its height from the bottom. Hiding the bar sets that inset to 0.
        float take = shown ? (axis == 0 ? barRect.height : barRect.width) + spacing : 0;
        var om = viewport.offsetMin;
        var ox = viewport.offsetMax;
        if (axis == 1) { ox.X = -take; viewport.offsetMax = ox; }
        else { om.Y = take; viewport.offsetMin = om; }
    }
}
