using Roadhaul.Engine.Testing;

namespace Roadhaul.Engine.Tests.Audio;

public class AudioSourceTests
{
    private static AudioClip Clip(float seconds, string name = "clip") => AudioClip.Create(name, new float[(int)(seconds * 8000)], 1, 8000);

    private static AudioSource Source(TestHost host, float seconds = 0.5f, bool loop = false)
    {
        host.Enter();
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.clip = Clip(seconds);
        source.loop = loop;
        return source;
    }

    [Fact]
    public void APlayedClipReportsPlayingUntilItsEndThenStopped()
    {
        using var host = new TestHost();
        var source = Source(host, 0.5f);
        Assert.False(source.isPlaying);
        source.Play();
        Assert.True(source.isPlaying);
        host.Seconds(0.45);
        Assert.True(source.isPlaying);
        Assert.InRange(source.time, 0.4f, 0.5f);
        host.Seconds(0.1);
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void PitchChangesHowLongAClipPlays()
    {
        using var host = new TestHost();
        var source = Source(host, 1f);
        source.pitch = 2f;
        source.Play();
        host.Seconds(0.45);
        Assert.True(source.isPlaying);
        host.Seconds(0.1);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void ALoopingSourcePlaysUntilStoppedAndPlayRestartsIt()
    {
        using var host = new TestHost();
        var source = Source(host, 0.5f, loop: true);
        source.Play();
        host.Seconds(3);
        Assert.True(source.isPlaying);
        source.Play();
        Assert.Equal(0f, source.time);
        source.Stop();
        Assert.False(source.isPlaying);
        host.Frames(2);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void PauseHoldsThePlaceAndUnpauseGoesOn()
    {
        using var host = new TestHost();
        var source = Source(host, 1f);
        source.Play();
        host.Seconds(0.5);
        source.Pause();
        Assert.False(source.isPlaying);
        float held = source.time;
        host.Seconds(2);
        Assert.Equal(held, source.time);
        source.UnPause();
        Assert.True(source.isPlaying);
        host.Seconds(0.4);
        Assert.True(source.isPlaying);
        host.Seconds(0.2);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void ListenerPauseHoldsEverySourceButThoseThatIgnoreIt()
    {
        using var host = new TestHost();
        var game = Source(host, 1f);
        var menu = Source(host, 1f);
        menu.ignoreListenerPause = true;
        game.Play();
        menu.Play();
        AudioListener.pause = true;
        host.Seconds(2);
        Assert.True(game.isPlaying);
        Assert.False(menu.isPlaying);
        AudioListener.pause = false;
        host.Seconds(1.1);
        Assert.False(game.isPlaying);
    }

    [Fact]
    public void PlayOnAwakeStartsWhenEnabledAndDisablingStops()
    {
        using var host = new TestHost().Enter();
        var obj = new SceneObject("speaker");
        obj.SetActive(false);
        var source = obj.AddComponent<AudioSource>();
        source.clip = Clip(1f);
        source.loop = true;
        Assert.False(source.isPlaying);
        obj.SetActive(true);
        Assert.True(source.isPlaying);
        source.enabled = false;
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void ADisabledSourceStaysSilentAndSaysSo()
    {
        using var host = new TestHost();
        var source = Source(host);
        source.enabled = false;
        source.Play();
        Assert.False(source.isPlaying);
        Assert.Contains(host.Logs.Entries, e => e.Message.Contains("disabled audio source"));
    }

    [Fact]
    public void OneShotsOverlapCountAsPlayingAndAreFreedWhenTheyEnd()
    {
        using var host = new TestHost();
        var source = Source(host, 2f);
        var device = (SilentAudioDevice)host.Run.Audio!;
        var shot = Clip(0.3f, "shot");
        source.PlayOneShot(shot);
        source.PlayOneShot(shot, 0.5f);
        Assert.True(source.isPlaying);
        Assert.Equal(2, device.VoiceCount);
        host.Seconds(0.5);
        Assert.False(source.isPlaying);
        Assert.Equal(0, AudioSystem.For(host.Run).OneShotCount);
        Assert.Equal(0, device.VoiceCount);
    }

    [Fact]
    public void StopAlsoStopsOneShots()
    {
        using var host = new TestHost();
        var source = Source(host, 2f);
        source.PlayOneShot(Clip(1f, "shot"));
        source.Stop();
        Assert.False(source.isPlaying);
        Assert.Equal(0, AudioSystem.For(host.Run).OneShotCount);
    }

    [Fact]
    public void ANewClipStopsTheOldOneAndDestroyingFreesTheVoice()
    {
        using var host = new TestHost();
        var source = Source(host, 5f);
        var device = (SilentAudioDevice)host.Run.Audio!;
        source.Play();
        source.clip = Clip(5f, "other");
        host.Frames(1);
        Assert.False(source.isPlaying);
        source.Play();
        Assert.True(source.isPlaying);
        Assert.Equal(1, device.VoiceCount);
        Objects.DestroyImmediate(source.gameObject);
        Assert.Equal(0, device.VoiceCount);
    }

    [Fact]
    public void TimeSetWhileStoppedStartsTheNextPlayThereOnce()
    {
        using var host = new TestHost();
        var source = Source(host, 1f);
        source.time = 0.8f;
        source.Play();
        Assert.Equal(0.8f, source.time, 3);
        host.Seconds(0.25);
        Assert.False(source.isPlaying);
        source.Play();
        Assert.Equal(0f, source.time);
        source.time = 0.5f;
        Assert.Equal(0.5f, source.time, 3);
    }
}
