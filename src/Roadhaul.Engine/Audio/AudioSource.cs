namespace Roadhaul.Engine;

/// <summary>
/// Plays an audio clip from its object: volume, pitch, stereo pan, looping and mute, routed through
/// an optional mixer group. What is heard is volume × group gain × listener volume (nothing while
/// muted), faded and panned by distance as far as <see cref="spatialBlend"/> asks.
/// Disabling the source stops it; with <see cref="playOnAwake"/> it starts each time it is enabled.
/// </summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>The clip <see cref="Play"/> plays; assigning another clip stops the one playing.</summary>
    public AudioClip? clip;

    /// <summary>The mixer group the source plays into; null plays straight to the listener.</summary>
    public AudioMixerGroup? outputAudioMixerGroup;

    /// <summary>Silences the source while it keeps playing (its position moves on).</summary>
    public bool mute;

    /// <summary>Kept with the source's settings; the mixer has no effect chains to bypass.</summary>
    public bool bypassEffects;

    /// <summary>Kept with the source's settings; the listener has no effect chains to bypass.</summary>
    public bool bypassListenerEffects;

    /// <summary>Kept with the source's settings; there are no reverb zones to bypass.</summary>
    public bool bypassReverbZones;

    /// <summary>Starts playing whenever the source is enabled (when its object appears, too).</summary>
    public bool playOnAwake = true;

    /// <summary>Starts the clip over when it ends, until stopped.</summary>
    public bool loop;

    /// <summary>Kept with the source's settings, 0 highest .. 256 lowest; every voice is mixed, so nothing is dropped for it.</summary>
    public int priority = 128;

    /// <summary>Loudness, 0..1 (linear).</summary>
    public float volume = 1f;

    /// <summary>Playback speed and pitch together, 0..3; 2 plays an octave higher in half the time, 0 holds the sound.</summary>
    public float pitch = 1f;

    /// <summary>Stereo position, −1 left .. 1 right.</summary>
    public float panStereo;

    /// <summary>0 plays flat (the same everywhere), 1 fully positional: faded by distance and panned by direction from the listener.</summary>
    public float spatialBlend;

    /// <summary>Kept with the source's settings; there are no reverb zones to send to.</summary>
    public float reverbZoneMix = 1f;

    /// <summary>How a positional source fades with distance.</summary>
    public AudioRolloffMode rolloffMode = AudioRolloffMode.Logarithmic;

    /// <summary>Distance in units within which a positional source is at full volume.</summary>
    public float minDistance = 1f;

    /// <summary>Distance in units beyond which a positional source fades no further (silent there with linear rolloff).</summary>
    public float maxDistance = 500f;

    /// <summary>Keeps playing while <see cref="AudioListener.pause"/> holds every other source (menu sounds over a paused game).</summary>
    public bool ignoreListenerPause;

    // Runtime state kept by the audio system; private, so never saved.
    internal int voice;
    internal AudioClip? voiceClip;
    internal bool paused;
    internal bool pushedHeld;
    internal VoiceSettings pushed;
    internal double pendingStart;
    internal int registryIndex = -1;
    internal int oneShots;

    /// <summary>True while the clip (or a one-shot) plays; false when stopped, finished or paused.</summary>
    public bool isPlaying => !paused && System is { } system && system.IsPlaying(this);

    /// <summary>
    /// Seconds into the clip. Setting it while playing or paused jumps there; setting it while stopped
    /// makes the next <see cref="Play"/> start there (once).
    /// </summary>
    public float time
    {
        get => System is { } system ? (float)system.Position(this) : (float)pendingStart;
        set
        {
            float length = clip is null ? 0f : clip.length;
            double at = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, length);
            if (System is { } system && system.Seek(this, at)) return;
            pendingStart = at;
        }
    }

    /// <summary>What is heard at this moment as a share of full scale: volume × group gain × distance fade × listener volume, 0 when muted.</summary>
    public float effectiveVolume => AudioSystem.For(gameObject.world.Run).EffectiveVolume(this);

    /// <summary>Plays the clip from its start (or from the position <see cref="time"/> was given while stopped), unpaused.</summary>
    public void Play()
    {
        if (clip is null || !CanPlay("Play")) return;
        double from = pendingStart;
        pendingStart = 0;
        paused = false;
        AudioSystem.For(gameObject.world.Run).Play(this, from);
    }

    /// <summary>Stops the clip and every one-shot of this source; the position returns to 0.</summary>
    public void Stop()
    {
        paused = false;
        pendingStart = 0;
        System?.Stop(this);
    }

    /// <summary>Holds the clip and one-shots where they are; <see cref="UnPause"/> goes on from there.</summary>
    public void Pause()
    {
        if (System is not { } system || !system.IsPlaying(this)) return;
        paused = true;
        system.PushHeld(this);
    }

    /// <summary>Resumes a paused source.</summary>
    public void UnPause()
    {
        if (!paused) return;
        paused = false;
        System?.PushHeld(this);
    }

    /// <summary>
    /// Plays <paramref name="oneShotClip"/> once over whatever this source plays, at the source's
    /// settings with its volume scaled by <paramref name="volumeScale"/>; several may overlap.
    /// </summary>
    public void PlayOneShot(AudioClip? oneShotClip, float volumeScale = 1f)
    {
        if (oneShotClip is null)
        {
            Log.Warning($"{this}: PlayOneShot was given no clip.");
            return;
        }
        if (!CanPlay("PlayOneShot")) return;
        AudioSystem.For(gameObject.world.Run).PlayOneShot(this, oneShotClip, volumeScale);
    }

    /// <summary>The audio system, once this source has made a voice (null before: nothing to ask).</summary>
    private AudioSystem? System => voice != 0 || oneShots > 0 ? AudioSystem.For(gameObject.world.Run) : null;

    private bool CanPlay(string what)
    {
        if (gameObject.world.IsAuthoring) return false;
        if (isActiveAndEnabled) return true;
        Log.Warning($"{this}: {what} was called on a disabled audio source; it stays silent.");
        return false;
    }

    protected internal override void OnEnable()
    {
        AudioSystem.For(gameObject.world.Run).Add(this);
        if (playOnAwake && clip is not null) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        AudioSystem.For(gameObject.world.Run).Remove(this);
    }

    protected internal override void OnDestroy() => AudioSystem.For(gameObject.world.Run).Release(this);
}
