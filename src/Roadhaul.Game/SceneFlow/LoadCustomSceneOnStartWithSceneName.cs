using Roadhaul.Engine;
using Roadhaul.Game.Names;

namespace Roadhaul.Game.SceneFlow;

/// <summary>A loading scene's trigger for one fixed scene: as soon as it starts, builds <see cref="SceneName"/> behind the loading screen.</summary>
public class LoadCustomSceneOnStartWithSceneName : Behaviour
{
    public string SceneName = SceneNames.MainMenu;
    public ASyncSceneLoader? Loader;

    protected override void Start() => Loader!.DemoSceneLoadAsync(SceneName);
}
