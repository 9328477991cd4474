using Roadhaul.Engine;
using Roadhaul.Game.UIStyle;

namespace Roadhaul.Content.Audio;

/// <summary>
/// The game's one mixer, registered per run under "Sounds/AudioMixer/Music", where the styled controls' sound records
/// find it: "Music" and "Effects" under "Master", so the settings' "MusicVolume" and "EffectsVolume" set them. Every
/// sound of the game, the styled controls' clicks included, plays into one of the two groups.
/// </summary>
public static class GameMixer
{
    public const string Path = UISoundFiles.Mixer;

    public static AudioMixer Mixer => For(EngineRun.Current.Resources);
    public static AudioMixerGroup Music => Mixer.FindMatchingGroups("Master/Music")[0];
    public static AudioMixerGroup Effects => Mixer.FindMatchingGroups("Master/Effects")[0];

    /// <summary>The mixer in <paramref name="store"/>, made and registered there if missing.</summary>
    public static AudioMixer For(ResourceStore store)
    {
        if (store.Load<AudioMixer>(Path) is { } known) return known;
        var mixer = new AudioMixer("GameMixer");
        mixer.AddGroup("Music");
        mixer.AddGroup(UISoundFiles.EffectsGroup);
        store.Register(Path, mixer);
        return mixer;
    }
}
