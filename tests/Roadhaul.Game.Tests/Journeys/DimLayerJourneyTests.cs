using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.AppShell.DailyRewards;
using Roadhaul.Game.Names;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>
/// The daily reward opens over the main panel on every start: read from the draw list the painter gets, frame
/// by frame while the button column slides in, nothing of the panel lands above the dialog's dim layer.
/// </summary>
public class DimLayerJourneyTests
{
    // The panel's controls that the dialog's card leaves in sight, at the corners of the screen.
    public static TheoryData<int, int> Sizes => new() { { 1280, 720 }, { 1920, 1080 }, { 2560, 1440 } };

    private static readonly string[] InSight = ["YardButton", "QuitButton"];

    [Theory]
    [MemberData(nameof(Sizes))]
    public void NothingOfTheMainPanelDrawsAboveTheDailyRewardsDimLayer(int width, int height)
    {
        using var game = ShippedGame.Open(SceneNames.MainMenu, width, height, ShippedGame.ReturningPlayer());
        var dialog = ShippedGame.One<DailyRewardsHandler>().DailyRewardDialogueInstance!;
        var dim = dialog.GetComponent<Image>()!;
        var ui = game.Host.Run.GetSystem<UISystem>();
        var screen = new Vector2(width, height);
        for (int frame = 0; frame < 150; frame++)
        {
            game.Host.Frames(1);
            // Built every frame as the painter builds it, so kept quads carry over from frame to frame.
            var quads = ui.BuildDrawList(screen).Quads;
            int dimAt = IndexOfDimQuad(quads, dim.color, screen);
            Assert.True(dimAt >= 0, $"frame {frame}: no full-screen dim layer in the draw list");
            foreach (var name in InSight)
            {
                var face = Face(name);
                var centre = ((RectTransform)face.transform).GetScreenRect().center;
                for (int i = dimAt + 1; i < quads.Length; i++)
                    Assert.False(Covers(quads[i], centre), $"frame {frame}: quad {i} ({quads[i].texture?.name}) lies over {name}'s face above the dim layer (quad {dimAt})");
            }
        }
    }

    private static Graphic Face(string button) => Objects.Find(button)!.transform.Find("Face")!.GetComponent<Graphic>()!;

    // The dim layer is one plain quad over the whole screen in the dialog's colour.
    private static int IndexOfDimQuad(ReadOnlySpan<UIQuad> quads, Color colour, Vector2 screen)
    {
        for (int i = quads.Length - 1; i >= 0; i--)
        {
            var q = quads[i];
            if (Math.Abs(q.v0.color.a - colour.a * 255f) <= 1f && Covers(q, Vector2.One) && Covers(q, screen - Vector2.One)) return i;
        }
        return -1;
    }

    private static bool Covers(in UIQuad q, Vector2 p)
    {
        float x0 = MathF.Min(q.v0.position.X, q.v2.position.X), x1 = MathF.Max(q.v0.position.X, q.v2.position.X);
        float y0 = MathF.Min(q.v0.position.Y, q.v2.position.Y), y1 = MathF.Max(q.v0.position.Y, q.v2.position.Y);
        return p.X >= x0 && p.X <= x1 && p.Y >= y0 && p.Y <= y1;
    }
}
