using Roadhaul.Engine;
using Roadhaul.Game.Names;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.SceneFlow;

/// <summary>The scene a loading scene goes on to: the stored request, or the main menu when there is none the build list holds.</summary>
public static class SceneToLoad
{
    /// <summary>The name stored under "QELDSceneToLoadName", checked.</summary>
    public static string Stored() => Checked(PlayerData.GetString(PlayerDataKeys.SceneToLoadName));

    /// <summary><paramref name="name"/> when the build list holds it; otherwise "MainMenu", with a warning.</summary>
    public static string Checked(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Warning($"No scene to load was requested; going to '{SceneNames.MainMenu}'.");
            return SceneNames.MainMenu;
        }
        if (EngineRun.Current.Scenes.BuildList.IndexOf(name) < 0)
        {
            Log.Warning($"The scene to load, '{name}', is not in the build list; going to '{SceneNames.MainMenu}'.");
            return SceneNames.MainMenu;
        }
        return name;
    }
}
