using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.AppShell.Dialogs;

/// <summary>The update dialogue: shows the bridge's text; update opens the store page, not now closes it.</summary>
public class UpdateDialogueHandler : Behaviour
{
    public Text? UpdateText;

    protected override void Start()
    {
        if (UpdateText.Exists()) UpdateText!.text = AdInitializer.UpdateDialogueText;
    }

    public void UpdateButtonPress()
    {
        AdInitializer.RateUsButtonPress();
        Done();
    }

    public void NotNowButtonPressed() => Done();

    public void Done() => DialogueClose.Close(gameObject);
}
