using Microsoft.Data.Sqlite;
using Roadhaul.Engine.Persistence;

namespace Roadhaul.Engine.Tests.Persistence;

public class PlayerDataStoreFlushTests
{
    [Fact]
    public void FlushWritesOnlyTheKeysChangedSinceTheLastFlush()
    {
        using var folder = new TempDataFolder();
        using var store = PlayerDataStore.Open(folder.Path, new LogState());
        for (int i = 0; i < 10; i++) store.SetInt("Key" + i, i);
        store.Flush();
        Assert.Equal(10, store.LastFlushWrites);
        Assert.Equal(1, store.FlushTransactions);

        store.SetInt("Key3", 33);
        store.SetInt("Key3", 34);
        store.SetString("New", "x");
        store.Flush();
        Assert.Equal(2, store.LastFlushWrites);
        Assert.Equal(2, store.FlushTransactions);
    }

    [Fact]
    public void NothingChangedMeansNoTransaction()
    {
        using var folder = new TempDataFolder();
        using var store = PlayerDataStore.Open(folder.Path, new LogState());
        store.SetInt("I", 1);
        store.SetFloat("F", 0.5f);
        store.SetString("S", "s");
        store.Flush();
        long transactions = store.FlushTransactions;

        store.Flush();
        store.SetInt("I", 1);
        store.SetFloat("F", 0.5f);
        store.SetString("S", "s");
        store.Flush();

        Assert.Equal(transactions, store.FlushTransactions);
        Assert.Equal(0, store.LastFlushWrites);
    }

    [Theory]
    [InlineData(PlayerDataType.Float)] // same bits as the int, other type
    [InlineData(PlayerDataType.String)]
    public void SameBitsUnderAnotherTypeIsAChange(PlayerDataType type)
    {
        using var folder = new TempDataFolder();
        using var store = PlayerDataStore.Open(folder.Path, new LogState());
        store.SetInt("K", 0);
        store.Flush();
        if (type == PlayerDataType.Float) store.SetFloat("K", 0f);
        else store.SetString("K", "");
        store.Flush();
        Assert.Equal(1, store.LastFlushWrites);
    }

    [Fact]
    public void ZeroAndNegativeZeroAreDifferentFloats()
    {
        using var folder = new TempDataFolder();
        using var store = PlayerDataStore.Open(folder.Path, new LogState());
        store.SetFloat("F", 0f);
        store.Flush();
        store.SetFloat("F", -0f);
        store.Flush();
        Assert.Equal(1, store.LastFlushWrites);
    }

    [Fact]
    public void ValuesSetAfterTheLastFlushAreWrittenOnDispose()
    {
        using var folder = new TempDataFolder();
        using (var store = PlayerDataStore.Open(folder.Path, new LogState()))
        {
            store.SetInt("Flushed", 1);
            store.Flush();
            store.SetInt("Pending", 2);
        }
        using var reopened = PlayerDataStore.Open(folder.Path, new LogState());
        Assert.Equal(1, reopened.GetInt("Flushed"));
        Assert.Equal(2, reopened.GetInt("Pending"));
    }

    [Fact]
    public void AFailedWriteIsLoggedOnceKeptAndWrittenOnceTheDatabaseIsFree()
    {
        using var folder = new TempDataFolder();
        var log = new LogState();
        using var store = PlayerDataStore.Open(folder.Path, log);
        store.SetInt("TotalCoins", 1);
        store.Flush();

        using (var other = new SqliteConnection($"Data Source={folder.Database};Pooling=False"))
        {
            other.Open();
            using var lockIt = other.CreateCommand();
            lockIt.CommandText = "BEGIN IMMEDIATE";
            lockIt.ExecuteNonQuery();
            store.SetInt("TotalCoins", 2);
            for (int frame = 0; frame < 10; frame++) store.Flush();
        }
        Assert.Single(log.Memory.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("failed"));
        Assert.Equal(2, store.GetInt("TotalCoins"));

        for (int frame = 0; frame < 100 && store.LastFlushWrites == 0; frame++) store.Flush();
        Assert.Equal(1, store.LastFlushWrites);
        Assert.Contains(log.Memory.Entries, e => e.Level == LogLevel.Info && e.Message.Contains("works again"));
        using var reader = new SqliteConnection($"Data Source={folder.Database};Mode=ReadOnly;Pooling=False");
        reader.Open();
        using var select = reader.CreateCommand();
        select.CommandText = "SELECT value FROM player_data WHERE key = 'TotalCoins'";
        Assert.Equal(2L, select.ExecuteScalar());
    }
}
