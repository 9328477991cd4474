using System.Runtime.InteropServices;
using Raylib_cs;
using Roadhaul.Engine.UI;

namespace Roadhaul.Engine.Raylib.Rendering;

/// <summary>
/// The UI overlay as its painter sent it to rlgl in one frame: each batch's blend, scissor box and
/// texture with its quads. <see cref="Replay"/> makes the same calls again, so a benchmark's bare
/// frame paints the same HUD as ours.
/// </summary>
internal sealed class OverlayRecording
{
    private readonly List<(bool Additive, (int X, int Y, int W, int H)? Clip, uint Texture, int First, int Count)> batches = new();
    private readonly List<UIQuad> quads = new();
    private int screenHeight;
    private bool painted;

    public void Begin(int height)
    {
        batches.Clear();
        quads.Clear();
        screenHeight = height;
        painted = true;
    }

    public void AddBatch(bool additive, (int X, int Y, int W, int H)? clip, uint texture) => batches.Add((additive, clip, texture, quads.Count, 0));

    public void AddQuads(ReadOnlySpan<UIQuad> run)
    {
        quads.AddRange(run);
        var last = batches[^1];
        batches[^1] = last with { Count = last.Count + run.Length };
    }

    public void Replay()
    {
        if (!painted) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        bool scissor = false, additive = false;
        Raylib_cs.Raylib.BeginBlendMode(BlendMode.Alpha);
        var all = CollectionsMarshal.AsSpan(quads);
        foreach (var b in CollectionsMarshal.AsSpan(batches))
        {
            if (b.Additive != additive)
            {
                Raylib_cs.Raylib.EndBlendMode();
                Raylib_cs.Raylib.BeginBlendMode(b.Additive ? BlendMode.Additive : BlendMode.Alpha);
                additive = b.Additive;
            }
            if (b.Clip is { } c)
            {
                Raylib_cs.Raylib.BeginScissorMode(c.X, c.Y, c.W, c.H);
                scissor = true;
            }
            else if (scissor)
            {
                Raylib_cs.Raylib.EndScissorMode();
                scissor = false;
            }
            Rlgl.SetTexture(b.Texture);
            Rlgl.Begin(DrawMode.Quads);
            UI.UIOverlayPainter.SendQuads(all.Slice(b.First, b.Count), screenHeight);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        Rlgl.DrawRenderBatchActive();
        if (scissor) Raylib_cs.Raylib.EndScissorMode();
        Raylib_cs.Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
    }
}
