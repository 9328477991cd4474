using Roadhaul.Engine.UI.Kit;
using System.Numerics;
using Roadhaul.Content.Gameplay;
using Roadhaul.Content.Gameplay.Hud;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Menus;
using static Roadhaul.Content.Gameplay.Hud.HudParts;

namespace Roadhaul.Content.Menus;

/// <summary>
/// The level list of the main menu: a card for every level, each a toggle that chooses its level (the
/// chosen one framed in gold); a closed level's card does not react. Play starts the chosen level;
/// the back button returns to the main panel.
/// </summary>
internal static class LevelSelectionPanelBuilder
{
    public static MenuPanel Build(RectTransform canvas, MainMenuSceneHandler menu, int storedLevel)
    {
        var panel = MenuPanel.Titled(canvas, "LevelSelection", "LEVELS", HudStyle.Green);
        panel.Back.onClick.Bind(menu, nameof(MainMenuSceneHandler.BackToMainMenu));

        var list = panel.Root.AddComponent<levelSelection>();
        var group = panel.Content.gameObject.AddComponent<ToggleGroup>();
        list.levels = new SceneObject[LevelCatalog.Levels.Length];
        for (int i = 0; i < list.levels.Length; i++)
        {
            var card = LevelCardBuilder.BuildInGrid(panel.Content, i, 190);
            var toggle = card.Root.gameObject.AddComponent<Toggle>();
            toggle.targetGraphic = card.Face;
            toggle.graphic = card.Selected.GetComponent<Image>();
            toggle.colors = HudLooks.RaisedButton(LevelCardBuilder.Size, Color.white, 28).Tints;
            toggle.isOn = i == storedLevel;
            toggle.group = group;
            UIKitStyles.Attach(toggle, LevelCardBuilder.Style);
            toggle.onValueChanged.Bind(list, nameof(levelSelection.selectLevel), i);
            list.levels[i] = card.Root.gameObject;
        }
        PillButton("PlayButton", panel.Content, new Vector2(0, -266), new Vector2(380, 96), HudStyle.Green, HudSprites.Play, "PLAY", menu, nameof(MainMenuSceneHandler.PlaySelectedLevel));
        return panel;
    }
}
