/*
 * Splits one frame into stretches, each belonging to one stage, and totals their query results.
 * The constructor puts the probe in place of the renderer's commands, so each draw command arrives
 * here first. Commands that start or end a pass call Enter, which closes the running stretch and
 * opens the next; the others go straight through and count towards whatever stretch is open. The
 * arrays run in parallel, indexed by stretch number. EndFrame closes the last stretch, gives the
 * renderer its own commands back, reads the results and deletes the queries, so a probe serves a
 * single frame.
 */
using System.Numerics;
using Roadhaul.Engine.Raylib.Rendering;
using Roadhaul.Engine.UI;

namespace Roadhaul.Engine.Raylib.Benchmarks;

/// <summary>
/// Stands between a renderer and its draw commands for one frame and wraps each stretch of it in GPU
/// queries: a timer, and primitives submitted with fragment-shader invocations (or, without
/// pipeline statistics, samples passed) for whichever stage the commands are in. Passes every
/// command on unchanged; at the frame's end it reads the queries and steps aside.
/// </summary>
internal sealed class FrameWorkProbe : IDrawCommands
{
    // One stretch per stage change; a frame has a few dozen at most (a stage per view and pass).
    private const int MaxStretches = 256;
    private readonly RaylibRenderer renderer;
    private readonly IDrawCommands inner;
    private readonly uint[] timers, primitives, fragments;
    private readonly FrameStage[] stageOf = new FrameStage[MaxStretches];
    private readonly bool[] onScreen = new bool[MaxStretches];
    /// <summary>
    /// stats and occlusion are never both true, so fragments holds one kind of count for the whole
    /// frame; timed is independent of them.
    /// </summary>
    private readonly bool stats, occlusion, timed;
    /// <summary>
    /// The number of closed stretches, which is also the index of the one that is open.
    /// </summary>
    private int stretches;
    private bool open, screenStarted;
    /// <summary>
    /// Pixels of the on-screen view passes, the divisor of the overdraw.
    /// </summary>
    private long viewPixels;
    private FrameStage stage = FrameStage.Other;

    public FrameWorkProbe(RaylibRenderer renderer)
    {
        this.renderer = renderer;
        GlQueries.Load();
        stats = GlQueries.PipelineStatistics;
        occlusion = !stats && GlQueries.Occlusion;
        timed = GlQueries.Timers;
        // An unsupported query kind leaves its array empty, so any use of these arrays must stay
        // behind the same flags.
        timers = timed ? GlQueries.Generate(MaxStretches) : [];
        primitives = stats ? GlQueries.Generate(MaxStretches) : [];
        fragments = stats || occlusion ? GlQueries.Generate(MaxStretches) : [];
        inner = renderer.Commands;
        renderer.Commands = this;
    }

    /// <summary>The measured frame's work, once it was swapped to the screen.</summary>
    public FrameWork? Result { get; private set; }

    private void Enter(FrameStage next)
    {
        // Re-entering the running stage just extends its stretch and costs no query slot.
        if (open && next == stage) return;
        Close();
        // With all slots used, later commands still draw but go unmeasured; open stays false, so
        // Close does nothing from then on.
        if (stretches == MaxStretches) return;
        stage = next;
        stageOf[stretches] = next;
        onScreen[stretches] = screenStarted;
        if (timed) GlQueries.Begin(GlQueries.TimeElapsed, timers[stretches]);
        if (stats)
        {
            GlQueries.Begin(GlQueries.PrimitivesSubmitted, primitives[stretches]);
            GlQueries.Begin(GlQueries.FragmentInvocations, fragments[stretches]);
        }
        else if (occlusion) GlQueries.Begin(GlQueries.SamplesPassed, fragments[stretches]);
        open = true;
    }

    private void Close()
    {
        if (!open) return;
        if (timed) GlQueries.End(GlQueries.TimeElapsed);
        if (stats)
        {
            GlQueries.End(GlQueries.PrimitivesSubmitted);
            GlQueries.End(GlQueries.FragmentInvocations);
        }
        else if (occlusion) GlQueries.End(GlQueries.SamplesPassed);
        open = false;
        // Advanced only after the queries have ended, since a stretch's slot is fixed while it is
        // open.
        stretches++;
    }

    private void Other() => Enter(FrameStage.Other);

    public void FlushBatch()
    {
        // Work flushed in the middle of a stage stays with that stage; a stretch is opened only
        // when none is running.
        if (!open) Other();
        inner.FlushBatch();
    }

    public uint BeginScreenFrame(int width, int height, out int viewWidth, out int viewHeight)
    {
        screenStarted = true;
        // Enter would carry on a running Other stretch, so closing first makes a new one that
        // records the changed screenStarted.
        Close();
        Other();
        return inner.BeginScreenFrame(width, height, out viewWidth, out viewHeight);
    }

    public void EndScaledScene(int width, int height, int viewWidth, int viewHeight)
    {
        Other();
        inner.EndScaledScene(width, height, viewWidth, viewHeight);
    }

    public void EndOffscreenView(int screenWidth, int screenHeight)
    {
        Other();
        inner.EndOffscreenView(screenWidth, screenHeight);
    }

    public void BeginShadowPass()
    {
        Enter(FrameStage.Shadow);
        inner.BeginShadowPass();
    }

    public void UseDepth(bool instanced) => inner.UseDepth(instanced);

    public void SetDepthModel(in Matrix4x4 model) => inner.SetDepthModel(model);

    public void EndShadowPass()
    {
        // Forwarded before the stage changes, so the work of ending the pass still counts as
        // Shadow.
        inner.EndShadowPass();
        Other();
    }

    public void BeginViewPass(uint framebuffer)
    {
        // Views drawn before BeginScreenFrame are left out, matching the onScreen test in Read.
        // The cast makes the product a long before it can overflow.
        if (screenStarted) viewPixels += (long)renderer.PlannedViewWidth * renderer.PlannedViewHeight;
        Enter(FrameStage.Opaque);
        inner.BeginViewPass(framebuffer);
    }

    public bool UseSurface(bool instanced) => inner.UseSurface(instanced);

    public void SetMaterial(in SurfaceMaterial material) => inner.SetMaterial(material);

    public void SetLocalLights(int mask) => inner.SetLocalLights(mask);

    public void SetModel(in Matrix4x4 model, in Matrix4x4 inverse) => inner.SetModel(model, inverse);

    public void Draw(GpuMesh mesh) => inner.Draw(mesh);

    public void PrepareCopies(InstanceBuffer buffer, int count) => inner.PrepareCopies(buffer, count);

    public void DrawCopies(GpuMesh mesh, InstanceBuffer buffer, Span<InstanceData> copies) => inner.DrawCopies(mesh, buffer, copies);

    public void Sky(in Matrix4x4 viewProj, Material material, Light? light)
    {
        // The sky interrupts a stage, which then resumes in a new stretch: Opaque, Sky, Opaque
        // takes three slots, and Read adds both Opaque ones together.
        var before = stage;
        Enter(FrameStage.Sky);
        inner.Sky(viewProj, material, light);
        Enter(before);
    }

    public void BeginBlending()
    {
        Enter(FrameStage.Transparent);
        inner.BeginBlending();
    }

    public void EndViewPass()
    {
        inner.EndViewPass();
        Other();
    }

    public void BeginOverlay()
    {
        Enter(FrameStage.Overlays);
        inner.BeginOverlay();
    }

    public void BeginOverlayBatch(bool additive, (int X, int Y, int W, int H)? clip, uint texture) => inner.BeginOverlayBatch(additive, clip, texture);

    public void OverlayQuads(ReadOnlySpan<UIQuad> quads, int screenHeight) => inner.OverlayQuads(quads, screenHeight);

    public void EndOverlayBatch() => inner.EndOverlayBatch();

    public void EndOverlay()
    {
        inner.EndOverlay();
        Other();
    }

    public void EndFrame()
    {
        // The swap's own batch (raylib's queued 2D) still counts; the swap itself is no query's.
        Other();
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        Close();
        inner.EndFrame();
        renderer.Commands = inner;
        // Read must come before the deletions below, as it needs the query objects.
        Result = Read();
        if (timed) GlQueries.Delete(timers);
        if (stats) GlQueries.Delete(primitives);
        if (stats || occlusion) GlQueries.Delete(fragments);
    }

    private FrameWork Read()
    {
        // Null means not measurable, while 0 is a real count.
        long? triangles = stats ? 0 : null;
        long viewFragments = 0;
        var ms = timed ? new double[Enum.GetValues<FrameStage>().Length] : null;
        for (int i = 0; i < stretches; i++)
        {
            var s = stageOf[i];
            // Timer results are in nanoseconds: 2,500,000 becomes 2.5 ms. The stage's numeric
            // value is the index, so FrameStage must stay numbered from 0 without gaps.
            if (ms is not null) ms[(int)s] += GlQueries.Result(timers[i]) / 1e6;
            if (stats) triangles += (long)GlQueries.Result(primitives[i]);
            bool world = s is FrameStage.Sky or FrameStage.Opaque or FrameStage.Transparent;
            if ((stats || occlusion) && onScreen[i] && world) viewFragments += (long)GlQueries.Result(fragments[i]);
        }
        // For example, 4,147,200 fragments over one 1920×1080 view (2,073,600 pixels) give 2.0.
        // Without an on-screen view pass the result is null, which also avoids dividing by zero.
        double? overdraw = (stats || occlusion) && viewPixels > 0 ? viewFragments / (double)viewPixels : null;
        string source = stats ? "fragment-shader invocations" : occlusion ? "samples passed" : "n/a";
        return new FrameWork(triangles, renderer.DrawCalls, overdraw, source, ms);
    }
}
