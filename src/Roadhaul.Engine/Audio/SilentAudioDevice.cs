using Roadhaul.Engine.Hosting;

namespace Roadhaul.Engine;

/// <summary>
/// A device that plays nothing but keeps every voice's state exactly as a sound card would:
/// a non-looping clip stops playing after length ÷ pitch real seconds, a looping one plays until
/// stopped, pausing (a voice, or the whole device) holds the position. The headless host uses it,
/// and the window host falls back to it when no audio device can be opened.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly VoicePool<VoiceClock> voices = new();

    public bool IsSilent => true;

    /// <summary>True while the whole device is held (<see cref="SetPaused"/>).</summary>
    public bool IsPaused { get; private set; }

    /// <summary>The last master volume set, 0..1.</summary>
    public float MasterVolume { get; private set; } = 1f;

    /// <summary>Voices created and not yet released.</summary>
    public int VoiceCount => voices.Count;

    public void Update(double realSeconds)
    {
        if (IsPaused || realSeconds <= 0) return;
        for (int i = 0; i < voices.Span; i++)
            if (voices.IsUsed(i)) voices.At(i).Advance(realSeconds);
    }

    public void SetPaused(bool paused) => IsPaused = paused;

    public void SetMasterVolume(float volume) => MasterVolume = float.IsNaN(volume) ? 0f : Mathf.Clamp01(volume);

    public int CreateVoice(AudioClip clip) => voices.Add(new VoiceClock(clip.length));

    public void ReleaseVoice(int voice) => voices.Remove(voice, out _);

    public void Play(int voice, double fromSeconds)
    {
        if (voices.Contains(voice)) voices.Get(voice).Play(fromSeconds);
    }

    public void Stop(int voice)
    {
        if (voices.Contains(voice)) voices.Get(voice).Stop();
    }

    public void SetVoicePaused(int voice, bool paused)
    {
        if (!voices.Contains(voice)) return;
        ref var clock = ref voices.Get(voice);
        clock.Paused = paused && clock.Playing;
    }

    public void SetVoiceSettings(int voice, in VoiceSettings settings)
    {
        if (voices.Contains(voice)) voices.Get(voice).Settings = settings.Sanitized();
    }

    public bool IsVoicePlaying(int voice) => voices.Contains(voice) && voices.Get(voice).Playing;

    public double GetVoicePosition(int voice) => voices.Contains(voice) ? voices.Get(voice).Position : 0;

    /// <summary>True when the voice is paused by its source (not by the whole device).</summary>
    public bool IsVoicePaused(int voice) => voices.Contains(voice) && voices.Get(voice).Paused;

    /// <summary>The settings the voice would be mixed with (default settings for an unknown handle).</summary>
    public VoiceSettings GetVoiceSettings(int voice) => voices.Contains(voice) ? voices.Get(voice).Settings : VoiceSettings.Default;

    public void Dispose()
    {
        for (int i = 0; i < voices.Span; i++)
            if (voices.IsUsed(i)) voices.Remove(i + 1, out _);
    }
}
