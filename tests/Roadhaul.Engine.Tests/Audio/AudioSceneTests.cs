using Roadhaul.Engine.Testing;

namespace Roadhaul.Engine.Tests.Audio;

public class AudioSceneTests
{
    [Fact]
    public void ASavedSceneKeepsASourceItsClipGroupAndSettingsAndPlaysOnAwake()
    {
        using var host = new TestHost().Enter();
        var mixer = new AudioMixer("Music");
        var effects = mixer.AddGroup("Effects");
        host.Run.Resources.Register("Sounds/AudioMixer/Music", mixer);
        var click = ToneGenerator.Click();
        host.Run.Resources.Register("Sounds/Effects/Clicks/ClickSound", click);
        var engine = ToneGenerator.TyreSqueal();

        host.LoadBuilt("Garage", () =>
        {
            var idle = new SceneObject("Truck").AddComponent<AudioSource>();
            idle.clip = engine;
            idle.loop = true;
            idle.pitch = 1.25f;
            idle.volume = 0.7f;
            idle.spatialBlend = 1f;
            idle.rolloffMode = AudioRolloffMode.Linear;
            var button = new SceneObject("Button").AddComponent<AudioSource>();
            button.clip = click;
            button.playOnAwake = false;
            button.outputAudioMixerGroup = effects;
            button.priority = 64;
        });
        host.Frames(1);

        var truck = Objects.Find("Truck")!.GetComponent<AudioSource>()!;
        var press = Objects.Find("Button")!.GetComponent<AudioSource>()!;
        Assert.Same(engine, truck.clip);
        Assert.True(truck.loop);
        Assert.Equal(1.25f, truck.pitch);
        Assert.Equal(0.7f, truck.volume);
        Assert.Equal(AudioRolloffMode.Linear, truck.rolloffMode);
        Assert.True(truck.isPlaying);

        Assert.Same(click, press.clip);
        Assert.Same(effects, press.outputAudioMixerGroup);
        Assert.Equal(64, press.priority);
        Assert.False(press.isPlaying);
        press.Play();
        Assert.True(press.isPlaying);
        host.Seconds(0.1);
        Assert.False(press.isPlaying);
    }
}
