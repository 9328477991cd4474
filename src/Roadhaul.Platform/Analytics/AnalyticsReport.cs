namespace Roadhaul.Platform.Analytics;

/// <summary>What the analytics store in a data folder holds: events per name, sessions, user id and properties.</summary>
public sealed class AnalyticsReport
{
    public required string StorePath { get; init; }
    public required IReadOnlyList<(string Name, int Count)> EventCounts { get; init; }
    public required IReadOnlyList<SessionSummary> Sessions { get; init; }
    public string? UserId { get; init; }
    public required IReadOnlyDictionary<string, string> UserProperties { get; init; }

    public int TotalEvents => Sessions.Sum(s => s.Events);

    /// <summary>Reads the store in <paramref name="dataFolder"/>; null when there is none. Throws when the file cannot be read.</summary>
    public static AnalyticsReport? Read(string dataFolder)
    {
        var path = AnalyticsStore.PathIn(dataFolder);
        if (!File.Exists(path)) return null;
        using var store = AnalyticsStore.OpenExisting(path);
        var state = store.ReadState();
        var properties = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in state)
            if (key.StartsWith(AnalyticsStore.UserPropertyPrefix, StringComparison.Ordinal))
                properties[key[AnalyticsStore.UserPropertyPrefix.Length..]] = value;
        return new AnalyticsReport
        {
            StorePath = path,
            EventCounts = store.ReadCountsByName(),
            Sessions = store.ReadSessions(),
            UserId = state.GetValueOrDefault(AnalyticsStore.UserIdKey),
            UserProperties = properties,
        };
    }
}
