using Roadhaul.Engine;

namespace Roadhaul.Game.AppShell;

/// <summary>What a screen that simply returns to a scene does on the back key; the scene to load is not stored.</summary>
internal static class SceneBack
{
    public static void Go(string sceneName)
    {
        Log.Info("selectionscene Back1 ");
        Scenes.Load(sceneName);
        Log.Info("selectionscene Back 2");
    }
}
