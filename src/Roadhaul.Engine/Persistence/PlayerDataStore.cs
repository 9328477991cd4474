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
    private HashSet<string>? neverBelowZero;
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

    /// <summary>True while changed keys wait for a flush that reaches the database (after a failed flush, until a retry works).</summary>
    public bool HasUnsavedChanges => database is not null && changed.Count > 0;

    /// <summary>Counts the changes of value since the store opened, so a reader can tell whether what it read still holds.</summary>
    public long Revision { get; private set; }

    /// <summary>Transactions committed since the store opened.</summary>
    public long FlushTransactions { get; private set; }

    /// <summary>Every key present, in no particular order.</summary>
    public IEnumerable<string> Keys => values.Keys;

    /// <summary>Keys present.</summary>
    public int Count => values.Count;

    /// <summary>
    /// Loads SQLite and its .NET layer on another core, so a start that opens the saved data soon after
    /// finds them ready. Touches no file; a warm-up that fails leaves the real open to report.
    /// </summary>
    public static void WarmUpInBackground() =>
        new Thread(PlayerDatabase.WarmUp) { IsBackground = true, Name = "Saved data warm-up" }.Start();

    /// <summary>An empty store that lives in memory only and never touches a file (for runs that only author scenes).</summary>
    public static PlayerDataStore InMemory(LogState? log = null) =>
        new("(memory)", null, new Dictionary<string, PlayerValue>(StringComparer.Ordinal), log);

    /// <summary>A copy of every key as it stands now, in memory only: writes to the copy never reach this store or a file.</summary>
    public PlayerDataStore CopyInMemory()
    {
        var copy = new PlayerDataStore("(memory)", null, new Dictionary<string, PlayerValue>(values, StringComparer.Ordinal), log);
        if (neverBelowZero is not null) copy.neverBelowZero = new HashSet<string>(neverBelowZero, StringComparer.Ordinal);
        return copy;
    }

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
            Report(log, LogLevel.Error, $"The data folder {dataFolder} cannot be created ({e.Message}); saved data is kept in memory only, and progress will not be saved this run.");
            return new PlayerDataStore(path, null, values, log);
        }

        if (LinkAmongFiles(path) is { } link)
            return new PlayerDataStore(path, ReadOnlyCopy(path, values, log, $"{link}, and saved data is never written through a link", immutable: true), values, log);
        var database = OpenOrRecover(path, values, log);
        return new PlayerDataStore(path, database, values, log);
    }

    /// <summary>
    /// Reads the saved data of <paramref name="dataFolder"/> without ever writing to it; the store keeps changes in memory.
    /// <paramref name="why"/> is logged once as the reason. Only with <paramref name="mayMoveAside"/> (the caller holds the
    /// folder's lock) is a damaged file or a stray log moved aside; otherwise a damaged file is left as found and reads empty.
    /// </summary>
    public static PlayerDataStore OpenReadOnly(string dataFolder, string? why, bool mayMoveAside, LogState? log = null)
    {
        var path = Path.Combine(dataFolder, FileName);
        var values = new Dictionary<string, PlayerValue>(StringComparer.Ordinal);
        if (why is not null) Report(log, LogLevel.Warning, $"Saved data {path} is only read: {why}, so progress will not be saved this run.");
        if (LinkAmongFiles(path) is { } link)
        {
            ReadOnlyCopy(path, values, log, $"{link}, and saved data is never written through a link", immutable: true);
            return new PlayerDataStore(path, null, values, log);
        }
        if (new FileInfo(path) is not { Exists: true, Length: > 0 }) return new PlayerDataStore(path, null, values, log);
        try
        {
            bool stray = WalOwnership.IsStray(path, DatabaseHeader.Read(path));
            if (stray && mayMoveAside) stray = !SetStrayLogAside(path, log);
            PlayerDatabase.Read(path, values, immutable: stray);
        }
        catch (PlayerDatabaseDamagedException e)
        {
            values.Clear();
            if (mayMoveAside) Recover(path, e.Message, values, log, startFresh: false);
            else Report(log, LogLevel.Warning, $"Saved data {path} is damaged ({e.Message}); it is left as it is while another game runs on the folder.");
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            // A folder where not even a read-only connection can start (no log index can be made): the main file alone.
            ReadOnlyCopy(path, values, log, e.Message, immutable: true);
        }
        return new PlayerDataStore(path, null, values, log);
    }

    /// <summary>
    /// Moves the database of <paramref name="dataFolder"/> aside as <c>player.db.LABEL-timestamp</c> (side files too)
    /// so the next open starts fresh. Returns the new name, or null when there was no database.
    /// </summary>
    public static string? MoveAside(string dataFolder, string label) => SavedDataFiles.MoveAside(Path.Combine(dataFolder, FileName), label);

    public int GetInt(string key, int defaultValue = 0)
    {
        if (!values.TryGetValue(key, out var v) || v.Type != PlayerDataType.Int) return defaultValue;
        return v.Bits < 0 && neverBelowZero is not null && neverBelowZero.Contains(key) ? CorrectBelowZero(key, v.Bits) : v.Bits;
    }

    /// <summary>
    /// Marks keys that hold counts (balances): a value below zero found in one (edited by hand, left by an older
    /// fault) reads as 0 and is stored as 0, with a log line, so nothing shows it or adds on top of it.
    /// </summary>
    public void KeepAtOrAboveZero(params string[] keys)
    {
        neverBelowZero ??= new HashSet<string>(StringComparer.Ordinal);
        foreach (var key in keys) neverBelowZero.Add(key);
    }

    private int CorrectBelowZero(string key, int found)
    {
        Report(log, LogLevel.Warning, $"Saved data \"{key}\" held {found}, below zero; it counts as 0 and is saved so.");
        Set(key, PlayerValue.FromInt(0));
        return 0;
    }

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

    /// <summary>
    /// Adds <paramref name="amount"/> to the integer under <paramref name="key"/> (absent reads as 0) and stores the sum,
    /// held at <see cref="int.MaxValue"/> or <see cref="int.MinValue"/> instead of wrapping round. Returns the stored sum.
    /// Every balance (coins, diamonds, rewards) changes through this one method.
    /// </summary>
    public int AddInt(string key, int amount)
    {
        int sum = (int)Math.Clamp((long)GetInt(key) + amount, int.MinValue, int.MaxValue);
        SetInt(key, sum);
        return sum;
    }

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
        Revision++;
    }

    // The database or a side file SQLite would write beside it, when one of them is a link.
    private static FileLink? LinkAmongFiles(string path) =>
        FileLinks.Among(path, WalOwnership.WalSuffix, "-shm", "-journal", WalOwnership.StampSuffix);

    private static PlayerDatabase? OpenOrRecover(string path, Dictionary<string, PlayerValue> values, LogState? log)
    {
        if (Directory.Exists(path)) return Recover(path, "it is a folder", values, log);
        var file = new FileInfo(path);
        if (file.Exists && file.Length == 0)
            Report(log, LogLevel.Warning, $"Saved data {path} is an empty file; fresh saved data is started in it.");
        else if (file.Exists)
        {
            try
            {
                var header = DatabaseHeader.Read(path);
                if (WalOwnership.IsStray(path, header) && !SetStrayLogAside(path, log))
                    return ReadOnlyCopy(path, values, log, "its write-ahead log belongs to another database and cannot be moved aside", immutable: true);
                int skipped = PlayerDatabase.Read(path, values);
                if (skipped > 0) Report(log, LogLevel.Warning, $"Saved data {path}: skipped {skipped} unreadable row(s).");
            }
            catch (PlayerDatabaseDamagedException e)
            {
                return Recover(path, e.Message, values, log);
            }
            catch (SqliteException e)
            {
                // Busy, locked or in a folder that cannot be written: the file may be perfectly good, so it stays.
                return ReadOnlyCopy(path, values, log, e.Message, immutable: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return ReadOnlyCopy(path, values, log, e.Message, immutable: true);
            }
        }
        try
        {
            return PlayerDatabase.OpenForWriting(path);
        }
        catch (SqliteException e)
        {
            Report(log, LogLevel.Error, $"Saved data {path} cannot be written ({e.Message}); progress will not be saved this run.");
            return null;
        }
    }

    // Moves a log that belongs to another file aside unapplied; false when the folder does not allow it.
    private static bool SetStrayLogAside(string path, LogState? log)
    {
        try
        {
            var movedTo = SavedDataFiles.MoveLogAside(path, "stray");
            Report(log, LogLevel.Warning, $"Saved data {path}: the write-ahead log beside it belongs to another database; moved it aside unapplied to {movedTo}.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    // Reads what can be read of a file that cannot be opened for writing; the run keeps its data in memory.
    private static PlayerDatabase? ReadOnlyCopy(string path, Dictionary<string, PlayerValue> values, LogState? log, string reason, bool immutable)
    {
        values.Clear();
        try
        {
            PlayerDatabase.Read(path, values, immutable);
            Report(log, LogLevel.Error, $"Saved data {path} cannot be opened for writing ({reason}); its {values.Count} key(s) are read, but progress will not be saved this run.");
        }
        catch (Exception e) when (e is SqliteException or PlayerDatabaseDamagedException or IOException or UnauthorizedAccessException)
        {
            values.Clear();
            Report(log, LogLevel.Error, $"Saved data {path} cannot be opened ({reason}) nor read ({e.Message}); starting from empty saved data, and progress will not be saved this run.");
        }
        return null;
    }

    private static PlayerDatabase? Recover(string path, string reason, Dictionary<string, PlayerValue> values, LogState? log, bool startFresh = true)
    {
        values.Clear();
        string? movedTo;
        try
        {
            movedTo = SavedDataFiles.MoveAside(path, "damaged");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report(log, LogLevel.Error, $"Saved data {path} is damaged ({reason}) and cannot be moved aside ({e.Message}); progress will not be saved this run.");
            return null;
        }
        Report(log, LogLevel.Error, startFresh
            ? $"Saved data {path} is damaged ({reason}); moved it aside to {movedTo} and started fresh saved data."
            : $"Saved data {path} is damaged ({reason}); moved it aside to {movedTo}.");
        if (!startFresh) return null;
        try
        {
            return PlayerDatabase.OpenForWriting(path);
        }
        catch (SqliteException e)
        {
            Report(log, LogLevel.Error, $"A fresh saved data file {path} cannot be created ({e.Message}); progress will not be saved this run.");
            return null;
        }
    }

    // SQLite's own reports (an integrity check above all) run over several lines; a log line is one line.
    private static void Report(LogState? log, LogLevel level, string message)
    {
        message = string.Join(' ', message.Split((char[])['\r', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        if (log is not null) log.Write(level, message);
        else Log.Write(level, message);
    }
}
