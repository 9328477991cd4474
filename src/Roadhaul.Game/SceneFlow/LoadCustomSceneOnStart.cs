using Roadhaul.Engine;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.SceneFlow;

/// <summary>A loading scene's trigger: as soon as it starts, builds the requested scene behind the loading screen.</summary>
public class LoadCustomSceneOnStart : Behaviour
{
    public ASyncSceneLoader? Loader;

    protected override void Start() => Loader!.DemoSceneLoadAsync(PlayerData.GetString(PlayerDataKeys.SceneToLoadName));
}
