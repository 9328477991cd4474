using Roadhaul.Engine;

namespace Roadhaul.Game.AppShell.Dialogs;

/// <summary>The privacy dialogue's slot in a scene; nothing in the game asks for the dialogue, so it opens nothing by itself.</summary>
public class PrivacyPolicyCheck : Behaviour
{
    public SceneObject? PrivacyDialogue;
    [NotSaved] public SceneObject? PrivacyDialogueInstance;
}
