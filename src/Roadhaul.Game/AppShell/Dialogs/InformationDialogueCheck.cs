/*
 * Polls a flag on AdInitializer every Update and, when it is set, hands a copy of the dialogue to
 * the popup queue.
 */
using Roadhaul.Engine;

namespace Roadhaul.Game.AppShell.Dialogs;

/// <summary>Opens the information dialogue from its template once something sets the bridge's flag.</summary>
public class InformationDialogueCheck : Behaviour
{
    public SceneObject? InformationDialogue;
    [NotSaved] public SceneObject? InformationDialogueInstance;

    protected override void Update()
    {
        if (!AdInitializer.WillShowInformationDialogue) return;
        // Cleared before the template check, so a missing template logs one error per request, not
        // one every frame.
        AdInitializer.WillShowInformationDialogue = false;
        if (InformationDialogue is null) Log.Error("The information dialogue check has no template; nothing opens.");
        else InformationDialogueInstance = DialogTemplates.OpenInTurn(InformationDialogue);
    }
}
