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
}
