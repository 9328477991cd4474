namespace Roadhaul.Engine.UI;

/// <summary>Put on each item of an open drop-down list: Escape (or the gamepad's back button) on an item closes the list.</summary>
public sealed class DropdownItem : Behaviour, ICancelHandler
{
    [NotSaved] public Dropdown? owner;

    public void OnCancel(BaseEventData eventData)
    {
        if (owner is null) return;
        eventData.eventSystem.UseCancel();
        owner.Hide();
        owner.Select();
    }
}
