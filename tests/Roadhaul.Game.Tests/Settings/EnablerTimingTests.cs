using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Utilities.Enablers;

namespace Roadhaul.Game.Tests.Settings;

public class EnablerTimingTests
{
    public enum Kind { DestroyAfter, destroyAfter, DisableAfter, DisableAfterRemoving, EnableColliderAfter, EnableGravityAfter, EnableAfterDelay }

    /// <summary>Each behaviour with 2 s set: nothing has happened at 1.9 s, its action has at 2.1 s.</summary>
    [Theory]
    [InlineData(Kind.DestroyAfter)]
    [InlineData(Kind.destroyAfter)]
    [InlineData(Kind.DisableAfter)]
    [InlineData(Kind.DisableAfterRemoving)]
    [InlineData(Kind.EnableColliderAfter)]
    [InlineData(Kind.EnableGravityAfter)]
    [InlineData(Kind.EnableAfterDelay)]
    public void EachTimedBehaviourActsAfterItsSeconds(Kind kind)
    {
        using var s = new SettingsHost(frameTime: 0.02);
        var obj = new SceneObject("Prop");
        var collider = obj.AddComponent<BoxCollider>();
        var body = obj.AddComponent<Rigidbody>();
        body.isKinematic = true;
        var target = new SceneObject("Hint");
        target.SetActive(false);
        Func<bool> done;
        Behaviour timer;
        switch (kind)
        {
            case Kind.DestroyAfter: timer = obj.AddComponent<DestroyAfter>(); ((DestroyAfter)timer).seconds = 2; done = () => !obj.Exists(); break;
            case Kind.destroyAfter: timer = obj.AddComponent<destroyAfter>(); ((destroyAfter)timer).destroyTime = 2; done = () => !obj.Exists(); break;
            case Kind.DisableAfter: timer = obj.AddComponent<DisableAfter>(); ((DisableAfter)timer).seconds = 2; done = () => !obj.activeSelf && timer.Exists(); break;
            case Kind.DisableAfterRemoving:
                var d = obj.AddComponent<DisableAfter>();
                d.seconds = 2;
                d.removeScript = true;
                timer = d;
                done = () => !obj.activeSelf && !d.Exists();
                break;
            case Kind.EnableColliderAfter:
                collider.enabled = false;
                timer = obj.AddComponent<EnableColliderAfter>();
                ((EnableColliderAfter)timer).seconds = 2;
                done = () => collider.enabled && !timer.Exists();
                break;
            case Kind.EnableGravityAfter:
                body.useGravity = false;
                timer = obj.AddComponent<EnableGravityAfter>();
                ((EnableGravityAfter)timer).seconds = 2;
                done = () => body.useGravity && !timer.Exists();
                break;
            default:
                var e = obj.AddComponent<EnableAfterDelay>();
                e.Delay = 2;
                e.Objects = [null, target];
                timer = e;
                done = () => target.activeSelf;
                break;
        }
        s.Host.Seconds(1.9);
        Assert.False(done(), $"{kind} acted before its time");
        s.Host.Seconds(0.2);
        Assert.True(done(), $"{kind} had not acted after its time");
    }

    [Fact]
    public void ReEnablingRestartsTheCountdown()
    {
        using var s = new SettingsHost(frameTime: 0.02);
        var obj = new SceneObject("Note");
        obj.AddComponent<DisableAfter>().seconds = 2;
        s.Host.Seconds(1.5);
        obj.SetActive(false);
        obj.SetActive(true);
        s.Host.Seconds(1.9);
        Assert.True(obj.activeSelf);
        s.Host.Seconds(0.2);
        Assert.False(obj.activeSelf);
    }

    [Fact]
    public void GravityAfterOnAnObjectWithoutABodyGoesAtOnce()
    {
        using var s = new SettingsHost();
        var timer = new SceneObject("Bare").AddComponent<EnableGravityAfter>();
        timer.seconds = 5;
        s.Host.Frames(2);
        Assert.False(timer.Exists());
    }

    [Fact]
    public void SetStateRaisesItsFlagAfterTheDelayAndLowersItAfterTheDuration()
    {
        using var s = new SettingsHost(frameTime: 0.02);
        var obj = new SceneObject("Driver");
        var anim = obj.AddComponent<Animator>();
        anim.controller = new AnimatorController("Look").AddBool("LookLeft");
        var state = obj.AddComponent<SetState>();
        state.Anim = anim;
        state.Delay = 0.5f;
        s.Host.Seconds(0.4);
        Assert.False(anim.GetBool("LookLeft"));
        s.Host.Seconds(0.2);
        Assert.True(anim.GetBool("LookLeft"));
        s.Host.Seconds(2.8);
        Assert.True(anim.GetBool("LookLeft"));
        s.Host.Seconds(0.2);
        Assert.False(anim.GetBool("LookLeft"));
    }

    [Fact]
    public void WhenAllAreOnTheTargetsComeOnAndTheCheckerGoes()
    {
        using var s = new SettingsHost();
        var a = new SceneObject("A");
        var b = new SceneObject("B");
        b.SetActive(false);
        var target = new SceneObject("Target");
        target.SetActive(false);
        var checker = new SceneObject("Checker").AddComponent<EnableWhenAllEnable>();
        checker.ToCheck = [a, null, b];
        checker.ToEnable = [target];
        checker.SelfDestructAfter = true;
        s.Host.Frames(2);
        Assert.False(target.activeSelf);
        b.SetActive(true);
        s.Host.Frames(1);
        Assert.True(target.activeSelf);
        Assert.False(checker.gameObject.Exists());
    }

    [Fact]
    public void TheFirstVisitObjectShowsOnlyOnTheFirstVisitOfEachScene()
    {
        string folder = Path.Combine(Path.GetTempPath(), "roadhaul-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            foreach (var (scene, shown) in new[] { ("MainMenu", true), ("MainMenu", false), ("Garage", true) })
            {
                using var s = new SettingsHost(scene, dataFolder: folder);
                var hint = new SceneObject("Hint");
                hint.SetActive(!shown);
                new SceneObject("FirstVisit").AddComponent<FirstTimeSceneLoad>().OnLoad = hint;
                s.Host.Frames(1);
                Assert.Equal(shown, hint.activeSelf);
                Assert.Equal(1, PlayerData.GetInt(scene));
            }
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void TheFrameCounterShowsFramesPerSecondOfEachHalfSecond()
    {
        using var s = new SettingsHost(frameTime: 1.0 / 60);
        var label = SettingsHost.Ui("FPS").AddComponent<Text>();
        label.gameObject.AddComponent<FPSCounter>();
        s.Host.Seconds(1.1);
        Assert.Equal("60 FPS", label.text);
    }

    // Quality level, the player's render scale, and the draw distance Auto is pushed down to by slow frames (0: none).
    [Theory]
    [InlineData(2, 0.85f, 0f, "60 FPS")]
    [InlineData(0, 1f, 0f, "60 FPS")]
    [InlineData(3, 0.85f, 0f, "60 FPS · 85 % · no limit")]
    [InlineData(3, 1f, 900f, "60 FPS · 50 % · 900 m")]
    [InlineData(3, 1f, 350f, "60 FPS · 50 % · 350 m")]
    public void UnderAutoTheFrameCounterShowsTheScaleAndDrawDistanceAutoHoldsNow(int level, float renderScale, float pushedTo, string shown)
    {
        using var s = new SettingsHost(frameTime: 1.0 / 60);
        QualitySettings.SetQualityLevel(level);
        QualitySettings.renderScale = renderScale;
        var auto = s.Host.Run.Quality.Auto;
        // Frames too slow for 60 a second, a little quicker with each smaller picture, so every step down is kept.
        for (int i = 0; pushedTo > 0 && auto.DrawDistance > pushedTo && i < 100_000; i++) auto.Observe(0.02 * auto.ScalePercent / 50);
        var label = SettingsHost.Ui("FPS").AddComponent<Text>();
        label.gameObject.AddComponent<FPSCounter>();
        s.Host.Seconds(1.1);
        Assert.Equal(shown, label.text);
    }

    [Fact]
    public void TheSliderTextShowsTheValueWhenEnabledAndTheHitThresholdIsAHalf()
    {
        using var s = new SettingsHost();
        var slider = SettingsHost.Ui("Slider").AddComponent<Slider>();
        slider.minValue = -40;
        slider.maxValue = 0;
        slider.value = -12;
        var label = SettingsHost.Ui("Value");
        label.SetActive(false);
        var text = label.AddComponent<Text>();
        var readout = label.AddComponent<SliderValueText>();
        readout.T = text;
        readout.SliderValue = slider;
        readout.Postfix = " dB";
        label.SetActive(true);
        Assert.Equal("-12 dB", text.text);
        slider.value = -30;
        Assert.Equal("-12 dB", text.text);

        var image = SettingsHost.Ui("Round").AddComponent<Image>();
        image.gameObject.AddComponent<ImageAlphaHitThreshold>();
        s.Host.Frames(1);
        Assert.Equal(0.5f, image.alphaHitTestMinimumThreshold);
    }
}
