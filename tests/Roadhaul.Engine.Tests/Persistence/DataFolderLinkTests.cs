/*
 * Plants symbolic links inside a data folder and checks that whatever they point at stays
 * unchanged. Two temporary folders are used: one is the game's, the other stands for a place
 * outside it. The tests cover a whole host run, a store opened on a linked database, and the
 * folder lock. Outside content is compared through Snapshot or by opening the outside store again.
 */
using Roadhaul.Engine.Hosting;
using Roadhaul.Engine.Persistence;

namespace Roadhaul.Engine.Tests.Persistence;

/// <summary>A link inside the data folder may point at anything; the game never writes through one.</summary>
public class DataFolderLinkTests
{
    [Theory]
    [InlineData("player.db", true)]       // another database: it would be opened and updated
    [InlineData("player.db", false)]      // a missing path: the database would be created out there
    [InlineData("player.db-wal", false)]  // the log would be written out there
    [InlineData("roadhaul.log", true)]    // the log lines would be appended to someone's file
    [InlineData("roadhaul.lock", false)]  // the lock file would be created out there
    public void APlayedRunLeavesWhatALinkPointsAtAsItWas(string linked, bool targetExists)
    {
        using var folder = new TempDataFolder();
        using var outside = new TempDataFolder();
        var target = outside.File("someone-elses");
        if (targetExists && linked == "player.db")
            using (var other = PlayerDataStore.Open(outside.Path, new LogState())) other.SetInt("TotalCoins", 7);
        // A linked database points at the outside player.db, which exists only if it was created
        // above; other names point at a plain file or at nothing.
        if (linked == "player.db") target = outside.Database;
        else if (targetExists) File.WriteAllText(target, "a file of its own\n");
        // The picture is taken before the run, so a file created outside shows up as well as a
        // changed one.
        var before = Snapshot(outside.Path);
        File.CreateSymbolicLink(folder.File(linked), target);

        var options = new HostOptions { DataFolder = folder.Path, LockDataFolder = true, LogToFile = true };
        // The host is disposed before the comparison, so writes made while closing are covered
        // too.
        using (var host = new HeadlessHost(options))
        {
            host.Run.Enter();
            PlayerData.SetInt("TotalCoins", 500);
            Log.Warning("a line of the game's own");
            host.StepFrames(2);
        }

        Assert.Equal(before, Snapshot(outside.Path));
    }

    [Fact]
    public void SavedDataThatIsALinkIsReadButNotSavedAndTheLogSaysSoOnce()
    {
        using var folder = new TempDataFolder();
        using var outside = new TempDataFolder();
        using (var other = PlayerDataStore.Open(outside.Path, new LogState())) other.SetInt("TotalCoins", 7);
        File.CreateSymbolicLink(folder.Database, outside.Database);
        var log = new LogState();

        using (var store = PlayerDataStore.Open(folder.Path, log))
        {
            Assert.Equal(7, store.GetInt("TotalCoins"));
            Assert.False(store.IsPersistent);
            // The new value is accepted in memory, but Flush must not carry it through the link;
            // the outside store still reads 7 below.
            store.SetInt("TotalCoins", 500);
            store.Flush();
        }
        Assert.Single(log.Memory.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("is a link to"));
        using var reread = PlayerDataStore.Open(outside.Path, new LogState());
        Assert.Equal(7, reread.GetInt("TotalCoins"));
    }

    [Fact]
    public void ALockFileThatIsALinkIsMovedAsideAndTheLockStillHolds()
    {
        using var folder = new TempDataFolder();
        using var outside = new TempDataFolder();
        // The target does not exist, so opening the link for writing would create elsewhere.lock
        // outside.
        File.CreateSymbolicLink(folder.File(DataFolderLock.FileName), outside.File("elsewhere.lock"));

        using var held = DataFolderLock.Acquire(folder.Path);
        Assert.Contains("moved the link aside", held.Notice);
        // The lock name no longer is a link, and the old link survives under a .link- name.
        Assert.Null(FileLinks.TargetOf(folder.File(DataFolderLock.FileName)));
        Assert.Single(Directory.GetFileSystemEntries(folder.Path, DataFolderLock.FileName + ".link-*"));
        // A second Acquire fails, which proves that the replacement file really locks.
        Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Acquire(folder.Path));
        Assert.Empty(Directory.GetFileSystemEntries(outside.Path));
    }

    /// <summary>
    /// Gives one "name:hash" string per entry, sorted because the file system promises no order.
    /// Entries must be files, since reading a directory's bytes throws.
    /// </summary>
    private static string[] Snapshot(string folder) =>
        Directory.GetFileSystemEntries(folder).Order(StringComparer.Ordinal)
            .Select(p => System.IO.Path.GetFileName(p) + ":" + Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(p))))
            .ToArray();
}
