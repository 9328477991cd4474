namespace Roadhaul.Engine;

/// <summary>
/// Per-run window values: the size and mode the host reports each frame, the monitor's size, and the
/// change the game asked for last (applied by a window host at the end of the frame; headless hosts ignore it).
/// </summary>
public sealed class ScreenState
{
    public int width = 1280, height = 720;
    public bool fullScreen;
    public int monitorWidth = 1920, monitorHeight = 1080;

    /// <summary>Counts requests, so a host applies each one once.</summary>
    public int requestNumber;
    public int requestedWidth, requestedHeight;
    public bool requestedFullScreen;

    internal void Request(int w, int h, bool full)
    {
        requestedWidth = w;
        requestedHeight = h;
        requestedFullScreen = full;
        requestNumber++;
    }
}
