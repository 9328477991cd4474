namespace Roadhaul.Engine;

/// <summary>
/// The current run's saved data. An absent key reads as 0, 0.0 or "" (or the given default);
/// a key read as another type than it holds also gives the default.
/// </summary>
public static class PlayerData
{
    private static Persistence.PlayerDataStore Store =>
        EngineRun.Current.PlayerDataStore ?? throw new InvalidOperationException("This run has no player data store.");

    public static int GetInt(string key) => Store.GetInt(key);
    public static int GetInt(string key, int defaultValue) => Store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    /// <summary>Adds to a stored balance, held at the integer's limits instead of wrapping round; returns the new balance.</summary>
    public static int AddInt(string key, int amount) => Store.AddInt(key, amount);
    public static float GetFloat(string key) => Store.GetFloat(key);
    public static float GetFloat(string key, float defaultValue) => Store.GetFloat(key, defaultValue);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static string GetString(string key) => Store.GetString(key);
    public static string GetString(string key, string defaultValue) => Store.GetString(key, defaultValue);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
}
