using System.Globalization;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.LevelPlay;

/// <summary>
/// The damage percentage of the running level (class-wide, 0 to 100), shown as a bar and a
/// percentage. Broken vehicle parts raise it; the coin bands at the end of a level read it.
/// Sits on the object tagged "DamageManager".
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

    /// <summary>The damage manager of the running scene (null once it is gone).</summary>
    public static DamageManager? Instance
    {
        get => current.Value;
        set => current.Value = value;
    }

    /// <summary>The damage bar, filled 0 to 1.</summary>
    public Image? innerHealthImage;

    /// <summary>The damage percentage text ("10%").</summary>
    public Text? healthPercentage;

    /// <summary>Divisor of the damage formula: at 100 a score adds that many percentage points.</summary>
    public int totalHealthValue = 100;

    protected override void Awake() => Instance = this;

    /// <summary>Adds damage; the total stops at 100 % (a negative score lowers it, with no floor).</summary>
    public void increaseDamageScore(float score)
    {
        int total = totalHealthValue;
        if (total <= 0)
        {
            Log.Warning($"DamageManager on '{name}' has totalHealthValue {total}; counting damage out of 100.");
            total = 100;
        }
        float f = (damageScore + score) / total;
        if (f > 1f) f = 1f;
        damageScore = f * 100f;
        if (innerHealthImage.Exists()) innerHealthImage!.fillAmount = f;
        if (healthPercentage.Exists()) healthPercentage!.text = ((int)(f * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
        Log.Info(f.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnDestroy()
    {
        // A later scene without a damage manager must not reach this one's HUD.
        if (Instance == this) Instance = null;
    }
}
