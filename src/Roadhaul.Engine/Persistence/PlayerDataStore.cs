using Microsoft.Data.Sqlite;

namespace Roadhaul.Engine.Persistence;

/// <summary>
/// The player's saved data: integers, floats and strings by key. The in-memory table is the
/// truth for reads; keys changed since the last <see cref="Flush"/> are written to
/// <c>player.db</c> in the data folder in one transaction. A damaged database is moved aside
/// and a fresh one started; when no database can be used the store keeps working from memory.
/// </summary>
public sealed class PlayerDataStore : IDisposable
{
    /// <summary>The database's file name inside the data folder.</summary>
    public const string FileName = "player.db";

    private readonly Dictionary<string, PlayerValue> values;
    private readonly HashSet<string> changed = new(StringComparer.Ordinal);
    private readonly LogState? log;
    // After a failed write the next flushes wait this many calls, so a long-held lock does not stall every frame.
    private const int FlushesBetweenRetries = 60;
    private PlayerDatabase? database;
    private bool failing;
    private int flushesUntilRetry;

    private PlayerDataStore(string path, PlayerDatabase? database, Dictionary<string, PlayerValue> values, LogState? log)
    {
        DatabasePath = path;
        this.database = database;
        this.values = values;
        this.log = log;
    }

    /// <summary>Where the database lives (it may not exist when the store works from memory).</summary>
    public string DatabasePath { get; }

    /// <summary>True when writes reach the database; false when this run keeps saved data in memory only.</summary>
    public bool IsPersistent => database is not null;

    /// <summary>Keys written to the database by the last <see cref="Flush"/> (0 when it had nothing to do).</summary>
    public int LastFlushWrites { get; private set; }

    /// <summary>Transactions committed since the store opened.</summary>
    public long FlushTransactions { get; private set; }

    /// <summary>Every key present, in no particular order.</summary>
    public IEnumerable<string> Keys => values.Keys;

    /// <summary>Keys present.</summary>
    public int Count => values.Count;

    /// <summary>
    /// Opens the saved data of <paramref name="dataFolder"/>, reading every key into memory. Never throws for
    /// bad files or folders: problems are logged (to <paramref name="log"/>, else the current run's log).
    /// </summary>
    public static PlayerDataStore Open(string dataFolder, LogState? log = null)
    {
        var path = Path.Combine(dataFolder, FileName);
        var values = new Dictionary<string, PlayerValue>(StringComparer.Ordinal);
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Report(log, LogLevel.Error, $"The data folder {dataFolder} cannot be created ({e.Message}); saved data is kept in memory only this run.");
            return new PlayerDataStore(path, null, values, log);
        }

        var database = OpenOrRecover(path, values, log);
        return new PlayerDataStore(path, database, values, log);
    }

    /// <summary>
    /// Moves the database of <paramref name="dataFolder"/> aside as <c>player.db.LABEL-timestamp</c> (side files too)
    /// so the next open starts fresh. Returns the new name, or null when there was no database.
    /// </summary>
    public static string? MoveAside(string dataFolder, string label) => SavedDataFiles.MoveAside(Path.Combine(dataFolder, FileName), label);

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Type == PlayerDataType.Int ? v.Bits : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Type == PlayerDataType.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Type == PlayerDataType.String ? v.Text! : defaultValue;

    /// <summary>True when the key holds a value of any type.</summary>
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>The type the key holds, or <see cref="PlayerDataType.None"/> when absent.</summary>
    public PlayerDataType TypeOf(string key) => values.TryGetValue(key, out var v) ? v.Type : PlayerDataType.None;

    public void SetInt(string key, int value) => Set(key, PlayerValue.FromInt(value));

    public void SetFloat(string key, float value) => Set(key, PlayerValue.FromFloat(value));

    /// <summary>Stores the text; null is stored as the empty string.</summary>
    public void SetString(string key, string value) => Set(key, PlayerValue.FromString(value ?? ""));

    /// <summary>
    /// Writes every key changed since the last flush in one transaction; with nothing changed it does nothing.
    /// A failed write is logged once and retried about once a second of frames (and on dispose).
    /// </summary>
    public void Flush() => Flush(force: false);

    private void Flush(bool force)
    {
        LastFlushWrites = 0;
        if (changed.Count == 0) return;
        if (database is null)
        {
            changed.Clear();
            return;
        }
        if (flushesUntilRetry > 0 && !force)
        {
            flushesUntilRetry--;
            return;
        }
        try
        {
            database.Write(values, changed);
        }
        catch (SqliteException e)
        {
            if (!failing) Report(log, LogLevel.Error, $"Saving player data to {DatabasePath} failed ({e.Message}); the values stay in memory and saving is retried about once a second.");
            failing = true;
            flushesUntilRetry = FlushesBetweenRetries;
            return;
        }
        if (failing) Report(log, LogLevel.Info, $"Saving player data to {DatabasePath} works again.");
        failing = false;
        LastFlushWrites = changed.Count;
        FlushTransactions++;
        changed.Clear();
    }

    /// <summary>Flushes and closes the database; the values stay readable from memory.</summary>
    public void Dispose()
    {
        Flush(force: true);
        database?.Dispose();
        database = null;
    }

    private void Set(string key, PlayerValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
        values[key] = value;
        changed.Add(key);
    }

    private static PlayerDatabase? OpenOrRecover(string path, Dictionary<string, PlayerValue> values, LogState? log)
    {
        try
        {
            return Load(PlayerDatabase.Open(path), values, path, log);
        }
        catch (PlayerDatabaseDamagedException e)
        {
            return Recover(path, e.Message, values, log);
        }
        catch (SqliteException e) when ((File.Exists(path) || Directory.Exists(path)) && e.SqliteErrorCode is 14 /* CANTOPEN */ or 3 /* PERM */ or 23 /* AUTH */)
        {
            return Recover(path, e.Message, values, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Recover(path, e.Message, values, log);
        }
        catch (SqliteException e)
        {
            // Busy, read-only or out of space: the file may be perfectly good, so leave it where it is.
            Report(log, LogLevel.Error, $"Saved data {path} cannot be opened for writing ({e.Message}); saved data is kept in memory only this run.");
            TryLoadReadOnly(path, values, log);
            return null;
        }
    }

    private static PlayerDatabase? Recover(string path, string reason, Dictionary<string, PlayerValue> values, LogState? log)
    {
        string? movedTo;
        try
        {
            movedTo = SavedDataFiles.MoveAside(path, "damaged");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report(log, LogLevel.Error, $"Saved data {path} is damaged ({reason}) and cannot be moved aside ({e.Message}); saved data is kept in memory only this run.");
            return null;
        }
        Report(log, LogLevel.Error, $"Saved data {path} is damaged ({reason}); moved it aside to {movedTo} and started fresh saved data.");
        values.Clear();
        try
        {
            return PlayerDatabase.Open(path);
        }
        catch (Exception e) when (e is SqliteException or PlayerDatabaseDamagedException)
        {
            Report(log, LogLevel.Error, $"A fresh saved data file {path} cannot be created ({e.Message}); saved data is kept in memory only this run.");
            return null;
        }
    }

    private static PlayerDatabase Load(PlayerDatabase database, Dictionary<string, PlayerValue> values, string path, LogState? log)
    {
        try
        {
            int skipped = database.LoadInto(values);
            if (skipped > 0) Report(log, LogLevel.Warning, $"Saved data {path}: skipped {skipped} unreadable row(s).");
            return database;
        }
        catch (SqliteException e) when (PlayerDatabase.IsDamage(e.SqliteErrorCode))
        {
            database.Dispose();
            values.Clear();
            throw new PlayerDatabaseDamagedException(e.Message, e);
        }
        catch
        {
            database.Dispose();
            values.Clear();
            throw;
        }
    }

    private static void TryLoadReadOnly(string path, Dictionary<string, PlayerValue> values, LogState? log)
    {
        if (!File.Exists(path)) return;
        try
        {
            using var readOnly = PlayerDatabase.Open(path, readOnly: true);
            readOnly.LoadInto(values);
        }
        catch (Exception e) when (e is SqliteException or PlayerDatabaseDamagedException)
        {
            values.Clear();
            Report(log, LogLevel.Warning, $"Saved data {path} cannot be read either ({e.Message}); starting from empty saved data in memory.");
        }
    }

    private static void Report(LogState? log, LogLevel level, string message)
    {
        if (log is not null) log.Write(level, message);
        else Log.Write(level, message);
    }
}
