using System.Globalization;
using Roadhaul.Engine.Persistence;

namespace Roadhaul.Cli;

/// <summary>The saved keys a run changed: a snapshot of every value as text before, compared with one after, printed as the bot prints them.</summary>
public static class SavedKeyChanges
{
    /// <summary>Every saved key with its value as invariant text.</summary>
    public static Dictionary<string, string> Snapshot(PlayerDataStore store)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var key in store.Keys)
            values[key] = store.TypeOf(key) switch
            {
                PlayerDataType.Int => store.GetInt(key).ToString(CultureInfo.InvariantCulture),
                PlayerDataType.Float => store.GetFloat(key).ToString(CultureInfo.InvariantCulture),
                _ => store.GetString(key),
            };
        return values;
    }

    /// <summary>The keys new in <paramref name="after"/> or holding another value there, in key order (an absent key's "before" is empty).</summary>
    public static List<ChangedKey> Between(Dictionary<string, string> before, Dictionary<string, string> after) =>
        after.Where(kv => !before.TryGetValue(kv.Key, out var b) || b != kv.Value)
            .OrderBy(kv => kv.Key, StringComparer.Ordinal)
            .Select(kv => new ChangedKey(kv.Key, before.GetValueOrDefault(kv.Key, ""), kv.Value))
            .ToList();

    /// <summary>True when every change the run made reached the saved data (not a run that only read it).</summary>
    public static bool WereSaved(PlayerDataStore store) => store.IsPersistent && !store.HasUnsavedChanges;

    /// <summary>
    /// Writes "changed keys:" and a line per key, <c>  KEY: BEFORE -> AFTER</c>; for a run whose changes were not
    /// saved the heading says so.
    /// </summary>
    public static void Print(TextWriter output, IReadOnlyList<ChangedKey> changes, bool saved = true)
    {
        output.WriteLine(saved || changes.Count == 0 ? "changed keys:" : "changed keys (not saved: this run could not write the saved data, see the log):");
        foreach (var key in changes)
            output.WriteLine($"  {key.Key}: {(key.Before.Length == 0 ? "(absent)" : key.Before)} -> {key.After}");
    }
}
