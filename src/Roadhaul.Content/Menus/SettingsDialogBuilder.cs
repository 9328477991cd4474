/*
 * Builds the settings dialog and ties it to MainMenuSceneHandler in both directions. The buttons
 * call the handler's methods by name, while the handler receives the sound icon, its two sprites
 * and the scheme objects through its fields. Build lays out the card and calls SchemeButton once
 * per row of Schemes. The row number is what both sides share: controls[i] is the object made from
 * row i.
 */
using System.Numerics;
using Roadhaul.Content.Gameplay.Hud;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.Menus;
using static Roadhaul.Content.Gameplay.Hud.HudLooks;
using static Roadhaul.Content.Gameplay.Hud.HudParts;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content.Menus;

/// <summary>
/// The settings dialog: the sound button (its icon shows sound on or off) and the three steering
/// schemes, each a button with a selection mark as its first child, in scheme order; and Done.
/// </summary>
internal static class SettingsDialogBuilder
{
    /// <summary>
    /// The order fixes the indices in menu.controls: BUTTONS is 0, TILT is 1 and WHEEL is 2. Moving
    /// a row changes which object the handler finds at an index.
    /// </summary>
    private static readonly (string Label, string Icon, string Method)[] Schemes =
    {
        ("BUTTONS", HudSprites.ArrowPads, nameof(MainMenuSceneHandler.UI_Controls)),
        ("TILT", HudSprites.Tilt, nameof(MainMenuSceneHandler.AccelerometerControls)),
        ("WHEEL", HudSprites.SteeringWheel, nameof(MainMenuSceneHandler.SteeringControls)),
    };

    /// <summary>
    /// Used for both the slot and its button, so that the frame drawn round the slot also fits the
    /// button.
    /// </summary>
    private static readonly Vector2 SchemeSize = new(220, 150);

    public static SceneObject Build(RectTransform canvas, MainMenuSceneHandler menu)
    {
        var screen = HudScreensBuilder.Screen(canvas, "SettingsDialog", HudStyle.Dim);
        var card = HudScreensBuilder.Card(screen, new Vector2(0, -20), new Vector2(900, 700), "SETTINGS", HudStyle.Blue);

        Label("SoundLabel", card, new Vector2(-200, 200), new Vector2(360, 70), "SOUND", HudStyle.Body, HudStyle.Muted, TextAnchor.MiddleLeft);
        var sound = Raised("SoundButton", card, UIPlace.Middle, new Vector2(250, 200), new Vector2(112), HudStyle.Green, 56, HudSprites.Circle);
        menu.Sound = Icon(sound.transform, HudSprites.SoundOn, Vector2.Zero, 62, HudStyle.Text);
        GlyphShadow.AddTo(menu.Sound.gameObject);
        sound.onClick.Bind(menu, nameof(MainMenuSceneHandler.SoundSettings));
        // The handler gets both sprites here, so it can swap the icon without looking them up.
        menu.SoundOn = HudSprites.Get(HudSprites.SoundOn);
        menu.SoundOff = HudSprites.Get(HudSprites.SoundOff);

        Label("SteeringLabel", card, new Vector2(-200, 90), new Vector2(360, 70), "STEERING", HudStyle.Body, HudStyle.Muted, TextAnchor.MiddleLeft);
        Label("SteeringNote", card, new Vector2(60, 90), new Vector2(420, 60), "on-screen controls", HudStyle.Label, HudStyle.Muted, TextAnchor.MiddleRight, shadow: false);
        menu.controls = new SceneObject[Schemes.Length];
        // Subtracting 1 centres three schemes, at -260, 0 and 260. A fourth would land at 520,
        // outside the card's half width of 450, so the spacing has to change with the number of
        // rows.
        for (int i = 0; i < Schemes.Length; i++)
            menu.controls[i] = SchemeButton(card, new Vector2((i - 1) * 260, -50), Schemes[i], menu);

        PillButton("DoneButton", card, new Vector2(0, -240), new Vector2(340, 108), HudStyle.Green, HudSprites.Check, "DONE", menu, nameof(MainMenuSceneHandler.closeSettings));
        return screen.gameObject;
    }

    // The scheme's object holds its mark first (a gold frame round the button and a tick below it) and then the button.
    private static SceneObject SchemeButton(RectTransform card, Vector2 position, (string Label, string Icon, string Method) scheme, MainMenuSceneHandler menu)
    {
        var slot = Rect(scheme.Label + "Scheme", card, UIPlace.Centre(position, SchemeSize));
        // The mark is made before the button, so it is drawn beneath it and only the 10 unit rim
        // of the gold frame shows.
        var mark = Rect("Selected", slot, UIPlace.Fill());
        Image(Rect("Frame", mark, UIPlace.Fill(-10)), Rounded(HudStyle.Gold, 36));
        // The tick's centre is 46 below the slot's bottom edge and its radius is 28, so its top is
        // 18 below that edge and clears the frame's rim.
        var tick = Image(Rect("Tick", mark, UIPlace.At(new Vector2(0.5f, 0), new Vector2(0, -46), new Vector2(56), UIPlace.Middle)), Sprite(HudSprites.Circle, HudStyle.Gold));
        Icon(tick.transform, HudSprites.Check, Vector2.Zero, 36, HudStyle.PanelSolid);

        var button = Raised("Button", slot, UIPlace.Middle, Vector2.Zero, SchemeSize, HudStyle.Blue, 30);
        GlyphShadow.AddTo(Icon(button.transform, scheme.Icon, new Vector2(0, 18), 78, HudStyle.Text).gameObject);
        Label("Label", button.transform, new Vector2(0, -46), new Vector2(SchemeSize.X, 40), scheme.Label, HudStyle.Label + 2, HudStyle.Text);
        button.onClick.Bind(menu, scheme.Method);
        return slot.gameObject;
    }
}
