using System.Diagnostics;
using System.Numerics;
using Roadhaul.Content;
using Roadhaul.Content.UI;
using Roadhaul.Engine;
using Roadhaul.Engine.Raylib.UI;
using Roadhaul.Engine.Testing;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;

namespace Roadhaul.Cli;

/// <summary>
/// The UI gallery filled up to 500 controls on a 1920×1080 screen: the time to lay the UI out and build its
/// draw list each frame, what a whole engine frame allocates once everything is warm, and the style pass of a load.
/// </summary>
public sealed class UIBenchmark : IBenchmark
{
    private const int Controls = 500;
    private const double TargetMilliseconds = 1.5;

    public string Name => "ui";

    public void Run(TextWriter output, BenchFolders folders)
    {
        using var host = new TestHost(GameContent.CreateBuildList(), dataFolder: folders.New("ui"), setup: run => { GameContent.Setup(run); RaylibFonts.Install(run); });
        host.Enter();
        host.Run.Input.screenSize = new Vector2(1920, 1080);
        host.LoadScene(UIGalleryScene.Name);
        var ui = host.Run.GetSystem<UISystem>();
        int existing = ui.Selectables.Count;
        AddControls(Controls - existing);
        host.Frames(30);
        var screen = new Vector2(1920, 1080);
        for (int i = 0; i < 30; i++) ui.BuildDrawList(screen);

        var samples = BenchReport.Measure(() => ui.BuildDrawList(screen), 300, 100);
        BenchReport.Print(output, $"UI layout + draw list, {ui.Selectables.Count} controls at 1920x1080 ({ui.DrawList.QuadCount} quads, {ui.DrawList.BatchCount} batches)", samples, "ms", TargetMilliseconds);
        var layout = BenchReport.Measure(() => ui.Layout(screen), 300, 100);
        BenchReport.Print(output, "of which layout and draw order", layout, "ms", null);

        // Steady state: whole frames (input, events, transitions, effects) plus the draw list, as the window draws it.
        const int frames = 300;
        var allocations = new double[frames];
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Frames(1);
            ui.BuildDrawList(screen);
            allocations[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        BenchReport.Print(output, "UI allocations per frame in steady state", allocations, "bytes", null);
        output.WriteLine(allocations.Max() == 0 ? "allocations: 0 bytes per frame (target 0, met)" : $"allocations: up to {allocations.Max()} bytes per frame (target 0, missed)");
        StylePassBenchmark.Run(output, folders);
    }

    // A grid of buttons, toggles, sliders and input fields over the gallery, to bring it to the control count.
    private static void AddControls(int count)
    {
        var canvas = UIKit.Canvas("Stress Canvas", 10);
        var panel = UIKit.Rect("Stress Grid", canvas.transform, UIPlace.Fill(20));
        var grid = panel.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(150, 44);
        grid.spacing = new Vector2(6, 6);
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0.6f;
        // The grid sets every cell's size and place.
        var cell = UIPlace.FromTopLeft(0, 0, 150, 44);
        for (int i = 0; i < count; i++)
        {
            switch (i % 4)
            {
                case 0: UIKit.Button("B" + i, panel, cell, "Go " + i, MenuLooks.Button); break;
                case 1: UIKit.Toggle("T" + i, panel, cell, "Opt " + i, i % 3 == 0, MenuLooks.Toggle); break;
                case 2: UIKit.Slider("S" + i, panel, cell, 0, 1, (i % 10) / 10f, MenuLooks.Slider); break;
                default: UIKit.InputField("I" + i, panel, cell, "Name", "Field " + i, MenuLooks.InputField); break;
            }
        }
    }
}
