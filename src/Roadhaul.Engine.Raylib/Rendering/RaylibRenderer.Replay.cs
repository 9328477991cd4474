using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Roadhaul.Engine.Raylib.Rendering;

public sealed unsafe partial class RaylibRenderer
{
    private bool recordNext;
    private List<ViewRecording>? recorded;
    private OverlayRecording? recordedOverlay;

    /// <summary>Records the views of the next frame drawn, for <see cref="ReplayRecorded"/>.</summary>
    internal void RecordNextFrame() => recordNext = true;

    private void BeginRecording()
    {
        if (!recordNext) return;
        recordNext = false;
        frameRecording = new List<ViewRecording>();
        recordedOverlay = new OverlayRecording();
        RecordOverlaysInto(recordedOverlay);
    }

    private void EndRecording()
    {
        if (frameRecording is null) return;
        recorded = frameRecording;
        frameRecording = null;
        recording = null;
        RecordOverlaysInto(null);
    }

    private static void RecordOverlaysInto(OverlayRecording? into)
    {
        foreach (var painter in OverlayPainters.All)
            if (painter is UI.UIOverlayPainter ui) ui.Recording = into;
    }

    /// <summary>
    /// Draws the recorded frame's views again from their flat lists of steps: the same programs,
    /// materials, meshes, matrices, instance uploads, shadow passes (where a view drew one), sky,
    /// targets, resolution, UI overlay (its batches as painted) and swap, with none of the renderer's
    /// culling, sorting or bookkeeping, nor the UI's layout. Returns the frame's milliseconds, the
    /// driver's share of them and the overlay's painting (outside the driver's share, as in ours).
    /// </summary>
    internal (double Total, double Driver, double Overlays) ReplayRecorded()
    {
        var views = recorded ?? throw new InvalidOperationException("No frame was recorded.");
        long start = Stopwatch.GetTimestamp(), gl = GlClock.Ticks;
        foreach (var rec in views)
            if (rec.Offscreen)
            {
                Rlgl.DrawRenderBatchActive();
                ReplayPasses(rec, rec.Framebuffer);
                Rlgl.DisableFramebuffer();
                Rlgl.Viewport(0, 0, RL.GetRenderWidth(), RL.GetRenderHeight());
            }
        int sw = RL.GetRenderWidth(), sh = RL.GetRenderHeight();
        uint framebuffer = BeginScreenFrame(sw, sh, out int vw, out int vh);
        foreach (var rec in views)
            if (!rec.Offscreen)
            {
                Rlgl.DrawRenderBatchActive();
                ReplayPasses(rec, framebuffer);
            }
        EndScaledScene(sw, sh, vw, vh);
        long overlayStart = Stopwatch.GetTimestamp();
        recordedOverlay?.Replay();
        double overlays = Stopwatch.GetElapsedTime(overlayStart).TotalMilliseconds;
        long t = GlClock.Start();
        RL.EndDrawing();
        GlClock.Stop(t);
        return (Stopwatch.GetElapsedTime(start).TotalMilliseconds, (GlClock.Ticks - gl) * 1000.0 / Stopwatch.Frequency, overlays);
    }

    private void ReplayPasses(ViewRecording rec, uint framebuffer)
    {
        RestorePlan(rec);
        if (rec.ShadowDrawn) ReplayShadow(rec);
        ReplayView(rec, framebuffer);
    }

    private void KeepPlan(ViewRecording rec, uint framebuffer, bool offscreen)
    {
        rec.Plan.CopyFrom(view);
        rec.Framebuffer = framebuffer;
        rec.Offscreen = offscreen;
        rec.LightViewProj = lightViewProj;
        rec.ShadowTexelWorld = shadowTexelWorld;
        rec.LocalCount = LocalLightsShaded;
        Array.Copy(localPos, rec.LocalPos, localPos.Length);
        Array.Copy(localColor, rec.LocalColor, localColor.Length);
        Array.Copy(localSpot, rec.LocalSpot, localSpot.Length);
    }

    // Puts back what the recorded view's frame uniforms were made from (the next real frame plans its own again).
    private void RestorePlan(ViewRecording rec)
    {
        view.CopyFrom(rec.Plan);
        lightViewProj = rec.LightViewProj;
        shadowTexelWorld = rec.ShadowTexelWorld;
        LocalLightsShaded = rec.LocalCount;
        Array.Copy(rec.LocalPos, localPos, localPos.Length);
        Array.Copy(rec.LocalColor, localColor, localColor.Length);
        Array.Copy(rec.LocalSpot, localSpot, localSpot.Length);
    }

    private void ReplayShadow(ViewRecording rec)
    {
        BeginShadowPass();
        var instances = CollectionsMarshal.AsSpan(rec.ShadowInstances);
        if (instances.Length > 0) casterInstances.Begin(instances.Length);
        foreach (ref readonly var s in CollectionsMarshal.AsSpan(rec.Shadow))
        {
            switch (s.Op)
            {
                case RecordedOp.UseDepth when s.Count == 1:
                    DepthInstanced!.Use();
                    ShaderProgram.SetMatrix(depthInstancedViewProj, lightViewProj);
                    break;
                case RecordedOp.UseDepth:
                    depthOnly.Use();
                    break;
                case RecordedOp.SetDepthModel:
                    ShaderProgram.SetMatrix(depthModel, s.Model);
                    break;
                case RecordedOp.DepthDraw:
                    s.Mesh!.Draw();
                    break;
                case RecordedOp.DepthDrawInstanced:
                    instances.Slice(s.First, s.Count).CopyTo(casterInstances.Next(s.Count));
                    s.Mesh!.DrawInstanced(casterInstances.Id, casterInstances.Commit(s.Count), s.Count);
                    break;
            }
        }
        EndShadowPass();
    }

    private void ReplayView(ViewRecording rec, uint framebuffer)
    {
        // The recording's first step binds the single-draw program, as the pass's own start does.
        BeginViewPass(framebuffer);
        var instances = CollectionsMarshal.AsSpan(rec.ViewInstances);
        if (instances.Length > 0) drawInstances.Begin(instances.Length);
        var steps = CollectionsMarshal.AsSpan(rec.View);
        for (int i = 1; i < steps.Length; i++)
        {
            ref readonly var s = ref steps[i];
            switch (s.Op)
            {
                case RecordedOp.UseSurface:
                    UseSurface(s.Count == 1);
                    break;
                case RecordedOp.Material:
                    SetMaterial(s.Material);
                    break;
                case RecordedOp.SetModel:
                    SetModel(s.Model, s.Inverse);
                    break;
                case RecordedOp.Draw:
                    s.Mesh!.Draw();
                    break;
                case RecordedOp.DrawInstanced:
                    instances.Slice(s.First, s.Count).CopyTo(drawInstances.Next(s.Count));
                    s.Mesh!.DrawInstanced(drawInstances.Id, drawInstances.Commit(s.Count), s.Count);
                    break;
                case RecordedOp.Sky:
                    DrawSky(view.ViewProj, RenderSettings.State.skybox!, view.Light);
                    break;
                case RecordedOp.Blend:
                    Rlgl.EnableColorBlend();
                    Rlgl.DisableDepthMask();
                    break;
            }
        }
        EndViewPass();
    }
}
