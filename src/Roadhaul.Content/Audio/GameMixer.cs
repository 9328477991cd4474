using Roadhaul.Engine;

namespace Roadhaul.Content.Audio;

/// <summary>
/// The game's mixer, registered per run under "Sounds/Mixer": "Music" and "Effects" under "Master", so the settings'
/// "MusicVolume" and "EffectsVolume" set them. Every sound of the game plays into one of the two groups.
/// </summary>
public static class GameMixer
{
    public const string Path = "Sounds/Mixer";

    public static AudioMixer Mixer => For(EngineRun.Current.Resources);
    public static AudioMixerGroup Music => Mixer.FindMatchingGroups("Master/Music")[0];
    public static AudioMixerGroup Effects => Mixer.FindMatchingGroups("Master/Effects")[0];

    /// <summary>The mixer in <paramref name="store"/>, made and registered there if missing.</summary>
    public static AudioMixer For(ResourceStore store)
    {
        if (store.Load<AudioMixer>(Path) is { } known) return known;
        var mixer = new AudioMixer("GameMixer");
        mixer.AddGroup("Music");
        mixer.AddGroup("Effects");
        store.Register(Path, mixer);
        return mixer;
    }
}
