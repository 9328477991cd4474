using System.Numerics;

namespace Roadhaul.Engine.UI;

/// <summary>
/// Base of interactive controls: an interactable flag, a transition that shows the state (normal,
/// highlighted, pressed, selected, disabled) by tinting, swapping sprites or animator triggers, and
/// keyboard/gamepad navigation to the nearest control in the pressed direction.
/// </summary>
public class Selectable : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    ISelectHandler, IDeselectHandler, IMoveHandler
{
    [Saved] private bool m_Interactable = true;
    public Transition transition = Transition.ColorTint;
    public ColorBlock colors = ColorBlock.defaultColorBlock;
    public SpriteState spriteState;
    public AnimationTriggers animationTriggers = new();
    public Graphic? targetGraphic;

    /// <summary>Drawn only while this control holds the keyboard/gamepad selection (a focus ring); optional.</summary>
    public Graphic? focusMark;

    public NavigationMode navigation = NavigationMode.Automatic;

    protected bool isPointerInside, isPointerDown, hasSelection;
    private SelectionState shownState = (SelectionState)(-1);
    private bool groupsAllowInteraction = true;

    public bool interactable
    {
        get => m_Interactable;
        set
        {
            if (m_Interactable == value) return;
            m_Interactable = value;
            if (!value && hasSelection && EngineRun.CurrentOrNull is not null) EventSystem.current.SetSelectedGameObject(null);
            RefreshState(false);
        }
    }

    public Image? image
    {
        get => targetGraphic as Image;
        set => targetGraphic = value;
    }

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>Interactable, and no canvas group above forbids it.</summary>
    public bool IsInteractable() => m_Interactable && groupsAllowInteraction;

    public SelectionState currentSelectionState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (isPointerDown) return SelectionState.Pressed;
            if (hasSelection) return SelectionState.Selected;
            if (isPointerInside) return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    protected internal override void Awake()
    {
        targetGraphic ??= GetComponent<Graphic>();
    }

    protected internal override void OnEnable()
    {
        UISystem.Current.RegisterSelectable(this);
        groupsAllowInteraction = CanvasGroup.AllowsInteraction(transform);
        if (EventSystem.current.currentSelectedGameObject == gameObject) hasSelection = true;
        RefreshState(true);
    }

    protected internal override void OnDisable()
    {
        UISystem.Current.UnregisterSelectable(this);
        isPointerInside = isPointerDown = hasSelection = false;
        InstantClear();
    }

    /// <summary>Re-reads canvas groups and shows the state (the UI system calls this every frame).</summary>
    internal void Tick()
    {
        bool allowed = CanvasGroup.AllowsInteraction(transform);
        if (allowed != groupsAllowInteraction)
        {
            groupsAllowInteraction = allowed;
            if (!allowed && hasSelection) EventSystem.current.SetSelectedGameObject(null);
        }
        RefreshState(false);
    }

    /// <summary>Shows the current state again at once, after <see cref="colors"/> were changed.</summary>
    public void RefreshColors() => RefreshState(true);

    protected void RefreshState(bool instant)
    {
        if (destroyed || !isActiveAndEnabled) return;
        ShowFocus(hasSelection && IsInteractable());
        var state = currentSelectionState;
        if (state == shownState && !instant) return;
        shownState = state;
        DoStateTransition(state, instant);
    }

    private void ShowFocus(bool focused)
    {
        if (focusMark.Exists() && focusMark!.enabled != focused) focusMark.enabled = focused;
    }

    private void InstantClear()
    {
        shownState = (SelectionState)(-1);
        ShowFocus(false);
        switch (transition)
        {
            case Transition.ColorTint: targetGraphic?.CrossFadeColor(Color.white, 0, true, true); break;
            case Transition.SpriteSwap: if (targetGraphic is Image img) img.overrideSprite = null; break;
        }
    }

    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        if (EngineRun.CurrentOrNull is null) return;
        Color tint;
        Sprite? swap;
        string trigger;
        switch (state)
        {
            case SelectionState.Highlighted: tint = colors.highlightedColor; swap = spriteState.highlightedSprite; trigger = animationTriggers.highlightedTrigger; break;
            case SelectionState.Pressed: tint = colors.pressedColor; swap = spriteState.pressedSprite; trigger = animationTriggers.pressedTrigger; break;
            case SelectionState.Selected: tint = colors.selectedColor; swap = spriteState.selectedSprite; trigger = animationTriggers.selectedTrigger; break;
            case SelectionState.Disabled: tint = colors.disabledColor; swap = spriteState.disabledSprite; trigger = animationTriggers.disabledTrigger; break;
            default: tint = colors.normalColor; swap = null; trigger = animationTriggers.normalTrigger; break;
        }
        switch (transition)
        {
            case Transition.ColorTint:
                targetGraphic?.CrossFadeColor(tint * colors.colorMultiplier, instant ? 0f : colors.fadeDuration, true, true);
                break;
            case Transition.SpriteSwap:
                if (targetGraphic is Image img) img.overrideSprite = swap;
                break;
            case Transition.Animation:
                AnimatorTriggers.Send(gameObject, trigger, animationTriggers);
                break;
        }
    }

    /// <summary>Makes this the selected control.</summary>
    public virtual void Select()
    {
        if (!isActiveAndEnabled) return;
        EventSystem.current.SetSelectedGameObject(gameObject);
    }

    public virtual void OnSelect(BaseEventData eventData) { hasSelection = true; RefreshState(false); }
    public virtual void OnDeselect(BaseEventData eventData) { hasSelection = false; RefreshState(false); }
    public virtual void OnPointerEnter(PointerEventData eventData) { isPointerInside = true; RefreshState(false); }
    public virtual void OnPointerExit(PointerEventData eventData) { isPointerInside = false; RefreshState(false); }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        if (IsInteractable() && navigation != NavigationMode.None) EventSystem.current.SetSelectedGameObject(gameObject);
        isPointerDown = true;
        RefreshState(false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        isPointerDown = false;
        RefreshState(false);
    }

    public virtual void OnMove(AxisEventData eventData)
    {
        var next = FindSelectable(eventData.moveDir);
        if (next is not null)
        {
            next.Select();
            eventData.Use();
        }
    }

    /// <summary>The nearest interactable control in a direction, as automatic navigation picks it.</summary>
    public Selectable? FindSelectable(MoveDirection direction)
    {
        if (navigation == NavigationMode.None) return null;
        if (navigation == NavigationMode.Horizontal && direction is MoveDirection.Up or MoveDirection.Down) return null;
        if (navigation == NavigationMode.Vertical && direction is MoveDirection.Left or MoveDirection.Right) return null;
        var dir = direction switch
        {
            MoveDirection.Left => new Vector2(-1, 0),
            MoveDirection.Right => new Vector2(1, 0),
            MoveDirection.Up => new Vector2(0, 1),
            _ => new Vector2(0, -1),
        };
        var own = rectTransform.GetScreenRect();
        // Start from the edge of this control facing the direction.
        var from = own.center + dir * new Vector2(own.width / 2, own.height / 2);
        Selectable? best = null;
        float bestScore = float.NegativeInfinity;
        var all = UISystem.Current.Selectables;
        for (int i = 0; i < all.Count; i++)
        {
            var s = all[i];
            if (s == this || !s.IsNavigable()) continue;
            var r = s.rectTransform.GetScreenRect();
            var to = r.center - from;
            float dot = Vector2.Dot(dir, to);
            if (dot <= 0) continue;
            float score = dot / to.LengthSquared();
            if (score > bestScore) { bestScore = score; best = s; }
        }
        return best;
    }

    internal bool IsNavigable() => isActiveAndEnabled && IsInteractable() && navigation != NavigationMode.None && UISystem.Current.IsInsideTopModal(transform);

    /// <summary>The next control in reading order (top to bottom, left to right); <paramref name="step"/> -1 goes back.</summary>
    public static Selectable? FindByTabOrder(Selectable? from, int step)
    {
        var all = UISystem.Current.Selectables;
        Selectable? best = null, wrap = null;
        var origin = from is null ? default : Key(from);
        for (int i = 0; i < all.Count; i++)
        {
            var s = all[i];
            if (s == from || !s.IsNavigable()) continue;
            var k = Key(s);
            if (from is not null && Compare(k, origin) * step > 0)
            {
                if (best is null || Compare(k, Key(best)) * step < 0) best = s;
            }
            if (wrap is null || Compare(k, Key(wrap)) * step < 0) wrap = s;
        }
        return best ?? wrap;
    }

    private static (float row, float x) Key(Selectable s)
    {
        var r = s.rectTransform.GetScreenRect();
        return (MathF.Round(-r.yMax / 8f), r.xMin);
    }

    private static int Compare((float row, float x) a, (float row, float x) b) => a.row != b.row ? a.row.CompareTo(b.row) : a.x.CompareTo(b.x);
}
