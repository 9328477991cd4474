using Roadhaul.Engine;
using Roadhaul.Game.Names;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.SceneFlow;

/// <summary>
/// Makes its loading scene lead to the level whatever name led here: it stores "Gameplay" as the
/// scene to load when it is created, before any loader of the scene starts.
/// </summary>
public class setLoadScene : Behaviour
{
    protected override void Awake() => PlayerData.SetString(PlayerDataKeys.SceneToLoadName, SceneNames.Gameplay);
}
