using Roadhaul.Engine.Raylib;
using Roadhaul.Engine.Testing;

namespace Roadhaul.Engine.Tests.Audio;

public class RaylibAudioDeviceTests
{
    private static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", name);

    [Fact]
    public void OpeningTheDeviceGivesRealSoundOrASilentDeviceAndExactlyOneLine()
    {
        var log = new LogState();
        using var device = RaylibAudioDevice.OpenOrSilent(log);
        int lines = log.Memory.Entries.Count(e => e.Message.StartsWith("Sound is off", StringComparison.Ordinal));
        if (device.IsSilent)
        {
            Assert.IsType<SilentAudioDevice>(device);
            Assert.Equal(1, lines);
            Assert.Contains(log.Memory.Entries, e => e.Level == LogLevel.Warning && e.Message == RaylibAudioDevice.SilentMessage);
        }
        else
        {
            Assert.Equal(0, lines);
            // A real device reports states on the same clock as the silent one.
            var clip = ToneGenerator.Beep(seconds: 0.1f);
            int voice = device.CreateVoice(clip);
            device.Play(voice, 0);
            Assert.True(device.IsVoicePlaying(voice));
            for (int i = 0; i < 10; i++) device.Update(1.0 / 60.0);
            Assert.False(device.IsVoicePlaying(voice));
            device.ReleaseVoice(voice);
        }
    }

    [Fact]
    public void OggFilesDecodeToClipsThroughTheResourceStore()
    {
        using var host = new TestHost().Enter();
        var folder = Path.Combine(host.DataFolder, "Resources");
        Directory.CreateDirectory(Path.Combine(folder, "Music"));
        host.Run.Resources.Folder = folder;
        RaylibClipLoader.Register(host.Run.Resources);
        File.Copy(Fixture("tone-440hz-stereo.ogg"), Path.Combine(folder, "Music", "Tone.ogg"));
        File.WriteAllBytes(Path.Combine(folder, "Music", "Broken.ogg"), new byte[] { 79, 103, 103, 83, 0, 1, 2, 3 });

        var clip = Resources.Load<AudioClip>("Music/Tone");
        Assert.NotNull(clip);
        Assert.Equal(2, clip!.channels);
        Assert.Equal(22050, clip.frequency);
        Assert.Equal(0.5f, clip.length, 2);
        var samples = new float[clip.samples * 2];
        clip.GetData(samples, 0);
        // The fixture is a 440 Hz sine at half scale, right channel inverted.
        Assert.InRange(samples.Max(), 0.4f, 0.6f);
        int mid = clip.samples / 2 * 2;
        Assert.InRange(samples[mid] + samples[mid + 1], -0.05f, 0.05f);

        Assert.Null(Resources.Load<AudioClip>("Music/Broken"));
        Assert.Contains(host.Logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Music/Broken"));
    }
}
