using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.AppShell.DailyRewards;
using Roadhaul.Game.Menus;
using Roadhaul.Game.Names;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>
/// The daily reward opens over the main panel on every start, and the company edit screen after it on a first start: read from the draw list the painter gets, frame
/// by frame while the button column slides in, nothing of the panel lands above the dialog's dim layer.
/// </summary>
public class DimLayerJourneyTests
{
    public static TheoryData<bool, int, int> Starts => new()
    {
        { false, 1280, 720 }, { false, 1920, 1080 }, { false, 2560, 1440 },
        { true, 1280, 720 }, { true, 2560, 1440 },
    };

    // The panel's controls that the dialogs' cards leave in sight, at the corners of the screen.
    private static readonly string[] InSight = ["YardButton", "QuitButton"];

    [Theory]
    [MemberData(nameof(Starts))]
    public void NothingOfTheMainPanelDrawsAboveTheOpenDialogsDimLayer(bool firstStart, int width, int height)
    {
        using var game = ShippedGame.Open(SceneNames.MainMenu, width, height, firstStart ? [] : ShippedGame.ReturningPlayer());
        // On a first start the edit screen waits in the pop-up queue behind the daily reward.
        if (firstStart) game.Press(nameof(DailyRewardDialogueHandler.CloseButtonPressed));
        var dialog = firstStart ? ShippedGame.One<CompanyInfo>().EditScreen! : ShippedGame.One<DailyRewardsHandler>().DailyRewardDialogueInstance!;
        var dim = dialog.GetComponent<Image>()!;
        var ui = game.Host.Run.GetSystem<UISystem>();
        var screen = new Vector2(width, height);
        for (int frame = 0; frame < 150; frame++)
        {
            game.Host.Frames(1);
            Assert.True(dialog.activeInHierarchy, $"frame {frame}: {dialog.name} is not open");
            // Built every frame as the painter builds it, so kept quads carry over from frame to frame.
            var quads = ui.BuildDrawList(screen).Quads;
            int dimAt = IndexOfDimQuad(quads, dim.color, screen);
            Assert.True(dimAt >= 0, $"frame {frame}: no full-screen dim layer in the draw list");
            foreach (var name in InSight)
            {
                var face = Face(name);
                var centre = ((RectTransform)face.transform).GetScreenRect().center;
                // A fade over the whole screen (a panel change's black-out) may lie above it; nothing smaller may.
                for (int i = dimAt + 1; i < quads.Length; i++)
                    Assert.False(Covers(quads[i], centre) && !FullScreen(quads[i], screen), $"frame {frame}: quad {i} ({quads[i].texture?.name}) lies over {name}'s face above the dim layer (quad {dimAt})");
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
            if (Near(q.v0.color, colour) && FullScreen(q, screen)) return i;
        }
        return -1;
    }

    private static bool Near(Color32 c, Color want) =>
        Math.Abs(c.r - want.r * 255f) <= 1f && Math.Abs(c.g - want.g * 255f) <= 1f && Math.Abs(c.b - want.b * 255f) <= 1f && Math.Abs(c.a - want.a * 255f) <= 1f;

    private static bool FullScreen(in UIQuad q, Vector2 screen) => Covers(q, Vector2.One) && Covers(q, screen - Vector2.One);

    private static bool Covers(in UIQuad q, Vector2 p)
    {
        float x0 = MathF.Min(q.v0.position.X, q.v2.position.X), x1 = MathF.Max(q.v0.position.X, q.v2.position.X);
        float y0 = MathF.Min(q.v0.position.Y, q.v2.position.Y), y1 = MathF.Max(q.v0.position.Y, q.v2.position.Y);
        return p.X >= x0 && p.X <= x1 && p.Y >= y0 && p.Y <= y1;
    }
}
