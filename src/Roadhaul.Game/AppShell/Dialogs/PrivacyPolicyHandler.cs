using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.AppShell.Dialogs;

/// <summary>The privacy dialogue: shows the bridge's text; the button opens the privacy page.</summary>
public class PrivacyPolicyHandler : Behaviour
{
    public Text? Text;

    protected override void Start()
    {
        if (Text.Exists()) Text!.text = AdInitializer.PrivacyDialogueText;
    }

    public void PrivacyButtonPress()
    {
        AdInitializer.PrivacyPolicyButtonPress();
        Done();
    }

    public void Done() => DialogueClose.Close(gameObject);
}
