using Roadhaul.Engine.Hosting;
using Roadhaul.Engine.Persistence;

namespace Roadhaul.Engine.Tests.Persistence;

public class DataFolderLockTests
{
    [Fact]
    public void ASecondGameOnOneDataFolderIsRefusedUntilTheFirstEnds()
    {
        using var folder = new TempDataFolder();
        var options = new HostOptions { DataFolder = folder.Path, LockDataFolder = true, LogToFile = false };
        using (var first = new HeadlessHost(options))
        {
            var refused = Assert.Throws<DataFolderInUseException>(() => new HeadlessHost(options));
            Assert.Contains(folder.Path, refused.Message);
            Assert.DoesNotContain('\n', refused.Message);
            // A host that only reads (tests, tools) is not held back.
            using var reader = new HeadlessHost(new HostOptions { DataFolder = folder.Path, LogToFile = false });
        }
        using var next = new HeadlessHost(options);
    }

    [Fact]
    public void AHostThatOnlyLooksReadsAFolderInUseAndSavesNothing()
    {
        using var folder = new TempDataFolder();
        using (var store = PlayerDataStore.Open(folder.Path, new LogState())) store.SetInt("TotalCoins", 250);
        var game = new HostOptions { DataFolder = folder.Path, LockDataFolder = true, LogToFile = false };
        using var first = new HeadlessHost(game);

        var looker = new HostOptions { DataFolder = folder.Path, LockDataFolder = true, ReadOnlyWhenFolderInUse = true, LogToFile = false };
        using (var second = new HeadlessHost(looker))
        {
            var store = second.Run.PlayerDataStore!;
            Assert.False(store.IsPersistent);
            Assert.Equal(250, store.GetInt("TotalCoins"));
            store.SetInt("TotalCoins", 350);
            Assert.Single(second.Run.Log.Memory.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("only read"));
        }
        using var reread = PlayerDataStore.OpenReadOnly(folder.Path, why: null, mayMoveAside: false, new LogState());
        Assert.Equal(250, reread.GetInt("TotalCoins"));
    }

    [Fact]
    public void AFolderWhereNoLockFileCanBeMadeGivesAnEmptyLock()
    {
        using var folder = new TempDataFolder();
        var blocker = System.IO.Path.Combine(folder.Path, "a-file");
        File.WriteAllText(blocker, "not a folder");
        using var first = DataFolderLock.Acquire(System.IO.Path.Combine(blocker, "roadhaul"));
        using var second = DataFolderLock.Acquire(System.IO.Path.Combine(blocker, "roadhaul"));
    }
}
