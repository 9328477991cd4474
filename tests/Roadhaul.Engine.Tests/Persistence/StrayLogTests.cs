/*
 * Checks what opening a saved database does with a log file lying beside it: the database's own
 * log is applied, and one that does not fit it is set aside unapplied. KilledRun leaves the files
 * of a run that never closed, a test may then swap or move them while no store is open, and a last
 * Open shows which values survived. The names from AsideFiles and the entries in LogState tell
 * whether the log was taken quietly or put away with a warning.
 */
using Roadhaul.Engine.Persistence;

namespace Roadhaul.Engine.Tests.Persistence;

/// <summary>A backup moved back by hand beside the log of a killed run keeps every key it had.</summary>
public class StrayLogTests
{
    [Theory]
    [InlineData(20)]     // a short run: the log would overwrite a few pages
    [InlineData(20000)]  // a long run: the log is larger than the backup itself
    public void ALogLeftByAnotherDatabaseIsSetAsideUnappliedAndTheBackupKeepsItsKeys(int keysWrittenByTheKilledRun)
    {
        using var folder = new TempDataFolder();
        using (var old = PlayerDataStore.Open(folder.Path, new LogState())) old.SetInt("OldProgress", 777);
        // The store is closed before its files are moved, and with them gone the killed run has to
        // start a new database.
        var backup = PlayerDataStore.MoveAside(folder.Path, "reset")!;

        KilledRun(folder, keysWrittenByTheKilledRun);
        // Only the main file is replaced. The killed run's -wal and -shm stay, so the backup now
        // lies beside a log it never wrote.
        File.Move(backup, folder.Database, overwrite: true);
        var log = new LogState();

        using (var restored = PlayerDataStore.Open(folder.Path, log))
        {
            Assert.Equal(777, restored.GetInt("OldProgress"));
            Assert.False(restored.HasKey("Killed0"));
            Assert.True(restored.IsPersistent);
        }
        Assert.Empty(folder.AsideDatabases());
        // AsideFiles takes names that start with player.db and a dot, so a live player.db-wal does
        // not count, only a renamed one.
        var strayLog = Assert.Single(folder.AsideFiles(), n => n.EndsWith("-wal", StringComparison.Ordinal));
        Assert.Matches(@"^player\.db\.stray-\d{8}-\d{6}-wal$", strayLog);
        Assert.Contains(log.Memory.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(strayLog) && e.Message.Contains("another database"));
        Assert.DoesNotContain(log.Memory.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void ABackupOfTheSameDatabaseMovedBackBesideALaterRunsLogKeepsItsValues()
    {
        using var folder = new TempDataFolder();
        using (var first = PlayerDataStore.Open(folder.Path, new LogState())) first.SetInt("TotalCoins", 250);
        var backup = folder.File("backup.db");
        File.Copy(folder.Database, backup);

        // This run opens the very database the backup was copied from, so the two differ only by
        // the later write: 250 in the backup, 500 after it.
        KilledRun(folder, store => store.SetInt("TotalCoins", 500));
        File.Copy(backup, folder.Database, overwrite: true);
        var log = new LogState();

        using (var restored = PlayerDataStore.Open(folder.Path, log)) Assert.Equal(250, restored.GetInt("TotalCoins"));
        Assert.Single(folder.AsideFiles(), n => n.EndsWith("-wal", StringComparison.Ordinal));
        Assert.Single(log.Memory.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("another database"));
    }

    [Fact]
    public void ABackupTakenEarlierInALongRunDoesNotTakeTheRunsLaterLog()
    {
        using var folder = new TempDataFolder();
        using (var first = PlayerDataStore.Open(folder.Path, new LogState())) first.SetInt("Early", 1);
        var backup = folder.File("backup.db");

        // Enough commits that the log is folded into the main file during the run, and written on again after.
        KilledRun(folder, store =>
        {
            store.SetInt("Early", 2);
            store.Flush();
            // The main file is copied while the flushed 2 is still only in the log, so the backup
            // holds Early as 1.
            File.Copy(folder.Database, backup);
            for (int i = 0; i < 1500; i++)
            {
                store.SetInt("Late" + i, i);
                store.Flush();
            }
        });
        File.Copy(backup, folder.Database, overwrite: true);

        using var restored = PlayerDataStore.Open(folder.Path, new LogState());
        Assert.True(restored.IsPersistent);
        Assert.Equal(1, restored.GetInt("Early"));
        Assert.False(restored.HasKey("Late1499"));
        Assert.Empty(folder.AsideDatabases());
    }

    [Fact]
    public void ALogWhoseFoldAReaderHeldUpIsStillAppliedAfterAKill()
    {
        using var folder = new TempDataFolder();
        using (var first = PlayerDataStore.Open(folder.Path, new LogState())) first.SetInt("Before", 1);
        // Pooling is off so that disposing the connection really closes the file before the folder
        // is opened again.
        using (var reader = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={folder.Database};Mode=ReadOnly;Pooling=False"))
        {
            reader.Open();
            using var snapshot = reader.BeginTransaction();
            using (var read = reader.CreateCommand())
            {
                read.Transaction = snapshot;
                read.CommandText = "SELECT count(*) FROM player_data";
                // The read makes the transaction hold a snapshot. SQLite cannot fold log entries
                // newer than an open snapshot into the main file, so it has to outlive both killed
                // runs.
                read.ExecuteScalar();
            }
            // Twice, so the second open finds the first one's fold still unfinished.
            KilledRun(folder, store => store.SetInt("During", 2));
            KilledRun(folder, store => store.SetInt("Again", 3));
        }

        using var reopened = PlayerDataStore.Open(folder.Path, new LogState());
        // The 1 comes from a run that closed normally, the 2 and 3 from killed ones, so a log
        // wrongly set aside would show as a missing value.
        Assert.Equal((1, 2, 3), (reopened.GetInt("Before"), reopened.GetInt("During"), reopened.GetInt("Again")));
        Assert.Empty(folder.AsideFiles());
    }

    [Fact]
    public void ADatabasesOwnLogLeftByAKillIsApplied()
    {
        using var folder = new TempDataFolder();
        KilledRun(folder, 5);
        var log = new LogState();
        using var store = PlayerDataStore.Open(folder.Path, log);
        Assert.Equal(4, store.GetInt("Killed4"));
        Assert.Empty(folder.AsideFiles());
        Assert.DoesNotContain(log.Memory.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void ResetTakesTheLogAndItsIndexWithTheDatabase()
    {
        using var folder = new TempDataFolder();
        KilledRun(folder, 5);
        // The result is the main file's new path, and each side file has that path plus its own
        // suffix. File.Move throws on a missing source, so the move back below also needs all four
        // files to be there.
        var moved = PlayerDataStore.MoveAside(folder.Path, "reset")!;
        Assert.False(File.Exists(folder.Database + "-wal"));
        Assert.False(File.Exists(folder.Database + "-shm"));
        Assert.True(new FileInfo(moved + "-wal").Length > 0);

        // Put back together, the moved files are the killed run's data.
        foreach (var suffix in new[] { "", "-wal", "-shm", "-stamp" }) File.Move(moved + suffix, folder.Database + suffix);
        using var store = PlayerDataStore.Open(folder.Path, new LogState());
        Assert.Equal(4, store.GetInt("Killed4"));
    }

    // Leaves the folder as a run killed mid-game leaves it: a database whose last writes are only in its log.
    private static void KilledRun(TempDataFolder folder, int keys) => KilledRun(folder, store =>
    {
        for (int i = 0; i < keys; i++) store.SetInt("Killed" + i, i);
    });

    /// <summary>
    /// Copies the files while the store is open and puts them back after it has closed, because a
    /// normal close of the last SQLite connection folds the log into the main file and removes it.
    /// </summary>
    private static void KilledRun(TempDataFolder folder, Action<PlayerDataStore> play)
    {
        // The copies are deleted at the end, so the helper can run twice in one test; File.Copy
        // without overwrite would throw on leftovers.
        var saved = System.IO.Path.Combine(folder.Path, "kill-copy");
        Directory.CreateDirectory(saved);
        using (var store = PlayerDataStore.Open(folder.Path, new LogState()))
        {
            play(store);
            store.Flush();
            File.Copy(folder.Database, System.IO.Path.Combine(saved, "db"));
            File.Copy(folder.Database + "-wal", System.IO.Path.Combine(saved, "wal"));
            File.Copy(folder.Database + "-shm", System.IO.Path.Combine(saved, "shm"));
        }
        File.Copy(System.IO.Path.Combine(saved, "db"), folder.Database, overwrite: true);
        File.Copy(System.IO.Path.Combine(saved, "wal"), folder.Database + "-wal", overwrite: true);
        File.Copy(System.IO.Path.Combine(saved, "shm"), folder.Database + "-shm", overwrite: true);
        Directory.Delete(saved, recursive: true);
    }
}
