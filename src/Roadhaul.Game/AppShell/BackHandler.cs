using Roadhaul.Engine;
using Roadhaul.Game.Names;

namespace Roadhaul.Game.AppShell;

/// <summary>On a screen that returns to a scene: the back key loads <see cref="BackSceneName"/>.</summary>
public class BackHandler : Behaviour
{
    public string BackSceneName = SceneNames.MainMenu;

    protected override void Update()
    {
        if (BackKey.WentDown()) SceneBack.Go(BackSceneName);
    }
}
