using Roadhaul.Engine;

namespace Roadhaul.Game.UIStyle;

/// <summary>
/// A styled control's click that outlives the control: a button that closes its own dialog would otherwise cut its
/// click off with the dialog. A copy of the control's player plays on an object of its own, which goes once it is done.
/// </summary>
public sealed class ClickPlayOut : Behaviour
{
    private AudioSource? player;

    /// <summary>Plays <paramref name="from"/>'s clip from <paramref name="at"/> seconds with its settings on a player of its own.</summary>
    public static AudioSource? Play(AudioSource from, float at = 0f)
    {
        if (from.clip is null) return null;
        var obj = new SceneObject("Click of " + from.name);
        var copy = obj.AddComponent<AudioSource>();
        copy.playOnAwake = false;
        copy.clip = from.clip;
        copy.outputAudioMixerGroup = from.outputAudioMixerGroup;
        copy.mute = from.mute;
        copy.bypassEffects = from.bypassEffects;
        copy.bypassListenerEffects = from.bypassListenerEffects;
        copy.bypassReverbZones = from.bypassReverbZones;
        copy.priority = from.priority;
        copy.volume = from.volume;
        copy.pitch = from.pitch;
        copy.panStereo = from.panStereo;
        // A click is flat: the copy stands where the control stood only in name.
        copy.spatialBlend = 0;
        copy.reverbZoneMix = from.reverbZoneMix;
        obj.AddComponent<ClickPlayOut>().player = copy;
        copy.time = at;
        copy.Play();
        return copy;
    }

    protected override void Update()
    {
        if (!player.Exists() || !player!.isPlaying) Objects.Destroy(gameObject);
    }
}
