using Raylib_cs;
using Roadhaul.Engine.Hosting;
using Rl = Raylib_cs.Raylib;

namespace Roadhaul.Engine.Raylib;

/// <summary>
/// Sound through raylib's audio device. Every voice streams its clip into a stereo 32-bit float
/// stream of the clip's rate, refilled once a frame, so loops are seamless and a voice can start
/// anywhere in its clip. Playing states and positions come from the same clock the silent device
/// keeps, so a game behaves the same with and without a sound card.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    /// <summary>Frames in each of a stream's two halves: at 44.1 kHz about 93 ms, so a frame may take that long before sound drops out.</summary>
    public const int StreamHalfFrames = 4096;

    /// <summary>The line logged when no audio device could be opened.</summary>
    public const string SilentMessage = "Sound is off: no audio device could be opened, so the game runs on with a silent audio device.";

    private const int MaxSpareStreams = 32;

    private readonly VoicePool<RaylibVoice> voices = new();
    private readonly List<(int rate, AudioStream stream)> spareStreams = new();
    private readonly float[] scratch = new float[StreamHalfFrames * 2];
    private bool paused;
    private bool streamFailureLogged;
    private bool disposed;

    private RaylibAudioDevice()
    {
        Rl.SetAudioStreamBufferSizeDefault(StreamHalfFrames);
    }

    /// <summary>
    /// Opens raylib's audio device (no window is needed). When it cannot be opened, logs
    /// <see cref="SilentMessage"/> once and returns a <see cref="SilentAudioDevice"/> instead.
    /// </summary>
    public static IAudioDevice OpenOrSilent(LogState log)
    {
        try
        {
            QuietAudioOpen.Run(Rl.InitAudioDevice);
            if (Rl.IsAudioDeviceReady()) return new RaylibAudioDevice();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            log.Write(LogLevel.Warning, $"{SilentMessage} ({e.Message})");
            return new SilentAudioDevice();
        }
        log.Write(LogLevel.Warning, SilentMessage);
        return new SilentAudioDevice();
    }

    /// <summary>Gives a run its sound: opens the device (or the silent one) and adds the OGG and MP3 clip loaders to its resource store.</summary>
    public static void Install(EngineRun run)
    {
        run.Audio?.Dispose();
        run.Audio = OpenOrSilent(run.Log);
        RaylibClipLoader.Register(run.Resources);
    }

    public bool IsSilent => false;

    public void Update(double realSeconds)
    {
        if (paused || realSeconds <= 0) return;
        for (int i = 0; i < voices.Span; i++)
        {
            if (!voices.IsUsed(i)) continue;
            ref var v = ref voices.At(i);
            if (v.Clock.Advance(realSeconds))
            {
                if (v.HasStream) Halt(ref v);
                continue;
            }
            if (!v.HasStream || !v.Clock.Playing || v.Held) continue;
            // At most both halves can be waiting (after a long frame).
            for (int n = 0; n < 2 && Rl.IsAudioStreamProcessed(v.Stream); n++) Fill(ref v);
        }
    }

    public void SetPaused(bool paused)
    {
        this.paused = paused;
        for (int i = 0; i < voices.Span; i++)
            if (voices.IsUsed(i)) SyncHold(ref voices.At(i));
    }

    public void SetMasterVolume(float volume) => Rl.SetMasterVolume(float.IsNaN(volume) ? 0f : Mathf.Clamp01(volume));

    public int CreateVoice(AudioClip clip)
    {
        var voice = new RaylibVoice { Clock = new VoiceClock(clip.length), Clip = clip };
        voice.HasStream = TakeStream(clip.frequency, out voice.Stream);
        return voices.Add(voice);
    }

    public void ReleaseVoice(int voice)
    {
        if (!voices.Remove(voice, out var v) || !v.HasStream) return;
        Halt(ref v);
        if (spareStreams.Count < MaxSpareStreams) spareStreams.Add((v.Clip.frequency, v.Stream));
        else Rl.UnloadAudioStream(v.Stream);
    }

    public void Play(int voice, double fromSeconds)
    {
        if (!voices.Contains(voice)) return;
        ref var v = ref voices.Get(voice);
        v.Clock.Play(fromSeconds);
        if (!v.HasStream) return;
        Halt(ref v);
        if (!v.Clock.Playing) return;
        v.Feed = (long)(v.Clock.Position * v.Clip.frequency);
        Fill(ref v);
        Fill(ref v);
        Rl.PlayAudioStream(v.Stream);
        SyncHold(ref v);
    }

    public void Stop(int voice)
    {
        if (!voices.Contains(voice)) return;
        ref var v = ref voices.Get(voice);
        v.Clock.Stop();
        if (v.HasStream) Halt(ref v);
    }

    public void SetVoicePaused(int voice, bool paused)
    {
        if (!voices.Contains(voice)) return;
        ref var v = ref voices.Get(voice);
        v.Clock.Paused = paused && v.Clock.Playing;
        SyncHold(ref v);
    }

    public void SetVoiceSettings(int voice, in VoiceSettings settings)
    {
        if (!voices.Contains(voice)) return;
        ref var v = ref voices.Get(voice);
        var s = settings.Sanitized();
        v.Clock.Settings = s;
        if (!v.HasStream) return;
        Rl.SetAudioStreamVolume(v.Stream, Math.Min(s.Volume, 1f));
        if (s.Pitch > 0) Rl.SetAudioStreamPitch(v.Stream, s.Pitch);
        // raylib's pan runs from 1 (left) through 0.5 (centre) to 0 (right).
        Rl.SetAudioStreamPan(v.Stream, (1f - s.Pan) * 0.5f);
        SyncHold(ref v);
    }

    public bool IsVoicePlaying(int voice) => voices.Contains(voice) && voices.Get(voice).Clock.Playing;

    public double GetVoicePosition(int voice) => voices.Contains(voice) ? voices.Get(voice).Clock.Position : 0;

    /// <summary>Pauses the stream exactly while the voice should not be heard moving on.</summary>
    private void SyncHold(ref RaylibVoice v)
    {
        if (!v.HasStream || !v.Clock.Playing) return;
        bool hold = paused || v.Clock.Paused || v.Clock.Settings.Pitch <= 0;
        if (hold == v.Held) return;
        if (hold) Rl.PauseAudioStream(v.Stream);
        else Rl.ResumeAudioStream(v.Stream);
        v.Held = hold;
    }

    /// <summary>Stops the stream and empties both halves (resuming first: some raylib versions only reset a stream that is running).</summary>
    private static void Halt(ref RaylibVoice v)
    {
        Rl.ResumeAudioStream(v.Stream);
        Rl.StopAudioStream(v.Stream);
        v.Held = false;
    }

    /// <summary>Writes one half of the stream from the clip: mono doubled to both sides, wrapping when looping, silence after the end.</summary>
    private void Fill(ref RaylibVoice v)
    {
        var data = v.Clip.Data;
        int channels = v.Clip.channels;
        long total = v.Clip.samples;
        bool loop = v.Clock.Settings.Loop && total > 0;
        long feed = v.Feed;
        for (int i = 0; i < StreamHalfFrames; i++)
        {
            if (feed >= total && loop) feed = 0;
            float left = 0, right = 0;
            if (feed < total)
            {
                int at = (int)feed * channels;
                left = data[at];
                right = channels > 1 ? data[at + 1] : left;
                feed++;
            }
            scratch[2 * i] = left;
            scratch[2 * i + 1] = right;
        }
        v.Feed = feed;
        fixed (float* samples = scratch) Rl.UpdateAudioStream(v.Stream, samples, StreamHalfFrames);
    }

    private bool TakeStream(int rate, out AudioStream stream)
    {
        for (int i = spareStreams.Count - 1; i >= 0; i--)
        {
            if (spareStreams[i].rate != rate) continue;
            stream = spareStreams[i].stream;
            spareStreams.RemoveAt(i);
            return true;
        }
        stream = Rl.LoadAudioStream((uint)rate, 32, 2);
        if (Rl.IsAudioStreamValid(stream)) return true;
        if (!streamFailureLogged)
        {
            Log.Warning($"An audio stream of {rate} Hz could not be opened; such sounds stay silent but keep their timing.");
            streamFailureLogged = true;
        }
        return false;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        for (int i = 0; i < voices.Span; i++)
            if (voices.IsUsed(i) && voices.Remove(i + 1, out var v) && v.HasStream) Rl.UnloadAudioStream(v.Stream);
        foreach (var (_, stream) in spareStreams) Rl.UnloadAudioStream(stream);
        spareStreams.Clear();
        Rl.CloseAudioDevice();
    }
}
