using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.Menus;

/// <summary>Shows a level button as locked (its controls do not react, the lock picture shows) or open.</summary>
public class LevelSelectionButton : Behaviour
{
    public SceneObject? Lock;

    public void LockButton() => SetOpen(false);

    public void UnlockButton() => SetOpen(true);

    private void SetOpen(bool open)
    {
        var button = GetComponent<Button>();
        if (button.Exists()) button!.interactable = open;
        var toggle = GetComponent<Toggle>();
        if (toggle.Exists()) toggle!.interactable = open;
        Lock!.SetActive(!open);
    }
}
