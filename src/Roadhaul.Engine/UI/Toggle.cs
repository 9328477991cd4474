namespace Roadhaul.Engine.UI;

/// <summary>An on/off control with a check graphic that shows or fades in; in a group, turning one on turns the others off.</summary>
public class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    [Saved] private bool m_IsOn;
    [Saved] private ToggleGroup? m_Group;
    public ToggleTransition toggleTransition = ToggleTransition.Fade;

    /// <summary>The check mark shown while on.</summary>
    public Graphic? graphic;

    public SceneEvent<bool> onValueChanged = new();

    public bool isOn
    {
        get => m_IsOn;
        set => SetIsOn(value, true);
    }

    /// <summary>Sets the state without raising <see cref="onValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value) => SetIsOn(value, false);

    public ToggleGroup? group
    {
        get => m_Group;
        set
        {
            if (m_Group == value) return;
            if (isActiveAndEnabled) m_Group?.Unregister(this);
            m_Group = value;
            if (value is not null && isActiveAndEnabled)
            {
                value.Register(this);
                if (m_IsOn) value.NotifyToggleOn(this);
            }
        }
    }

    internal void SetIsOn(bool value, bool sendCallback)
    {
        if (m_IsOn == value) return;
        if (!value && m_Group is not null && m_Group.isActiveAndEnabled && isActiveAndEnabled && !m_Group.CanTurnOff(this)) return;
        m_IsOn = value;
        if (value && m_Group is not null && m_Group.isActiveAndEnabled && isActiveAndEnabled) m_Group.NotifyToggleOn(this, sendCallback);
        PlayEffect(toggleTransition == ToggleTransition.None);
        if (sendCallback) onValueChanged.Invoke(m_IsOn);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (m_Group is not null)
        {
            m_Group.Register(this);
            if (m_IsOn) m_Group.NotifyToggleOn(this, false);
        }
        PlayEffect(true);
    }

    protected internal override void Start()
    {
        m_Group?.EnsureValidState();
    }

    protected internal override void OnDisable()
    {
        m_Group?.Unregister(this);
        base.OnDisable();
    }

    private void PlayEffect(bool instant)
    {
        if (graphic is null || EngineRun.CurrentOrNull is null) return;
        graphic.CrossFadeAlpha(m_IsOn ? 1f : 0f, instant ? 0f : 0.1f, true);
    }

    private void InternalToggle()
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        isOn = !isOn;
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == PointerEventData.InputButton.Left) InternalToggle();
    }

    public virtual void OnSubmit(BaseEventData eventData) => InternalToggle();
}
