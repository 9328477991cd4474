using System.Numerics;
using Roadhaul.Content.Gameplay.Hud;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.AppShell;
using static Roadhaul.Content.Gameplay.Hud.HudParts;

namespace Roadhaul.Content.Menus;

/// <summary>
/// The exit dialog templates: a dimmed screen with a card asking whether to leave, and No / Yes
/// buttons bound to the dialog's own handler. Built hidden; the scene's back handler copies it.
/// </summary>
internal static class ExitDialogBuilder
{
    // Both dialog handlers answer their buttons by these names.
    private const string No = nameof(ExitButtonGameplayHandler.ExitGameplayNoPressed);
    private const string Yes = nameof(ExitButtonGameplayHandler.ExitGameplayYesPressed);

    /// <summary>The menu's quit dialog.</summary>
    public static SceneObject Quit(RectTransform canvas) =>
        Build<ExitButtonMainMenuHandler>(canvas, "QUIT ROADHAUL?", "Your coins and progress are saved.\nSee you on the road!", "QUIT", HudSprites.Power);

    /// <summary>The level's exit dialog.</summary>
    public static SceneObject LeaveLevel(RectTransform canvas) =>
        Build<ExitButtonGameplayHandler>(canvas, "LEAVE THE LEVEL?", "This delivery will not be paid.\nBack to the main menu?", "MENU", HudSprites.Home);

    /// <summary>The yard's exit dialog.</summary>
    public static SceneObject LeaveYard(RectTransform canvas) =>
        Build<ExitButtonGameplayHandler>(canvas, "LEAVE THE YARD?", "Coins you earned here are kept.\nBack to the main menu?", "MENU", HudSprites.Home);

    private static SceneObject Build<THandler>(RectTransform canvas, string title, string message, string yes, string yesIcon) where THandler : Behaviour, new()
    {
        var screen = HudScreensBuilder.Screen(canvas, "ExitDialogue", HudStyle.Dim);
        var handler = screen.gameObject.AddComponent<THandler>();
        var card = HudScreensBuilder.Card(screen, new Vector2(0, -10), new Vector2(800, 470), title, HudStyle.Orange);
        Label("Message", card, new Vector2(0, 46), new Vector2(700, 130), message, HudStyle.Body, HudStyle.Text);
        PillButton("NoButton", card, new Vector2(-170, -120), new Vector2(300, 108), HudStyle.Green, HudSprites.Back, "STAY", handler, No);
        PillButton("YesButton", card, new Vector2(170, -120), new Vector2(300, 108), HudStyle.Red, yesIcon, yes, handler, Yes);
        return screen.gameObject;
    }
}
