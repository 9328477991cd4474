using System.Numerics;

namespace Roadhaul.Engine.UI;

/// <summary>What every UI event carries: the event system, and whether a handler used the event.</summary>
public class BaseEventData(EventSystem eventSystem)
{
    public EventSystem eventSystem { get; } = eventSystem;
    public bool used { get; private set; }

    public void Use() => used = true;
    internal void Reset() => used = false;

    public SceneObject? selectedObject => eventSystem.currentSelectedGameObject;
}

/// <summary>A navigation event: the direction of an arrow key, the d-pad or the stick.</summary>
public sealed class AxisEventData(EventSystem eventSystem) : BaseEventData(eventSystem)
{
    public MoveDirection moveDir;
    public Vector2 moveVector;
}

/// <summary>The state of one pointer (the mouse, or one finger): positions in screen pixels with the origin at the lower left.</summary>
public sealed class PointerEventData(EventSystem eventSystem) : BaseEventData(eventSystem)
{
    public enum InputButton { Left = 0, Right = 1, Middle = 2 }

    public int pointerId;
    public Vector2 position;
    public Vector2 delta;
    public Vector2 pressPosition;
    public Vector2 scrollDelta;
    public InputButton button;
    public float clickTime;
    public int clickCount;
    public bool eligibleForClick;
    public bool dragging;
    public bool useDragThreshold = true;

    /// <summary>The graphic under the pointer.</summary>
    public Graphic? pointerCurrentRaycast;

    /// <summary>The object that received pointer enter (the graphic's object).</summary>
    public SceneObject? pointerEnter;

    /// <summary>The object that took pointer down (it gets up and click).</summary>
    public SceneObject? pointerPress;

    public SceneObject? rawPointerPress;

    /// <summary>The object that takes drag events.</summary>
    public SceneObject? pointerDrag;

    public readonly List<SceneObject> hovered = new();

    public bool IsPointerMoving() => delta.LengthSquared() > 0;

    internal void Prepare()
    {
        Reset();
    }
}
