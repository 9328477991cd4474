using System.Numerics;
using Roadhaul.Engine.Testing;

namespace Roadhaul.Engine.Tests.Audio;

public class AudioSystemTests
{
    [Fact]
    public void The_per_frame_push_allocates_nothing_with_changing_sources()
    {
        using var host = new TestHost().Enter();
        var mixer = new AudioMixer("Mix");
        var group = mixer.AddGroup("Effects");
        new SceneObject("camera").AddComponent<AudioListener>();
        var clip = AudioClip.Create("c", new float[8000], 1, 8000);
        var sources = new AudioSource[64];
        for (int i = 0; i < sources.Length; i++)
        {
            sources[i] = new SceneObject("s" + i).AddComponent<AudioSource>();
            sources[i].clip = clip;
            sources[i].loop = true;
            sources[i].spatialBlend = i % 2;
            sources[i].outputAudioMixerGroup = group;
            sources[i].Play();
        }
        sources[0].PlayOneShot(clip);
        IFrameSystem system = AudioSystem.For(host.Run);
        system.AfterLateUpdate();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 200; frame++)
        {
            for (int i = 0; i < sources.Length; i += 3)
            {
                sources[i].pitch = 1f + frame * 0.001f;
                sources[i].transform.position = new Vector3(frame, 0, i);
            }
            mixer.SetFloat("EffectsVolume", -frame * 0.1f);
            AudioListener.pause = frame % 50 == 0;
            system.AfterLateUpdate();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_run_without_a_device_gets_a_silent_one()
    {
        var run = new EngineRun(Path.Combine(Path.GetTempPath(), "roadhaul-audio-" + Guid.NewGuid().ToString("N")));
        try
        {
            Assert.Null(run.Audio);
            Assert.IsType<SilentAudioDevice>(AudioSystem.For(run).Device);
            Assert.Same(run.Audio, AudioSystem.For(run).Device);
        }
        finally
        {
            run.Dispose();
            Directory.Delete(run.DataFolder, recursive: true);
        }
    }

    [Fact]
    public void Listener_volume_is_held_to_0_1_and_lasts_across_scene_changes()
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
