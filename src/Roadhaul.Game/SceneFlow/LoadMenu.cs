using Roadhaul.Engine;
using Roadhaul.Game.Names;

namespace Roadhaul.Game.SceneFlow;

/// <summary>A short splash: one second after it starts, loads the scene at build index 1 (the main menu).</summary>
public class LoadMenu : Behaviour
{
    public const float Delay = 1f;

    protected override void Start() => Invoke(nameof(loadMainMenu), Delay);

    private void loadMainMenu() => Scenes.Load(SceneNames.MainMenuBuildIndex);
}
