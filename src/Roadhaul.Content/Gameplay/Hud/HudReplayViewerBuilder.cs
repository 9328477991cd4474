using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.Replays;
using Roadhaul.Platform.Vehicles;
using static Roadhaul.Content.Gameplay.Hud.HudLooks;
using static Roadhaul.Content.Gameplay.Hud.HudParts;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content.Gameplay.Hud;

/// <summary>
/// The replay viewer's layer over the HUD: a see-through picture area that takes the orbit drags and keeps
/// clicks off the HUD, a REPLAY badge, and a bar along the bottom with the scrubbing bar and the run's clock
/// over the pause button, the five speeds, the four cameras and the way back. Built hidden.
/// </summary>
internal static class HudReplayViewerBuilder
{
    public static readonly Vector2 BarSize = new(1760, 200);
    private static readonly string[] SpeedLabels = { "0.25×", "0.5×", "1×", "2×", "4×" };
    private static readonly string[] CameraLabels = { "CHASE", "CAB", "TOP", "ORBIT" };

    public static ReplayViewerBar Build(RectTransform canvas, VehicleCamera? view)
    {
        var holder = new SceneObject("ReplayViewerBar");
        holder.transform.SetParent(canvas, false);
        var bar = holder.AddComponent<ReplayViewerBar>();
        bar.view = view;
        bar.chosenColour = HudStyle.Green;
        bar.otherColour = HudStyle.Grey;

        var root = Rect("ReplayViewer", canvas, UIPlace.Fill());
        bar.viewerRoot = root.gameObject;
        bar.pictureArea = Image("PictureArea", root, UIPlace.Fill(), Plain(Color.clear, raycast: true));

        var panel = Panel("ReplayBar", root, UIPlace.At(new Vector2(0.5f, 0), new Vector2(0, 24), BarSize, new Vector2(0.5f, 0)), Panel(HudStyle.PanelFill, 40)).rectTransform;
        var badge = Image("ReplayBadge", root, UIPlace.At(new Vector2(0.5f, 0), new Vector2(-BarSize.X / 2 + 130, 24 + BarSize.Y + 14), new Vector2(260, 64), new Vector2(0.5f, 0)), Rounded(HudStyle.Red, 32)).rectTransform;
        Image("Dot", badge, UIPlace.Centre(new Vector2(-82, 0), new Vector2(22)), Sprite(HudSprites.Circle, Color.white));
        Label("Label", badge, new Vector2(18, 2), new Vector2(180, 60), "REPLAY", 34, Color.white);

        bar.scrubber = Slider("Scrubber", panel, UIPlace.Centre(new Vector2(-150, 48), new Vector2(1380, 56)), 0, 1, 0, ScrubLook);
        bar.scrubber.navigation = NavigationMode.None;
        // The whole row takes the pointer, not just the thin track: a click a little above the bar still seeks.
        Image((RectTransform)bar.scrubber.transform, Plain(Color.clear, raycast: true));
        bar.scrubber.onValueChanged.BindDynamic(bar, nameof(ReplayViewerBar.ScrubberMoved));
        bar.clockText = Label("Clock", panel, new Vector2(700, 48), new Vector2(300, 60), "0:00.0 / 0:00.0", 34, HudStyle.Text);

        var play = RoundButton("PlayPauseButton", panel, UIPlace.Middle, new Vector2(-815, -44), 96, HudStyle.Blue, HudSprites.Pause, bar, nameof(ReplayViewerBar.PlayPausePressed));
        bar.pauseIcon = play.transform.Find(HudSprites.Pause + "Icon")!.gameObject;
        bar.playIcon = Glyph(play.transform, HudSprites.Play, Vector2.Zero, 96 * 0.54f, Color.white).gameObject;
        bar.playIcon.SetActive(false);

        bar.speedButtons = new Button[SpeedLabels.Length];
        for (int i = 0; i < SpeedLabels.Length; i++)
            bar.speedButtons[i] = Choice($"Speed{i + 1}Button", panel, new Vector2(-680 + 140 * i, -44), 130, SpeedLabels[i], bar, nameof(ReplayViewerBar.SpeedPressed), i);
        bar.cameraButtons = new Button[CameraLabels.Length];
        for (int i = 0; i < CameraLabels.Length; i++)
            bar.cameraButtons[i] = Choice(CameraLabels[i][0] + CameraLabels[i][1..].ToLowerInvariant() + "CameraButton", panel, new Vector2(30 + 150 * i, -44), 140, CameraLabels[i], bar, nameof(ReplayViewerBar.CameraPressed), i);
        PillButton("LeaveReplayButton", panel, new Vector2(760, -44), new Vector2(200, 80), HudStyle.Orange, HudSprites.Back, "BACK", bar, nameof(ReplayViewerBar.LeavePressed));

        foreach (var control in root.GetComponentsInChildren<Selectable>(true)) control.navigation = NavigationMode.None;
        root.gameObject.SetActive(false);
        return bar;
    }

    /// <summary>Adds <paramref name="parts"/> (the nulls skipped) to what the viewer veils while it plays.</summary>
    public static void Veil(ReplayViewerBar bar, params SceneObject?[] parts)
    {
        var groups = new List<CanvasGroup>(bar.veiledWhileWatching);
        foreach (var part in parts)
            if (part is not null) groups.Add(part.GetComponent<CanvasGroup>() ?? part.AddComponent<CanvasGroup>());
        bar.veiledWhileWatching = groups.ToArray();
    }

    /// <summary>The REPLAY button of a result card, styled as the card's other pill buttons.</summary>
    public static Button ReplayButton(RectTransform card, Vector2 position, Vector2 size, ReplayViewerBar bar) =>
        PillButton("ReplayButton", card, position, size, HudStyle.Blue, HudSprites.Play, "REPLAY", bar, nameof(ReplayViewerBar.ReplayButtonPressed));

    // One of a row of choices (a speed, a camera): a small pill with a label; the chosen one shows green.
    private static Button Choice(string name, RectTransform panel, Vector2 position, float width, string label, ReplayViewerBar bar, string method, int index)
    {
        var button = PillButton(name, panel, position, new Vector2(width, 80), HudStyle.Grey, null, label, bar, method);
        button.onClick.persistentCalls.Clear();
        button.onClick.Bind(bar, method, index);
        return button;
    }

    private static SliderLook ScrubLook =>
        new(Rounded(HudStyle.PanelInset, 12), Rounded(HudStyle.Red, 12) with { RaycastTarget = false }, Sprite(HudSprites.Circle, Color.white, raycast: true),
            ColorBlock.defaultColorBlock, 24, 48) { StyleName = "HUD Replay Scrubber" };
}
