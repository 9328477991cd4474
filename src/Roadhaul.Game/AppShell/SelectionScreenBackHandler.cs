using Roadhaul.Game.Names;

namespace Roadhaul.Game.AppShell;

/// <summary>On the selection screen: the back key returns to <see cref="MainMenuSceneName"/>.</summary>
public class SelectionScreenBackHandler : SceneBackHandler
{
    public string MainMenuSceneName = SceneNames.MainMenu;

    protected override string BackScene => MainMenuSceneName;
}
