using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Hosting;

namespace Roadhaul.Cli;

/// <summary>Cost and allocations of pushing 64 changing sound sources to the device each frame.</summary>
public sealed class AudioBenchmark : IBenchmark
{
    public string Name => "audio";

    public void Run(TextWriter output, BenchFolders folders)
    {
        var folder = folders.New("audio");
        using var host = new HeadlessHost(new HostOptions { DataFolder = folder, LogToFile = false, OpenPlayerData = false });
        host.Run.Enter();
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
        IFrameSystem system = AudioSystem.For(host.Run);
        int frame = 0;
        void Step()
        {
            frame++;
            for (int i = 0; i < sources.Length; i += 3)
            {
                sources[i].pitch = 1f + (frame % 100) * 0.001f;
                sources[i].transform.position = new Vector3(frame % 100, 0, i);
            }
            mixer.SetFloat("EffectsVolume", -(frame % 100) * 0.1f);
            system.AfterLateUpdate();
        }
        for (int i = 0; i < 500; i++) Step();
        var times = BenchReport.Measure(Step, 500, 0);
        BenchReport.Print(output, "audio: push of 64 changing sources per frame", times, "ms", null);
        var allocations = new double[20];
        for (int s = 0; s < allocations.Length; s++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++) Step();
            allocations[s] = (GC.GetAllocatedBytesForCurrentThread() - before) / 100.0;
        }
        var line = $"audio: bytes allocated per frame in steady state";
        double median = allocations.Order().ElementAt(allocations.Length / 2);
        output.WriteLine($"{line}: median {median:0.#} B (target 0{(median == 0 ? ", met" : ", missed")})");
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
