using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.UIStyle;

namespace Roadhaul.Game.Utilities.Sound;

/// <summary>
/// Plays <see cref="Clip"/> through <see cref="Mixer"/> whenever a control on this object is used: a button's click,
/// and every value change of a drop-down, slider or toggle (so a dragged slider ticks as it moves). Each use restarts the clip.
/// </summary>
public abstract class ClickSound : Behaviour
{
    public AudioClip? Clip;
    public AudioMixerGroup? Mixer;

    private Action? Action;
    private AudioSource? Audio;

    /// <summary>The player made at start.</summary>
    public AudioSource? Player => Audio;

    protected override void Start()
    {
        Action = ProduceSound;
        if (GetComponent<Button>() is { } button) button.onClick.AddListener(Action);
        if (GetComponent<Dropdown>() is { } dropdown) dropdown.onValueChanged.AddListener(ProduceSound);
        if (GetComponent<Slider>() is { } slider) slider.onValueChanged.AddListener(ProduceSound);
        if (GetComponent<Toggle>() is { } toggle) toggle.onValueChanged.AddListener(_ => ProduceSound());
        Audio = gameObject.AddComponent<AudioSource>();
        Audio.clip = Clip;
        Audio.spatialBlend = 0;
        Audio.outputAudioMixerGroup = Mixer;
        Audio.playOnAwake = false;
    }

    /// <summary>Plays the clip from its start.</summary>
    public void ProduceSound()
    {
        if (!Audio.Exists()) return;
        // A control that closes its own dialog is hidden before its click plays: the click plays out on its own.
        if (!Audio!.isActiveAndEnabled)
        {
            ClickPlayOut.Play(Audio);
            return;
        }
        Audio.Stop();
        Audio.Play();
    }

    public void ProduceSound(int v) => ProduceSound();

    public void ProduceSound(float v) => ProduceSound();
}
