using Roadhaul.Cli;
using Roadhaul.Engine.Testing;
using Roadhaul.Platform.Analytics;

namespace Roadhaul.Game.Tests.Cli;

public class AnalyticsCommandTests
{
    private static (int code, string output) Run(string folder)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = CommandLine.Run(["analytics", "--data-dir", folder], output, error);
        Assert.Equal("", error.ToString());
        return (code, output.ToString());
    }

    [Fact]
    public void AMissingOrEmptyStorePrintsOneClearLine()
    {
        using var host = new TestHost().Enter();
        var (code, output) = Run(host.DataFolder);
        Assert.Equal(0, code);
        Assert.StartsWith("No analytics recorded yet", output);
        Assert.False(File.Exists(Path.Combine(host.DataFolder, "analytics.db")));

        AnalyticsStore.Open(host.DataFolder).Dispose();
        (code, output) = Run(host.DataFolder);
        Assert.Equal(0, code);
        Assert.StartsWith("No analytics events recorded yet", output);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]   // another program's SQLite file: reading it must not add our tables to it
    public void ADamagedStoreIsReportedAndLeftAlone(bool anotherProgramsDatabase)
    {
        using var host = new TestHost().Enter();
        var path = Path.Combine(host.DataFolder, "analytics.db");
        if (!anotherProgramsDatabase) File.WriteAllText(path, "definitely not a database file, only words in a row");
        else
            using (var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False"))
            {
                connection.Open();
                using var command = connection.CreateCommand();
                command.CommandText = "CREATE TABLE customers (id INTEGER PRIMARY KEY, name TEXT)";
                command.ExecuteNonQuery();
            }
        var found = File.ReadAllBytes(path);
        var (code, output) = Run(host.DataFolder);
        Assert.Equal(1, code);
        Assert.StartsWith("The analytics store in", output);
        Assert.Single(output.Trim().Split('\n'));
        Assert.Equal(found, File.ReadAllBytes(path));
    }

    [Fact]
    public void CountsArePrintedPerEventAndPerSession()
    {
        using var host = new TestHost().Enter();
        var clock = new Platform.ManualTimeProvider(new DateTimeOffset(2025, 5, 2, 9, 30, 0, TimeSpan.Zero));
        using (var analytics = new LocalAnalyticsService(host.DataFolder, clock))
        {
            analytics.LogEvent("Level_Opened_0");
            clock.Advance(TimeSpan.FromMinutes(3));
            analytics.LogEvent("Level_Passed_0");
            clock.Advance(TimeSpan.FromHours(1));
            analytics.LogEvent("Level_Opened_0");
            analytics.SetUserId("djvy_zepx_864");
        }

        var (code, output) = Run(host.DataFolder);
        Assert.Equal(0, code);
        var lines = output.Split('\n').Select(l => l.TrimEnd()).ToList();
        Assert.Contains("3 events in 2 sessions.", lines);
        Assert.Contains(lines, l => l.StartsWith("Level_Opened_0") && l.EndsWith(" 2"));
        Assert.Contains(lines, l => l.StartsWith("Level_Passed_0") && l.EndsWith(" 1"));
        Assert.Contains("      1  2025-05-02 09:30:00.000   2025-05-02 09:33:00.000        2", lines);
        Assert.Contains("      2  2025-05-02 10:33:00.000   2025-05-02 10:33:00.000        1", lines);
        Assert.Contains("User id: djvy_zepx_864", lines);
    }

    [Theory]
    // one event, one session: singular nouns, and the user section says nothing was set
    [InlineData(1, false, "1 event in 1 session.", "User id: (not set yet)", "User properties: (not set yet)")]
    // two events in one session, with the user id and a property set by the game
    [InlineData(2, true, "2 events in 1 session.", "User id: djvy_zepx_864", "User property sign_up_method: Google")]
    public void TheSummaryCountsInWordsAndAlwaysShowsTheUser(int events, bool withUser, string summary, string idLine, string propertyLine)
    {
        using var host = new TestHost().Enter();
        var clock = new Platform.ManualTimeProvider(new DateTimeOffset(2025, 5, 2, 9, 30, 0, TimeSpan.Zero));
        using (var analytics = new LocalAnalyticsService(host.DataFolder, clock))
        {
            for (int i = 0; i < events; i++) analytics.LogEvent("Level_Opened_0");
            if (withUser)
            {
                analytics.SetUserId("djvy_zepx_864");
                analytics.SetUserProperty(AnalyticsUserProperties.SignUpMethod, "Google");
            }
        }
        var lines = Run(host.DataFolder).output.Split('\n').Select(l => l.TrimEnd()).ToList();
        Assert.Contains(summary, lines);
        Assert.Contains(idLine, lines);
        Assert.Contains(propertyLine, lines);
    }
}
