namespace Roadhaul.Engine.Hosting;

/// <summary>Draws a world: every camera in depth order, then the UI. Implemented by the window backend.</summary>
public interface IRenderer : IDisposable
{
    /// <summary>Width of the drawing surface in pixels.</summary>
    int ScreenWidth { get; }

    /// <summary>Height of the drawing surface in pixels.</summary>
    int ScreenHeight { get; }

    /// <summary>Draws one frame of the world to the screen.</summary>
    void RenderFrame(World world);

    /// <summary>Draws one camera now (<see cref="Camera.Render"/>): into its target texture, else onto the screen.</summary>
    void RenderCamera(Camera camera);

    /// <summary>Copies a render texture's pixels into <paramref name="into"/>, row 0 at the bottom; false when it cannot.</summary>
    bool ReadPixels(RenderTexture texture, Color32[] into);

    /// <summary>Draws what the player sees (every screen camera, then the overlays) at the given size and returns its pixels, row 0 at the bottom.</summary>
    Color32[] CaptureScreen(int width, int height);

    /// <summary>Frees the graphics memory held for a render texture.</summary>
    void ReleaseRenderTexture(RenderTexture texture);
}
