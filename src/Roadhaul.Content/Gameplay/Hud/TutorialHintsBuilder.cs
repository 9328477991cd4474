using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.Tutorial;
using Timer = Roadhaul.Game.LevelPlay.Timer;
using static Roadhaul.Content.Gameplay.Hud.HudLooks;
using static Roadhaul.Content.Gameplay.Hud.HudParts;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content.Gameplay.Hud;

/// <summary>
/// The first level's driving tutorial on the HUD: a hint card per lesson at the top of the screen
/// (title, step count and the controls to use), a gold rim round the on-screen control it is about,
/// and the manager, reporters and first-play gate that run it. Everything waits inactive until a
/// first play of the level starts it.
/// </summary>
public static class TutorialHintsBuilder
{
    /// <summary>The level whose first play shows the tutorial.</summary>
    public const int Level = 0;

    /// <summary>A hint card's size; the cards hang 56 reference pixels below the top of the screen.</summary>
    public static readonly Vector2 CardSize = new(860, 210);

    private sealed record Lesson(DrivingLesson Step, string Title, float Delay, UIPlace? Highlight, float Radius = 40);

    // Highlights sit over the on-screen controls and the cab's engine button and gear lever, in the canvas's reference pixels.
    private static readonly Lesson[] Lessons =
    [
        new(DrivingLesson.StartEngine, "START THE ENGINE", 0.5f, Around(UIPlace.BottomRight, new Vector2(-164, 530), new Vector2(250)), 125),
        new(DrivingLesson.Accelerate, "DRIVE OFF", 1f, Around(UIPlace.BottomRight, new Vector2(-180, 200), new Vector2(270, 350))),
        new(DrivingLesson.Steer, "STEER", 1f, Around(UIPlace.BottomLeft, new Vector2(300, 210), new Vector2(580, 340))),
        new(DrivingLesson.Brake, "BRAKE", 1f, Around(UIPlace.BottomRight, new Vector2(-440, 160), new Vector2(290, 270))),
        new(DrivingLesson.Reverse, "REVERSE", 1f, Around(UIPlace.BottomRight, new Vector2(-670, 200), new Vector2(200, 380))),
        new(DrivingLesson.Park, "PARK IN THE BAY", 0.5f, null),
    ];

    /// <summary>Builds the tutorial into <paramref name="hud"/>, just above the in-play HUD and under every screen.</summary>
    public static TutorialManager Build(Hud hud, Timer countdown)
    {
        var canvas = (RectTransform)hud.Canvas.transform;
        var ui = Rect("Tutorial", canvas, UIPlace.Fill());
        ui.SetSiblingIndex(hud.Overlay.transform.GetSiblingIndex() + 1);

        var steps = new TutorialHelp[Lessons.Length];
        for (int i = 0; i < Lessons.Length; i++) steps[i] = Step(ui, Lessons[i], i);
        ui.gameObject.SetActive(false);

        var root = new SceneObject("Driving Tutorial");
        var manager = root.AddComponent<TutorialManager>();
        manager.Tutorial = steps;
        manager.TutorialUIParent = ui.gameObject;
        var reports = root.AddComponent<TutorialCompleteTests>();
        reports.Manager = manager;
        var watcher = root.AddComponent<DrivingLessonWatcher>();
        watcher.Manager = manager;
        watcher.Reports = reports;
        watcher.ParkingDial = hud.ParkingIndicator;
        var hold = root.AddComponent<TutorialCountdownHold>();
        hold.Manager = manager;
        hold.Countdown = countdown;
        root.SetActive(false);

        var gate = new SceneObject("Driving Tutorial Gate").AddComponent<FirstDriveTutorial>();
        gate.Tutorial = root;
        gate.Level = Level;
        manager.onAllHelpDone.Bind(reports, nameof(TutorialCompleteTests.AllHelpDone));
        manager.onAllHelpDone.Bind(watcher, nameof(DrivingLessonWatcher.AllHelpDone));
        manager.onAllHelpDone.Bind(gate, nameof(FirstDriveTutorial.Completed));
        return manager;
    }

    private static TutorialHelp Step(RectTransform ui, Lesson lesson, int index)
    {
        var card = Panel(lesson.Step + "Hint", ui, UIPlace.At(new Vector2(0.5f, 1f), new Vector2(0, -56), CardSize), Panel(HudStyle.PanelSolid, 44)).rectTransform;
        // The panel's root holds its shadow under the body; the whole card comes and goes together.
        var whole = card.parent!.gameObject;
        Label("Step", card, new Vector2(0, 74), new Vector2(600, 32), $"STEP {index + 1} OF {Lessons.Length}", HudStyle.Small, HudStyle.Gold, shadow: false);
        Label("Title", card, new Vector2(0, 32), new Vector2(800, 64), lesson.Title, HudStyle.Big, HudStyle.Text);
        // Two lines: the keys, then the gamepad and on-screen controls.
        var controls = Label("Controls", card, new Vector2(0, -54), new Vector2(820, 76), "", HudStyle.Label + 2, HudStyle.Muted, shadow: false);
        var hint = card.gameObject.AddComponent<TutorialHint>();
        hint.lesson = lesson.Step;
        hint.controls = controls;
        whole.SetActive(false);

        SceneObject? highlight = null;
        if (lesson.Highlight is { } place)
        {
            var rim = Image(lesson.Step + "Highlight", ui, place, TutorialHighlight(lesson.Radius));
            var pulse = rim.gameObject.AddComponent<Animation>();
            pulse.clip = HudClips.EnginePulse();
            pulse.wrap = AnimationWrapMode.Loop;
            highlight = rim.gameObject;
            highlight.SetActive(false);
        }
        return new TutorialHelp { HelpGO = whole, ControlGO = highlight, Delay = lesson.Delay };
    }

    private static UIPlace Around(Vector2 corner, Vector2 centre, Vector2 size) => UIPlace.At(corner, centre, size, UIPlace.Middle);
}
