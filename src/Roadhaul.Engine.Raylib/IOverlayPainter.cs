namespace Roadhaul.Engine.Raylib;

/// <summary>
/// Draws on top of the 3D scene after every camera has rendered (the UI, house adverts).
/// The renderer finds every implementation in this assembly once, at start, and calls them in
/// <see cref="Order"/> order each frame.
/// </summary>
public interface IOverlayPainter
{
    int Order { get; }

    void Paint(World world, int screenWidth, int screenHeight);
}
