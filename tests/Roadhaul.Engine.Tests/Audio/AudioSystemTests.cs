using System.Numerics;
using Roadhaul.Engine.Testing;

namespace Roadhaul.Engine.Tests.Audio;

public class AudioSystemTests
{
    [Fact]
    public void ARunWithoutADeviceGetsASilentOne()
    {
        using var folder = new TempDataFolder();
        using var run = new EngineRun(folder.Path);
        Assert.Null(run.Audio);
        Assert.IsType<SilentAudioDevice>(AudioSystem.For(run).Device);
        Assert.Same(run.Audio, AudioSystem.For(run).Device);
    }

    [Fact]
    public void ListenerVolumeIsHeldTo01AndLastsAcrossSceneChanges()
    {
        using var host = new TestHost().Enter();
        host.Run.Scenes.BuildList.Add("A", () => new SceneObject("a"));
        host.Run.Scenes.BuildList.Add("B", () => new SceneObject("b"));
        AudioListener.volume = 3f;
        Assert.Equal(1f, AudioListener.volume);
        AudioListener.volume = 0f;
        host.LoadScene("A");
        host.LoadScene("B");
        host.Frames(1);
        Assert.Equal(0f, AudioListener.volume);
        Assert.Equal(0f, ((SilentAudioDevice)host.Run.Audio!).MasterVolume);
    }
}
