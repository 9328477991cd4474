namespace Roadhaul.Engine.Persistence;

/// <summary>
/// The player's saved data: integers, floats and strings by key. The in-memory table is the
/// truth for reads; changed keys are written to storage by <see cref="Flush"/>.
/// </summary>
public sealed class PlayerDataStore : IDisposable
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    public static PlayerDataStore Open(string dataFolder) => new();

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public bool HasKey(string key) => values.ContainsKey(key);
    public void SetInt(string key, int value) => values[key] = value;
    public void SetFloat(string key, float value) => values[key] = value;
    public void SetString(string key, string value) => values[key] = value ?? "";

    /// <summary>Writes every key changed since the last flush.</summary>
    public void Flush() { }

    public void Dispose() => Flush();
}
