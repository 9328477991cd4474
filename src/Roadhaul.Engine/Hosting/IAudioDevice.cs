namespace Roadhaul.Engine.Hosting;

/// <summary>Plays sound. The window backend opens a real device; when none exists a silent one keeps every state.</summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>True when nothing is heard (no device, or headless).</summary>
    bool IsSilent { get; }

    /// <summary>Called once per frame with real seconds, to stream and to track playing states.</summary>
    void Update(double realSeconds);

    /// <summary>Holds or resumes every sound (the window lost or got focus).</summary>
    void SetPaused(bool paused);
}
