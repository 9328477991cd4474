using System.Numerics;
using Roadhaul.Content.Gameplay;
using Roadhaul.Content.Gameplay.Hud;
using Roadhaul.Content.Menus;
using Roadhaul.Content.UI;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.AppShell;
using Roadhaul.Game.Menus;
using static Roadhaul.Content.Gameplay.Hud.HudParts;

namespace Roadhaul.Content;

/// <summary>
/// The framework's level screen: a card for every level as a button (a card picks its level), Play to
/// start the picked level, and back, store and products buttons; the back key returns to the menu.
/// </summary>
public static class LevelSelectionScene
{
    public static void Build()
    {
        var canvas = UIKit.Canvas("LevelSelectionCanvas");
        var root = (RectTransform)canvas.transform;
        UIKit.Image("Backdrop", root, UIPlace.Fill(), HudLooks.Plain(HudStyle.PanelSolid));
        var panel = MenuPanel.Titled(root, "LevelSelection", "CHOOSE A LEVEL", HudStyle.Green);
        panel.Root.SetActive(true);

        var screen = panel.Root.AddComponent<SelectionSceneButtons>();
        panel.Root.AddComponent<SelectionScreenBackHandler>();
        panel.Back.onClick.Bind(screen, nameof(SelectionSceneButtons.BackButtonPress));

        var layout = UIKit.Rect("SimpleButtons", panel.Content, UIPlace.Fill());
        for (int i = 0; i < LevelCatalog.Levels.Length; i++)
        {
            var card = LevelCardBuilder.BuildInGrid(layout, i, 190);
            var button = card.Root.gameObject.AddComponent<Button>();
            button.targetGraphic = card.Face;
            button.colors = HudLooks.RaisedButton(LevelCardBuilder.Size, Color.white, 28).Tints;
            button.onClick.Bind(screen, nameof(SelectionSceneButtons.LevelDidSelected), i);
            UIKitStyles.Attach(button, LevelCardBuilder.Style);
            card.Selected.gameObject.SetActive(false);
        }
        screen.LevelButtonStyleParents = [layout.gameObject];

        PillButton("PlayButton", panel.Content, new Vector2(0, -266), new Vector2(380, 96), HudStyle.Green, HudSprites.Play, "PLAY", screen, nameof(SelectionSceneButtons.NextButtonPressed));
        PillButton("StoreButton", panel.Content, new Vector2(-520, -266), new Vector2(320, 96), HudStyle.Orange, HudSprites.Coin, "STORE", screen, nameof(SelectionSceneButtons.StoreButtonPressed));
        PillButton("ProductsButton", panel.Content, new Vector2(520, -266), new Vector2(340, 96), HudStyle.Blue, HudSprites.Star, "PRODUCTS", screen, nameof(SelectionSceneButtons.ProductsPurchaseButtonPressed));
    }
}
