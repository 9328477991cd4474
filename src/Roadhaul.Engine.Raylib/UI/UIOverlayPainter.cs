using Roadhaul.Engine.UI;
using System.Numerics;
using Roadhaul.Engine.Raylib.Rendering;

namespace Roadhaul.Engine.Raylib.UI;

/// <summary>Paints the UI's draw list over the 3D frame: one overlay batch of textured quads per draw-list batch, a scissor box for each masked one.</summary>
internal sealed class UIOverlayPainter : IOverlayPainter
{
    private readonly UITextureCache textures = new();

    public void Paint(World world, IDrawCommands draw, int screenWidth, int screenHeight)
    {
        var ui = world.Run.FindSystem<UISystem>();
        if (ui is null) return;
        var list = ui.BuildDrawList(new Vector2(screenWidth, screenHeight));
        if (list.QuadCount == 0) return;
        Draw(list, draw, screenHeight);
    }

    /// <summary>Draws a built list on a screen <paramref name="screenHeight"/> pixels tall.</summary>
    private void Draw(UIDrawList list, IDrawCommands draw, int screenHeight)
    {
        draw.BeginOverlay();
        var segments = list.Segments;
        var batches = list.Batches;
        for (int b = 0; b < batches.Length; b++)
        {
            var batch = batches[b];
            (int X, int Y, int W, int H)? box = null;
            if (batch.clipped)
            {
                var c = batch.clip;
                int x = (int)MathF.Floor(c.xMin), y = (int)MathF.Floor(screenHeight - c.yMax);
                int w = (int)MathF.Ceiling(c.xMax) - x, h = (int)MathF.Ceiling(screenHeight - c.yMin) - y;
                box = (x, y, Math.Max(0, w), Math.Max(0, h));
            }
            draw.BeginOverlayBatch(batch.blend == UIBlend.Additive, box, textures.Get(batch.texture));
            int end = batch.firstSegment + batch.segmentCount;
            for (int s = batch.firstSegment; s < end; s++)
                draw.OverlayQuads(segments[s].Quads, screenHeight);
            draw.EndOverlayBatch();
        }
        draw.EndOverlay();
    }

    public void Dispose() => textures.Dispose();
}
