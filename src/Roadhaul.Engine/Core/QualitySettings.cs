namespace Roadhaul.Engine;

/// <summary>
/// Graphics quality: "Low", "Medium", "High" (0, 1, 2). The renderer reads the level each
/// frame for anti-aliasing, shadows, draw distance and resolution scale.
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
}
