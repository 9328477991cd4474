using Roadhaul.Engine;

namespace Roadhaul.Game.UIStyle;

/// <summary>The default sound of styled controls: the click clip, played through the music mixer's effects group.</summary>
public static class UISoundFiles
{
    public const string ClickClip = "Sounds/Effects/Clicks/ClickSound";
    public const string Mixer = "Sounds/AudioMixer/Music";
    public const string EffectsGroup = "Effects";

    /// <summary>Fills a sound record; the scroll-view and text-field records stop after reporting a missing mixer.</summary>
    public static void Fill(QELDUISoundEffectAudioSource record, bool stopWithoutMixer)
    {
        record.Clip = Resources.Load<AudioClip>(ClickClip);
        var mixer = Resources.Load<AudioMixer>(Mixer);
        if (mixer is null)
        {
            Log.Info("No Audio Mixer Found");
            if (stopWithoutMixer) return;
        }
        else
        {
            var groups = mixer.FindMatchingGroups(EffectsGroup);
            if (groups.Length > 0) record.Mixer = groups[0];
            Log.Info("Got Audio Mixer");
        }
    }
}
