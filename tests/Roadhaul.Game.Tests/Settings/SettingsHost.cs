using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.Tests.Settings;

/// <summary>A headless host on an empty scene named <paramref name="scene"/>, a 1920×1080 screen, and a mixer with music and effects groups.</summary>
internal sealed class SettingsHost : IDisposable
{
    public SettingsHost(string scene = "Settings", double frameTime = 0.02, string? dataFolder = null)
    {
        Host = new TestHost(new SceneBuildList().Add(scene, () => new SceneObject(scene + " root")), frameTime, dataFolder).Enter();
        Host.Run.Input.screenSize = new Vector2(1920, 1080);
        Host.LoadScene(scene);
        Mixer = new AudioMixer("Test Mixer");
        Music = Mixer.AddGroup("Music");
        Effects = Mixer.AddGroup("Effects");
    }

    public TestHost Host { get; }
    public AudioMixer Mixer { get; }
    public AudioMixerGroup Music { get; }
    public AudioMixerGroup Effects { get; }

    public static SceneObject Ui(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(name, typeof(RectTransform));
        if (parent is not null) obj.transform.SetParent(parent.transform, false);
        return obj;
    }

    public void Dispose() => Host.Dispose();
}
