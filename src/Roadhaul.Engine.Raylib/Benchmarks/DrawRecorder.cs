/*
 * Captures one frame's draw commands and can issue them again with timings. The constructor puts
 * the recorder in the renderer's Commands slot and keeps the previous occupant as inner; from then
 * on each command is appended to steps and forwarded to inner, so the frame still draws normally.
 * EndFrame puts inner back and marks the recording complete, and only then will Replay run.
 * Instance data and UI quads live in two side lists, which steps address by start and count.
 * Passes also carry a saved view, which Replay restores before starting them.
 */
using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Roadhaul.Engine.Raylib.Rendering;
using Roadhaul.Engine.UI;

namespace Roadhaul.Engine.Raylib.Benchmarks;

/// <summary>
/// Stands between a renderer and its own draw commands for one frame, passing each on and keeping
/// it with its arguments; at the frame's end it steps aside. <see cref="Replay"/> then issues the
/// kept commands to the renderer again, so the replay does exactly the card work of that frame
/// and none of the culling, sorting or UI layout that chose it.
/// </summary>
internal sealed class DrawRecorder : IDrawCommands
{
    /// <summary>
    /// Needed beyond construction: views are saved from it and restored to it, and its Commands
    /// slot is handed back at the end of the frame.
    /// </summary>
    private readonly RaylibRenderer renderer;
    private readonly IDrawCommands inner;
    /// <summary>
    /// Kept in call order, which Replay depends on. Steps hold references to meshes, buffers and
    /// materials rather than copies, so those objects must still be usable when the frame is
    /// replayed.
    /// </summary>
    private readonly List<RecordedStep> steps = new();
    /// <summary>
    /// A span cannot be stored in a field, so the contents of each instanced draw are copied here,
    /// end to end. Draws of 3 and then 2 copies give steps with First 0, Count 3 and First 3, Count
    /// 2.
    /// </summary>
    private readonly List<InstanceData> copies = new();
    private readonly List<UIQuad> quads = new();

    /// <summary>
    /// Takes effect at once, so a recorder made in the middle of a frame would hold only the rest
    /// of it.
    /// </summary>
    public DrawRecorder(RaylibRenderer renderer)
    {
        this.renderer = renderer;
        inner = renderer.Commands;
        renderer.Commands = this;
    }

    /// <summary>True once the recorded frame was swapped to the screen.</summary>
    public bool Complete { get; private set; }

    private void Add(in RecordedStep step) => steps.Add(step);

    /// <summary>
    /// For commands without arguments; the step's other fields stay at their defaults and Replay
    /// does not read them for these kinds.
    /// </summary>
    private void Add(StepKind kind) => steps.Add(new RecordedStep { Kind = kind });

    // A pass reads the planned view's uniforms and viewport, so each pass keeps the view it was planned with.
    private ViewState SaveView()
    {
        // A new object for each pass: SaveView fills it in place, so sharing one would leave every
        // pass with the last view saved.
        var state = new ViewState();
        renderer.SaveView(state);
        return state;
    }

    public void FlushBatch()
    {
        Add(StepKind.FlushBatch);
        inner.FlushBatch();
    }

    public uint BeginScreenFrame(int width, int height, out int viewWidth, out int viewHeight)
    {
        Add(new RecordedStep { Kind = StepKind.BeginScreenFrame, A = width, B = height });
        // The return value and the view size are not recorded. Later steps already hold the
        // concrete framebuffer and sizes they were called with, so Replay can discard these
        // results.
        return inner.BeginScreenFrame(width, height, out viewWidth, out viewHeight);
    }

    public void EndScaledScene(int width, int height, int viewWidth, int viewHeight)
    {
        Add(new RecordedStep { Kind = StepKind.EndScaledScene, A = width, B = height, C = viewWidth, D = viewHeight });
        inner.EndScaledScene(width, height, viewWidth, viewHeight);
    }

    public void EndOffscreenView(int screenWidth, int screenHeight)
    {
        Add(new RecordedStep { Kind = StepKind.EndOffscreenView, A = screenWidth, B = screenHeight });
        inner.EndOffscreenView(screenWidth, screenHeight);
    }

    public void BeginShadowPass()
    {
        // The view is saved before the pass is forwarded, so the step holds the state the pass is
        // about to read.
        Add(new RecordedStep { Kind = StepKind.BeginShadowPass, View = SaveView() });
        inner.BeginShadowPass();
    }

    public void UseDepth(bool instanced)
    {
        Add(new RecordedStep { Kind = StepKind.UseDepth, On = instanced });
        inner.UseDepth(instanced);
    }

    public void SetDepthModel(in Matrix4x4 model)
    {
        Add(new RecordedStep { Kind = StepKind.SetDepthModel, Model = model });
        inner.SetDepthModel(model);
    }

    public void EndShadowPass()
    {
        Add(StepKind.EndShadowPass);
        inner.EndShadowPass();
    }

    public void BeginViewPass(uint framebuffer)
    {
        Add(new RecordedStep { Kind = StepKind.BeginViewPass, Id = framebuffer, View = SaveView() });
        inner.BeginViewPass(framebuffer);
    }

    public bool UseSurface(bool instanced)
    {
        Add(new RecordedStep { Kind = StepKind.UseSurface, On = instanced });
        // The result goes back to the renderer, which may choose its next commands by it. Replay
        // ignores it, because whatever was chosen is already in the list.
        return inner.UseSurface(instanced);
    }

    public void SetMaterial(in SurfaceMaterial material)
    {
        Add(new RecordedStep { Kind = StepKind.SetMaterial, Surface = material });
        inner.SetMaterial(material);
    }

    public void SetLocalLights(int mask)
    {
        Add(new RecordedStep { Kind = StepKind.SetLocalLights, A = mask });
        inner.SetLocalLights(mask);
    }

    public void SetModel(in Matrix4x4 model, in Matrix4x4 inverse)
    {
        // The inverse is stored along with the matrix, so a replay does not spend time inverting
        // it again.
        Add(new RecordedStep { Kind = StepKind.SetModel, Model = model, Inverse = inverse });
        inner.SetModel(model, inverse);
    }

    public void Draw(GpuMesh mesh)
    {
        Add(new RecordedStep { Kind = StepKind.Draw, Mesh = mesh });
        inner.Draw(mesh);
    }

    public void PrepareCopies(InstanceBuffer buffer, int count)
    {
        Add(new RecordedStep { Kind = StepKind.PrepareCopies, Buffer = buffer, Count = count });
        inner.PrepareCopies(buffer, count);
    }

    public void DrawCopies(GpuMesh mesh, InstanceBuffer buffer, Span<InstanceData> slot)
    {
        // First must be read before AddRange grows the list; afterwards it would point past this
        // draw's data. The copy is also taken before the slot is forwarded for drawing.
        Add(new RecordedStep { Kind = StepKind.DrawCopies, Mesh = mesh, Buffer = buffer, First = copies.Count, Count = slot.Length });
        copies.AddRange(slot);
        inner.DrawCopies(mesh, buffer, slot);
    }

    public void Sky(in Matrix4x4 viewProj, Material material, Light? light)
    {
        // The view-projection matrix travels in the step's Model field, and Replay reads it back
        // from there.
        Add(new RecordedStep { Kind = StepKind.Sky, Model = viewProj, Material = material, Light = light });
        inner.Sky(viewProj, material, light);
    }

    public void BeginBlending()
    {
        Add(StepKind.BeginBlending);
        inner.BeginBlending();
    }

    public void EndViewPass()
    {
        Add(StepKind.EndViewPass);
        inner.EndViewPass();
    }

    public void BeginOverlay()
    {
        Add(StepKind.BeginOverlay);
        inner.BeginOverlay();
    }

    public void BeginOverlayBatch(bool additive, (int X, int Y, int W, int H)? clip, uint texture)
    {
        Add(new RecordedStep { Kind = StepKind.BeginOverlayBatch, On = additive, Clip = clip, Id = texture });
        inner.BeginOverlayBatch(additive, clip, texture);
    }

    public void OverlayQuads(ReadOnlySpan<UIQuad> run, int screenHeight)
    {
        // Works as in DrawCopies: the start index is taken first, then the quads are appended,
        // because the span belongs to the caller.
        Add(new RecordedStep { Kind = StepKind.OverlayQuads, First = quads.Count, Count = run.Length, A = screenHeight });
        quads.AddRange(run);
        inner.OverlayQuads(run, screenHeight);
    }

    public void EndOverlayBatch()
    {
        Add(StepKind.EndOverlayBatch);
        inner.EndOverlayBatch();
    }

    public void EndOverlay()
    {
        Add(StepKind.EndOverlay);
        inner.EndOverlay();
    }

    public void EndFrame()
    {
        Add(StepKind.EndFrame);
        inner.EndFrame();
        // Hands the slot back only after the frame has ended, so the next frame goes straight to
        // inner. Complete is set last, which keeps Replay from accepting a list whose frame did
        // not finish.
        renderer.Commands = inner;
        Complete = true;
    }

    /// <summary>
    /// Issues the recorded frame's commands again; returns the frame's milliseconds, the driver's
    /// share of them and the overlay's painting (outside the driver's share, as in the renderer's own).
    /// </summary>
    public (double Total, double Driver, double Overlays) Replay()
    {
        if (!Complete) throw new InvalidOperationException("No frame was recorded.");
        // Replays to inner directly, so nothing is appended to the lists being read and the same
        // recording can be replayed many times.
        var draw = inner;
        // The driver clock is a running total, so its value is noted here and subtracted at the
        // end.
        long start = Stopwatch.GetTimestamp(), gl = GlClock.Ticks, overlayStart = 0, overlayTicks = 0;
        // These spans look straight into the lists' storage and hold only while the lists do not
        // grow.
        var allCopies = CollectionsMarshal.AsSpan(copies);
        var allQuads = CollectionsMarshal.AsSpan(quads);
        // Iterating by reference avoids copying each step, which holds two 64-byte matrices among
        // its fields.
        foreach (ref readonly var s in CollectionsMarshal.AsSpan(steps))
        {
            // There is no default case: a new StepKind without a case here would be recorded but
            // silently left out of the replay.
            switch (s.Kind)
            {
                case StepKind.FlushBatch: draw.FlushBatch(); break;
                case StepKind.BeginScreenFrame: draw.BeginScreenFrame(s.A, s.B, out _, out _); break;
                case StepKind.EndScaledScene: draw.EndScaledScene(s.A, s.B, s.C, s.D); break;
                case StepKind.EndOffscreenView: draw.EndOffscreenView(s.A, s.B); break;
                case StepKind.BeginShadowPass:
                    // The view must be in place before the pass begins, since the pass takes its
                    // uniforms and viewport from it.
                    renderer.RestoreView(s.View!);
                    draw.BeginShadowPass();
                    break;
                case StepKind.UseDepth: draw.UseDepth(s.On); break;
                case StepKind.SetDepthModel: draw.SetDepthModel(s.Model); break;
                case StepKind.EndShadowPass: draw.EndShadowPass(); break;
                case StepKind.BeginViewPass:
                    renderer.RestoreView(s.View!);
                    draw.BeginViewPass(s.Id);
                    break;
                case StepKind.UseSurface: draw.UseSurface(s.On); break;
                case StepKind.SetMaterial: draw.SetMaterial(s.Surface); break;
                case StepKind.SetLocalLights: draw.SetLocalLights(s.A); break;
                case StepKind.SetModel: draw.SetModel(s.Model, s.Inverse); break;
                case StepKind.Draw: draw.Draw(s.Mesh!); break;
                case StepKind.PrepareCopies: draw.PrepareCopies(s.Buffer!, s.Count); break;
                case StepKind.DrawCopies:
                    // During recording the renderer had already taken and filled the slot. Here a
                    // slot is taken from the buffer again and refilled, so the replay also pays
                    // for writing the instance data. The recorded PrepareCopies step comes earlier
                    // in the list, as it did in the frame.
                    var slot = s.Buffer!.Next(s.Count);
                    allCopies.Slice(s.First, s.Count).CopyTo(slot);
                    draw.DrawCopies(s.Mesh!, s.Buffer, slot);
                    break;
                case StepKind.Sky: draw.Sky(s.Model, s.Material!, s.Light); break;
                case StepKind.BeginBlending: draw.BeginBlending(); break;
                case StepKind.EndViewPass: draw.EndViewPass(); break;
                case StepKind.BeginOverlay:
                    overlayStart = Stopwatch.GetTimestamp();
                    draw.BeginOverlay();
                    break;
                case StepKind.BeginOverlayBatch: draw.BeginOverlayBatch(s.On, s.Clip, s.Id); break;
                case StepKind.OverlayQuads: draw.OverlayQuads(allQuads.Slice(s.First, s.Count), s.A); break;
                case StepKind.EndOverlayBatch: draw.EndOverlayBatch(); break;
                case StepKind.EndOverlay:
                    draw.EndOverlay();
                    // Adds up the time from BeginOverlay to EndOverlay, so a frame with several
                    // overlays reports their sum.
                    overlayTicks += Stopwatch.GetTimestamp() - overlayStart;
                    break;
                case StepKind.EndFrame: draw.EndFrame(); break;
            }
        }
        // Multiplying by 1000.0 first keeps the division in floating point: at 10,000,000 ticks a
        // second, 25,000 ticks give 2.5 ms.
        double overlays = overlayTicks * 1000.0 / Stopwatch.Frequency;
        // The total is read after the loop, so it includes EndFrame as well as the driver and
        // overlay times; the three figures are not meant to be added together.
        return (Stopwatch.GetElapsedTime(start).TotalMilliseconds, (GlClock.Ticks - gl) * 1000.0 / Stopwatch.Frequency, overlays);
    }
}
