using System.Numerics;
using Roadhaul.Content;
using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Names;

namespace Roadhaul.Game.Tests.Content;

/// <summary>
/// The game's animated screens (the splash rocking its badge, the menu breathing and sliding in, the gallery, the HUD)
/// with the pointer sweeping across them: on every frame the quads the graphics kept draw what a build from nothing draws.
/// </summary>
public class SceneDrawListTests
{
    public static TheoryData<string> Scenes => [SceneNames.Start, SceneNames.MainMenu, UIGalleryScene.Name, HudPreviewScene.Name];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryFrameTheKeptQuadsDrawWhatAFreshBuildDraws(string scene)
    {
        using var host = new TestHost(GameContent.CreateBuildList(), setup: GameContent.Setup).Enter();
        var screen = new Vector2(1920, 1080);
        host.Run.Input.screenSize = screen;
        host.LoadScene(scene);
        var ui = host.Run.GetSystem<UISystem>();
        const int frames = 150;
        int changed = 0;
        UIQuad[] last = [];
        for (int f = 0; f < frames; f++)
        {
            host.Input.MovePointer(new Vector2(screen.X * f / frames, screen.Y * (0.2f + 0.6f * (f % 30) / 30f)));
            host.Frames(1);
            var list = ui.BuildDrawList(screen);
            var keptQuads = list.Quads.ToArray();
            var keptBatches = list.Batches.ToArray();
            foreach (var g in Objects.FindObjectsOfType<Graphic>(includeInactive: true)) g.SetVerticesDirty();
            list = ui.BuildDrawList(screen);
            Assert.True(list.Quads.SequenceEqual(keptQuads), $"frame {f}: the kept quads differ from a fresh build");
            Assert.True(list.Batches.SequenceEqual(keptBatches), $"frame {f}: the kept batches differ from a fresh build");
            if (!keptQuads.AsSpan().SequenceEqual(last)) changed++;
            last = keptQuads;
        }
        // The screens move: most frames draw something new.
        Assert.True(changed > frames / 2, $"only {changed} of {frames} frames changed");
    }
}
