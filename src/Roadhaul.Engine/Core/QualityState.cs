namespace Roadhaul.Engine;

/// <summary>
/// The graphics quality levels and the chosen one, the player's render scale, and the "Auto" level's target frame
/// rate and controller. Auto draws as High does, at the resolution scale and draw distance its controller picks.
/// </summary>
public sealed class QualityState
{
    public static readonly string[] LevelNames = { "Low", "Medium", "High", "Auto" };

    /// <summary>The level a run starts at (High) unless the player chose another.</summary>
    public const int StartLevel = 2;

    public const int HighLevel = 2, AutoLevel = 3;

    public int level = StartLevel;
    public int vSyncCount = 1;

    private float renderScaleValue = 1f;

    /// <summary>The player's share of the window's resolution the 3D world is drawn at, 0.5–1 in 5 % steps (the nearest is kept); Auto's ceiling.</summary>
    public float renderScale
    {
        get => renderScaleValue;
        set
        {
            renderScaleValue = SnapPercent(value) / 100f;
            Auto.Ceiling = renderScaleValue;
        }
    }

    public event Action<int>? Changed;

    /// <summary>Decides Auto's resolution scale and draw distance; the window feeds it frame times while Auto is chosen.</summary>
    public AutoQualityController Auto { get; } = new();

    public bool IsAuto => level == AutoLevel;

    /// <summary>The fixed level whose anti-aliasing, shadows and lights are drawn (High for Auto).</summary>
    public int ProfileLevel => IsAuto ? HighLevel : level;

    internal void Set(int index)
    {
        index = Math.Clamp(index, 0, LevelNames.Length - 1);
        bool wasAuto = IsAuto;
        level = index;
        if (IsAuto && !wasAuto) Auto.Reset();
        Changed?.Invoke(index);
    }

    /// <summary>A scale as a whole percentage between 50 and 100 in steps of 5 (the nearest).</summary>
    public static int SnapPercent(float scale)
    {
        if (float.IsNaN(scale)) return 100;
        int percent = (int)MathF.Round(Math.Clamp(scale, 0.5f, 1f) * 100f / AutoQualityController.StepPercent) * AutoQualityController.StepPercent;
        return Math.Clamp(percent, AutoQualityController.MinPercent, 100);
    }
}
