using Roadhaul.Engine;

namespace Roadhaul.Game.LevelPlay;

/// <summary>The click of the driving screen's buttons.</summary>
public class SoundController : Behaviour
{
    public AudioSource? ButtonAudioSource;
    public AudioClip? ButtonAudioClip;

    /// <summary>The mixer group the click plays into.</summary>
    public AudioMixerGroup? ButtonMixer;

    protected override void Start()
    {
        if (ButtonAudioClip is not null) ButtonAudioSource = CreateAudioSource(ButtonAudioClip, gameObject);
    }

    /// <summary>Adds a stopped, non-looping source of <paramref name="clip"/> with linear rolloff to <paramref name="target"/>.</summary>
    public AudioSource CreateAudioSource(AudioClip clip, SceneObject target)
    {
        var source = target.AddComponent<AudioSource>();
        source.clip = clip;
        source.playOnAwake = false;
        source.loop = false;
        source.rolloffMode = AudioRolloffMode.Linear;
        source.outputAudioMixerGroup = ButtonMixer;
        source.Stop();
        return source;
    }

    /// <summary>Plays the click from its start (silent when the scene gave no clip).</summary>
    public void ButtonClick()
    {
        if (ButtonAudioSource.Exists()) ButtonAudioSource!.Play();
    }
}
