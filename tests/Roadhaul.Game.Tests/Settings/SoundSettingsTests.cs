using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Utilities.Sound;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.Settings;

public class SoundSettingsTests
{
    [Theory]
    [InlineData(-40f, -80f)]   // the slider's bottom stop is silence
    [InlineData(-20f, -20f)]   // the middle passes through in decibels
    [InlineData(0f, 0f)]       // the top is full volume
    public void TheVolumeSliderGivesTheMixerDecibelsAndIsStored(float slider, float decibels)
    {
        using var s = new SettingsHost();
        var music = Volume<BackgroundMusicVolume>(s, s.Mixer);
        var effects = Volume<EffectsVolume>(s, s.Mixer);
        s.Host.Frames(1);
        foreach (var setting in new MixerVolumeSetting[] { music, effects })
        {
            setting.Slide!.value = slider;
            setting.SetValue();
        }
        Assert.True(s.Mixer.GetFloat(BackgroundMusicVolume.MixerParameter, out var musicDb));
        Assert.True(s.Mixer.GetFloat(EffectsVolume.MixerParameter, out var effectsDb));
        Assert.Equal(decibels, musicDb, 3);
        Assert.Equal(decibels, effectsDb, 3);
        Assert.Equal(slider, PlayerData.GetFloat(PlayerDataKeys.BackgroundMusicVolume));
        Assert.Equal(slider, PlayerData.GetFloat(PlayerDataKeys.EffectsVolume));
        Assert.Equal(MixerVolume.ToGain(decibels), s.Music.gain, 4);
    }

    [Fact]
    public void AStoredVolumeAppliesAtStartWithOrWithoutASliderAndResetIsFullVolume()
    {
        using var s = new SettingsHost();
        PlayerData.SetFloat(PlayerDataKeys.BackgroundMusicVolume, -12f);
        var keeper = new SceneObject("Keeper").AddComponent<BackgroundMusicVolume>();
        keeper.Mixer = s.Mixer;
        s.Host.Frames(1);
        s.Mixer.GetFloat(BackgroundMusicVolume.MixerParameter, out var applied);
        Assert.Equal(-12f, applied);

        var withSlider = Volume<BackgroundMusicVolume>(s, s.Mixer);
        s.Host.Frames(1);
        Assert.Equal(-12f, withSlider.Slide!.value);
        withSlider.ResetToDefault();
        s.Mixer.GetFloat(BackgroundMusicVolume.MixerParameter, out applied);
        Assert.Equal(0f, applied);
        Assert.Equal(0f, PlayerData.GetFloat(PlayerDataKeys.BackgroundMusicVolume));
    }

    [Fact]
    public void AVolumeWithoutAMixerLogsOnceAndDoesNothing()
    {
        using var s = new SettingsHost();
        new SceneObject("Keeper").AddComponent<EffectsVolume>();
        s.Host.Frames(1);
        Assert.True(s.Host.Logged("EffectsVolume on 'Keeper': the audio mixer is missing, so it does nothing.", LogLevel.Error));
    }

    [Theory]
    [InlineData(null, 2)]   // first start: the level the game runs at is stored, so nothing changes on screen
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void TheQualityDropDownStoresAndAppliesTheLevel(int? stored, int shown)
    {
        using var s = new SettingsHost();
        if (stored is { } v) PlayerData.SetInt(PlayerDataKeys.QualityLevel, v);
        var dropdown = SettingsHost.Ui("Quality").AddComponent<Dropdown>();
        foreach (var name in QualitySettings.names) dropdown.options.Add(new OptionData(name));
        var quality = dropdown.gameObject.AddComponent<QualitySettingsDropDown>();
        s.Host.Frames(1);
        Assert.Equal(shown, dropdown.value);
        Assert.Equal(shown, PlayerData.GetInt(PlayerDataKeys.QualityLevel));
        Assert.Equal(shown, QualitySettings.GetQualityLevel());

        dropdown.value = 0;
        quality.SetValue();
        Assert.Equal((0, 0), (PlayerData.GetInt(PlayerDataKeys.QualityLevel), QualitySettings.GetQualityLevel()));
        quality.ResetToDefault();
        Assert.Equal((2, 2), (PlayerData.GetInt(PlayerDataKeys.QualityLevel), QualitySettings.GetQualityLevel()));
    }

    [Fact]
    public void AClickSoundPlaysThroughItsGroupOnEveryChangeOfItsControls()
    {
        using var s = new SettingsHost();
        var obj = SettingsHost.Ui("Control");
        var slider = obj.AddComponent<Slider>();
        var toggle = obj.AddComponent<Toggle>();
        var sound = obj.AddComponent<ButtonClickSound>();
        sound.Clip = ToneGenerator.Click();
        sound.Mixer = s.Effects;
        s.Host.Frames(1);
        Assert.Same(s.Effects, sound.Player!.outputAudioMixerGroup);
        Assert.Equal(0f, sound.Player.spatialBlend);
        Assert.False(sound.Player.isPlaying);
        slider.value = 0.4f;
        Assert.True(sound.Player.isPlaying);
        sound.Player.Stop();
        toggle.isOn = !toggle.isOn;
        Assert.True(sound.Player.isPlaying);
    }

    [Fact]
    public void TheToggleFollowerShowsOneObjectPerState()
    {
        using var s = new SettingsHost();
        var toggle = SettingsHost.Ui("Switch").AddComponent<Toggle>();
        toggle.isOn = true;
        var follower = toggle.gameObject.AddComponent<TogleHandler>();
        follower.OnOn = SettingsHost.Ui("On");
        follower.OnOff = SettingsHost.Ui("Off");
        s.Host.Frames(1);
        Assert.Equal((true, false), (follower.OnOn.activeSelf, follower.OnOff.activeSelf));
        toggle.isOn = false;
        s.Host.Frames(1);
        Assert.Equal((false, true), (follower.OnOn.activeSelf, follower.OnOff.activeSelf));
    }

    private static T Volume<T>(SettingsHost s, AudioMixer mixer) where T : MixerVolumeSetting, new()
    {
        var slider = SettingsHost.Ui(typeof(T).Name + " Slider").AddComponent<Slider>();
        slider.minValue = MixerVolumeSetting.SliderMinimum;
        slider.maxValue = 0;
        var setting = slider.gameObject.AddComponent<T>();
        setting.Slide = slider;
        setting.Mixer = mixer;
        return setting;
    }
}
