/*
 * Keeps a value from 0 to 1 and shows it by moving the anchors of a handle within its track.
 * Dragging, track clicks, arrow keys and code all end in Set, which stores the value, places the
 * handle and then notifies listeners if the visible value changed. A press on the handle records
 * where it was grabbed, and OnDrag relies on that. Directions that run backwards are handled by
 * reverse, so the stored value means the same in all four.
 */
using System.Numerics;

namespace Roadhaul.Engine.UI;

/// <summary>
/// A scroll bar: a handle whose size is a fraction of the bar and whose position is the value (0..1),
/// optionally in a number of steps. Drag the handle, click the track to page, or use the arrow keys.
/// </summary>
public class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, IInitializePotentialDragHandler
{
    public RectTransform? handleRect;
    [Saved] private ScrollbarDirection m_Direction = ScrollbarDirection.LeftToRight;
    /// <summary>
    /// Holds the value before snapping; read it through the value property, which applies the
    /// steps.
    /// </summary>
    [Saved] private float m_Value;
    [Saved] private float m_Size = 0.2f;
    [Saved] private int m_NumberOfSteps;
    public SceneEvent<float> onValueChanged = new();

    private Vector2 grabOffset;
    private bool draggingHandle;

    public ScrollbarDirection direction { get => m_Direction; set { m_Direction = value; UpdateVisuals(); } }

    public float value
    {
        get
        {
            float v = Math.Clamp(m_Value, 0, 1);
            // With 5 steps the positions are 0.25 apart: 0.3 * 4 = 1.2 rounds to 1, giving 0.25.
            if (m_NumberOfSteps > 1) v = MathF.Round(v * (m_NumberOfSteps - 1)) / (m_NumberOfSteps - 1);
            return v;
        }
        set => Set(value, true);
    }

    /// <summary>
    /// NaN is caught first because Math.Clamp would let it through to the anchors.
    /// </summary>
    public float size { get => m_Size; set { m_Size = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); UpdateVisuals(); } }

    /// <summary>Discrete positions of the handle (0 or 1: continuous).</summary>
    public int numberOfSteps { get => m_NumberOfSteps; set { m_NumberOfSteps = Math.Max(0, value); Set(m_Value, true); UpdateVisuals(); } }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    /// <summary>Sets the direction; with <paramref name="includeRectLayouts"/> the parts are turned round to match it.</summary>
    public void SetDirection(ScrollbarDirection value, bool includeRectLayouts)
    {
        // Read before the assignment, since the turn needs both the old and the new direction.
        var old = direction;
        direction = value;
        if (includeRectLayouts) RectLayoutFlip.Turn((RectTransform)transform, (int)old, (int)value);
    }


    private void Set(float input, bool sendCallback)
    {
        float old = value;
        m_Value = float.IsNaN(input) ? 0 : Math.Clamp(input, 0, 1);
        // Compares snapped values, so with 5 steps going from 0.3 to 0.35 stays at 0.25 and tells
        // nobody.
        if (value == old) { UpdateVisuals(); return; }
        // The handle is placed before the callback, so listeners see it where the value says.
        UpdateVisuals();
        if (sendCallback) onValueChanged.Invoke(value);
    }

    private int axis => m_Direction is ScrollbarDirection.LeftToRight or ScrollbarDirection.RightToLeft ? 0 : 1;
    private bool reverse => m_Direction is ScrollbarDirection.RightToLeft or ScrollbarDirection.TopToBottom;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    public void UpdateVisuals()
    {
        if (handleRect is null) return;
        // The handle travels over what its own size leaves free. Size 0.2 and value 0.25 give 0.25
        // * 0.8 = 0.2, so it spans 0.2 to 0.4, or 0.6 to 0.8 when reversed.
        float movement = Math.Clamp(value, 0, 1) * (1 - m_Size);
        float start = reverse ? 1 - m_Size - movement : movement;
        var min = Vector2.Zero; var max = Vector2.One;
        if (axis == 0) { min.X = start; max.X = start + m_Size; } else { min.Y = start; max.Y = start + m_Size; }
        if (handleRect.anchorMin != min) handleRect.anchorMin = min;
        if (handleRect.anchorMax != max) handleRect.anchorMax = max;
    }

    private RectTransform Track => handleRect?.parent as RectTransform ?? rectTransform;

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable() || eventData.button != PointerEventData.InputButton.Left) return;
        base.OnPointerDown(eventData);
        draggingHandle = handleRect is not null && handleRect.ContainsScreenPoint(eventData.position);
        if (draggingHandle)
        {
            // Keeps the distance from the handle's centre to the pointer, so the handle does not
            // jump to centre itself under it.
            grabOffset = handleRect!.ScreenToLocal(eventData.position) - handleRect.rect.center;
            return;
        }
        // A click on the track pages one handle size towards the pointer.
        var local = Track.ScreenToLocal(eventData.position);
        var handleCenter = Track.ScreenToLocal(Vector2.Transform(handleRect?.rect.center ?? Vector2.Zero, handleRect?.localToWorldMatrix ?? Matrix4x4.Identity));
        float d = axis == 0 ? local.X - handleCenter.X : local.Y - handleCenter.Y;
        // Reversed bars grow against the axis, so the sign flips. It is 0 when the pointer is
        // level with the centre, and nothing moves.
        int sign = MathF.Sign(d) * (reverse ? -1 : 1);
        // The floor of 0.1 keeps paging useful when the handle is tiny.
        value = Math.Clamp(value + sign * MathF.Max(m_Size, 0.1f), 0, 1);
    }

    public void OnBeginDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsInteractable() || !draggingHandle || handleRect is null) return;
        var track = Track;
        var local = track.ScreenToLocal(eventData.position) - grabOffset;
        var r = track.rect;
        float length = axis == 0 ? r.width : r.height;
        float handleLength = length * m_Size;
        float free = length - handleLength;
        // A handle as long as its track has nowhere to go, and the division below needs free
        // space.
        if (free <= 0) return;
        // On a track of 200 with size 0.2 the handle is 40 and the free length 160. A handle
        // centre 100 from the start gives pos 80 and t 0.5.
        float pos = (axis == 0 ? local.X - r.x : local.Y - r.y) - handleLength / 2;
        float t = Math.Clamp(pos / free, 0, 1);
        value = reverse ? 1 - t : t;
    }

    /// <summary>
    /// Without the threshold the handle follows the pointer from its first movement.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public override void OnMove(AxisEventData eventData)
    {
        int sign = 0;
        if (axis == 0 && eventData.moveDir is MoveDirection.Left or MoveDirection.Right) sign = eventData.moveDir == MoveDirection.Right ? 1 : -1;
        else if (axis == 1 && eventData.moveDir is MoveDirection.Up or MoveDirection.Down) sign = eventData.moveDir == MoveDirection.Up ? 1 : -1;
        // Moves across the bar's axis go to the base class, which navigates to a neighbouring
        // control.
        if (sign == 0 || !IsInteractable()) { base.OnMove(eventData); return; }
        if (reverse) sign = -sign;
        // One key press moves one step: 0.25 with 5 steps, 0.1 on a continuous bar.
        float step = m_NumberOfSteps > 1 ? 1f / (m_NumberOfSteps - 1) : 0.1f;
        value = Math.Clamp(value + sign * step, 0, 1);
        eventData.Use();
    }
}
