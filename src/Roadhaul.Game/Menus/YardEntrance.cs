using Roadhaul.Engine;
using Roadhaul.Game.Names;

namespace Roadhaul.Game.Menus;

/// <summary>The main menu's way into the practice yard.</summary>
public class YardEntrance : Behaviour
{
    public void YardButtonPressed()
    {
        Time.timeScale = PauseTimeScales.Running;
        Scenes.Load(SceneNames.Yard);
    }
}
