using System.Diagnostics;

namespace Roadhaul.Engine;

/// <summary>Per-run application values: play/authoring mode, quit request, frame rate, URL opener.</summary>
public sealed class ApplicationState
{
    public bool isEditor;
    public bool isPlaying = true;
    public bool quitRequested;
    public int targetFrameRate = -1;
    public bool isFocused = true;

    /// <summary>When true the window keeps the game running while it has no focus; when false (the default) it holds time and sound.</summary>
    public bool runInBackground;

    /// <summary>The window's size and mode, and the last change the game asked for.</summary>
    public ScreenState Screen { get; } = new();

    /// <summary>Opens an address that has passed the http/https check; tests replace it to capture addresses.</summary>
    public Action<Uri> UrlOpener { get; set; } = OpenWithSystem;

    public event Action? Quitting;

    internal void RaiseQuitting() => Quitting?.Invoke();

    private static void OpenWithSystem(Uri uri)
    {
        ProcessStartInfo info;
        if (OperatingSystem.IsWindows()) info = new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true };
        else
        {
            info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            info.ArgumentList.Add(uri.AbsoluteUri);
        }
        try { Process.Start(info)?.Dispose(); }
        catch (Exception e) { Log.Warning($"The address {uri.AbsoluteUri} could not be opened: {e.Message}"); }
    }
}
