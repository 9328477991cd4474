using Raylib_cs;
using Roadhaul.Engine.UI;

namespace Roadhaul.Engine.Raylib.Rendering;

/// <summary>
/// Sends overlay batches through rlgl: textured quads in alpha or additive blend, with a scissor
/// box for each masked batch, and no culling or depth test while it paints.
/// </summary>
internal sealed class OverlayPass
{
    private bool scissor;
    private bool additive;

    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        scissor = false;
        additive = false;
        Raylib_cs.Raylib.BeginBlendMode(BlendMode.Alpha);
    }

    public void BeginBatch(bool additiveBlend, (int X, int Y, int W, int H)? clip, uint texture)
    {
        if (additiveBlend != additive)
        {
            Raylib_cs.Raylib.EndBlendMode();
            Raylib_cs.Raylib.BeginBlendMode(additiveBlend ? BlendMode.Additive : BlendMode.Alpha);
            additive = additiveBlend;
        }
        if (clip is { } c)
        {
            Raylib_cs.Raylib.BeginScissorMode(c.X, c.Y, c.W, c.H);
            scissor = true;
        }
        else if (scissor)
        {
            Raylib_cs.Raylib.EndScissorMode();
            scissor = false;
        }
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
    }

    public static void Quads(ReadOnlySpan<UIQuad> quads, int screenHeight)
    {
        for (int i = 0; i < quads.Length; i++)
        {
            ref readonly var q = ref quads[i];
            Vertex(q.v0, screenHeight);
            Vertex(q.v3, screenHeight);
            Vertex(q.v2, screenHeight);
            Vertex(q.v1, screenHeight);
        }
    }

    public static void EndBatch()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        if (scissor) Raylib_cs.Raylib.EndScissorMode();
        scissor = false;
        Raylib_cs.Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
    }

    private static void Vertex(in UIVertex v, int screenHeight)
    {
        Rlgl.Color4ub(v.color.r, v.color.g, v.color.b, v.color.a);
        Rlgl.TexCoord2f(v.uv.X, 1 - v.uv.Y);
        Rlgl.Vertex2f(v.position.X, screenHeight - v.position.Y);
    }
}
