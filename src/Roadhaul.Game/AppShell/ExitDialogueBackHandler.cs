using Roadhaul.Engine;

namespace Roadhaul.Game.AppShell;

/// <summary>
/// The back key of a scene with an exit dialog: the first press copies <see cref="ExitDialogue"/>
/// into the scene, the next closes the copy. A copy that closed itself through its own buttons
/// counts as gone, so the next press opens a fresh one. An open settings, profile or garage dialog
/// closes first.
/// </summary>
public abstract class ExitDialogueBackHandler : Behaviour
{
    /// <summary>The dialog template, kept inactive in the scene.</summary>
    public SceneObject? ExitDialogue;

    /// <summary>The open copy; reads as empty once it is destroyed.</summary>
    [NotSaved] public SceneObject? ExitDialogueInstance;

    protected override void LateUpdate()
    {
        if (!BackKey.WentDown() || ClosesOnBack.CloseTopmost()) return;
        Log.Info("Escape Button Pressed");
        if (ExitDialogueInstance.Exists())
        {
            Time.timeScale = TimeScaleAfterClosing(ExitDialogueInstance!);
            Objects.Destroy(ExitDialogueInstance);
            ExitDialogueInstance = null;
            Log.Info("Destroy Exit Dialogue");
        }
        else OpenExitDialogue();
    }

    /// <summary>Copies the template beside itself (so it sits under the same canvas); an open copy is kept as it is.</summary>
    protected void OpenExitDialogue()
    {
        if (ExitDialogueInstance.Exists()) return;
        Log.Info("Instantiating Exit Dialogue");
        ExitDialogueInstance = DialogTemplates.Open(ExitDialogue!);
    }

    /// <summary>The time scale play goes on at when the back key closes the dialog.</summary>
    protected abstract float TimeScaleAfterClosing(SceneObject dialog);
}
