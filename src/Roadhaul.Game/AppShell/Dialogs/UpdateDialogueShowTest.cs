using Roadhaul.Engine;

namespace Roadhaul.Game.AppShell.Dialogs;

/// <summary>Opens the update dialogue from its template once something sets the bridge's flag.</summary>
public class UpdateDialogueShowTest : Behaviour
{
    public SceneObject? UpdateDialogue;
    [NotSaved] public SceneObject? UpdateDialogueInstance;

    protected override void Update()
    {
        if (!AdInitializer.WillShowUpdateDialogueOnMainMenu) return;
        AdInitializer.WillShowUpdateDialogueOnMainMenu = false;
        if (UpdateDialogue is null) Log.Error("The update dialogue check has no template; nothing opens.");
        else UpdateDialogueInstance = DialogTemplates.OpenInTurn(UpdateDialogue);
    }
}
