using Roadhaul.Cli;
using Roadhaul.TestSupport;

namespace Roadhaul.Game.Tests.Cli;

/// <summary>A new player's way through the garage and the level list, pressed headless from fresh data.</summary>
public sealed class GarageAndLevelsWalkTests : IDisposable
{
    private readonly TempDataFolder folder = new();

    // The player has named the company, so the first start's edit screen stays closed.
    public GarageAndLevelsWalkTests()
    {
        Run("prefs", "set", "CompanyName", "string", "Northway Freight");
        Run("prefs", "set", "DriverName", "string", "Sam");
    }

    private (int code, string output) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = CommandLine.Run([.. args, "--data-dir", folder.Path], output, error);
        return (code, output + error.ToString());
    }

    // Each start's first menu visit offers the daily reward; the player closes it before anything else.
    private const string CloseDailyReward = "CloseButtonPressed@0.2";

    // What every start writes by itself: the daily reward check and the rating prompt's launch count.
    private static readonly string[] LaunchKeys = ["DailyRewardToShowNow", "NextDailyRewardToShowIndex", "LastLaunchTime", "DayBasedRatingTimeStart", "LaunchedCount"];

    private string Changes(params string[] presses)
    {
        var args = new List<string> { "headless", "--scene", "MainMenu", "--seconds", "3", "--press", CloseDailyReward };
        foreach (var press in presses) args.AddRange(["--press", press]);
        var (code, output) = Run([.. args]);
        Assert.True(code == 0, output);
        int from = output.IndexOf("changed keys:", StringComparison.Ordinal), to = output.IndexOf("frames:", StringComparison.Ordinal);
        // The menu's colour theme is published into the saved data on every run (sixteen channel keys), the first visit
        // of the menu is marked under its scene name, and each start writes its launch keys; none of those are the walk's.
        string[] theme = ["  MainColor", "  SecondaryColor", "  TextColor", "  SecondaryTextColor", "  " + Names.SceneNames.MainMenu + ":"];
        var lines = output[from..to].ReplaceLineEndings("\n").Split('\n')
            .Where(l => !theme.Any(l.StartsWith) && !LaunchKeys.Any(k => l.TrimStart().StartsWith(k + ":", StringComparison.Ordinal)));
        return string.Join('\n', lines);
    }

    [Fact]
    public void TheSecondTruckIsOutOfReachWithoutCoinsAndBoughtAndChosenWithThem()
    {
        string[] buy = ["GarageButtonPressed@0.5", "NextVehicle@1", "BuyBtnPressed@1.5"];
        // No coins: the not-enough-coins dialog opens (its OK closes it), nothing is kept.
        Assert.Equal("changed keys:\n", Changes([.. buy, "Ok_NotEnoughCoins@2"]).ReplaceLineEndings("\n"));

        Assert.Equal(0, Run("prefs", "set", "TotalCoins", "int", "2000").code);
        // Buy asks first: YES spends the coins.
        var changes = Changes([.. buy, "ConfirmPurchase@2", "SelectBtnPressed@2.5"]);
        Assert.Contains("TotalCoins: 2000 -> 500", changes);
        Assert.Contains("Truck1: (absent) -> 1", changes);
        Assert.Contains("SelectedVehicle: (absent) -> 1", changes);
    }

    [Fact]
    public void LevelTwosCardOpensOnlyOnceLevelOneIsCompleted()
    {
        string[] pick = ["LevelSelectionPressed@0.5", "selectLevel(1)@1"];
        var (code, output) = Run(["headless", "--scene", "MainMenu", "--seconds", "3", "--press", CloseDailyReward, "--press", pick[0], "--press", pick[1]]);
        Assert.Equal(1, code);
        Assert.Contains("selectLevel(1)", output);

        // Completing level 1 stores the next level as open.
        Assert.Equal(0, Run("prefs", "set", "UnlockedLevelsCount", "int", "1").code);
        Assert.Contains("SelectedLevel: (absent) -> 1", Changes([.. pick, "MainMenuCanvas/LevelSelection/Content/PlayButton@1.5"]));
    }

    public void Dispose() => folder.Dispose();
}
