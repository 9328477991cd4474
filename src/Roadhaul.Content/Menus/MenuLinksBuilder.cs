using System.Numerics;
using Roadhaul.Content.Gameplay.Hud;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.AppShell.Dialogs;
using static Roadhaul.Content.Gameplay.Hud.HudParts;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content.Menus;

/// <summary>
/// The main menu's ways out to the app's other screens and pages: the store, the developer's other games
/// and the privacy policy in a row beside Quit, and the framework's level screen (with its store and
/// products buttons) from the level list.
/// </summary>
internal static class MenuLinksBuilder
{
    private const float Height = 64, Gap = 14;

    private static readonly (string Name, string Label, float Width, string Method)[] Links =
    {
        ("StoreButton", "STORE", 150, nameof(MainMenuButtons.StoreButtonPressed)),
        ("MoreGamesButton", "MORE GAMES", 232, nameof(MainMenuButtons.MoreAppsButtonClick)),
        ("PrivacyButton", "PRIVACY", 184, nameof(MainMenuButtons.PrivacyPolicyButtonPress)),
    };

    public static void Build(SceneObject mainPanel, RectTransform levelList, MainMenuButtons buttons)
    {
        float width = Gap * (Links.Length - 1);
        foreach (var link in Links) width += link.Width;
        // Level with Quit, from its right edge on; narrow enough to stay clear of the button column on a 4:3 screen.
        var row = Rect("Links", (RectTransform)mainPanel.transform, UIPlace.At(UIPlace.BottomLeft, new Vector2(334, 69), new Vector2(width, Height)));
        float x = -width / 2;
        foreach (var (name, label, linkWidth, method) in Links)
        {
            PillButton(name, row, new Vector2(x + linkWidth / 2, 0), new Vector2(linkWidth, Height), HudStyle.Grey, null, label, buttons, method);
            x += linkWidth + Gap;
        }
        PillButton("LevelScreenButton", levelList, new Vector2(-470, -266), new Vector2(330, 80), HudStyle.Blue, null, "LEVEL SCREEN", buttons, nameof(MainMenuButtons.LevelScreenButtonPressed));
    }
}
