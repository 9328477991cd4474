namespace Roadhaul.Engine.Raylib;

/// <summary>How the game window opens.</summary>
public sealed class WindowOptions
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public bool Fullscreen { get; set; }
    public string Title { get; set; } = "Roadhaul";

    /// <summary>
    /// The picture the desktop shows for the window (title bar, task list), waited for once the window is open, so it
    /// can be painted on another core meanwhile; none leaves the system's own.
    /// </summary>
    public Task<WindowIcon>? Icon { get; set; }

    /// <summary>Hold time and sound while the window has no focus (off for screenshots and benchmarks).</summary>
    public bool PauseWhenUnfocused { get; set; } = true;

    /// <summary>Open the window hidden (tests that only draw off screen).</summary>
    public bool Hidden { get; set; }
}
