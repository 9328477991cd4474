/*
 * Builds the objective panel and the truck-choice panel from code, each as a dimmed screen holding
 * one card whose contents are placed from the card's centre. Both start from
 * HudScreensBuilder.Screen, which leaves the screen inactive, so the caller has to activate the
 * returned object to show it. Objective is a thin wrapper that hands the four texts of
 * ObjectiveCard to a LevelObjective, while ObjectiveCard itself accepts any target and method for
 * OK.
 */
using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Engine.UI.Kit;
using static Roadhaul.Content.Gameplay.Hud.HudLooks;
using static Roadhaul.Content.Gameplay.Hud.HudParts;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content.Gameplay.Hud;

/// <summary>The objective panel and the in-game vehicle panel.</summary>
internal static class HudPanelsBuilder
{
    /// <summary>The objective panel: level title, task, time limit and chances, and the button that starts driving.</summary>
    public static SceneObject Objective(RectTransform canvas, GameplayController controller, LevelObjective objective)
    {
        var card = ObjectiveCard(canvas, controller, nameof(GameplayController.Ok_Objective));
        (objective.titleText, objective.taskText, objective.timeText, objective.chancesText) = (card.Title, card.Task, card.Time, card.Chances);
        return card.Screen;
    }

    /// <summary>The objective panel's parts: the screen, its four texts; OK calls <paramref name="okMethod"/> and closes the panel.</summary>
    public sealed record ObjectiveParts(SceneObject Screen, Text Title, Text Task, Text Time, Text Chances);

    /// <summary>
    /// The four texts come back empty and belong to the caller to fill. The method name travels as
    /// a string, so callers should pass a nameof to keep it in step with renames.
    /// </summary>
    public static ObjectiveParts ObjectiveCard(RectTransform canvas, EngineObject okTarget, string okMethod)
    {
        var screen = HudScreensBuilder.Screen(canvas, "ObjectivePanel", HudStyle.Dim);
        var card = HudScreensBuilder.Card(screen, new Vector2(0, -20), new Vector2(880, 600), "OBJECTIVE", HudStyle.Orange);

        Icon(card, HudSprites.Flag, new Vector2(0, 168), 84, HudStyle.Gold);
        var title = Label("LevelTitle", card, new Vector2(0, 92), new Vector2(780, 64), "", HudStyle.Big - 6, HudStyle.Text);
        var task = Label("Task", card, new Vector2(0, -6), new Vector2(740, 120), "", 32, HudStyle.Muted, shadow: false);

        // Two 260-wide chips centred at -150 and 150 cover -280 to -20 and 20 to 280, leaving a
        // gap of 40.
        var time = Chip(card, "TimeLimit", new Vector2(-150, -116), HudSprites.Clock, HudStyle.Gold, "TIME");
        var chances = Chip(card, "Chances", new Vector2(150, -116), HudSprites.Heart, HudStyle.Heart, "CHANCES");

        var ok = PillButton("OkButton", card, new Vector2(0, -226), new Vector2(400, 110), HudStyle.Green, HudSprites.Check, "LET'S GO", okTarget, okMethod);
        // PillButton has already bound okMethod to this click; this second binding hides the whole
        // screen, dimmer included, so that clicks reach the HUD again.
        ok.onClick.Bind(screen.gameObject, nameof(SceneObject.SetActive), false);
        return new ObjectiveParts(screen.gameObject, title, task, time, chances);
    }

    /// <summary>
    /// A truck panel: a title, <paramref name="hint"/> on what a tap does, an empty list area that the
    /// truck tiles fill, and a back button bound to <paramref name="backMethod"/> of <paramref name="backTarget"/>.
    /// </summary>
    public static (SceneObject panel, RectTransform list) Vehicles(RectTransform canvas, EngineObject backTarget, string backMethod, string hint)
    {
        var screen = HudScreensBuilder.Screen(canvas, "VehicleSelection", HudStyle.Dim);
        var card = HudScreensBuilder.Card(screen, new Vector2(0, -20), new Vector2(1320, 760), "CHOOSE YOUR TRUCK", HudStyle.Blue);
        Icon(card, HudSprites.Truck, new Vector2(-560, 236), 64, HudStyle.Muted);
        // The box's left edge is at -250 - 270 = -520, just right of the truck icon, which ends at
        // -528.
        Label("Hint", card, new Vector2(-250, 236), new Vector2(540, 50), hint, HudStyle.Small, HudStyle.Muted, TextAnchor.MiddleLeft, shadow: false);
        // The list spans 180 down to -200, between the hint's lower edge at 211 and the back
        // button's upper edge at -232; a taller list would run into one of them.
        var list = Image("VehicleList", card, UIPlace.Centre(new Vector2(0, -10), new Vector2(1200, 380)), Rounded(HudStyle.PanelInset, 40)).rectTransform;
        PillButton("BackButton", card, new Vector2(0, -284), new Vector2(300, 104), HudStyle.Orange, HudSprites.Back, "BACK", backTarget, backMethod);
        return (screen.gameObject, list);
    }

    /// <summary>
    /// Only the value text is returned, created empty, because the caption and icon stay as built.
    /// </summary>
    private static Text Chip(RectTransform card, string name, Vector2 position, string icon, Color iconColour, string label)
    {
        var chip = Image(name, card, UIPlace.Centre(position, new Vector2(260, 84)), Rounded(HudStyle.PanelInset, 42)).rectTransform;
        Icon(chip, icon, new Vector2(-86, 0), 50, iconColour);
        Label("Label", chip, new Vector2(6, 18), new Vector2(120, 30), label, HudStyle.Small - 2, HudStyle.Muted, shadow: false);
        return Label("Value", chip, new Vector2(6, -12), new Vector2(140, 50), "", 38, HudStyle.Text);
    }
}
