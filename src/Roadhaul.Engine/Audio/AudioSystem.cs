using System.Numerics;
using Roadhaul.Engine.Hosting;

namespace Roadhaul.Engine;

/// <summary>
/// The run's sound: turns audio sources into device voices and, once per frame after LateUpdate,
/// pushes every change of volume, pitch, pan, looping, mixer gain, distance, pause and master
/// volume to the device, comparing with what it last sent so an unchanged source costs one
/// comparison and nothing is allocated. One-shots are reaped here when they end.
/// The device is the run's <see cref="EngineRun.Audio"/>; a run without one gets a silent device.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    private EngineRun? run;
    private readonly List<AudioSource> sources = new();
    private readonly List<AudioListener> listeners = new();
    private readonly List<OneShot> oneShots = new();
    private float pushedMaster = -1f;

    internal float listenerVolume = 1f;
    internal bool listenerPause;

    /// <summary>The audio system of the calling thread's run.</summary>
    public static AudioSystem Current => For(EngineRun.Current);

    /// <summary>The audio system of <paramref name="run"/>, created on first use.</summary>
    public static AudioSystem For(EngineRun run)
    {
        var system = run.GetSystem<AudioSystem>();
        system.run ??= run;
        return system;
    }

    /// <summary>The device voices go to.</summary>
    public IAudioDevice Device
    {
        get
        {
            var r = run ?? throw new InvalidOperationException("The audio system has no run.");
            return r.Audio ??= new SilentAudioDevice();
        }
    }

    /// <summary>Sources that are enabled now.</summary>
    public int SourceCount => sources.Count;

    /// <summary>One-shots still playing.</summary>
    public int OneShotCount => oneShots.Count;

    void IFrameSystem.AfterLateUpdate()
    {
        var device = Device;
        if (listenerVolume != pushedMaster)
        {
            device.SetMasterVolume(listenerVolume);
            pushedMaster = listenerVolume;
        }
        var ears = Ears;
        for (int i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (source.voice == 0) continue;
            if (!ReferenceEquals(source.clip, source.voiceClip))
            {
                // A new clip stops the old one; the next Play makes a voice for the new clip.
                device.ReleaseVoice(source.voice);
                source.voice = 0;
                source.voiceClip = null;
                continue;
            }
            var settings = Settings(source, ears, 1f);
            if (settings != source.pushed)
            {
                device.SetVoiceSettings(source.voice, settings);
                source.pushed = settings;
            }
            bool held = Held(source);
            if (held != source.pushedHeld)
            {
                device.SetVoicePaused(source.voice, held);
                source.pushedHeld = held;
            }
        }
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            var shot = oneShots[i];
            if (!device.IsVoicePlaying(shot.Voice) || !shot.Source.Exists())
            {
                EndOneShot(device, i);
                continue;
            }
            var settings = Settings(shot.Source, ears, shot.Scale);
            bool held = Held(shot.Source);
            if (settings != shot.Pushed) device.SetVoiceSettings(shot.Voice, settings);
            if (held != shot.Held) device.SetVoicePaused(shot.Voice, held);
            oneShots[i] = shot with { Pushed = settings, Held = held };
        }
    }

    internal void Add(AudioSource source)
    {
        if (source.registryIndex >= 0) return;
        source.registryIndex = sources.Count;
        sources.Add(source);
    }

    internal void Remove(AudioSource source)
    {
        int index = source.registryIndex;
        if (index < 0) return;
        int last = sources.Count - 1;
        sources[index] = sources[last];
        sources[index].registryIndex = index;
        sources.RemoveAt(last);
        source.registryIndex = -1;
    }

    internal void AddListener(AudioListener listener)
    {
        if (!listeners.Contains(listener)) listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => listeners.Remove(listener);

    internal void Play(AudioSource source, double from)
    {
        var device = Device;
        var clip = source.clip!;
        if (source.voice != 0 && !ReferenceEquals(source.voiceClip, clip))
        {
            device.ReleaseVoice(source.voice);
            source.voice = 0;
        }
        if (source.voice == 0)
        {
            source.voice = device.CreateVoice(clip);
            source.voiceClip = clip;
        }
        source.pushed = Settings(source, Ears, 1f);
        device.SetVoiceSettings(source.voice, source.pushed);
        device.Play(source.voice, from);
        source.pushedHeld = false;
        PushHeld(source);
    }

    internal void PlayOneShot(AudioSource source, AudioClip clip, float scale)
    {
        var device = Device;
        int voice = device.CreateVoice(clip);
        var settings = Settings(source, Ears, scale) with { Loop = false };
        device.SetVoiceSettings(voice, settings);
        device.Play(voice, 0);
        bool held = Held(source);
        if (held) device.SetVoicePaused(voice, true);
        oneShots.Add(new OneShot(voice, source, scale, settings, held));
        source.oneShots++;
    }

    internal void Stop(AudioSource source)
    {
        var device = Device;
        if (source.voice != 0) device.Stop(source.voice);
        source.pushedHeld = false;
        if (source.oneShots == 0) return;
        for (int i = oneShots.Count - 1; i >= 0; i--)
            if (ReferenceEquals(oneShots[i].Source, source)) EndOneShot(device, i);
    }

    /// <summary>Frees everything a destroyed source holds.</summary>
    internal void Release(AudioSource source)
    {
        Stop(source);
        if (source.voice != 0) Device.ReleaseVoice(source.voice);
        source.voice = 0;
        source.voiceClip = null;
        Remove(source);
    }

    /// <summary>Sends the source's pause state (its own or the listener's) to its voices now.</summary>
    internal void PushHeld(AudioSource source)
    {
        var device = Device;
        bool held = Held(source);
        if (source.voice != 0 && held != source.pushedHeld)
        {
            device.SetVoicePaused(source.voice, held);
            source.pushedHeld = held;
        }
        if (source.oneShots == 0) return;
        for (int i = 0; i < oneShots.Count; i++)
        {
            var shot = oneShots[i];
            if (!ReferenceEquals(shot.Source, source) || shot.Held == held) continue;
            device.SetVoicePaused(shot.Voice, held);
            oneShots[i] = shot with { Held = held };
        }
    }

    internal bool IsPlaying(AudioSource source)
    {
        var device = Device;
        if (source.voice != 0 && device.IsVoicePlaying(source.voice)) return true;
        if (source.oneShots == 0) return false;
        foreach (var shot in oneShots)
            if (ReferenceEquals(shot.Source, source) && device.IsVoicePlaying(shot.Voice)) return true;
        return false;
    }

    internal double Position(AudioSource source)
    {
        var device = Device;
        return source.voice != 0 && device.IsVoicePlaying(source.voice) ? device.GetVoicePosition(source.voice) : source.pendingStart;
    }

    /// <summary>Jumps a playing (or paused) source to <paramref name="seconds"/>; false when it is not playing.</summary>
    internal bool Seek(AudioSource source, double seconds)
    {
        var device = Device;
        if (source.voice == 0 || !device.IsVoicePlaying(source.voice)) return false;
        device.Play(source.voice, seconds);
        source.pushedHeld = false;
        PushHeld(source);
        return true;
    }

    internal float EffectiveVolume(AudioSource source) => Settings(source, Ears, 1f).Volume * listenerVolume;

    private Transform? Ears => listeners.Count > 0 ? listeners[^1].transform : null;

    private bool Held(AudioSource source) => source.paused || (listenerPause && !source.ignoreListenerPause);

    private void EndOneShot(IAudioDevice device, int index)
    {
        var shot = oneShots[index];
        device.ReleaseVoice(shot.Voice);
        shot.Source.oneShots--;
        oneShots[index] = oneShots[^1];
        oneShots.RemoveAt(oneShots.Count - 1);
    }

    /// <summary>The voice settings a source asks for now, relative to the listener at <paramref name="ears"/>.</summary>
    private static VoiceSettings Settings(AudioSource source, Transform? ears, float scale)
    {
        float volume = source.mute ? 0f : Mathf.Clamp01(float.IsNaN(source.volume) ? 0f : source.volume) * scale;
        if (source.outputAudioMixerGroup is { } group) volume *= group.gain;
        float pan = source.panStereo;
        float blend = Mathf.Clamp01(source.spatialBlend);
        if (blend > 0 && ears is not null)
        {
            var offset = source.transform.position - ears.position;
            float distance = offset.Length();
            float fade = Rolloff(source, distance);
            float side = distance > 1e-4f ? Vector3.Dot(offset / distance, ears.right) : 0f;
            volume *= Mathf.LerpUnclamped(1f, fade, blend);
            pan = Mathf.LerpUnclamped(Mathf.Clamp(pan, -1f, 1f), side, blend);
        }
        return new VoiceSettings(volume, source.pitch, pan, source.loop).Sanitized();
    }

    private static float Rolloff(AudioSource source, float distance)
    {
        float min = MathF.Max(source.minDistance, 1e-3f);
        float max = MathF.Max(source.maxDistance, min);
        if (distance <= min) return 1f;
        return source.rolloffMode == AudioRolloffMode.Linear
            ? max <= min ? 0f : Mathf.Clamp01((max - distance) / (max - min))
            : min / MathF.Min(distance, max);
    }

    private readonly record struct OneShot(int Voice, AudioSource Source, float Scale, VoiceSettings Pushed, bool Held);
}
