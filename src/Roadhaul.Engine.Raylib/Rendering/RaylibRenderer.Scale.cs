using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Roadhaul.Engine.Raylib.Rendering;

public sealed partial class RaylibRenderer
{
    private RenderTarget? captureScene;

    /// <summary>The size the last screen frame drew the 3D world at (smaller than the window below full resolution).</summary>
    public (int Width, int Height) SceneSize { get; private set; }

    // The level's profile with the player's render scale, or under Auto its controller's scale and draw distance.
    private QualityProfile WithScale(QualityProfile level)
    {
        var q = run.Quality;
        if (q.IsAuto) return level with { ResolutionScale = q.Auto.ResolutionScale, DrawDistance = Math.Min(level.DrawDistance, q.Auto.DrawDistance) };
        return level with { ResolutionScale = Math.Min(level.ResolutionScale, q.renderScale) };
    }

    private static (int Width, int Height) Scaled(int width, int height, float scale) =>
        (Math.Max(1, (int)MathF.Round(width * scale)), Math.Max(1, (int)MathF.Round(height * scale)));

    private bool FullResolution => profile.ResolutionScale >= 0.999f;

    /// <summary>
    /// A capture's views below full resolution: drawn into a scaled target, then stretched over the capture as the
    /// screen's scaled scene is, so the picture shows what the player sees.
    /// </summary>
    private void CaptureScaledViews(int count, RenderWorld rw, int cw, int ch)
    {
        var (vw, vh) = Scaled(cw, ch, profile.ResolutionScale);
        captureScene = EnsureTarget(captureScene, vw, vh);
        Rlgl.EnableFramebuffer(captureScene.Framebuffer);
        Rlgl.Viewport(0, 0, vw, vh);
        Rlgl.ClearColor(0, 0, 0, 255);
        Rlgl.ClearScreenBuffers();
        for (int i = 0; i < count; i++)
            if (cameraOrder[i].targetTexture is null) RenderView(cameraOrder[i], rw, captureScene.Framebuffer, vw, vh);
        Rlgl.EnableFramebuffer(captureTarget!.Framebuffer);
        Rlgl.Viewport(0, 0, cw, ch);
        RL.DrawTexturePro(captureScene.AsRaylib.Texture, new Rectangle(0, 0, vw, -vh), new Rectangle(0, 0, cw, ch), System.Numerics.Vector2.Zero, 0, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
    }
}
