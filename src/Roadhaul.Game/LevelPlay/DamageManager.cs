using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.LevelPlay;

/// <summary>
/// The damage percentage of the running level (class-wide, 0 to 100), shown as a bar and a
/// percentage. Broken vehicle parts raise it; the coin bands at the end of a level read it.
/// </summary>
public class DamageManager : Behaviour
{
    private static readonly RunLocal<float> score = new(0f);
    private static readonly RunLocal<DamageManager?> current = new((DamageManager?)null);

    /// <summary>Damage percentage of the running level, 0 to 100.</summary>
    public static float damageScore
    {
        get => score.Value;
        set => score.Value = value;
    }

    /// <summary>The damage manager of the running scene.</summary>
    public static DamageManager? Instance
    {
        get => current.Value;
        set => current.Value = value;
    }

    public Image? innerHealthImage;
    public Text? healthPercentage;
    public int totalHealthValue = 100;

    protected override void Awake() => Instance = this;

    /// <summary>Adds damage; the total stops at 100 %.</summary>
    public void increaseDamageScore(float score)
    {
        float f = (damageScore + score) / totalHealthValue;
        if (f > 1f) f = 1f;
        damageScore = f * 100f;
        innerHealthImage!.fillAmount = f;
        healthPercentage!.text = $"{(int)(f * 100f)}%";
        Log.Info(f.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
