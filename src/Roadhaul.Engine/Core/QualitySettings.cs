namespace Roadhaul.Engine;

/// <summary>
/// Graphics quality: "Low", "Medium", "High", "Auto" (0–3). The renderer reads the level each
/// frame for anti-aliasing, shadows, draw distance and resolution scale; "Auto" draws as High at the
/// resolution scale and draw distance that hold <see cref="autoTargetFrameRate"/>.
/// </summary>
public static class QualitySettings
{
    private static QualityState State => EngineRun.Current.Quality;

    public static string[] names => (string[])QualityState.LevelNames.Clone();

    public static int GetQualityLevel() => State.level;

    public static void SetQualityLevel(int index, bool applyExpensiveChanges = true)
    {
        if (index < 0 || index >= QualityState.LevelNames.Length)
            Log.Warning($"Quality level {index} does not exist; using {Math.Clamp(index, 0, QualityState.LevelNames.Length - 1)}.");
        State.Set(index);
    }

    public static int vSyncCount
    {
        get => State.vSyncCount;
        set => State.vSyncCount = Math.Clamp(value, 0, 4);
    }

    /// <summary>
    /// The share of the window's resolution the 3D world is drawn at (0.5–1, kept to 5 % steps); the HUD and menus
    /// stay at full resolution. Low draws at no more than its own 60 %; under Auto it is the highest scale Auto uses.
    /// </summary>
    public static float renderScale
    {
        get => State.renderScale;
        set => State.renderScale = value;
    }

    /// <summary>The frame rate "Auto" holds: 30 or 60.</summary>
    public static int autoTargetFrameRate
    {
        get => State.Auto.TargetFrameRate;
        set
        {
            State.Auto.TargetFrameRate = value;
            if (value is not (30 or 60)) Log.Warning($"Auto quality holds 30 or 60 frames a second, not {value}; using {State.Auto.TargetFrameRate}.");
        }
    }
}
