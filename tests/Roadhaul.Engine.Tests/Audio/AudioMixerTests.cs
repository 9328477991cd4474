using Roadhaul.Engine.Testing;

namespace Roadhaul.Engine.Tests.Audio;

public class AudioMixerTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-40f, 0.01f)]
    [InlineData(6.0206f, 2f)]
    [InlineData(20f, 10f)]
    [InlineData(35f, 10f)]
    [InlineData(-79.9f, 0.000101f)]
    [InlineData(-80f, 0f)]
    [InlineData(-144f, 0f)]
    public void DecibelsMapToGainAsTenToTheDbOverTwentyWithMinus80Silent(float db, float gain)
    {
        Assert.Equal(gain, MixerVolume.ToGain(db), 4);
    }

    [Fact]
    public void EveryGroupExposesItsVolumeAndSetFloatDrivesIt()
    {
        using var host = new TestHost().Enter();
        var mixer = new AudioMixer("Music");
        var effects = mixer.AddGroup("Effects");
        var engine = mixer.AddGroup("Engine", effects);

        Assert.Equal(new[] { "MasterVolume", "EffectsVolume", "EngineVolume" }, mixer.exposedParameters);
        Assert.True(mixer.SetFloat("EffectsVolume", -6.0206f));
        Assert.True(mixer.SetFloat("EngineVolume", -20f));
        Assert.True(mixer.GetFloat("EffectsVolume", out var db));
        Assert.Equal(-6.0206f, db, 4);
        Assert.Equal(0.5f, effects.gain, 4);
        Assert.Equal(0.05f, engine.gain, 4);

        Assert.True(mixer.SetFloat("MasterVolume", -200f));
        Assert.True(mixer.GetFloat("MasterVolume", out db));
        Assert.Equal(MixerVolume.MinDecibels, db);
        Assert.Equal(0f, engine.gain);

        Assert.True(mixer.ClearFloat("MasterVolume"));
        Assert.Equal(0.05f, engine.gain, 4);
    }

    [Fact]
    public void AnUnknownParameterIsRefusedAndLogged()
    {
        using var host = new TestHost().Enter();
        var mixer = new AudioMixer("Music");
        mixer.AddGroup("Effects");
        Assert.False(mixer.SetFloat("effectsVolume", 0f));
        Assert.False(mixer.SetFloat("Effects", 0f));
        Assert.False(mixer.GetFloat("MusicVolume", out var value));
        Assert.Equal(0f, value);
        Assert.False(mixer.ClearFloat("MusicVolume"));
        Assert.Contains(host.Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'effectsVolume'"));
    }

    [Fact]
    public void GroupsAreFoundByPathAndRegisteredBesideTheirMixer()
    {
        using var host = new TestHost().Enter();
        var mixer = new AudioMixer("Music");
        var effects = mixer.AddGroup("Effects");
        mixer.AddGroup("Music");
        host.Run.Resources.Register("Sounds/AudioMixer/Music", mixer);
        var clicks = mixer.AddGroup("Clicks", effects);

        Assert.Equal(new[] { effects, clicks }, mixer.FindMatchingGroups("Effects"));
        Assert.Equal("Master/Effects/Clicks", clicks.path);
        Assert.Empty(mixer.FindMatchingGroups("Voices"));
        Assert.Same(mixer, Resources.Load<AudioMixer>("Sounds/AudioMixer/Music"));
        Assert.Same(effects, Resources.Load<AudioMixerGroup>("Sounds/AudioMixer/Music/Master/Effects"));
        Assert.Same(clicks, Resources.Load<AudioMixerGroup>("Sounds/AudioMixer/Music/Master/Effects/Clicks"));
    }

    [Fact]
    public void ATakenParameterNameOrAForeignParentIsRefused()
    {
        var mixer = new AudioMixer("A");
        mixer.AddGroup("Effects");
        Assert.Throws<ArgumentException>(() => mixer.AddGroup("Effects"));
        Assert.Throws<ArgumentException>(() => mixer.AddGroup("X", new AudioMixer("B").masterGroup));
    }
}
