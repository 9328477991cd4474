/*
 * Stores analytics events and key/value state in one SQLite file, over a single connection that
 * the instance owns. Open serves recording and OpenExisting serves reports; both inspect a
 * non-empty file read-only before changing it, and content that does not fit the layout is
 * reported as a SqliteException with the corrupt code. To write, call Begin, then AddEvent and
 * SetState, then commit the returned transaction. The two write commands and their parameters are
 * reused between calls, so writes must not overlap. The Read methods each run their own query and
 * return complete collections.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Roadhaul.Platform.Analytics;

/// <summary>
/// The SQLite file that keeps analytics: an <c>events</c> table (time, session, name) and a small
/// <c>state</c> key/value table (user id, user properties, the running session). WAL mode; every
/// statement is parameterized.
/// </summary>
internal sealed class AnalyticsStore : IDisposable
{
    public const string FileName = "analytics.db";
    public const string SessionKey = "session";
    public const string LastEventTimeKey = "last_event_time";
    public const string UserIdKey = "user_id";
    /// <summary>
    /// The property's own name follows the prefix, and AnalyticsReport strips the prefix again:
    /// "user_property.level" becomes "level".
    /// </summary>
    public const string UserPropertyPrefix = "user_property.";

    /// <summary>
    /// IF NOT EXISTS lets this run at each open, but it leaves an existing table of another shape
    /// as it is, which is why CheckColumns is needed as well. AUTOINCREMENT ids only grow, so
    /// ordering by id gives insertion order; it also makes SQLite add the sqlite_sequence table
    /// listed in OurObjects.
    /// </summary>
    private const string Schema =
        "CREATE TABLE IF NOT EXISTS events (id INTEGER PRIMARY KEY AUTOINCREMENT, time TEXT NOT NULL, session INTEGER NOT NULL, name TEXT NOT NULL);" +
        "CREATE INDEX IF NOT EXISTS events_session ON events (session);" +
        "CREATE TABLE IF NOT EXISTS state (key TEXT PRIMARY KEY, value TEXT NOT NULL);";

    private readonly SqliteConnection connection;
    /// <summary>
    /// Built once in the constructor; each write only changes the parameter values.
    /// </summary>
    private readonly SqliteCommand insertEvent;
    private readonly SqliteParameter eventTime, eventSession, eventName;
    private readonly SqliteCommand upsertState;
    private readonly SqliteParameter stateKey, stateValue;

    private AnalyticsStore(SqliteConnection connection)
    {
        this.connection = connection;
        insertEvent = connection.CreateCommand();
        insertEvent.CommandText = "INSERT INTO events (time, session, name) VALUES ($time, $session, $name)";
        eventTime = insertEvent.Parameters.Add("$time", SqliteType.Text);
        eventSession = insertEvent.Parameters.Add("$session", SqliteType.Integer);
        eventName = insertEvent.Parameters.Add("$name", SqliteType.Text);
        upsertState = connection.CreateCommand();
        // Relies on key being the primary key: a new key is inserted, a known one has its value
        // replaced.
        upsertState.CommandText = "INSERT INTO state (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value";
        stateKey = upsertState.Parameters.Add("$key", SqliteType.Text);
        stateValue = upsertState.Parameters.Add("$value", SqliteType.Text);
    }

    public static string PathIn(string folder) => Path.Combine(folder, FileName);

    /// <summary>Opens (creating when absent) the store in <paramref name="folder"/>; throws when it cannot.</summary>
    public static AnalyticsStore Open(string folder)
    {
        Directory.CreateDirectory(folder);
        // SQLite writes companion files beside the database, so their names are checked together
        // with the main one, before SQLite opens anything.
        if (Engine.Persistence.FileLinks.Among(PathIn(folder), "-wal", "-shm", "-journal") is { } link)
            throw new IOException($"{link}, and analytics are never written through a link");
        // Judged before anything is written to it: another program's file is moved aside as it was found, not adopted.
        if (new FileInfo(PathIn(folder)) is { Exists: true, Length: > 0 }) CheckIsOurs(PathIn(folder));
        // An absent or empty file skips the check above and gets its tables below.
        var connection = Connect(PathIn(folder), SqliteOpenMode.ReadWriteCreate);
        try
        {
            // In WAL mode, NORMAL does not sync on each commit. A power cut can lose the latest
            // commits but does not corrupt the database.
            Execute(connection, "PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL;");
            // A general SQL error here means the schema clashes with what is in the file, for
            // example an events table without the session column the index needs. It is rethrown
            // as corrupt; other codes, such as a busy or full database, pass through unchanged.
            try { Execute(connection, Schema); }
            catch (SqliteException e) when (e.SqliteErrorCode == SQLitePCL.raw.SQLITE_ERROR)
            {
                throw new SqliteException($"its layout is not ours ({e.Message})", SQLitePCL.raw.SQLITE_CORRUPT);
            }
            var store = new AnalyticsStore(connection);
            // Damage inside the file or a layout of another kind would fail every later write, so both count as corrupt.
            if (!store.IsHealthy()) throw new SqliteException("the integrity check failed", SQLitePCL.raw.SQLITE_CORRUPT);
            CheckColumns(connection, "events", "id", "time", "session", "name");
            CheckColumns(connection, "state", "key", "value");
            return store;
        }
        catch
        {
            // No store reaches the caller on failure, so the connection is closed here; otherwise
            // the file would stay open.
            connection.Dispose();
            throw;
        }
    }

    // What our layout holds; anything else in the file means it belongs to another program (or is damaged).
    private static readonly HashSet<string> OurObjects = new(StringComparer.Ordinal)
    {
        "events", "events_session", "state", "sqlite_sequence", "sqlite_autoindex_state_1",
    };

    /// <summary>
    /// Returns quietly when the file fits the layout or holds no objects at all, and throws with
    /// the corrupt code otherwise. The connection is read-only and closes before the caller opens
    /// its own.
    /// </summary>
    private static void CheckIsOurs(string path)
    {
        using var connection = Connect(path, SqliteOpenMode.ReadOnly);
        using (var check = connection.CreateCommand())
        {
            check.CommandText = "PRAGMA quick_check";
            if (check.ExecuteScalar() is not "ok") throw new SqliteException("the integrity check failed", SQLitePCL.raw.SQLITE_CORRUPT);
        }
        // Collects each unknown object with its type, so a file with a table called notes is
        // reported as holding "table notes".
        var foreign = new List<string>();
        bool any = false;
        using (var schema = connection.CreateCommand())
        {
            schema.CommandText = "SELECT type, name FROM sqlite_schema";
            using var reader = schema.ExecuteReader();
            while (reader.Read())
            {
                any = true;
                if (!OurObjects.Contains(reader.GetString(1))) foreign.Add($"{reader.GetString(0)} {reader.GetString(1)}");
            }
        }
        if (foreign.Count > 0)
            throw new SqliteException($"it is another program's database (it holds {string.Join(", ", foreign)})", SQLitePCL.raw.SQLITE_CORRUPT);
        // A valid database without any objects is accepted, and the caller's schema step fills it.
        if (!any) return;
        // Familiar names are not enough, so the columns are compared too. This also rejects a file
        // holding only one of the two tables, because a missing table has no columns.
        CheckColumns(connection, "events", "id", "time", "session", "name");
        CheckColumns(connection, "state", "key", "value");
    }

    /// <summary>
    /// Names, count and order must all match, ignoring case: events with (id, time, name) fails
    /// because session is missing.
    /// </summary>
    private static void CheckColumns(SqliteConnection connection, string table, params string[] expected)
    {
        var found = new List<string>();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name FROM pragma_table_info($table) ORDER BY cid";
        command.Parameters.AddWithValue("$table", table);
        using (var reader = command.ExecuteReader())
            while (reader.Read()) found.Add(reader.GetString(0));
        if (!found.SequenceEqual(expected, StringComparer.OrdinalIgnoreCase))
            throw new SqliteException($"its {table} table has the columns ({string.Join(", ", found)}) instead of ({string.Join(", ", expected)})", SQLitePCL.raw.SQLITE_CORRUPT);
    }

    /// <summary>Opens an existing store without creating one (for reports); throws when it cannot.</summary>
    public static AnalyticsStore OpenExisting(string path)
    {
        if (new FileInfo(path) is { Exists: true, Length: > 0 }) CheckIsOurs(path);
        // ReadWrite does not create a missing file, so opening one fails, yet it allows the schema
        // step below.
        var connection = Connect(path, SqliteOpenMode.ReadWrite);
        try
        {
            // Gives an empty file its tables, so the report queries return no rows instead of
            // failing.
            Execute(connection, Schema);
            return new AnalyticsStore(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Returns an open connection that the caller must dispose.
    /// </summary>
    private static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        // No pooling: closing the store must release the file, so it can be moved aside or reopened at once.
        var text = new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString();
        var connection = new SqliteConnection(text);
        connection.Open();
        return connection;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>True when SQLite's quick integrity check passes.</summary>
    public bool IsHealthy()
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        // A sound database yields the single row "ok"; otherwise the first row describes a problem
        // and the result is false.
        return command.ExecuteScalar() is string result && result == "ok";
    }

    public Dictionary<string, string> ReadState()
    {
        var state = new Dictionary<string, string>(StringComparer.Ordinal);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM state";
        using var reader = command.ExecuteReader();
        while (reader.Read()) state[reader.GetString(0)] = reader.GetString(1);
        return state;
    }

    public List<RecordedEvent> ReadEvents()
    {
        var events = new List<RecordedEvent>();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT time, session, name FROM events ORDER BY id";
        using var reader = command.ExecuteReader();
        // A time that cannot be parsed becomes DateTime.MinValue, so the event is still returned.
        while (reader.Read())
            events.Add(new RecordedEvent(AnalyticsTime.Parse(reader.GetString(0)) ?? DateTime.MinValue, reader.GetInt32(1), reader.GetString(2)));
        return events;
    }

    /// <summary>How many events of each name, most frequent first.</summary>
    public List<(string Name, int Count)> ReadCountsByName()
    {
        var counts = new List<(string, int)>();
        using var command = connection.CreateCommand();
        // Names with equal counts are sorted by name, which keeps the order stable between reads.
        command.CommandText = "SELECT name, COUNT(*) FROM events GROUP BY name ORDER BY COUNT(*) DESC, name";
        using var reader = command.ExecuteReader();
        while (reader.Read()) counts.Add((reader.GetString(0), reader.GetInt32(1)));
        return counts;
    }

    /// <summary>Every session in order, with its first and last event time and event count.</summary>
    public List<SessionSummary> ReadSessions()
    {
        var sessions = new List<SessionSummary>();
        using var command = connection.CreateCommand();
        // ISO times in UTC sort as text in time order.
        command.CommandText = "SELECT session, MIN(time), MAX(time), COUNT(*) FROM events GROUP BY session ORDER BY session";
        using var reader = command.ExecuteReader();
        while (reader.Read())
            sessions.Add(new SessionSummary(reader.GetInt32(0), AnalyticsTime.Parse(reader.GetString(1)) ?? DateTime.MinValue,
                AnalyticsTime.Parse(reader.GetString(2)) ?? DateTime.MinValue, reader.GetInt32(3)));
        return sessions;
    }

    /// <summary>Starts a transaction that <see cref="AddEvent"/> and <see cref="SetState"/> write into.</summary>
    public SqliteTransaction Begin()
    {
        // The caller must commit; disposing the transaction without a commit rolls the writes
        // back. Both commands need the transaction assigned, because the provider refuses to run a
        // command that does not carry the connection's active one.
        var transaction = connection.BeginTransaction();
        insertEvent.Transaction = transaction;
        upsertState.Transaction = transaction;
        return transaction;
    }

    /// <summary>
    /// The time must be UTC: ReadSessions compares the stored texts, and a local time would distort
    /// a session's start and end.
    /// </summary>
    public void AddEvent(DateTime utc, int session, string name)
    {
        eventTime.Value = AnalyticsTime.ToText(utc);
        eventSession.Value = session;
        eventName.Value = name;
        insertEvent.ExecuteNonQuery();
    }

    public void SetState(string key, string value)
    {
        stateKey.Value = key;
        stateValue.Value = value;
        upsertState.ExecuteNonQuery();
    }

    /// <summary>
    /// State values are text, so numbers go in with the invariant culture and read the same under
    /// any system language.
    /// </summary>
    public static string FormatInt(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// With pooling off, closing the connection also releases the file.
    /// </summary>
    public void Dispose()
    {
        insertEvent.Dispose();
        upsertState.Dispose();
        connection.Dispose();
    }
}
