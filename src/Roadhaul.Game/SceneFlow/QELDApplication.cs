using Roadhaul.Engine;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.SceneFlow;

/// <summary>The way most screens change scene: the requested name is remembered for a loading scene that may follow.</summary>
public static class QELDApplication
{
    private static readonly RunLocal<int> mainMenuDisplays = new(0);

    /// <summary>How often the main menu was shown in this run; 0 at launch, never saved.</summary>
    public static int MainMenuDisplayCount
    {
        get => mainMenuDisplays.Value;
        set => mainMenuDisplays.Value = value;
    }

    /// <summary>Stores <paramref name="name"/> under "QELDSceneToLoadName", then asks for that scene; it replaces this one at the end of the frame.</summary>
    public static void LoadLevel(string name)
    {
        PlayerData.SetString(PlayerDataKeys.SceneToLoadName, name);
        Scenes.Load(name);
    }
}
