using Roadhaul.Engine.UI;
using System.Numerics;
using Raylib_cs;
using Roadhaul.Engine.Raylib.Rendering;

namespace Roadhaul.Engine.Raylib.UI;

/// <summary>Paints the UI's draw list over the 3D frame: textured quads through rlgl, one scissor rectangle per masked batch.</summary>
public sealed class UIOverlayPainter : IOverlayPainter, IDisposable
{
    private readonly UITextureCache textures = new();

    public int Order => 0;

    /// <summary>Set by the renderer while it records a frame for a benchmark's replay: what is painted is kept there too.</summary>
    internal OverlayRecording? Recording { get; set; }

    public void Paint(World world, int screenWidth, int screenHeight)
    {
        var ui = world.Run.FindSystem<UISystem>();
        if (ui is null) return;
        var list = ui.BuildDrawList(new Vector2(screenWidth, screenHeight));
        if (list.QuadCount == 0) return;
        Draw(list, screenHeight);
    }

    /// <summary>Draws a built list on a screen <paramref name="screenHeight"/> pixels tall.</summary>
    public void Draw(UIDrawList list, int screenHeight)
    {
        Recording?.Begin(screenHeight);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        var segments = list.Segments;
        var batches = list.Batches;
        bool scissor = false;
        var blend = UIBlend.Alpha;
        Raylib_cs.Raylib.BeginBlendMode(BlendMode.Alpha);
        for (int b = 0; b < batches.Length; b++)
        {
            var batch = batches[b];
            if (batch.blend != blend)
            {
                Raylib_cs.Raylib.EndBlendMode();
                Raylib_cs.Raylib.BeginBlendMode(batch.blend == UIBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
                blend = batch.blend;
            }
            (int X, int Y, int W, int H)? box = null;
            if (batch.clipped)
            {
                var c = batch.clip;
                int x = (int)MathF.Floor(c.xMin), y = (int)MathF.Floor(screenHeight - c.yMax);
                int w = (int)MathF.Ceiling(c.xMax) - x, h = (int)MathF.Ceiling(screenHeight - c.yMin) - y;
                box = (x, y, Math.Max(0, w), Math.Max(0, h));
                Raylib_cs.Raylib.BeginScissorMode(x, y, Math.Max(0, w), Math.Max(0, h));
                scissor = true;
            }
            else if (scissor)
            {
                Raylib_cs.Raylib.EndScissorMode();
                scissor = false;
            }
            uint texture = textures.Get(batch.texture);
            Rlgl.SetTexture(texture);
            Recording?.AddBatch(batch.blend == UIBlend.Additive, box, texture);
            Rlgl.Begin(DrawMode.Quads);
            int end = batch.firstSegment + batch.segmentCount;
            for (int s = batch.firstSegment; s < end; s++)
            {
                var quads = segments[s].Quads;
                Recording?.AddQuads(quads);
                SendQuads(quads, screenHeight);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        Rlgl.DrawRenderBatchActive();
        if (scissor) Raylib_cs.Raylib.EndScissorMode();
        Raylib_cs.Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
    }

    /// <summary>Sends quads inside an rlgl quad batch, in screen pixels from the top left.</summary>
    internal static void SendQuads(ReadOnlySpan<UIQuad> quads, int screenHeight)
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

    private static void Vertex(in UIVertex v, int screenHeight)
    {
        Rlgl.Color4ub(v.color.r, v.color.g, v.color.b, v.color.a);
        Rlgl.TexCoord2f(v.uv.X, 1 - v.uv.Y);
        Rlgl.Vertex2f(v.position.X, screenHeight - v.position.Y);
    }

    public void Dispose() => textures.Dispose();
}
