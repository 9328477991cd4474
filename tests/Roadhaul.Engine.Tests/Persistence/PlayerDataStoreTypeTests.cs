using Roadhaul.Engine.Persistence;

namespace Roadhaul.Engine.Tests.Persistence;

public class PlayerDataStoreTypeTests
{
    public enum Stored { Nothing, Int7, Float2_5, TextHello }

    // What each read gives for each kind of stored value, with and without a default of its own.
    [Theory]
    [InlineData(Stored.Nothing, 0, 0f, "", false)]
    [InlineData(Stored.Int7, 7, 0f, "", true)]
    [InlineData(Stored.Float2_5, 0, 2.5f, "", true)]
    [InlineData(Stored.TextHello, 0, 0f, "hello", true)]
    public void ReadsGiveTheValueOnlyForItsOwnType(Stored stored, int expectedInt, float expectedFloat, string expectedText, bool present)
    {
        using var folder = new TempDataFolder();
        using var store = PlayerDataStore.Open(folder.Path, new LogState());
        switch (stored)
        {
            case Stored.Int7: store.SetInt("K", 7); break;
            case Stored.Float2_5: store.SetFloat("K", 2.5f); break;
            case Stored.TextHello: store.SetString("K", "hello"); break;
        }

        Assert.Equal(expectedInt, store.GetInt("K"));
        Assert.Equal(expectedFloat, store.GetFloat("K"));
        Assert.Equal(expectedText, store.GetString("K"));
        Assert.Equal(present, store.HasKey("K"));

        Assert.Equal(stored == Stored.Int7 ? 7 : 10, store.GetInt("K", 10));
        Assert.Equal(stored == Stored.Float2_5 ? 2.5f : -1f, store.GetFloat("K", -1f));
        Assert.Equal(stored == Stored.TextHello ? "hello" : "none", store.GetString("K", "none"));
    }

    [Fact]
    public void SettingAnotherTypeReplacesTheValueAndSurvivesReopening()
    {
        using var folder = new TempDataFolder();
        using (var store = PlayerDataStore.Open(folder.Path, new LogState()))
        {
            store.SetInt("K", 3);
            store.Flush();
            store.SetString("K", "three");
            Assert.Equal(0, store.GetInt("K"));
            Assert.Equal("three", store.GetString("K"));
            Assert.Equal(PlayerDataType.String, store.TypeOf("K"));
            store.SetFloat("K", 3f);
        }
        using var reopened = PlayerDataStore.Open(folder.Path, new LogState());
        Assert.Equal(PlayerDataType.Float, reopened.TypeOf("K"));
        Assert.Equal(3f, reopened.GetFloat("K"));
        Assert.Equal("", reopened.GetString("K"));
        Assert.Equal(0, reopened.GetInt("K"));
        Assert.Equal(1, reopened.Count);
    }

    [Fact]
    public void KeysAreCaseSensitiveAndANullStringIsStoredAsEmpty()
    {
        using var folder = new TempDataFolder();
        using var store = PlayerDataStore.Open(folder.Path, new LogState());
        store.SetInt("TotalCoins", 5);
        store.SetString("Name", null!);
        Assert.False(store.HasKey("totalcoins"));
        Assert.Equal(0, store.GetInt("TOTALCOINS"));
        Assert.True(store.HasKey("Name"));
        Assert.Equal("", store.GetString("Name", "fallback"));
    }
}
