using Roadhaul.Content.Gameplay.Hud;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Menus;

namespace Roadhaul.Content.Menus;

/// <summary>The garage panel of the main menu; its back button returns to the main panel.</summary>
internal static class GaragePanelBuilder
{
    public static MenuPanel Build(RectTransform canvas, MainMenuSceneHandler menu)
    {
        var panel = MenuPanel.Titled(canvas, "VehicleSelection", "GARAGE", HudStyle.Blue);
        panel.Back.onClick.Bind(menu, nameof(MainMenuSceneHandler.BackToMainMenu));
        return panel;
    }
}
