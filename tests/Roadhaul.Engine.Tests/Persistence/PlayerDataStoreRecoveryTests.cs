using Microsoft.Data.Sqlite;
using Roadhaul.Engine.Persistence;

namespace Roadhaul.Engine.Tests.Persistence;

public class PlayerDataStoreRecoveryTests
{
    public enum Damage { Garbage, Truncated, WrongColumns, Directory, SchemaFormat9, NoPrimaryKey, View, OtherProgramsTables, OtherProgramsId, SpoiledPages }

    [Theory]
    [InlineData(Damage.Garbage)]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.WrongColumns)]
    [InlineData(Damage.Directory)]
    [InlineData(Damage.SchemaFormat9)]         // a header SQLite refuses with a plain error, not "corrupt"
    [InlineData(Damage.NoPrimaryKey)]          // upserts cannot work on it
    [InlineData(Damage.View)]
    [InlineData(Damage.OtherProgramsTables)]   // another program's database is not adopted
    [InlineData(Damage.OtherProgramsId)]
    [InlineData(Damage.SpoiledPages)]          // a sound header over spoiled pages: SQLite's own report runs over several lines
    public void ADamagedDatabaseIsMovedAsideLoggedAndReplacedByAFreshOne(Damage damage)
    {
        using var folder = new TempDataFolder();
        byte[]? original = Spoil(folder, damage);
        var log = new LogState();

        using (var store = PlayerDataStore.Open(folder.Path, log))
        {
            Assert.True(store.IsPersistent);
            Assert.Equal(0, store.Count);
            store.SetInt("TotalCoins", 9);
        }

        var aside = Assert.Single(folder.AsideDatabases());
        Assert.Matches(@"^player\.db\.damaged-\d{8}-\d{6}$", aside);
        var asidePath = Path.Combine(folder.Path, aside);
        if (original is not null) Assert.Equal(original, File.ReadAllBytes(asidePath));
        Assert.Contains(log.Memory.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(asidePath) && e.Message.Contains("damaged"));
        Assert.All(log.Memory.Entries, e => Assert.DoesNotContain('\n', e.Message));

        using var reopened = PlayerDataStore.Open(folder.Path, new LogState());
        Assert.Equal(9, reopened.GetInt("TotalCoins"));
    }

    [Fact]
    public void DamageTwiceInOneSecondKeepsBothOldFiles()
    {
        using var folder = new TempDataFolder();
        var first = new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20 };
        File.WriteAllBytes(folder.Database, first.Concat(new byte[4076]).ToArray());
        File.WriteAllBytes(folder.Database + "-wal", new byte[] { 42 });
        PlayerDataStore.Open(folder.Path, new LogState()).Dispose();
        File.Delete(folder.Database);
        File.WriteAllBytes(folder.Database, Enumerable.Repeat((byte)0xAB, 4096).ToArray());
        PlayerDataStore.Open(folder.Path, new LogState()).Dispose();

        var aside = folder.AsideFiles();
        Assert.Equal(2, folder.AsideDatabases().Length);
        Assert.Equal(4, aside.Length); // two databases, the first one's WAL and the second one's stamp, renamed to match them
        Assert.Contains(aside, n => n.EndsWith("-wal", StringComparison.Ordinal) && File.ReadAllBytes(Path.Combine(folder.Path, n)).SequenceEqual(new byte[] { 42 }));
    }

    [Fact]
    public void AnEmptyFileIsAFreshDatabaseNotDamageButTheLogSaysSo()
    {
        using var folder = new TempDataFolder();
        File.WriteAllBytes(folder.Database, Array.Empty<byte>());
        var log = new LogState();
        using var store = PlayerDataStore.Open(folder.Path, log);
        Assert.True(store.IsPersistent);
        Assert.Empty(folder.AsideFiles());
        Assert.DoesNotContain(log.Memory.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains(log.Memory.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("empty file"));
    }

    [Fact]
    public void RowsOfTheWrongShapeAreSkippedWithAWarningAndTheRestLoad()
    {
        using var folder = new TempDataFolder();
        using (var store = PlayerDataStore.Open(folder.Path, new LogState())) store.SetInt("Good", 1);
        using (var connection = new SqliteConnection($"Data Source={folder.Database};Pooling=False"))
        {
            connection.Open();
            using var insert = connection.CreateCommand();
            insert.CommandText = "INSERT INTO player_data (key, type, value) VALUES ('IntAsText', 1, 'seven'), ('Huge', 1, 9999999999), ('Unknown', 9, 1), ('Null', 3, NULL)";
            insert.ExecuteNonQuery();
        }
        var log = new LogState();
        using var reopened = PlayerDataStore.Open(folder.Path, log);
        Assert.Equal(1, reopened.GetInt("Good"));
        Assert.Equal(1, reopened.Count);
        Assert.Contains(log.Memory.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("skipped 4"));
        Assert.Empty(folder.AsideFiles());
    }

    [Fact]
    public void ADatabaseLockedByAnotherProgramIsLeftInPlaceAndTheRunKeepsDataInMemory()
    {
        using var folder = new TempDataFolder();
        using (var store = PlayerDataStore.Open(folder.Path, new LogState())) store.SetInt("TotalCoins", 7);
        using var other = new SqliteConnection($"Data Source={folder.Database};Pooling=False");
        other.Open();
        using (var lockIt = other.CreateCommand())
        {
            lockIt.CommandText = "PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE;";
            lockIt.ExecuteNonQuery();
        }
        var log = new LogState();

        using var locked = PlayerDataStore.Open(folder.Path, log);
        locked.SetInt("TotalCoins", 8);
        locked.Flush();

        Assert.False(locked.IsPersistent);
        Assert.Equal(8, locked.GetInt("TotalCoins"));
        Assert.Empty(folder.AsideFiles());
        Assert.Contains(log.Memory.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("will not be saved"));
    }

    [Fact]
    public void AFolderThatCannotBeCreatedLogsAnErrorAndKeepsWorkingFromMemory()
    {
        using var folder = new TempDataFolder();
        var blocker = Path.Combine(folder.Path, "a-file");
        File.WriteAllText(blocker, "not a folder");
        var log = new LogState();

        using var store = PlayerDataStore.Open(Path.Combine(blocker, "roadhaul"), log);
        store.SetInt("TotalCoins", 3);
        store.Flush();

        Assert.False(store.IsPersistent);
        Assert.Equal(3, store.GetInt("TotalCoins"));
        Assert.Contains(log.Memory.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("will not be saved"));
    }

    [Fact]
    public void AHostWhoseDataFolderCannotBeCreatedStillRunsFrames()
    {
        using var folder = new TempDataFolder();
        var blocker = Path.Combine(folder.Path, "a-file");
        File.WriteAllText(blocker, "not a folder");
        using var host = new Testing.TestHost(dataFolder: Path.Combine(blocker, "roadhaul")).Enter();
        PlayerData.SetInt("Frame", 1);
        host.Frames(3);
        Assert.Equal(1, PlayerData.GetInt("Frame"));
        Assert.Contains(host.Logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("will not be saved"));
    }

    [Fact]
    public void MovingAsideForAResetKeepsTheOldFileAndTheNextOpenIsFresh()
    {
        using var folder = new TempDataFolder();
        using (var store = PlayerDataStore.Open(folder.Path, new LogState())) store.SetInt("TotalCoins", 100);
        var moved = PlayerDataStore.MoveAside(folder.Path, "reset");
        Assert.NotNull(moved);
        Assert.Matches(@"player\.db\.reset-\d{8}-\d{6}$", moved);
        using (var fresh = PlayerDataStore.Open(folder.Path, new LogState())) Assert.False(fresh.HasKey("TotalCoins"));
        Assert.Null(PlayerDataStore.MoveAside(Path.Combine(folder.Path, "nothing-here"), "reset"));

        File.Move(moved!, folder.Database, overwrite: true);
        using var restored = PlayerDataStore.Open(folder.Path, new LogState());
        Assert.Equal(100, restored.GetInt("TotalCoins"));
    }

    // Leaves a spoiled player.db in the folder; returns its bytes when it is a file.
    private static byte[]? Spoil(TempDataFolder folder, Damage damage)
    {
        switch (damage)
        {
            case Damage.Garbage:
                var garbage = new byte[8192];
                new Random(7).NextBytes(garbage);
                File.WriteAllBytes(folder.Database, garbage);
                break;
            case Damage.Truncated:
                using (var store = PlayerDataStore.Open(folder.Path, new LogState()))
                    for (int i = 0; i < 5000; i++) store.SetString("Key" + i, new string('x', 40));
                var whole = File.ReadAllBytes(folder.Database);
                File.WriteAllBytes(folder.Database, whole[..(whole.Length / 2)]);
                break;
            case Damage.WrongColumns:
                Execute(folder, "CREATE TABLE player_data (name TEXT, amount REAL)");
                break;
            case Damage.Directory:
                Directory.CreateDirectory(folder.Database);
                return null;
            case Damage.SchemaFormat9:
                using (var store = PlayerDataStore.Open(folder.Path, new LogState())) store.SetInt("TotalCoins", 5);
                var bytes = File.ReadAllBytes(folder.Database);
                bytes[44] = 9;
                File.WriteAllBytes(folder.Database, bytes);
                break;
            case Damage.NoPrimaryKey:
                Execute(folder, "CREATE TABLE player_data (key TEXT, type INTEGER, value)");
                break;
            case Damage.View:
                Execute(folder, "CREATE VIEW player_data AS SELECT 'k' AS key, 1 AS type, 2 AS value");
                break;
            case Damage.OtherProgramsTables:
                Execute(folder, "CREATE TABLE invoices (id INTEGER PRIMARY KEY, total REAL)");
                break;
            case Damage.SpoiledPages:
                using (var store = PlayerDataStore.Open(folder.Path, new LogState()))
                    for (int i = 0; i < 2000; i++) store.SetString("Key" + i, new string('x', 40));
                var pages = File.ReadAllBytes(folder.Database);
                new Random(3).NextBytes(pages.AsSpan(4096 * 2, 4096 * 3));
                File.WriteAllBytes(folder.Database, pages);
                break;
            case Damage.OtherProgramsId:
                Execute(folder, "PRAGMA application_id = 1234; CREATE TABLE player_data (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value) WITHOUT ROWID");
                break;
        }
        return File.ReadAllBytes(folder.Database);
    }

    private static void Execute(TempDataFolder folder, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={folder.Database};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
