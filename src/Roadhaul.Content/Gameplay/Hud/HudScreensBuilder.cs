/*
 * Builds the pause, level-complete and level-failed screens as object trees under the HUD canvas.
 * Pause, Complete and Fail follow one path: Screen lays the dimmer, Card puts a titled card on it,
 * and the rest goes into the card's body, with buttons bound by method name to the controller.
 * Complete also stores its stars and value texts in the controller's fields, so the controller can
 * fill them in later. The screens are returned inactive, and the caller has to activate them. An
 * optional settings dialog or replay bar adds a button and switches to a layout with room for it.
 */
using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Settings;
using Roadhaul.Engine.UI.Kit;
using static Roadhaul.Content.Gameplay.Hud.HudLooks;
using static Roadhaul.Content.Gameplay.Hud.HudParts;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content.Gameplay.Hud;

/// <summary>The pause, level-complete and level-failed screens: each dims the game and holds a card with its buttons.</summary>
internal static class HudScreensBuilder
{
    /// <summary>
    /// Buttons take their handler as a method name in a string. Using nameof keeps these in step
    /// with the controller: a renamed or removed handler breaks the build instead of leaving a
    /// button with a dead name.
    /// </summary>
    private const string Resume = nameof(GameplayController.ResumeButtonPressed);
    private const string Restart = nameof(GameplayController.RestartButtonPressed);
    private const string Home = nameof(GameplayController.HomeButtonPressed);
    private const string Next = nameof(GameplayController.NextButtonPressed);

    /// <summary>The pause screen; its round settings button in the card's corner opens <paramref name="settings"/>.</summary>
    public static SceneObject Pause(RectTransform canvas, GameplayController controller, SettingsDialog? settings = null)
    {
        // Screen hands back an inactive object, so the card and buttons below are added to a tree
        // that is already hidden.
        var screen = Screen(canvas, "PauseScreen", HudStyle.Dim);
        // With settings the card grows by one row for the settings button under Home.
        bool withSettings = settings is not null;
        // Rows sit at top minus n steps. With settings that gives 176, 48, -80 and -208; without,
        // 110, -26 and -162. The buttons are 108 tall, so a step below that would make them
        // overlap.
        float top = withSettings ? 176 : 110, step = withSettings ? 128 : 136;
        var card = Card(screen, new Vector2(0, withSettings ? -20 : -10), new Vector2(660, withSettings ? 720 : 600), "PAUSED", HudStyle.Blue);
        PillButton("ResumeButton", card, new Vector2(0, top), new Vector2(440, 108), HudStyle.Green, HudSprites.Play, "RESUME", controller, Resume);
        PillButton("RestartButton", card, new Vector2(0, top - step), new Vector2(440, 108), HudStyle.Blue, HudSprites.Restart, "RESTART", controller, Restart);
        PillButton("HomeButton", card, new Vector2(0, top - 2 * step), new Vector2(440, 108), HudStyle.Orange, HudSprites.Home, "HOME", controller, Home);
        // This button calls the dialog itself, not the controller. The null-forgiving mark holds
        // because withSettings is true only when settings is not null.
        if (withSettings)
            PillButton("SettingsButton", card, new Vector2(0, top - 3 * step), new Vector2(440, 108), HudStyle.Grey, HudSprites.Wrench, "SETTINGS", settings!, nameof(SettingsDialog.Open));
        return screen.gameObject;
    }

    /// <summary>The level-complete screen; with <paramref name="replays"/> its bottom row offers REPLAY too.</summary>
    public static SceneObject Complete(RectTransform canvas, GameplayController controller, Game.Replays.ReplayViewerBar? replays = null)
    {
        var screen = Screen(canvas, "GameCompleteScreen", HudStyle.Dim);
        // Four buttons need the wider card: their row spans -436 to 440, inside a half width of
        // 470. The row of three spans -318 to 320, inside 430.
        var card = Card(screen, new Vector2(0, -30), new Vector2(replays is null ? 860 : 940, 800), "LEVEL COMPLETE!", HudStyle.Green);

        var stars = Rect("Stars", card, UIPlace.Centre(new Vector2(0, 228), new Vector2(600, 220)));
        // StarSlot returns the hidden gold star, not its slot, so the controller switches on just
        // the gold. The order is left to right. The middle star is larger and 28 higher, and the
        // outer two tilt in opposite directions.
        controller.LevelCompleteStars = new[]
        {
            StarSlot(stars, "Star1", new Vector2(-176, -14), 150, 14),
            StarSlot(stars, "Star2", new Vector2(0, 14), 196, 0),
            StarSlot(stars, "Star3", new Vector2(176, -14), 150, -14),
        };

        // This screen sets timeText and bestText but not reasonText, while Fail sets reasonText
        // and bestText but not timeText. Code in the component can't assume that all three are
        // there.
        var times = card.gameObject.AddComponent<LevelResultTexts>();
        times.controller = controller;
        (times.timeText, times.bestText) = TimeRow(card, new Vector2(0, 62));
        // The controller keeps the returned value texts and writes to them directly. The rows step
        // down by 78 for a height of 70, which leaves 8 between them; the last ends at -207, above
        // the buttons' top edge at -240.
        controller.CashReward = ValueRow(card, "RewardRow", new Vector2(0, -16), "REWARD", HudSprites.Coin, Color.white, "0");
        controller.damageText = ValueRow(card, "DamageRow", new Vector2(0, -94), "DAMAGE", HudSprites.Wrench, HudStyle.Muted, "0%");
        controller.coinsTextOnLevelComplete = ValueRow(card, "BonusRow", new Vector2(0, -172), "CAREFUL DRIVING BONUS", HudSprites.Coin, Color.white, "0");

        if (replays is null)
        {
            RoundButton("HomeButton", card, UIPlace.Middle, new Vector2(-262, -296), 112, HudStyle.Orange, HudSprites.Home, controller, Home);
            RoundButton("RestartButton", card, UIPlace.Middle, new Vector2(-122, -296), 112, HudStyle.Blue, HudSprites.Restart, controller, Restart);
            PillButton("NextButton", card, new Vector2(150, -296), new Vector2(340, 112), HudStyle.Green, HudSprites.Next, "NEXT", controller, Next);
            return screen.gameObject;
        }
        // Same handlers as above, moved left to make room for REPLAY. Restart ends at -194, REPLAY
        // covers -180 to 120 and NEXT starts at 140, so widening one means shifting its
        // neighbours.
        RoundButton("HomeButton", card, UIPlace.Middle, new Vector2(-380, -296), 112, HudStyle.Orange, HudSprites.Home, controller, Home);
        RoundButton("RestartButton", card, UIPlace.Middle, new Vector2(-250, -296), 112, HudStyle.Blue, HudSprites.Restart, controller, Restart);
        HudReplayViewerBuilder.ReplayButton(card, new Vector2(-30, -296), new Vector2(300, 112), replays);
        PillButton("NextButton", card, new Vector2(290, -296), new Vector2(300, 112), HudStyle.Green, HudSprites.Next, "NEXT", controller, Next);
        return screen.gameObject;
    }

    /// <summary>The level-failed screen; with <paramref name="replays"/> it offers REPLAY between HOME and RETRY.</summary>
    public static SceneObject Fail(RectTransform canvas, GameplayController controller, Game.Replays.ReplayViewerBar? replays = null)
    {
        var screen = Screen(canvas, "GameFailScreen", HudStyle.FailDim);
        var card = Card(screen, new Vector2(0, -20), new Vector2(replays is null ? 820 : 920, 560), "LEVEL FAILED", HudStyle.Red);
        var face = Rect("Face", card, UIPlace.Centre(new Vector2(0, 110), new Vector2(170)));
        // The shadow is made before the face because later siblings draw over earlier ones.
        Image(Rect("Shadow", face, UIPlace.Fill(-14, new Vector2(0, -8))), Sprite(HudSprites.CircleShadow, HudStyle.Shadow));
        Image(Rect("AngryFace", face, UIPlace.Fill()), Sprite(HudSprites.AngryFace, Color.white));
        var texts = card.gameObject.AddComponent<LevelResultTexts>();
        texts.controller = controller;
        // The starting texts come from LevelResultTexts' own constants, so the wording for "no
        // reason" and "no best run" is kept in one place.
        texts.reasonText = Label("Reason", card, new Vector2(0, -10), new Vector2(740, 60), LevelResultTexts.NoReason, HudStyle.Body + 6, HudStyle.Text);
        texts.bestText = Label("BestRun", card, new Vector2(0, -66), new Vector2(740, 44), LevelResultTexts.NoBestRun, HudStyle.Small, HudStyle.Muted, shadow: false);
        if (replays is null)
        {
            PillButton("HomeButton", card, new Vector2(-170, -180), new Vector2(280, 108), HudStyle.Orange, HudSprites.Home, "HOME", controller, Home);
            // RETRY is only another label: it calls the same restart handler as the other screens.
            PillButton("RestartButton", card, new Vector2(150, -180), new Vector2(320, 108), HudStyle.Blue, HudSprites.Restart, "RETRY", controller, Restart);
            return screen.gameObject;
        }
        PillButton("HomeButton", card, new Vector2(-310, -180), new Vector2(240, 108), HudStyle.Orange, HudSprites.Home, "HOME", controller, Home);
        HudReplayViewerBuilder.ReplayButton(card, new Vector2(-20, -180), new Vector2(290, 108), replays);
        PillButton("RestartButton", card, new Vector2(290, -180), new Vector2(300, 108), HudStyle.Blue, HudSprites.Restart, "RETRY", controller, Restart);
        return screen.gameObject;
    }

    /// <summary>A full-screen dimmer that also stops clicks from reaching the HUD under it; built hidden.</summary>
    public static RectTransform Screen(RectTransform canvas, string name, Color dim)
    {
        var screen = Rect(name, canvas, UIPlace.Fill());
        // The image has to accept raycasts across the whole canvas, since that is what catches
        // clicks meant for the HUD below.
        Image(screen, Plain(dim, raycast: true));
        screen.gameObject.AddComponent<ModalLayer>();
        screen.gameObject.SetActive(false);
        return screen;
    }

    /// <summary>A card with a coloured title ribbon across its top edge; returns the card's body.</summary>
    public static RectTransform Card(RectTransform screen, Vector2 position, Vector2 size, string title, Color ribbonColour)
    {
        var body = Panel("Card", screen, UIPlace.Centre(position, size), Panel(HudStyle.PanelSolid, 56)).rectTransform;
        var glow = Rect("TopGlow", body, UIPlace.At(new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(size.X - 40, size.Y * 0.4f)));
        Image(glow, CardGlow);

        // Allows 38 per letter plus 120, but at least 420 and never more than the card's width
        // less 80. "PAUSED" gives 348 and is raised to 420; "LEVEL COMPLETE!" gives 690 and stays
        // under the 780 that an 860 card allows.
        float width = Math.Min(size.X - 80, Math.Max(420, title.Length * 38 + 120));
        var ribbonSize = new Vector2(width, 112);
        // Centred on the card's top edge, so half of its 112 height stands above the card. Panel
        // returns the inner body; the parent is taken so that the title is added after that body
        // and draws over it.
        var ribbon = Panel("Ribbon", body, UIPlace.Centre(new Vector2(0, size.Y / 2), ribbonSize), Ribbon(ribbonSize, ribbonColour)).transform.parent!;
        Label("Title", ribbon, new Vector2(0, 4), new Vector2(width, 112), title, HudStyle.Title - 8, Color.white);
        return body;
    }

    // An empty star slot; the gold star inside it is the controller's star object, shown on completion.
    internal static SceneObject StarSlot(RectTransform parent, string name, Vector2 position, float size, float tilt)
    {
        var slot = Rect(name + "Slot", parent, UIPlace.Centre(position, new Vector2(size)));
        // The tilt is in degrees and is turned into radians here, so 14 becomes about 0.244.
        // Turning the slot turns the empty shape and the gold star together.
        slot.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, tilt * MathF.PI / 180f);
        // The class name is needed because StarSlot alone would mean this method.
        Image(Rect("Empty", slot, UIPlace.Fill()), HudLooks.StarSlot);

        // The gold layers have their own parent beside the empty shape, so hiding that parent
        // leaves the empty slot visible.
        var star = Rect(name, slot, UIPlace.Fill());
        Image(Rect("Glow", star, UIPlace.Fill(-size * 0.22f)), StarGlow);
        Image(Rect("Gold", star, UIPlace.Fill()), StarGold);
        Image(Rect("Shine", star, UIPlace.Fill(size * 0.3f, new Vector2(-size * 0.02f, size * 0.1f))), StarShine);
        star.gameObject.SetActive(false);
        return star.gameObject;
    }

    // The run's time on the left half of the row, the level's best on the right.
    private static (Text time, Text best) TimeRow(RectTransform card, Vector2 position)
    {
        // The corner radius of 33 is half the row's height, which makes the ends fully round.
        var row = Image("TimeRow", card, UIPlace.Centre(position, new Vector2(660, 66)), Rounded(HudStyle.PanelInset, 33)).rectTransform;
        Icon(row, HudSprites.Clock, new Vector2(-290, 0), 44, HudStyle.Gold);
        Label("TimeLabel", row, new Vector2(-200, 0), new Vector2(110, 60), "TIME", 28, HudStyle.Muted, TextAnchor.MiddleLeft, shadow: false);
        var time = Label("Time", row, new Vector2(-52, 1), new Vector2(180, 60), "0:00.0", 38, HudStyle.Text, TextAnchor.MiddleLeft);
        Label("BestLabel", row, new Vector2(92, 0), new Vector2(100, 60), "BEST", 28, HudStyle.Muted, TextAnchor.MiddleLeft, shadow: false);
        var best = Label("Best", row, new Vector2(236, 1), new Vector2(200, 60), "", 34, HudStyle.Gold, TextAnchor.MiddleRight);
        return (time, best);
    }

    /// <summary>
    /// Returns only the value's text, as the label and icon stay fixed. The value is right-aligned,
    /// so longer numbers grow left towards the icon.
    /// </summary>
    private static Text ValueRow(RectTransform card, string name, Vector2 position, string label, string icon, Color iconColour, string initial)
    {
        var row = Image(name, card, UIPlace.Centre(position, new Vector2(660, 70)), Rounded(HudStyle.PanelInset, 35)).rectTransform;
        Label("Label", row, new Vector2(-100, 0), new Vector2(420, 60), label, 28, HudStyle.Muted, TextAnchor.MiddleLeft, shadow: false);
        Icon(row, icon, new Vector2(160, 0), 48, iconColour);
        return Label("Value", row, new Vector2(252, 1), new Vector2(130, 60), initial, 40, HudStyle.Text, TextAnchor.MiddleRight);
    }
}
