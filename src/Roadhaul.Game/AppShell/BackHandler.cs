using Roadhaul.Game.Names;

namespace Roadhaul.Game.AppShell;

/// <summary>On a screen that returns to a scene: the back key loads <see cref="BackSceneName"/>.</summary>
public class BackHandler : SceneBackHandler
{
    public string BackSceneName = SceneNames.MainMenu;

    protected override string BackScene => BackSceneName;
}
