using System.Numerics;
using Roadhaul.Engine.Testing;

namespace Roadhaul.Engine.Tests.Audio;

public class EffectiveVolumeTests
{
    [Theory]
    // source volume, mute, group dB, master dB, listener volume, heard
    [InlineData(1f, false, 0f, 0f, 1f, 1f)]
    [InlineData(0.5f, false, 0f, 0f, 1f, 0.5f)]
    [InlineData(1f, true, 0f, 0f, 1f, 0f)]
    [InlineData(0.8f, false, -6.0206f, 0f, 1f, 0.4f)]
    [InlineData(0.8f, false, -6.0206f, -6.0206f, 1f, 0.2f)]
    [InlineData(1f, false, 0f, 0f, 0f, 0f)]
    [InlineData(0.5f, false, -20f, 0f, 0.5f, 0.025f)]
    [InlineData(1f, false, -80f, 0f, 1f, 0f)]
    [InlineData(2f, false, 0f, 0f, 1f, 1f)]
    [InlineData(-1f, false, 0f, 0f, 1f, 0f)]
    public void HeardVolumeIsSourceTimesGroupsTimesListenerAndNothingWhenMuted(
        float volume, bool mute, float groupDb, float masterDb, float listener, float heard)
    {
        using var host = new TestHost().Enter();
        var mixer = new AudioMixer("Mix");
        var group = mixer.AddGroup("Effects");
        mixer.SetFloat("EffectsVolume", groupDb);
        mixer.SetFloat("MasterVolume", masterDb);
        AudioListener.volume = listener;

        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.clip = AudioClip.Create("c", new float[8000], 1, 8000);
        source.loop = true;
        source.volume = volume;
        source.mute = mute;
        source.outputAudioMixerGroup = group;
        source.Play();
        host.Frames(1);

        Assert.Equal(heard, source.effectiveVolume, 4);
        var device = (SilentAudioDevice)host.Run.Audio!;
        Assert.Equal(heard, device.GetVoiceSettings(source.voice).Volume * device.MasterVolume, 4);
    }

    [Fact]
    public void ChangesAfterPlayReachTheDeviceByTheEndOfTheFrame()
    {
        using var host = new TestHost().Enter();
        var mixer = new AudioMixer("Mix");
        var music = mixer.AddGroup("Music");
        var source = new SceneObject("radio").AddComponent<AudioSource>();
        source.clip = AudioClip.Create("c", new float[8000], 1, 8000);
        source.outputAudioMixerGroup = music;
        source.Play();
        var device = (SilentAudioDevice)host.Run.Audio!;

        source.pitch = 1.5f;
        source.panStereo = -0.5f;
        source.loop = true;
        mixer.SetFloat("MusicVolume", -20f);
        host.Frames(1);
        Assert.Equal(new VoiceSettings(0.1f, 1.5f, -0.5f, true), device.GetVoiceSettings(source.voice) with { Volume = MathF.Round(device.GetVoiceSettings(source.voice).Volume, 4) });

        AudioListener.volume = 0.25f;
        host.Frames(1);
        Assert.Equal(0.25f, device.MasterVolume);
    }

    [Theory]
    // rolloff, distance along the listener's right (negative: left), heard volume, pan
    [InlineData(AudioRolloffMode.Linear, 0.5f, 1f, 1f)]
    [InlineData(AudioRolloffMode.Linear, 11f, 0.5f, 1f)]
    [InlineData(AudioRolloffMode.Linear, -21f, 0f, -1f)]
    [InlineData(AudioRolloffMode.Logarithmic, 4f, 0.25f, 1f)]
    [InlineData(AudioRolloffMode.Logarithmic, -100f, 1f / 21f, -1f)]
    public void PositionalSourcesFadeWithDistanceAndPanTowardTheirSide(AudioRolloffMode mode, float x, float heard, float pan)
    {
        using var host = new TestHost().Enter();
        new SceneObject("camera").AddComponent<AudioListener>();
        var source = new SceneObject("truck").AddComponent<AudioSource>();
        source.transform.position = new Vector3(x, 0, 0);
        source.clip = AudioClip.Create("c", new float[8000], 1, 8000);
        source.spatialBlend = 1f;
        source.rolloffMode = mode;
        source.minDistance = 1f;
        source.maxDistance = 21f;
        source.Play();
        host.Frames(1);

        var settings = ((SilentAudioDevice)host.Run.Audio!).GetVoiceSettings(source.voice);
        Assert.Equal(heard, settings.Volume, 3);
        if (MathF.Abs(x) > 1f) Assert.Equal(pan, settings.Pan, 3);
    }
}
