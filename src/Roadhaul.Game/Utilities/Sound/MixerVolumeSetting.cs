using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.Utilities.Sound;

/// <summary>
/// A saved volume in decibels bound to an optional slider and applied to one exposed parameter of a mixer when the
/// component starts and on every <see cref="SetValue"/>. The slider's range is the unit: the settings' sliders run
/// from <see cref="SliderMinimum"/> to 0 dB, and a volume at or below the bottom stop is silence (the mixer's −80 dB),
/// so dragging a slider all the way down mutes it.
/// </summary>
public abstract class MixerVolumeSetting : Behaviour
{
    /// <summary>The bottom of the settings' volume sliders, in decibels; this and anything lower is silent.</summary>
    public const float SliderMinimum = -40f;

    public Slider? Slide;
    public AudioMixer? Mixer;

    protected abstract string Key { get; }
    protected abstract string Parameter { get; }

    /// <summary>The decibels the mixer is given for a stored volume.</summary>
    public static float ToMixerDecibels(float stored) => stored <= SliderMinimum ? MixerVolume.MinDecibels : MixerVolume.Clamp(stored);

    protected override void Start()
    {
        float stored = PlayerData.GetFloat(Key);
        if (Slide.Exists()) Slide!.value = stored;
        SetValue();
    }

    /// <summary>Stores the slider's value (when there is a slider) and gives the stored volume to the mixer.</summary>
    public void SetValue()
    {
        if (Slide.Exists()) PlayerData.SetFloat(Key, Slide!.value);
        if (!Mixer.Exists())
        {
            MissingObject.Report(this, "the audio mixer");
            return;
        }
        Mixer!.SetFloat(Parameter, ToMixerDecibels(PlayerData.GetFloat(Key)));
    }

    /// <summary>Back to full volume (0 dB).</summary>
    public void ResetToDefault()
    {
        if (Slide.Exists()) Slide!.value = 0;
        SetValue();
    }
}
