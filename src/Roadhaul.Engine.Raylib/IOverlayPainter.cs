using Roadhaul.Engine.Raylib.Rendering;

namespace Roadhaul.Engine.Raylib;

/// <summary>
/// Draws on top of the 3D scene after every camera has rendered (the UI). A renderer makes its
/// painters when it is made, calls them each frame in the order it lists them, and disposes
/// them with itself, so whatever they hold on the card lives exactly as long as the run's window.
/// </summary>
internal interface IOverlayPainter : IDisposable
{
    /// <summary>Paints the world's overlay through <paramref name="draw"/>, on a screen of the given size.</summary>
    void Paint(World world, IDrawCommands draw, int screenWidth, int screenHeight);
}
