using Roadhaul.Engine.Persistence;

namespace Roadhaul.Engine.Tests.Persistence;

/// <summary>Saved data on a medium that cannot be written: everything is read, the run plays on in memory, the log says so once.</summary>
public class ReadOnlySavedDataTests
{
    public enum Unwritable { Database, Folder }

    [ReadOnlyMediaTheory]
    [InlineData(Unwritable.Database)]  // player.db without write permission
    [InlineData(Unwritable.Folder)]    // the whole data folder read-only: not even a log file can be made
    public void AnUnwritableDatabaseIsReadPlayedInMemoryAndSaidOnce(Unwritable what)
    {
        using var folder = new TempDataFolder();
        using (var store = PlayerDataStore.Open(folder.Path, new LogState()))
        {
            store.SetInt("TotalCoins", 1234);
            store.SetString("DriverName", "Ana");
        }
        var before = File.ReadAllBytes(folder.Database);
        Assert.True(folder.MakeReadOnly(what == Unwritable.Folder ? folder.Path : folder.Database));
        var log = new LogState();

        using (var store = PlayerDataStore.Open(folder.Path, log))
        {
            Assert.False(store.IsPersistent);
            Assert.Equal(1234, store.GetInt("TotalCoins"));
            Assert.Equal("Ana", store.GetString("DriverName"));
            for (int frame = 0; frame < 200; frame++)
            {
                store.AddInt("TotalCoins", 1);
                store.Flush();
            }
            Assert.Equal(1434, store.GetInt("TotalCoins"));
        }

        var said = Assert.Single(log.Memory.Entries, e => e.Level != LogLevel.Info);
        Assert.Contains("will not be saved", said.Message);
        Assert.Equal(before, File.ReadAllBytes(folder.Database));
        Assert.Empty(folder.AsideFiles());
    }
}
