/*
 * Loads each scene of the build list and compares the scale its root canvases report for several
 * window sizes with the largest scale at which a 1920×1080 layout still fits. Mismatches are
 * collected across canvases and windows, so one failure lists them together.
 */
using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Engine.UI;
using GameContent = global::Roadhaul.Content.GameContent;

namespace Roadhaul.Game.Tests.Content;

public class ScreenCanvasScalingTests
{
    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        foreach (var name in GameContent.CreateBuildList().Names) data.Add(name);
        return data;
    }

    // Squat, tall, small and wide windows: at each one the whole 1920×1080 layout must stay on screen and touch two edges.
    private static readonly Vector2[] Windows = [new(800, 600), new(1920, 1080), new(1280, 1024), new(2560, 1080), new(1080, 1920)];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryScreenCanvasOfTheSceneScalesItsLayoutToFitTheWindow(string scene)
    {
        using var host = new TestHost(GameContent.CreateBuildList(), setup: GameContent.Setup).Enter();
        host.LoadScene(scene);
        var wrong = new List<string>();
        foreach (var canvas in Objects.FindObjectsOfType<Canvas>(includeInactive: true))
        {
            // Only root canvases are held to the window's scale; nested ones are skipped.
            if (!canvas.isRootCanvas) continue;
            foreach (var window in Windows)
            {
                // The tighter axis decides: 800×600 gives min(0.417, 0.556) = 0.417, while
                // 1080×1920 gives min(0.5625, 1.778) = 0.5625.
                float fit = MathF.Min(window.X / 1920f, window.Y / 1080f);
                float scale = canvas.ScaleFor(window);
                if (MathF.Abs(scale - fit) > 1e-4f) wrong.Add($"{canvas.name} at {window.X}×{window.Y}: {scale:0.###}, fits at {fit:0.###}");
            }
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
