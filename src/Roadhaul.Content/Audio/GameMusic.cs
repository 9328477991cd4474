using Roadhaul.Engine;

namespace Roadhaul.Content.Audio;

/// <summary>
/// The game's two music loops, generated once per process and registered per run under "Sounds/Music/…": a calm
/// menu loop (F major, arpeggiated) and an easy-going driving loop (a little faster, with a soft beat). Both play
/// through the mixer's music group.
/// </summary>
public static class GameMusic
{
    public const string MenuPath = "Sounds/Music/Menu", DrivingPath = "Sounds/Music/Driving";

    /// <summary>I – vi – IV – V in F, warm voicings around middle C.</summary>
    public static readonly MusicScore Menu = new("Menu Music", 84, [[65, 69, 72, 76], [62, 65, 69, 72], [58, 62, 65, 69], [60, 64, 67, 70]], 2)
    {
        Arpeggio = true,
        Level = 0.5f,
    };

    /// <summary>I – V – vi – IV in G with a walking bass and a soft beat.</summary>
    public static readonly MusicScore Driving = new("Driving Music", 100, [[67, 71, 74, 78], [62, 66, 69, 72], [64, 67, 71, 74], [60, 64, 67, 71]], 2)
    {
        WalkingBass = true,
        Drums = true,
        Arpeggio = true,
        Level = 0.45f,
    };

    // Rendered in the background from the first call of Prepare, so no scene waits for the synthesiser.
    private static readonly Lazy<Task<float[]>> menuSamples = new(() => Task.Run(() => MusicSynth.Render(Menu)));
    private static readonly Lazy<Task<float[]>> drivingSamples = new(() => Task.Run(() => MusicSynth.Render(Driving)));

    /// <summary>Starts rendering both loops in the background (once per process; later calls do nothing).</summary>
    public static void Prepare()
    {
        _ = menuSamples.Value;
        _ = drivingSamples.Value;
    }

    public static AudioClip MenuClip() => Clip(MenuPath, Menu.Name, menuSamples);

    public static AudioClip DrivingClip() => Clip(DrivingPath, Driving.Name, drivingSamples);

    /// <summary>A looping, non-positional music source under <paramref name="parent"/> (or at the scene root) that starts with the scene.</summary>
    public static AudioSource Add(AudioClip clip, Transform? parent = null)
    {
        var obj = new SceneObject("Music");
        if (parent is not null) obj.transform.SetParent(parent, false);
        var source = obj.AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = true;
        source.playOnAwake = true;
        source.spatialBlend = 0;
        source.volume = 0.7f;
        source.outputAudioMixerGroup = GameMixer.Music;
        return source;
    }

    private static AudioClip Clip(string path, string name, Lazy<Task<float[]>> samples)
    {
        var store = EngineRun.Current.Resources;
        if (store.Load<AudioClip>(path) is { } known) return known;
        var clip = AudioClip.Create(name, samples.Value.GetAwaiter().GetResult(), 1, MusicSynth.SampleRate);
        store.Register(path, clip);
        return clip;
    }
}
