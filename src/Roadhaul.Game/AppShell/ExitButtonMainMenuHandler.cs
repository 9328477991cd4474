using Roadhaul.Engine;
using Roadhaul.Game.Names;

namespace Roadhaul.Game.AppShell;

/// <summary>The main menu's quit dialog: holds the menu while open; Yes quits the game, No closes the dialog.</summary>
public class ExitButtonMainMenuHandler : Behaviour
{
    protected override void Start()
    {
        Time.timeScale = PauseTimeScales.ExitDialog;
        Log.Info("Exit Dialogue");
    }

    public void ExitGameplayNoPressed()
    {
        Time.timeScale = PauseTimeScales.Running;
        Objects.Destroy(gameObject);
    }

    public void ExitGameplayYesPressed()
    {
        Time.timeScale = PauseTimeScales.Running;
        Log.Info("Quting Application");
        Application.Quit();
    }
}
