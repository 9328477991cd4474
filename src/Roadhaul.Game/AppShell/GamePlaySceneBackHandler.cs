using Roadhaul.Engine;

namespace Roadhaul.Game.AppShell;

/// <summary>
/// The level's back key: opens the exit dialog, and closes it on the next press. Closing goes back
/// to the time scale from before the dialog, so a paused level stays paused under its pause screen.
/// </summary>
public class GamePlaySceneBackHandler : ExitDialogueBackHandler
{
    /// <summary>Opens the exit dialog; a button of the scene may call it too.</summary>
    public void ExitButtonPressed() => OpenExitDialogue();

    protected override float TimeScaleAfterClosing(SceneObject dialog) =>
        dialog.GetComponent<ExitButtonGameplayHandler>()?.ResumeTimeScale ?? Time.timeScale;
}
