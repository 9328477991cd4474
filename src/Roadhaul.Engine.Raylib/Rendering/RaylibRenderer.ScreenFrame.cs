using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Roadhaul.Engine.Raylib.Rendering;

public sealed partial class RaylibRenderer
{
    /// <summary>
    /// Begins the screen's frame and clears it. Below full resolution the views draw into the scaled scene
    /// target, bound and cleared here; returns the framebuffer the views draw into and its size.
    /// </summary>
    private uint BeginScreenFrame(int sw, int sh, out int vw, out int vh)
    {
        long t = GlClock.Start();
        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.Black);
        GlClock.Stop(t);
        vw = sw;
        vh = sh;
        if (FullResolution) return 0;
        (vw, vh) = Scaled(sw, sh, profile.ResolutionScale);
        sceneTarget = EnsureTarget(sceneTarget, vw, vh);
        Rlgl.EnableFramebuffer(sceneTarget.Framebuffer);
        Rlgl.Viewport(0, 0, vw, vh);
        Rlgl.ClearColor(0, 0, 0, 255);
        t = GlClock.Start();
        Rlgl.ClearScreenBuffers();
        GlClock.Stop(t);
        return sceneTarget.Framebuffer;
    }

    /// <summary>Below full resolution, draws the scaled scene target out over the screen.</summary>
    private void EndScaledScene(int sw, int sh, int vw, int vh)
    {
        if (FullResolution) return;
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, sw, sh);
        var tex = sceneTarget!.AsRaylib.Texture;
        RL.DrawTexturePro(tex, new Rectangle(0, 0, vw, -vh), new Rectangle(0, 0, RL.GetScreenWidth(), RL.GetScreenHeight()), Vector2.Zero, 0, Raylib_cs.Color.White);
        // Drawn now, so the wait for the scene picture it shows is the driver's time rather than the overlays'.
        long t = GlClock.Start();
        Rlgl.DrawRenderBatchActive();
        GlClock.Stop(t);
    }
}
