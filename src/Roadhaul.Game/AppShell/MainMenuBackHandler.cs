using Roadhaul.Engine;
using Roadhaul.Game.Names;

namespace Roadhaul.Game.AppShell;

/// <summary>The main menu's back key: opens the quit dialog, and closes it on the next press.</summary>
public class MainMenuBackHandler : ExitDialogueBackHandler
{
    /// <summary>Opens the quit dialog; a menu button may call it too.</summary>
    public void GameExitButtonPressed() => OpenExitDialogue();

    protected override float TimeScaleAfterClosing(SceneObject dialog) => PauseTimeScales.Running;
}
