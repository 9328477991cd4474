namespace Roadhaul.Engine.UI;

/// <summary>A control that raises <see cref="onClick"/> when clicked, or submitted from the keyboard or gamepad.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public SceneEvent onClick = new();

    private float flashUntil = -1;

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        Press();
    }

    public virtual void OnSubmit(BaseEventData eventData)
    {
        Press();
        if (!isActiveAndEnabled || !IsInteractable()) return;
        // Show the press briefly, as a click would.
        flashUntil = (float)gameObject.world.Run.Time.unscaledTimeAsDouble + colors.fadeDuration + 0.05f;
        isPointerDown = true;
        RefreshState(false);
    }

    protected internal override void Update()
    {
        if (flashUntil < 0) return;
        if (gameObject.world.Run.Time.unscaledTimeAsDouble < flashUntil) return;
        flashUntil = -1;
        isPointerDown = false;
        RefreshState(false);
    }

    private void Press()
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        onClick.Invoke();
    }
}
