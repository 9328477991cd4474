using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.AppShell.Dialogs;

/// <summary>The information dialogue: shows the bridge's heading and text; done closes it.</summary>
public class InformationDialogueHandler : Behaviour
{
    public Text? Text;
    public Text? Heading;

    protected override void Start()
    {
        if (Text.Exists()) Text!.text = AdInitializer.InformationDialogueText;
        if (Heading.Exists()) Heading!.text = AdInitializer.InformationDialogueHeading;
    }

    public void DoneInformation() => DialogueClose.Close(gameObject);
}
