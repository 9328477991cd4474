using Roadhaul.Cli;

namespace Roadhaul.Game.Tests.Cli;

public sealed class PrefsCommandTests : IDisposable
{
    private readonly TempDataFolder folder = new();

    private (int Code, string Output, string Error) Prefs(params string[] words)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = CommandLine.Run(new[] { "prefs", "--data-dir", folder.Path }.Concat(words).ToArray(), output, error);
        return (code, output.ToString(), error.ToString());
    }

    [Fact]
    public void SetThenGetAndListShowEachType()
    {
        Assert.Equal(0, Prefs("set", "TotalCoins", "int", "500").Code);
        Assert.Equal(0, Prefs("set", "EffectsVolume", "float", "0.75").Code);
        Assert.Equal(0, Prefs("set", "DriverName", "string", "Åsa\tB").Code);

        Assert.Equal("500\n", Prefs("get", "TotalCoins").Output);
        Assert.Equal("0.75\n", Prefs("get", "EffectsVolume").Output);
        Assert.Equal("\n", Prefs("get", "Missing").Output);
        Assert.Equal("DriverName\tstring\tÅsa\\tB\nEffectsVolume\tfloat\t0.75\nTotalCoins\tint\t500\n", Prefs("list").Output);
    }

    [Theory]
    [InlineData("set", "K", "int", "12.5")]
    [InlineData("set", "K", "int", "99999999999")]
    [InlineData("set", "K", "float", "abc")]
    [InlineData("set", "K", "float", "NaN")]
    [InlineData("set", "K", "bool", "1")]
    [InlineData("set", "K", "int")]
    [InlineData("get")]
    [InlineData("frob")]
    [InlineData("reset")]
    public void BadArgumentsPrintOneLineAndExit2(params string[] words)
    {
        var (code, _, error) = Prefs(words);
        Assert.Equal(2, code);
        Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.False(File.Exists(folder.Database));
    }

    [Theory]
    [InlineData("get", "TotalCoins")]
    [InlineData("list")]
    public void ReadingLeavesTheSavedDataByteForByteAsItWas(params string[] words)
    {
        Prefs("set", "TotalCoins", "int", "500");
        string[] Files() => Directory.GetFiles(folder.Path, "player.db*").Order(StringComparer.Ordinal)
            .Select(f => Path.GetFileName(f) + ":" + Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(f)))).ToArray();
        var before = Files();

        Assert.Equal(0, Prefs(words).Code);
        Assert.Equal(before, Files());
    }

    [Fact]
    public void ResetMovesTheDatabaseAsideAndSaysWhere()
    {
        Prefs("set", "TotalCoins", "int", "500");
        var (code, output, _) = Prefs("reset", "--yes");
        Assert.Equal(0, code);
        var moved = Assert.Single(Directory.GetFiles(folder.Path), f => System.Text.RegularExpressions.Regex.IsMatch(Path.GetFileName(f), @"^player\.db\.reset-\d{8}-\d{6}$"));
        Assert.Contains(moved, output);
        Assert.Equal("\n", Prefs("get", "TotalCoins").Output);
        Assert.Contains("nothing to reset", Prefs("reset", "--yes").Output);
    }

    public void Dispose() => folder.Dispose();
}
