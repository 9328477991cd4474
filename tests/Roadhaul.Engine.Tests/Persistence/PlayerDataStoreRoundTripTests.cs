using Roadhaul.Engine.Persistence;

namespace Roadhaul.Engine.Tests.Persistence;

public class PlayerDataStoreRoundTripTests
{
    public static TheoryData<string, string> Texts => new()
    {
        { "", "" },
        { "plain", "ascii text" },
        { "Fahrer näme ß", "Grüße, Ærøskøbing" },
        { "運転手の名前", "東京 → 大阪 🚚🚛" },
        { "emoji 🏁🇩🇪", "👩🏽‍🔧 zero\u200Bwidth, combining e\u0301" },
        { "tab\tnew\nline\r\"quote' -- ; DROP TABLE player_data", "nul\0inside" },
        { new string('k', 5000) + "end", new string('v', 200_000) + "end" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void AnyKeyAndTextSurviveReopening(string key, string text)
    {
        using var folder = new TempDataFolder();
        using (var store = PlayerDataStore.Open(folder.Path, new LogState()))
        {
            store.SetString(key, text);
            store.SetInt(key + "#int", -42);
        }
        using var reopened = PlayerDataStore.Open(folder.Path, new LogState());
        Assert.Equal(text, reopened.GetString(key));
        Assert.Equal(-42, reopened.GetInt(key + "#int"));
        Assert.Equal(2, reopened.Count);
    }

    // Bit patterns: 0, -0, the smallest subnormals, the smallest normal, the extremes, 0.1, 1/3, the infinities.
    [Theory]
    [InlineData(0x00000000)]
    [InlineData(unchecked((int)0x80000000))]
    [InlineData(0x00000001)]
    [InlineData(unchecked((int)0x80000001))]
    [InlineData(0x00800000)]
    [InlineData(0x7F7FFFFF)]
    [InlineData(unchecked((int)0xFF7FFFFF))]
    [InlineData(0x3DCCCCCD)]
    [InlineData(0x3EAAAAAB)]
    [InlineData(0x7F800000)]
    [InlineData(unchecked((int)0xFF800000))]
    public void FloatsSurviveReopeningBitForBit(int bits)
    {
        float value = BitConverter.Int32BitsToSingle(bits);
        using var folder = new TempDataFolder();
        using (var store = PlayerDataStore.Open(folder.Path, new LogState())) store.SetFloat("F", value);
        using var reopened = PlayerDataStore.Open(folder.Path, new LogState());
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(reopened.GetFloat("F")));
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void IntExtremesSurviveReopening(int value)
    {
        using var folder = new TempDataFolder();
        using (var store = PlayerDataStore.Open(folder.Path, new LogState())) store.SetInt("I", value);
        using var reopened = PlayerDataStore.Open(folder.Path, new LogState());
        Assert.Equal(value, reopened.GetInt("I"));
    }

    [Fact]
    public void TheFacadeWritesAtTheEndOfAFrameAndANewRunReadsIt()
    {
        using var folder = new TempDataFolder();
        using (var host = new Testing.TestHost(dataFolder: folder.Path).Enter())
        {
            PlayerData.SetInt("TotalCoins", 500);
            PlayerData.SetFloat("EffectsVolume", 0.25f);
            PlayerData.SetString("DriverName", "Ada");
            host.Frames(1);
            Assert.Equal(3, host.Run.PlayerDataStore!.LastFlushWrites);
        }
        using var next = new Testing.TestHost(dataFolder: folder.Path).Enter();
        Assert.Equal(500, PlayerData.GetInt("TotalCoins"));
        Assert.Equal(0.25f, PlayerData.GetFloat("EffectsVolume"));
        Assert.Equal("Ada", PlayerData.GetString("DriverName"));
        Assert.False(PlayerData.HasKey("FirstTime"));
    }
}
