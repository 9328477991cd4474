using Microsoft.Data.Sqlite;

namespace Roadhaul.Engine.Persistence;

/// <summary>
/// The SQLite file behind the player data store: one table of key, type and value, in WAL mode.
/// <see cref="Read"/> checks and loads a file through a read-only connection, which never writes to it (not even
/// folding its log in on close), so a file judged damaged is moved aside exactly as it was found.
/// <see cref="OpenForWriting"/> then opens it for the store's writes, one transaction per batch.
/// </summary>
internal sealed class PlayerDatabase : IDisposable
{
    /// <summary>The header's application id of every player database ("RHPD").</summary>
    public const int ApplicationId = 0x52485044;

    private const string TableName = "player_data";
    private static readonly string[] Columns = { "key", "type", "value" };

    // SQLite's own automatic fold would put later pages into the main file under the same state id, so a backup taken
    // earlier in the run would look like the log's state; the store folds the log itself, with a new id, this often.
    private const int CommitsPerFold = 1000;

    private readonly SqliteConnection connection;
    private readonly string path;
    private int commitsSinceFold;
    private readonly SqliteCommand upsert;
    private readonly SqliteParameter keyParameter;
    private readonly SqliteParameter typeParameter;
    private readonly SqliteParameter valueParameter;

    private PlayerDatabase(SqliteConnection connection, string path)
    {
        this.connection = connection;
        this.path = path;
        upsert = connection.CreateCommand();
        upsert.CommandText =
            $"INSERT INTO {TableName} (key, type, value) VALUES ($key, $type, $value) " +
            "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value";
        keyParameter = upsert.Parameters.Add("$key", SqliteType.Text);
        typeParameter = upsert.Parameters.Add("$type", SqliteType.Integer);
        valueParameter = upsert.Parameters.Add("$value", SqliteType.Integer);
    }

    /// <summary>
    /// Checks the existing file at <paramref name="path"/> (integrity and layout) and reads every row into
    /// <paramref name="values"/>; returns how many rows were unreadable and skipped. <paramref name="immutable"/> reads
    /// the main file alone, without locks or log, for folders where not even a read-only connection can start.
    /// Throws <see cref="PlayerDatabaseDamagedException"/> when the file is not a sound player database, and
    /// <see cref="SqliteException"/> when it cannot be reached.
    /// </summary>
    public static int Read(string path, Dictionary<string, PlayerValue> values, bool immutable = false)
    {
        bool hadLog = File.Exists(path + "-wal"), hadIndex = File.Exists(path + "-shm");
        try
        {
            return ReadChecked(path, values, immutable);
        }
        finally
        {
            // A read-only connection leaves the empty log and index it made; a file moved aside goes as it was found.
            if (!hadLog && new FileInfo(path + "-wal") is { Exists: true, Length: 0 })
            {
                TryDelete(path + "-wal");
                if (!hadIndex) TryDelete(path + "-shm");
            }
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private static int ReadChecked(string path, Dictionary<string, PlayerValue> values, bool immutable)
    {
        using var connection = Connect(path, SqliteOpenMode.ReadOnly, immutable);
        try
        {
            connection.Open();
            CheckIntegrity(connection);
            return CheckLayout(connection) ? LoadInto(connection, values) : 0;
        }
        catch (SqliteException e) when (!IsUnreachable(e.SqliteErrorCode))
        {
            values.Clear();
            throw new PlayerDatabaseDamagedException(e.Message, e);
        }
    }

    /// <summary>
    /// Opens (or creates) the database for writing, after <see cref="Read"/> has passed it. Gives the file a new state
    /// id, folds its log in and stamps the log for that state before any of the player's writes go into it. Throws
    /// <see cref="SqliteException"/> when it cannot be written.
    /// </summary>
    public static PlayerDatabase OpenForWriting(string path)
    {
        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate, immutable: false);
        try
        {
            connection.Open();
            // SQLite quietly falls back to reading a file it may not write; that is no store for the player's progress.
            if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
                throw new SqliteException("the file is read-only", 8 /* READONLY */);
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = NORMAL");
            Execute(connection, "PRAGMA wal_autocheckpoint = 0");
            // No type on the value column: it holds integers (ints, float bits) and text as given.
            Execute(connection, $"CREATE TABLE IF NOT EXISTS {TableName} (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value) WITHOUT ROWID");
            if (Scalar(connection, "PRAGMA application_id") != ApplicationId) Execute(connection, $"PRAGMA application_id = {ApplicationId}");
            BeginNewState(connection, path);
            var database = new PlayerDatabase(connection, path);
            database.upsert.Prepare();
            return database;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            connection.Dispose();
            throw new SqliteException($"the log stamp cannot be written ({e.Message})", 8 /* READONLY */);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    // The main file gets a state id no other copy of it has, and the log is folded in, so a log written from now on
    // belongs to this state alone. Until the fold is known complete the stamp accepts the old id too: a kill halfway
    // through leaves pages of the old state that only the log can finish.
    private static void BeginNewState(SqliteConnection connection, string path)
    {
        // The id the main file holds on the disk, which an unfinished fold may not have replaced yet; the connection
        // would answer with the log's newer one.
        int oldId = OnDiskId(path);
        int newId;
        do newId = Random.Shared.Next(1, int.MaxValue); while (newId == oldId || newId == Scalar(connection, "PRAGMA user_version"));
        WalOwnership.Stamp(path, oldId, newId);
        Execute(connection, $"PRAGMA user_version = {newId}");
        bool folded;
        using (var checkpoint = connection.CreateCommand())
        {
            // One row: busy, frames in the log, frames folded in; a reader elsewhere can keep it from finishing.
            checkpoint.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
            using var reader = checkpoint.ExecuteReader();
            folded = reader.Read() && reader.GetInt64(0) == 0 && reader.GetInt64(1) == reader.GetInt64(2);
        }
        if (folded) WalOwnership.Stamp(path, newId);
    }

    private static int OnDiskId(string path)
    {
        try { return DatabaseHeader.Read(path).FileId; }
        catch (Exception e) when (e is PlayerDatabaseDamagedException or IOException or UnauthorizedAccessException)
        {
            return 0; // a file SQLite has not written its first page to yet
        }
    }

    /// <summary>Writes the current value of each of <paramref name="keys"/> in one transaction.</summary>
    public void Write(Dictionary<string, PlayerValue> values, HashSet<string> keys)
    {
        using var transaction = connection.BeginTransaction();
        upsert.Transaction = transaction;
        try
        {
            foreach (var key in keys)
            {
                var value = values[key];
                keyParameter.Value = key;
                typeParameter.Value = (int)value.Type;
                if (value.Type == PlayerDataType.String)
                {
                    valueParameter.SqliteType = SqliteType.Text;
                    valueParameter.Value = value.Text;
                }
                else
                {
                    valueParameter.SqliteType = SqliteType.Integer;
                    valueParameter.Value = value.Bits;
                }
                upsert.ExecuteNonQuery();
            }
            transaction.Commit();
        }
        finally
        {
            upsert.Transaction = null;
        }
        if (++commitsSinceFold < CommitsPerFold) return;
        commitsSinceFold = 0;
        try { BeginNewState(connection, path); }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            // The values are committed; the log is folded at a later try, and until then it keeps the state it has.
        }
    }

    public void Dispose()
    {
        upsert.Dispose();
        connection.Dispose();
    }

    // Busy, locked, read-only, I/O trouble, full disk, cannot open: the file may be perfectly good, so it stays where it is.
    // Every other error while reading means the file itself is not a database we can use.
    internal static bool IsUnreachable(int code) => code is 5 or 6 or 8 or 10 or 13 or 14 or 3 or 23;

    /// <summary>Opens and queries a database in memory: the library, its native part and the query path get loaded.</summary>
    internal static void WarmUp()
    {
        try
        {
            using var connection = new SqliteConnection("Data Source=:memory:;Pooling=False");
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT 1";
            using var reader = command.ExecuteReader();
            while (reader.Read()) _ = reader.GetInt64(0);
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException or DllNotFoundException or TypeInitializationException) { }
    }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode, bool immutable) =>
        new(new SqliteConnectionStringBuilder
        {
            DataSource = immutable ? new Uri(Path.GetFullPath(path)).AbsoluteUri + "?immutable=1" : path,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = 1, // seconds to wait for another program's lock before giving up
        }.ToString());

    private static int LoadInto(SqliteConnection connection, Dictionary<string, PlayerValue> values)
    {
        int skipped = 0;
        using var select = connection.CreateCommand();
        select.CommandText = $"SELECT key, type, value FROM {TableName}";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(0) || reader.IsDBNull(1) || reader.IsDBNull(2)) { skipped++; continue; }
            var key = reader.GetString(0);
            var type = (PlayerDataType)reader.GetInt64(1);
            bool numeric = reader.GetFieldType(2) == typeof(long);
            switch (type)
            {
                case PlayerDataType.Int or PlayerDataType.Float when numeric:
                    long number = reader.GetInt64(2);
                    if (number is < int.MinValue or > int.MaxValue) { skipped++; continue; }
                    values[key] = new PlayerValue(type, (int)number, null);
                    break;
                case PlayerDataType.String when reader.GetFieldType(2) == typeof(string):
                    values[key] = PlayerValue.FromString(reader.GetString(2));
                    break;
                default:
                    skipped++;
                    break;
            }
        }
        return skipped;
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        using var check = connection.CreateCommand();
        check.CommandText = "PRAGMA quick_check(3)";
        using var reader = check.ExecuteReader();
        var problems = new List<string>();
        while (reader.Read())
        {
            var line = reader.IsDBNull(0) ? "" : reader.GetString(0);
            if (line != "ok") problems.Add(line);
        }
        if (problems.Count > 0) throw new PlayerDatabaseDamagedException("integrity check failed: " + string.Join("; ", problems));
    }

    // True when our table is there, false for an empty file; throws for anything that is not our layout.
    private static bool CheckLayout(SqliteConnection connection)
    {
        int applicationId = Scalar(connection, "PRAGMA application_id");
        if (applicationId != 0 && applicationId != ApplicationId)
            throw new PlayerDatabaseDamagedException($"it is another program's database (application id {applicationId:x8})");

        bool hasTable = false;
        var foreign = new List<string>();
        using (var schema = connection.CreateCommand())
        {
            schema.CommandText = "SELECT type, name, tbl_name FROM sqlite_schema";
            using var reader = schema.ExecuteReader();
            while (reader.Read())
            {
                string type = reader.GetString(0), name = reader.GetString(1), table = reader.GetString(2);
                if (type == "table" && name == TableName) hasTable = true;
                else if (!(type == "index" && table == TableName && name.StartsWith("sqlite_autoindex_", StringComparison.Ordinal)))
                    foreign.Add($"{type} {name}");
            }
        }
        if (foreign.Count > 0)
            throw new PlayerDatabaseDamagedException(hasTable
                ? $"its layout is not ours (it also holds {string.Join(", ", foreign)})"
                : $"it is another program's database (it holds {string.Join(", ", foreign)})");
        if (!hasTable) return false;

        var found = new List<string>();
        var keys = new List<string>();
        using (var info = connection.CreateCommand())
        {
            info.CommandText = "SELECT name, pk FROM pragma_table_info($table) ORDER BY cid";
            info.Parameters.AddWithValue("$table", TableName);
            using var reader = info.ExecuteReader();
            while (reader.Read())
            {
                found.Add(reader.GetString(0));
                if (reader.GetInt64(1) != 0) keys.Add(reader.GetString(0));
            }
        }
        if (!found.SequenceEqual(Columns, StringComparer.OrdinalIgnoreCase))
            throw new PlayerDatabaseDamagedException($"its {TableName} table has the columns ({string.Join(", ", found)}) instead of ({string.Join(", ", Columns)})");
        if (keys.Count != 1 || !string.Equals(keys[0], Columns[0], StringComparison.OrdinalIgnoreCase))
            throw new PlayerDatabaseDamagedException($"its {TableName} table is not keyed by {Columns[0]}");
        return true;
    }

    private static int Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
