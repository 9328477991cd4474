using Roadhaul.Content.Gameplay.Hud;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Content.Menus;

/// <summary>The company profile panel, opened over the main panel; its back button closes it behind the black-out.</summary>
internal static class CompanyProfilePanelBuilder
{
    public static MenuPanel Build(RectTransform canvas, SceneObject blackOut)
    {
        var panel = MenuPanel.Titled(canvas, "CompanyProfile", "COMPANY PROFILE", HudStyle.Orange);
        panel.Back.onClick.Bind(blackOut, nameof(SceneObject.SetActive), true);
        panel.Back.onClick.Bind(panel.Root, nameof(SceneObject.SetActive), false);
        return panel;
    }
}
