using Roadhaul.Engine;

namespace Roadhaul.Engine.Tests.Audio;

public class SilentAudioDeviceTests
{
    private const double Frame = 1.0 / 60.0;

    private static AudioClip Clip(float seconds) => AudioClip.Create("c", new float[(int)(seconds * 1000)], 1, 1000);

    private static void Run(SilentAudioDevice device, double seconds)
    {
        for (int i = 0; i < (int)Math.Round(seconds / Frame); i++) device.Update(Frame);
    }

    [Theory]
    // clip seconds, pitch, loop, seconds run, playing afterwards
    [InlineData(1.0f, 1f, false, 0.95, true)]
    [InlineData(1.0f, 1f, false, 1.05, false)]
    [InlineData(1.0f, 2f, false, 0.45, true)]
    [InlineData(1.0f, 2f, false, 0.55, false)]
    [InlineData(1.0f, 0.5f, false, 1.95, true)]
    [InlineData(1.0f, 0.5f, false, 2.05, false)]
    [InlineData(1.0f, 1f, true, 10.0, true)]
    [InlineData(0.2f, 3f, true, 5.0, true)]
    [InlineData(1.0f, 0f, false, 5.0, true)]
    public void AVoicePlaysForItsLengthOverPitchUnlessItLoops(float clipSeconds, float pitch, bool loop, double run, bool playing)
    {
        using var device = new SilentAudioDevice();
        int voice = device.CreateVoice(Clip(clipSeconds));
        device.SetVoiceSettings(voice, new VoiceSettings(1f, pitch, 0f, loop));
        device.Play(voice, 0);
        Run(device, run);
        Assert.Equal(playing, device.IsVoicePlaying(voice));
        if (!playing) Assert.Equal(0, device.GetVoicePosition(voice));
    }

    [Fact]
    public void LoopingWrapsThePositionAndStopEndsIt()
    {
        using var device = new SilentAudioDevice();
        int voice = device.CreateVoice(Clip(1f));
        device.SetVoiceSettings(voice, VoiceSettings.Default with { Loop = true });
        device.Play(voice, 0);
        Run(device, 2.5);
        Assert.Equal(0.5, device.GetVoicePosition(voice), 3);
        device.Stop(voice);
        Assert.False(device.IsVoicePlaying(voice));
        Assert.Equal(0, device.GetVoicePosition(voice));
        Run(device, 1);
        Assert.False(device.IsVoicePlaying(voice));
    }

    [Fact]
    public void PausingAVoiceOrTheDeviceHoldsThePosition()
    {
        using var device = new SilentAudioDevice();
        int voice = device.CreateVoice(Clip(1f));
        device.Play(voice, 0);
        Run(device, 0.5);
        device.SetVoicePaused(voice, true);
        Run(device, 3);
        Assert.True(device.IsVoicePlaying(voice));
        Assert.Equal(0.5, device.GetVoicePosition(voice), 3);

        device.SetVoicePaused(voice, false);
        device.SetPaused(true);
        Run(device, 3);
        Assert.Equal(0.5, device.GetVoicePosition(voice), 3);

        device.SetPaused(false);
        Run(device, 0.4);
        Assert.True(device.IsVoicePlaying(voice));
        Run(device, 0.2);
        Assert.False(device.IsVoicePlaying(voice));
    }

    [Fact]
    public void PlayRestartsFromTheGivenPlaceAndReleasedHandlesAreIgnored()
    {
        using var device = new SilentAudioDevice();
        int voice = device.CreateVoice(Clip(1f));
        device.Play(voice, 0);
        Run(device, 0.75);
        device.Play(voice, 0);
        Assert.Equal(0, device.GetVoicePosition(voice));
        Run(device, 0.9);
        Assert.True(device.IsVoicePlaying(voice));

        device.Play(voice, 5);
        Assert.False(device.IsVoicePlaying(voice));

        device.ReleaseVoice(voice);
        Assert.Equal(0, device.VoiceCount);
        device.Play(voice, 0);
        device.SetVoicePaused(voice, true);
        Assert.False(device.IsVoicePlaying(voice));
        Assert.Equal(voice, device.CreateVoice(Clip(1f)));
    }
}
