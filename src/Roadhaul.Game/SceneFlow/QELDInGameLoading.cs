using Roadhaul.Engine;

namespace Roadhaul.Game.SceneFlow;

/// <summary>A loading scene without a loading screen: loads the requested scene as soon as it starts.</summary>
public class QELDInGameLoading : Behaviour
{
    protected override void Start() => Scenes.Load(SceneFlow.SceneToLoad.Stored());
}
