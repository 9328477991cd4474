using System.Numerics;

namespace Roadhaul.Engine.UI;

/// <summary>
/// Routes input to the UI once per frame, before Update: pointer enter, exit, down, up, click, drag and
/// scroll go to the topmost hit graphic's handlers (canvas groups and masks respected); the selected
/// control gets keyboard and gamepad navigation (arrows, d-pad or stick move; Tab and Shift+Tab cycle;
/// Enter, Space or the south button submit; Escape or the east button cancel).
/// </summary>
public sealed class EventSystem
{
    /// <summary>Pixels the pointer must move while pressed before a drag begins.</summary>
    public float pixelDragThreshold = 10f;

    /// <summary>Seconds a direction is held before it repeats, and between repeats.</summary>
    public float repeatDelay = 0.45f, repeatRate = 0.1f;

    private readonly UISystem ui;
    private readonly PointerEventData mouse;
    private readonly Dictionary<int, PointerEventData> touches = new();
    private readonly AxisEventData axisData;
    private readonly BaseEventData baseData;
    private readonly List<SceneObject> enterScratch = new();
    private SceneObject? selected;
    private MoveDirection heldDirection = MoveDirection.None;
    private double nextRepeat;
    private bool selecting;
    private int cancelUsedFrame = -1;

    internal EventSystem(UISystem ui)
    {
        this.ui = ui;
        mouse = new PointerEventData(this) { pointerId = -1 };
        axisData = new AxisEventData(this);
        baseData = new BaseEventData(this);
    }

    /// <summary>The current run's event system.</summary>
    public static EventSystem current => UISystem.Current.EventSystem;

    /// <summary>The selected control's object (keyboard focus), or null.</summary>
    public SceneObject? currentSelectedGameObject => selected.Exists() && selected!.activeInHierarchy ? selected : null;

    /// <summary>The object first selected when navigation starts with nothing selected (else the top-left control).</summary>
    public SceneObject? firstSelectedGameObject { get; set; }

    /// <summary>The graphic under the mouse as of the last frame.</summary>
    public Graphic? hoveredGraphic => mouse.pointerCurrentRaycast;

    /// <summary>True while the pointer is over a UI graphic that takes hits.</summary>
    public bool IsPointerOverGameObject() => mouse.pointerCurrentRaycast is not null;

    /// <summary>
    /// True when a control already used this frame's Escape (or east button): an open list closed, a
    /// text entry cancelled, a key listened for given up. Screens behind it then leave the key alone.
    /// </summary>
    public bool cancelUsedThisFrame => cancelUsedFrame == ui.Run.Time.frameCount;

    /// <summary>Marks this frame's Escape as used by a control.</summary>
    public void UseCancel() => cancelUsedFrame = ui.Run.Time.frameCount;

    public void SetSelectedGameObject(SceneObject? obj)
    {
        if (selecting || obj == selected) return;
        selecting = true;
        try
        {
            var old = selected;
            selected = obj;
            baseData.Reset();
            if (old.Exists()) ExecuteEvents.Execute<IDeselectHandler, BaseEventData>(old, baseData, static (h, d) => h.OnDeselect(d));
            baseData.Reset();
            if (obj.Exists()) ExecuteEvents.Execute<ISelectHandler, BaseEventData>(obj, baseData, static (h, d) => h.OnSelect(d));
        }
        finally { selecting = false; }
    }

    internal void Reset()
    {
        selected = null;
        mouse.hovered.Clear();
        mouse.pointerEnter = mouse.pointerPress = mouse.pointerDrag = mouse.rawPointerPress = null;
        mouse.dragging = false;
        touches.Clear();
    }

    internal void Process()
    {
        var input = ui.Run.Input;
        if (selected is not null && (!selected.Exists() || !selected.activeInHierarchy)) selected = null;
        // A dialog that opened over the selected control keeps the keyboard and gamepad to itself.
        if (selected is not null && !ui.IsInsideTopModal(selected.transform)) SetSelectedGameObject(null);
        if (selected is not null)
        {
            baseData.Reset();
            ExecuteEvents.Execute<IUpdateSelectedHandler, BaseEventData>(selected, baseData, static (h, d) => h.OnUpdateSelected(d));
        }
        bool textFocused = baseData.used;
        if (input.touches.Count > 0) ProcessTouches(input);
        else
        {
            var pos = input.mousePosition;
            ProcessPointer(mouse, pos, input.GetMouseButtonDown(0), input.GetMouseButtonUp(0), input.GetMouseButton(0), new Vector2(0, input.scrollDelta));
        }
        if (!textFocused) ProcessNavigation(input);
    }

    private void ProcessTouches(InputState input)
    {
        for (int i = 0; i < input.touches.Count; i++)
        {
            var t = input.touches[i];
            if (!touches.TryGetValue(t.fingerId, out var data))
            {
                data = new PointerEventData(this) { pointerId = t.fingerId };
                touches[t.fingerId] = data;
            }
            bool began = t.phase == TouchPhase.Began, ended = t.phase is TouchPhase.Ended or TouchPhase.Canceled;
            ProcessPointer(data, t.position, began, ended, !ended, Vector2.Zero);
            if (ended) HandleEnterExit(data, null);
        }
    }

    private void ProcessPointer(PointerEventData data, Vector2 pos, bool pressed, bool released, bool held, Vector2 scroll)
    {
        data.Prepare();
        data.delta = pos - data.position;
        data.position = pos;
        data.scrollDelta = scroll;
        var hit = ui.Raycast(pos);
        data.pointerCurrentRaycast = hit;
        var hitObj = hit?.gameObject;

        if (pressed) PressPointer(data, hitObj);
        HandleEnterExit(data, hitObj);
        if (held && !pressed) DragPointer(data, pos);
        if (released) ReleasePointer(data, hitObj);
        if (scroll != Vector2.Zero)
        {
            var handler = ExecuteEvents.GetEventHandler<IScrollHandler>(hitObj);
            ExecuteEvents.Execute<IScrollHandler, PointerEventData>(handler, data, static (h, d) => h.OnScroll(d));
        }
    }

    private void PressPointer(PointerEventData data, SceneObject? hitObj)
    {
        data.eligibleForClick = true;
        data.delta = Vector2.Zero;
        data.dragging = false;
        data.pressPosition = data.position;
        data.useDragThreshold = true;

        // Pressing anything that cannot be selected takes the selection away.
        var selectHandler = ExecuteEvents.GetEventHandler<ISelectHandler>(hitObj);
        if (selectHandler != selected) SetSelectedGameObject(null);

        var pressed = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler, PointerEventData>(hitObj, data, static (h, d) => h.OnPointerDown(d));
        pressed ??= ExecuteEvents.GetEventHandler<IPointerClickHandler>(hitObj);
        float now = (float)ui.Run.Time.unscaledTimeAsDouble;
        if (pressed is not null && pressed == data.pointerPress && now - data.clickTime < 0.3f) data.clickCount++;
        else data.clickCount = 1;
        data.clickTime = now;
        data.pointerPress = pressed;
        data.rawPointerPress = hitObj;
        data.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hitObj);
        if (data.pointerDrag is not null)
            ExecuteEvents.Execute<IInitializePotentialDragHandler, PointerEventData>(data.pointerDrag, data, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    private void DragPointer(PointerEventData data, Vector2 pos)
    {
        if (data.pointerDrag is null || !data.pointerDrag.Exists()) return;
        if (!data.dragging && (!data.useDragThreshold || (pos - data.pressPosition).Length() >= pixelDragThreshold))
        {
            ExecuteEvents.Execute<IBeginDragHandler, PointerEventData>(data.pointerDrag, data, static (h, d) => h.OnBeginDrag(d));
            data.dragging = true;
        }
        if (!data.dragging) return;
        if (data.pointerPress != data.pointerDrag && data.pointerPress is not null)
        {
            ExecuteEvents.Execute<IPointerUpHandler, PointerEventData>(data.pointerPress, data, static (h, d) => h.OnPointerUp(d));
            data.eligibleForClick = false;
            data.pointerPress = null;
            data.rawPointerPress = null;
        }
        ExecuteEvents.Execute<IDragHandler, PointerEventData>(data.pointerDrag, data, static (h, d) => h.OnDrag(d));
    }

    private void ReleasePointer(PointerEventData data, SceneObject? hitObj)
    {
        ExecuteEvents.Execute<IPointerUpHandler, PointerEventData>(data.pointerPress, data, static (h, d) => h.OnPointerUp(d));
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hitObj);
        if (data.pointerPress is not null && data.pointerPress == clickHandler && data.eligibleForClick)
            ExecuteEvents.Execute<IPointerClickHandler, PointerEventData>(data.pointerPress, data, static (h, d) => h.OnPointerClick(d));
        if (data.pointerDrag is not null && data.dragging)
            ExecuteEvents.Execute<IEndDragHandler, PointerEventData>(data.pointerDrag, data, static (h, d) => h.OnEndDrag(d));
        data.eligibleForClick = false;
        data.pointerPress = null;
        data.rawPointerPress = null;
        data.dragging = false;
        data.pointerDrag = null;
    }

    // Exit goes to the objects the pointer left, enter to those it reached; their common ancestors get neither.
    private void HandleEnterExit(PointerEventData data, SceneObject? newEnter)
    {
        if (newEnter == data.pointerEnter && (newEnter is null || newEnter.Exists())) return;
        Transform? common = null;
        if (newEnter is not null && data.pointerEnter.Exists())
            for (var t = data.pointerEnter!.transform; t is not null && common is null; t = t.parent)
                if (newEnter.transform.IsChildOf(t)) common = t;

        for (int i = data.hovered.Count - 1; i >= 0; i--)
        {
            var h = data.hovered[i];
            if (common is not null && h.Exists() && common.IsChildOf(h.transform)) continue;
            data.hovered.RemoveAt(i);
            if (h.Exists()) ExecuteEvents.Execute<IPointerExitHandler, PointerEventData>(h, data, static (x, d) => x.OnPointerExit(d));
        }
        data.pointerEnter = newEnter;
        if (newEnter is null) return;
        enterScratch.Clear();
        for (var t = newEnter.transform; t is not null && t != common; t = t.parent) enterScratch.Add(t.gameObject);
        for (int i = enterScratch.Count - 1; i >= 0; i--)
        {
            var obj = enterScratch[i];
            if (data.hovered.Contains(obj)) continue;
            data.hovered.Add(obj);
            ExecuteEvents.Execute<IPointerEnterHandler, PointerEventData>(obj, data, static (x, d) => x.OnPointerEnter(d));
        }
    }

    private void ProcessNavigation(InputState input)
    {
        bool shift = input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift);
        if (input.GetKeyDown(KeyCode.Tab))
        {
            var next = Selectable.FindByTabOrder(currentSelectedGameObject?.GetComponent<Selectable>(), shift ? -1 : 1);
            if (next is not null) next.Select();
            return;
        }
        var dir = ReadDirection(input, out var vector);
        if (dir != MoveDirection.None && MoveIsDue(dir, input))
        {
            if (currentSelectedGameObject is null) SelectFirst();
            else
            {
                axisData.Reset();
                axisData.moveDir = dir;
                axisData.moveVector = vector;
                ExecuteEvents.Execute<IMoveHandler, AxisEventData>(selected, axisData, static (h, d) => h.OnMove(d));
            }
        }
        if (dir == MoveDirection.None) heldDirection = MoveDirection.None;

        bool submit = input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.KeypadEnter) || input.GetKeyDown(KeyCode.Space) || input.GetButtonDown(GamepadButton.South);
        bool cancel = input.GetKeyDown(KeyCode.Escape) || input.GetButtonDown(GamepadButton.East);
        if (submit && currentSelectedGameObject is { } s)
        {
            baseData.Reset();
            ExecuteEvents.Execute<ISubmitHandler, BaseEventData>(s, baseData, static (h, d) => h.OnSubmit(d));
        }
        if (cancel && currentSelectedGameObject is { } c)
        {
            baseData.Reset();
            ExecuteEvents.Execute<ICancelHandler, BaseEventData>(c, baseData, static (h, d) => h.OnCancel(d));
        }
    }

    private void SelectFirst()
    {
        if (firstSelectedGameObject.Exists() && firstSelectedGameObject!.activeInHierarchy && ui.IsInsideTopModal(firstSelectedGameObject.transform))
        {
            SetSelectedGameObject(firstSelectedGameObject);
            return;
        }
        Selectable.FindByTabOrder(null, 1)?.Select();
    }

    private static MoveDirection ReadDirection(InputState input, out Vector2 vector)
    {
        float x = 0, y = 0;
        if (input.GetKey(KeyCode.LeftArrow) || input.GetButton(GamepadButton.DpadLeft)) x -= 1;
        if (input.GetKey(KeyCode.RightArrow) || input.GetButton(GamepadButton.DpadRight)) x += 1;
        if (input.GetKey(KeyCode.UpArrow) || input.GetButton(GamepadButton.DpadUp)) y += 1;
        if (input.GetKey(KeyCode.DownArrow) || input.GetButton(GamepadButton.DpadDown)) y -= 1;
        if (x == 0 && y == 0)
        {
            float sx = input.GetGamepadAxis(GamepadAxis.LeftX), sy = -input.GetGamepadAxis(GamepadAxis.LeftY);
            if (MathF.Abs(sx) > 0.5f || MathF.Abs(sy) > 0.5f) { x = sx; y = sy; }
        }
        vector = new Vector2(x, y);
        if (x == 0 && y == 0) return MoveDirection.None;
        if (MathF.Abs(x) > MathF.Abs(y)) return x > 0 ? MoveDirection.Right : MoveDirection.Left;
        return y > 0 ? MoveDirection.Up : MoveDirection.Down;
    }

    private bool MoveIsDue(MoveDirection dir, InputState input)
    {
        double now = ui.Run.Time.unscaledTimeAsDouble;
        if (dir != heldDirection)
        {
            heldDirection = dir;
            nextRepeat = now + repeatDelay;
            return true;
        }
        if (now < nextRepeat) return false;
        nextRepeat = now + repeatRate;
        return true;
    }
}
