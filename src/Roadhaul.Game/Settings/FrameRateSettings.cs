using System.Globalization;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Settings;

/// <summary>
/// The display page's render scale (a slider of 5 % steps from 50 % to 100 %) and the frame rate the Auto quality
/// holds (60, or 30 with its switch on; the switch shows only while Auto is the quality, a note in its place
/// otherwise), kept in the saved data and applied at once.
/// </summary>
public sealed class FrameRateSettings : Behaviour
{
    public static readonly int[] FrameRates = [30, 60];

    public Slider? Scale;
    public Text? ScaleValue;

    /// <summary>On: Auto holds 30 frames a second; off: 60.</summary>
    public Toggle? HoldThirty;

    /// <summary>Shown instead of the frame rate switch while the quality is not Auto.</summary>
    public SceneObject? NotAutoNote;

    // Shows what the run applies (the saved values were applied, and any bad one logged, as the scene started).
    protected override void OnEnable()
    {
        int percent = QualityState.SnapPercent(QualitySettings.renderScale);
        Scale?.SetValueWithoutNotify(percent / AutoQualityController.StepPercent);
        ShowScale(percent);
        HoldThirty?.SetIsOnWithoutNotify(QualitySettings.autoTargetFrameRate == 30);
        ShowRates();
    }

    protected override void Update() => ShowRates();

    /// <summary>Bound to the slider: its value counts 5 % steps (10 to 20).</summary>
    public void SetRenderScale(float steps)
    {
        int percent = QualityState.SnapPercent(steps * AutoQualityController.StepPercent / 100f);
        PlayerData.SetInt(PlayerDataKeys.RenderScale, percent);
        QualitySettings.renderScale = percent / 100f;
        ShowScale(percent);
    }

    /// <summary>Bound to the switch: on keeps 30 frames a second, off 60.</summary>
    public void SetHoldThirty(bool on)
    {
        int rate = on ? 30 : 60;
        PlayerData.SetInt(PlayerDataKeys.TargetFrameRate, rate);
        QualitySettings.autoTargetFrameRate = rate;
    }

    /// <summary>Applies the saved render scale and target frame rate (at scene start, whether or not the page opens).</summary>
    public static void ApplyStored()
    {
        QualitySettings.renderScale = StoredRenderScale() / 100f;
        QualitySettings.autoTargetFrameRate = StoredFrameRate();
    }

    /// <summary>The saved render scale in per cent; a value outside 50–100 or off the 5 % steps is logged and the nearest step used.</summary>
    public static int StoredRenderScale()
    {
        int stored = PlayerData.GetInt(PlayerDataKeys.RenderScale, 100);
        int percent = QualityState.SnapPercent(stored / 100f);
        if (percent != stored) Log.Warning($"Saved render scale {stored} % is not one of 50–100 % in steps of 5; {percent} % is used.");
        return percent;
    }

    /// <summary>The saved target frame rate; a value other than 30 or 60 is logged and 60 used.</summary>
    public static int StoredFrameRate()
    {
        int stored = PlayerData.GetInt(PlayerDataKeys.TargetFrameRate, 60);
        if (Array.IndexOf(FrameRates, stored) >= 0) return stored;
        Log.Warning($"Saved target frame rate {stored} is neither 30 nor 60; 60 is used.");
        return 60;
    }

    private void ShowScale(int percent)
    {
        if (ScaleValue.Exists()) ScaleValue!.text = percent.ToString(CultureInfo.InvariantCulture) + " %";
    }

    private void ShowRates()
    {
        bool auto = QualitySettings.GetQualityLevel() == QualityState.AutoLevel;
        if (HoldThirty.Exists() && HoldThirty!.gameObject.activeSelf != auto) HoldThirty.gameObject.SetActive(auto);
        if (NotAutoNote.Exists() && NotAutoNote!.activeSelf == auto) NotAutoNote.SetActive(!auto);
    }
}
