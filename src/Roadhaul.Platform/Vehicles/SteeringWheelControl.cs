using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// An on-screen steering wheel turned by dragging round its centre, up to ±<see cref="lockDegrees"/>
/// (more than one turn); let go, it springs back to the centre.
/// </summary>
public sealed class SteeringWheelControl : Behaviour, IPointerDownHandler, IInitializePotentialDragHandler, IDragHandler, IPointerUpHandler
{
    public float lockDegrees = 450f;
    /// <summary>How fast the wheel returns to centre when let go, degrees per second.</summary>
    public float returnSpeed = 720f;
    /// <summary>The drawn wheel, turned to match (this object's rect when empty).</summary>
    public RectTransform? wheel;

    private float angle;
    private float lastPointerAngle;
    private int holder = int.MinValue;

    /// <summary>Turn of the wheel, degrees, clockwise positive (right).</summary>
    public float Angle => angle;

    /// <summary>−1 full left … 1 full right.</summary>
    public float Steer => lockDegrees > 0 ? Math.Clamp(angle / lockDegrees, -1f, 1f) : 0f;

    public bool IsHeld => holder != int.MinValue;

    public void OnPointerDown(PointerEventData eventData)
    {
        holder = eventData.pointerId;
        lastPointerAngle = PointerAngle(eventData.position);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.pointerId != holder) return;
        float now = PointerAngle(eventData.position);
        float delta = now - lastPointerAngle;
        if (delta > 180f) delta -= 360f;
        else if (delta < -180f) delta += 360f;
        lastPointerAngle = now;
        // Screen angles grow anticlockwise; the wheel turns right when dragged clockwise.
        angle = Math.Clamp(angle - delta, -lockDegrees, lockDegrees);
        Show();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.pointerId == holder) holder = int.MinValue;
    }

    protected override void OnDisable()
    {
        holder = int.MinValue;
        angle = 0;
        Show();
    }

    protected override void Update()
    {
        if (IsHeld || angle == 0) return;
        float step = returnSpeed * Time.unscaledDeltaTime;
        angle = MathF.Abs(angle) <= step ? 0f : angle - MathF.Sign(angle) * step;
        Show();
    }

    private float PointerAngle(Vector2 screenPoint)
    {
        var rect = (wheel ?? transform as RectTransform)?.GetScreenRect() ?? default;
        var d = screenPoint - rect.center;
        return d.LengthSquared() < 1f ? lastPointerAngle : MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
    }

    private void Show()
    {
        var target = wheel ?? transform as RectTransform;
        if (target is not null) target.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -angle * MathF.PI / 180f);
    }
}
