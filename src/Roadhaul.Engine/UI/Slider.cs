using System.Numerics;

namespace Roadhaul.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, shown by a fill and a handle laid out for its direction, changed
/// by clicking, dragging or the arrow keys. The value is clamped to the range (and rounded with whole numbers)
/// whenever it or the range is set.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    [Saved] private float m_MinValue;
    [Saved] private float m_MaxValue = 1f;
    [Saved] private bool m_WholeNumbers;
    [Saved] private float m_Value;
    [Saved] private SliderDirection m_Direction = SliderDirection.LeftToRight;
    public RectTransform? fillRect;
    public RectTransform? handleRect;
    public SceneEvent<float> onValueChanged = new();

    private Vector2 dragOffset;

    public float minValue { get => m_MinValue; set { if (m_MinValue == value) return; m_MinValue = value; Set(m_Value, true); UpdateVisuals(); } }
    public float maxValue { get => m_MaxValue; set { if (m_MaxValue == value) return; m_MaxValue = value; Set(m_Value, true); UpdateVisuals(); } }
    public bool wholeNumbers { get => m_WholeNumbers; set { if (m_WholeNumbers == value) return; m_WholeNumbers = value; Set(m_Value, true); UpdateVisuals(); } }

    public SliderDirection direction
    {
        get => m_Direction;
        set { m_Direction = value; UpdateVisuals(); }
    }

    public float value
    {
        get => m_WholeNumbers ? MathF.Round(m_Value) : m_Value;
        set => Set(value, true);
    }

    public float normalizedValue
    {
        get => Mathf.Approximately(m_MinValue, m_MaxValue) ? 0 : Math.Clamp((value - m_MinValue) / (m_MaxValue - m_MinValue), 0, 1);
        set => this.value = m_MinValue + (m_MaxValue - m_MinValue) * Math.Clamp(value, 0, 1);
    }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    /// <summary>Sets the direction; with <paramref name="includeRectLayouts"/> the parts are turned round to match it.</summary>
    public void SetDirection(SliderDirection value, bool includeRectLayouts)
    {
        var old = direction;
        direction = value;
        if (includeRectLayouts) RectLayoutFlip.Turn((RectTransform)transform, (int)old, (int)value);
    }


    private float ClampValue(float input)
    {
        float lo = MathF.Min(m_MinValue, m_MaxValue), hi = MathF.Max(m_MinValue, m_MaxValue);
        float v = float.IsNaN(input) ? lo : Math.Clamp(input, lo, hi);
        return m_WholeNumbers ? MathF.Round(v) : v;
    }

    protected void Set(float input, bool sendCallback)
    {
        float v = ClampValue(input);
        if (m_Value == v) return;
        m_Value = v;
        UpdateVisuals();
        if (sendCallback) onValueChanged.Invoke(v);
    }

    private int axis => m_Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
    private bool reverse => m_Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Set(m_Value, false);
        UpdateVisuals();
    }

    /// <summary>Lays out the fill (from the start edge to the value) and the handle (at the value).</summary>
    public void UpdateVisuals()
    {
        float n = normalizedValue;
        int a = axis;
        if (fillRect is not null)
        {
            var min = Vector2.Zero; var max = Vector2.One;
            if (fillRect.gameObject.GetComponent<Image>() is { type: ImageType.Filled } fillImage) fillImage.fillAmount = n;
            else if (reverse) { if (a == 0) min.X = 1 - n; else min.Y = 1 - n; }
            else { if (a == 0) max.X = n; else max.Y = n; }
            SetIfChanged(fillRect, min, max);
        }
        if (handleRect is not null)
        {
            var min = Vector2.Zero; var max = Vector2.One;
            float at = reverse ? 1 - n : n;
            if (a == 0) { min.X = max.X = at; } else { min.Y = max.Y = at; }
            SetIfChanged(handleRect, min, max);
        }
    }

    private static void SetIfChanged(RectTransform rt, Vector2 min, Vector2 max)
    {
        if (rt.anchorMin != min) rt.anchorMin = min;
        if (rt.anchorMax != max) rt.anchorMax = max;
    }

    private RectTransform? ClickArea => (handleRect?.parent ?? fillRect?.parent) as RectTransform ?? rectTransform;

    private void UpdateDrag(PointerEventData eventData)
    {
        var area = ClickArea!;
        var local = area.ScreenToLocal(eventData.position) - dragOffset;
        var r = area.rect;
        float size = axis == 0 ? r.width : r.height;
        if (size <= 0) return;
        float t = axis == 0 ? (local.X - r.x) / size : (local.Y - r.y) / size;
        normalizedValue = reverse ? 1 - t : t;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable() || eventData.button != PointerEventData.InputButton.Left) return;
        base.OnPointerDown(eventData);
        dragOffset = Vector2.Zero;
        // Grabbing the handle keeps it under the pointer; clicking the track jumps to the pointer.
        if (handleRect is not null && handleRect.ContainsScreenPoint(eventData.position))
        {
            var area = ClickArea!;
            dragOffset = area.ScreenToLocal(eventData.position) - area.ScreenToLocal(Vector2.Transform(Vector2.Zero, handleRect.localToWorldMatrix));
            if (axis == 0) dragOffset.Y = 0; else dragOffset.X = 0;
        }
        else UpdateDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsInteractable() || eventData.button != PointerEventData.InputButton.Left) return;
        UpdateDrag(eventData);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public override void OnMove(AxisEventData eventData)
    {
        if (!IsInteractable()) { base.OnMove(eventData); return; }
        float step = m_WholeNumbers ? 1 : (m_MaxValue - m_MinValue) * 0.1f;
        int sign = 0;
        if (axis == 0 && eventData.moveDir is MoveDirection.Left or MoveDirection.Right) sign = eventData.moveDir == MoveDirection.Right ? 1 : -1;
        else if (axis == 1 && eventData.moveDir is MoveDirection.Up or MoveDirection.Down) sign = eventData.moveDir == MoveDirection.Up ? 1 : -1;
        if (sign == 0) { base.OnMove(eventData); return; }
        if (reverse) sign = -sign;
        value += sign * step;
        eventData.Use();
    }
}
