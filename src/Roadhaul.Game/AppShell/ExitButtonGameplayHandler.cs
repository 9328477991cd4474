using Roadhaul.Engine;
using Roadhaul.Game.Names;
using Roadhaul.Game.SceneFlow;

namespace Roadhaul.Game.AppShell;

/// <summary>
/// The level's exit dialog: holds play while open; Yes leaves for the main menu, No closes the
/// dialog and goes back to the time scale from before it opened (a paused level stays paused).
/// </summary>
public class ExitButtonGameplayHandler : Behaviour
{
    public string GameplayExitSceneName = SceneNames.MainMenu;

    /// <summary>The time scale in force when the dialog opened.</summary>
    [NotSaved] public float ResumeTimeScale = PauseTimeScales.Running;

    protected override void Start()
    {
        ResumeTimeScale = Time.timeScale;
        Time.timeScale = PauseTimeScales.ExitDialog;
        GameplayExitSceneName = SceneNames.MainMenu;
    }

    public void ExitGameplayNoPressed()
    {
        Time.timeScale = ResumeTimeScale;
        Objects.Destroy(gameObject);
    }

    public void ExitGameplayYesPressed()
    {
        Time.timeScale = PauseTimeScales.Running;
        QELDApplication.LoadLevel(GameplayExitSceneName);
    }
}
