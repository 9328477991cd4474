using Roadhaul.Content.Gameplay.Hud;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Menus;

namespace Roadhaul.Content.Menus;

/// <summary>The level list of the main menu; its back button returns to the main panel.</summary>
internal static class LevelSelectionPanelBuilder
{
    public static MenuPanel Build(RectTransform canvas, MainMenuSceneHandler menu)
    {
        var panel = MenuPanel.Titled(canvas, "LevelSelection", "LEVELS", HudStyle.Green);
        panel.Back.onClick.Bind(menu, nameof(MainMenuSceneHandler.BackToMainMenu));
        return panel;
    }
}
