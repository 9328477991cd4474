using Microsoft.Data.Sqlite;

namespace Roadhaul.Engine.Persistence;

/// <summary>
/// The SQLite file behind the player data store: one table of key, type and value, in WAL mode.
/// Opening checks the file's integrity and layout; writes go in one transaction per batch.
/// </summary>
internal sealed class PlayerDatabase : IDisposable
{
    private const string TableName = "player_data";
    private static readonly string[] Columns = { "key", "type", "value" };

    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteParameter keyParameter;
    private readonly SqliteParameter typeParameter;
    private readonly SqliteParameter valueParameter;

    private PlayerDatabase(SqliteConnection connection)
    {
        this.connection = connection;
        upsert = connection.CreateCommand();
        upsert.CommandText =
            $"INSERT INTO {TableName} (key, type, value) VALUES ($key, $type, $value) " +
            "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value";
        keyParameter = upsert.Parameters.Add("$key", SqliteType.Text);
        typeParameter = upsert.Parameters.Add("$type", SqliteType.Integer);
        valueParameter = upsert.Parameters.Add("$value", SqliteType.Integer);
    }

    /// <summary>
    /// Opens (or creates) the database at <paramref name="path"/>. Throws
    /// <see cref="PlayerDatabaseDamagedException"/> when the file is not a sound player database,
    /// and <see cref="SqliteException"/> when it cannot be reached.
    /// </summary>
    public static PlayerDatabase Open(string path, bool readOnly = false)
    {
        CheckHeader(path);
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = readOnly ? SqliteOpenMode.ReadOnly : SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = 1, // seconds to wait for another program's lock before giving up
        }.ToString());
        try
        {
            connection.Open();
            // Nothing is written before the file has passed both checks, so a file moved aside is as it was found.
            CheckIntegrity(connection);
            bool hasTable = CheckLayout(connection);
            if (readOnly && !hasTable) throw new PlayerDatabaseDamagedException($"it has no {TableName} table");
            if (!readOnly)
            {
                Execute(connection, "PRAGMA journal_mode = WAL");
                Execute(connection, "PRAGMA synchronous = NORMAL");
                // No type on the value column: it holds integers (ints, float bits) and text as given.
                if (!hasTable) Execute(connection, $"CREATE TABLE {TableName} (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value) WITHOUT ROWID");
            }
            var database = new PlayerDatabase(connection);
            if (!readOnly) database.upsert.Prepare();
            return database;
        }
        catch (SqliteException e) when (IsDamage(e.SqliteErrorCode))
        {
            connection.Dispose();
            throw new PlayerDatabaseDamagedException(e.Message, e);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Reads every row in one query into <paramref name="values"/>; returns how many rows were unreadable and skipped.</summary>
    public int LoadInto(Dictionary<string, PlayerValue> values)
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

    /// <summary>Writes the current value of each of <paramref name="keys"/> in one transaction.</summary>
    public void Write(Dictionary<string, PlayerValue> values, HashSet<string> keys)
    {
        using var transaction = connection.BeginTransaction();
        upsert.Transaction = transaction;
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
        upsert.Transaction = null;
    }

    public void Dispose()
    {
        upsert.Dispose();
        connection.Dispose();
    }

    // Error codes that mean the file itself is bad, as opposed to unreachable (busy, read-only, disk full).
    internal static bool IsDamage(int code) => code is 11 /* CORRUPT */ or 26 /* NOTADB */ or 24 /* FORMAT */;

    // A file that is not SQLite at all is refused before SQLite opens it: SQLite would drop a WAL file lying next to it.
    private static void CheckHeader(string path)
    {
        if (!File.Exists(path)) return;
        Span<byte> header = stackalloc byte[Magic.Length];
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (stream.Length == 0) return;
        if (stream.Length < 100 || stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length || !header.SequenceEqual(Magic))
            throw new PlayerDatabaseDamagedException("it is not an SQLite database");
    }

    private static ReadOnlySpan<byte> Magic => "SQLite format 3\0"u8;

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

    // True when the table is there with the expected columns, false when it is missing; throws when it has other columns.
    private static bool CheckLayout(SqliteConnection connection)
    {
        var found = new List<string>();
        using (var info = connection.CreateCommand())
        {
            info.CommandText = "SELECT name FROM pragma_table_info($table) ORDER BY cid";
            info.Parameters.AddWithValue("$table", TableName);
            using var reader = info.ExecuteReader();
            while (reader.Read()) found.Add(reader.GetString(0));
        }
        if (found.Count == 0) return false;
        if (!found.SequenceEqual(Columns, StringComparer.OrdinalIgnoreCase))
            throw new PlayerDatabaseDamagedException($"its {TableName} table has the columns ({string.Join(", ", found)}) instead of ({string.Join(", ", Columns)})");
        return true;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
