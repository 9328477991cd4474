namespace Roadhaul.Engine.Hosting;

/// <summary>
/// Plays sound. The window backend opens a real device; when none exists a silent one keeps every state.
/// Sources reach it through voices: a voice plays one clip and is named by a handle that
/// <see cref="CreateVoice"/> returns; every voice call ignores a handle that was released or never made.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>True when nothing is heard (no device, or headless).</summary>
    bool IsSilent { get; }

    /// <summary>Called once per frame with real seconds, to stream and to track playing states.</summary>
    void Update(double realSeconds);

    /// <summary>Holds or resumes every sound (the window lost or got focus); voices keep their states and positions.</summary>
    void SetPaused(bool paused);

    /// <summary>The volume every voice is multiplied by, 0..1 (the listener's volume).</summary>
    void SetMasterVolume(float volume);

    /// <summary>A new, stopped voice for <paramref name="clip"/>; returns its handle (never 0).</summary>
    int CreateVoice(AudioClip clip);

    /// <summary>Stops the voice and frees what it holds; the handle may later be given to a new voice.</summary>
    void ReleaseVoice(int voice);

    /// <summary>Starts the voice at <paramref name="fromSeconds"/> into its clip (clamped to the clip), unpaused.</summary>
    void Play(int voice, double fromSeconds);

    /// <summary>Stops the voice; its position returns to 0.</summary>
    void Stop(int voice);

    /// <summary>Pauses or resumes a playing voice; a paused voice keeps its position and still counts as playing.</summary>
    void SetVoicePaused(int voice, bool paused);

    /// <summary>Volume, pitch, pan and looping of the voice, applied from the next mixed sample.</summary>
    void SetVoiceSettings(int voice, in VoiceSettings settings);

    /// <summary>True from <see cref="Play"/> until the voice is stopped or its clip ends without looping (also while paused).</summary>
    bool IsVoicePlaying(int voice);

    /// <summary>Seconds into the clip the voice has reached (0 when stopped).</summary>
    double GetVoicePosition(int voice);
}
