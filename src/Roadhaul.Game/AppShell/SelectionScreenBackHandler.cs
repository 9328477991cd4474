using Roadhaul.Engine;
using Roadhaul.Game.Names;

namespace Roadhaul.Game.AppShell;

/// <summary>On the selection screen: the back key returns to <see cref="MainMenuSceneName"/>.</summary>
public class SelectionScreenBackHandler : Behaviour
{
    public string MainMenuSceneName = SceneNames.MainMenu;

    protected override void Update()
    {
        if (BackKey.WentDown()) SceneBack.Go(MainMenuSceneName);
    }
}
