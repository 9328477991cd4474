using Roadhaul.Cli;
using Roadhaul.Engine;
using Roadhaul.Engine.Persistence;

namespace Roadhaul.Game.Tests.Cli;

/// <summary>Commands that change saved data say so in one line and exit 1 when the change cannot be kept.</summary>
public sealed class SavedDataGuardTests
{
    private static (int Code, string Output, string Error) Run(string folder, params string[] words)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var args = new List<string> { words[0], "--data-dir", folder };
        args.AddRange(words[1..]);
        int code = CommandLine.Run(args.ToArray(), output, error);
        return (code, output.ToString(), error.ToString());
    }

    [Theory]
    [InlineData("prefs", "set", "TotalCoins", "int", "999")]   // the running game would write its own copy over it
    [InlineData("prefs", "reset", "--yes")]                    // the running game would go on writing a file moved away
    [InlineData("bot", "--level", "0")]                        // two games: the last to write undoes the other's pay
    [InlineData("headless", "--scene", "MainMenu", "--seconds", "0.1")] // a press may claim a reward the game then overwrites
    public void WhileAGameRunsOnTheFolderChangesAreRefusedInOneLine(params string[] words)
    {
        using var folder = new TempDataFolder();
        using (var store = PlayerDataStore.Open(folder.Path, new LogState())) store.SetInt("TotalCoins", 10000);

        (int Code, string Output, string Error) result;
        using (DataFolderLock.Acquire(folder.Path)) result = Run(folder.Path, words);

        Assert.Equal(1, result.Code);
        var said = (result.Output + result.Error).TrimEnd('\n');
        Assert.Contains("another game is already running", said);
        Assert.DoesNotContain('\n', said);
        Assert.Equal("10000\n", Run(folder.Path, "prefs", "get", "TotalCoins").Output);
        Assert.Empty(folder.AsideFiles());
    }

    [Fact]
    public void ReadingWhileAGameRunsWorks()
    {
        using var folder = new TempDataFolder();
        using (var store = PlayerDataStore.Open(folder.Path, new LogState())) store.SetInt("TotalCoins", 42);
        using var game = DataFolderLock.Acquire(folder.Path);
        Assert.Equal("42\n", Run(folder.Path, "prefs", "get", "TotalCoins").Output);
        Assert.Equal("TotalCoins\tint\t42\n", Run(folder.Path, "prefs", "list").Output);
    }

    [Theory]
    [InlineData(true, false)]   // another game holds the folder: the damaged file is left as found
    [InlineData(false, true)]   // nobody does: it is moved aside as a game would
    public void ListingMovesADamagedFileAsideOnlyUnderTheLock(bool gameRunning, bool movedAside)
    {
        using var folder = new TempDataFolder();
        File.WriteAllText(folder.Database, "this is not a database, it only has its name");
        using (gameRunning ? DataFolderLock.Acquire(folder.Path) : null)
        {
            var list = Run(folder.Path, "prefs", "list");
            Assert.Equal(0, list.Code);
            Assert.Equal("", list.Output);
        }
        Assert.Equal(movedAside, folder.AsideDatabases().Length == 1);
        Assert.Equal(!movedAside, File.Exists(folder.Database));
    }

    [Fact]
    public void ARunThatCouldNotSaveSaysItsChangesWereNotSaved()
    {
        using var folder = new TempDataFolder();
        using var outside = new TempDataFolder();
        using (var store = PlayerDataStore.Open(outside.Path, new LogState())) store.SetInt("TotalCoins", 5);
        File.CreateSymbolicLink(folder.Database, outside.Database);

        var run = Run(folder.Path, "headless", "--scene", "MainMenu", "--seconds", "0.5");

        Assert.Equal(0, run.Code);
        Assert.Contains("changed keys (not saved", run.Output);
        Assert.DoesNotContain("changed keys:", run.Output);
        Assert.Equal("5\n", Run(outside.Path, "prefs", "get", "TotalCoins").Output);
    }

    [ReadOnlyMediaTheory]
    [InlineData(false)]   // player.db itself cannot be written
    [InlineData(true)]    // the whole folder cannot be written
    public void SettingAValueThatCannotBeSavedExits1InOneLineAndReadingStillWorks(bool wholeFolder)
    {
        using var folder = new TempDataFolder();
        using (var store = PlayerDataStore.Open(folder.Path, new LogState())) store.SetInt("TotalCoins", 5);
        Assert.True(folder.MakeReadOnly(wholeFolder ? folder.Path : folder.Database));

        var set = Run(folder.Path, "prefs", "set", "TotalCoins", "int", "999");
        Assert.Equal(1, set.Code);
        Assert.StartsWith("roadhaul prefs set: Nothing was saved", set.Error);
        Assert.Equal("", set.Output);
        Assert.DoesNotContain('\n', set.Error.TrimEnd('\n'));
        Assert.Equal("5\n", Run(folder.Path, "prefs", "get", "TotalCoins").Output);
        Assert.Equal("TotalCoins\tint\t5\n", Run(folder.Path, "prefs", "list").Output);
    }
}
