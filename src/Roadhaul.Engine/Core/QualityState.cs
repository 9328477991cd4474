namespace Roadhaul.Engine;

/// <summary>The graphics quality levels and the chosen one.</summary>
public sealed class QualityState
{
    public static readonly string[] LevelNames = { "Low", "Medium", "High" };

    /// <summary>The level a run starts at (High) unless the player chose another.</summary>
    public const int StartLevel = 2;

    public int level = StartLevel;
    public int vSyncCount = 1;

    public event Action<int>? Changed;

    internal void Set(int index)
    {
        index = Math.Clamp(index, 0, LevelNames.Length - 1);
        level = index;
        Changed?.Invoke(index);
    }
}
