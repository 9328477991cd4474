using Roadhaul.Engine;
using Roadhaul.Game.Names;

namespace Roadhaul.Game.AppShell.Dialogs;

/// <summary>What every app dialogue does when it closes: play runs at full speed and the dialogue goes.</summary>
internal static class DialogueClose
{
    public static void Close(SceneObject dialogue)
    {
        Time.timeScale = PauseTimeScales.Running;
        Objects.Destroy(dialogue);
    }
}
