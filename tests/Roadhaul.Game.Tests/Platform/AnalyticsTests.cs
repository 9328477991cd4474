/*
 * Tests local analytics from the service's calls down to the rows in its SQLite file: event names,
 * sessions, when events are written, and what happens when the file or folder cannot be used. A
 * test usually logs through LocalAnalyticsService, has it write by Flush or Dispose, then reads
 * the file back through StoredEvents. Dependency checks answer later through a callback, so those
 * tests step frames with RealTimePump until the answer arrives. The session tests move a
 * ManualTimeProvider by hand, so their results do not depend on how fast they run.
 */
using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Platform.Analytics;

namespace Roadhaul.Game.Tests.Platform;

public class AnalyticsTests
{
    private static readonly DateTimeOffset Start = new(2025, 3, 1, 8, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Reads the file through a store of its own instead of asking the service under test, so a
    /// result shows what was really written. Events still pending in a service do not appear here,
    /// so callers flush or dispose it first.
    /// </summary>
    private static List<RecordedEvent> StoredEvents(string folder)
    {
        using var store = AnalyticsStore.OpenExisting(AnalyticsStore.PathIn(folder));
        return store.ReadEvents();
    }

    /// <summary>
    /// The index is appended as given, neither padded nor shifted to count from one: 0 gives
    /// Level_Opened_0 and 11 gives Level_Passed_11.
    /// </summary>
    [Theory]
    [InlineData(AnalyticsEvents.LevelOpenedPrefix, 3, "Level_Opened_3")]
    [InlineData(AnalyticsEvents.LevelFailedPrefix, 3, "Level_Failed_3")]
    [InlineData(AnalyticsEvents.LevelPassedPrefix, 11, "Level_Passed_11")]
    [InlineData(AnalyticsEvents.LevelOpenedPrefix, 0, "Level_Opened_0")]
    public void LevelEventsEndInTheLevelIndex(string prefix, int index, string expected)
        => Assert.Equal(expected, AnalyticsEvents.LevelEvent(prefix, index));

    /// <summary>
    /// Compares with literal text, so renaming a constant is free but changing its value fails
    /// here. Both lists must keep the same order.
    /// </summary>
    [Fact]
    public void EventNamesAreTheOnesTheReportsExpect()
    {
        string[] names = [AnalyticsEvents.GarageOpened, AnalyticsEvents.SettingsOpened, AnalyticsEvents.ButtonControls,
            AnalyticsEvents.SteeringWheel, AnalyticsEvents.TiltControls, AnalyticsEvents.Level1];
        Assert.Equal(["Garage_Opened", "Settings_Opened", "ButtonControls", "SeteeringWheel", "TiltControls", "Level1"], names);
    }

    /// <summary>
    /// A gap equal to the timeout already opens a new session: under the default timeout 29.9
    /// minutes stays in session 1 and 30 starts session 2. The next gap of 31 starts session 3, and
    /// one minute more stays in it.
    /// </summary>
    [Fact]
    public void ANewSessionStartsAfterTheTimeoutWithoutEvents()
    {
        using var host = new TestHost().Enter();
        var clock = new ManualTimeProvider(Start);
        using (var analytics = new LocalAnalyticsService(host.DataFolder, clock))
        {
            // Gaps before each event, in minutes, and the session each must land in.
            (double gap, int session)[] plan = [(0, 1), (10, 1), (29.9, 1), (30, 2), (31, 3), (1, 3)];
            foreach (var (gap, _) in plan)
            {
                // The clock moves before the event is logged, so each gap is the silence that
                // precedes its event.
                clock.Advance(TimeSpan.FromMinutes(gap));
                analytics.LogEvent("Garage_Opened");
            }
            // Six minutes would stay in session 3 under the default timeout, so the expected
            // session 4 shows that the shorter one takes effect on a running service.
            analytics.SetSessionTimeoutDuration(TimeSpan.FromMinutes(5));
            clock.Advance(TimeSpan.FromMinutes(6));
            analytics.LogEvent("Settings_Opened");
            analytics.Flush();

            var sessions = StoredEvents(host.DataFolder).Select(e => e.Session).ToArray();
            Assert.Equal(plan.Select(p => p.session).Append(4), sessions);
        }
    }

    [Fact]
    public void EventsUserIdAndSessionsSurviveReopening()
    {
        using var host = new TestHost().Enter();
        var clock = new ManualTimeProvider(Start);
        using (var first = new LocalAnalyticsService(host.DataFolder, clock))
        {
            first.SetUserId("djvy_zepx_864");
            first.SetUserProperty(AnalyticsUserProperties.SignUpMethod, "Google");
            first.LogEvent("Level_Opened_3");
            clock.Advance(TimeSpan.FromMinutes(2));
            first.LogEvent("Level_Passed_3");
        }
        // The second service opens five minutes after the last event and must carry on with
        // session 1; the two hours of silence further down start session 2.
        clock.Advance(TimeSpan.FromMinutes(5));
        using (var second = new LocalAnalyticsService(host.DataFolder, clock))
        {
            second.LogEvent("Level_Opened_4");
            clock.Advance(TimeSpan.FromHours(2));
            second.LogEvent("Level_Opened_4");
        }

        // No Flush was called: leaving each using block has to be enough to get its events into
        // the file.
        var events = StoredEvents(host.DataFolder);
        Assert.Equal(["Level_Opened_3", "Level_Passed_3", "Level_Opened_4", "Level_Opened_4"], events.Select(e => e.Name));
        Assert.Equal([1, 1, 1, 2], events.Select(e => e.Session));
        Assert.Equal(Start.UtcDateTime, events[0].UtcTime);
        var report = AnalyticsReport.Read(host.DataFolder)!;
        Assert.Equal("djvy_zepx_864", report.UserId);
        Assert.Equal("Google", report.UserProperties[AnalyticsUserProperties.SignUpMethod]);
    }

    /// <summary>
    /// Covers two ways of writing without Flush: the first event goes out while frames are stepped,
    /// the second has no frame after it and goes out as the host is disposed.
    /// </summary>
    [Fact]
    public void TheRunsServiceWritesAfterTheFrameAndOnQuit()
    {
        // Owned by the test and not by the host, so the folder is still there to read after the
        // host is gone.
        using var folder = new TempDataFolder();
        using (var host = new TestHost(dataFolder: folder.Path).Enter())
        {
            var analytics = (LocalAnalyticsService)AnalyticsService.Current;
            analytics.LogEvent("Level_Opened_0");
            Assert.Equal(1, analytics.PendingEvents);
            Assert.True(RealTimePump.Until(host, () => analytics.PendingEvents == 0));
            analytics.LogEvent("Level_Passed_0");
        }
        Assert.Equal(["Level_Opened_0", "Level_Passed_0"], StoredEvents(folder.Path).Select(e => e.Name));
    }

    [Fact]
    public void TheDependencyCheckDeliversAvailableOnTheMainThread()
    {
        using var host = new TestHost().Enter();
        using var analytics = new LocalAnalyticsService(host.DataFolder, TimeProvider.System);
        DependencyStatus? status = null;
        // No managed thread has the id -1, so the comparison at the end cannot pass unless the
        // callback has set this.
        int deliveredOn = -1;
        analytics.CheckAndFixDependencies(s => { status = s; deliveredOn = Environment.CurrentManagedThreadId; });
        // The answer must not come from inside the call itself, even when it could be known at
        // once.
        Assert.Null(status);

        Assert.True(RealTimePump.Until(host, () => status is not null));
        Assert.Equal(DependencyStatus.Available, status);
        // Pins the number behind the name, so reordering the enum's members fails here.
        Assert.Equal(0, (int)status!.Value);
        Assert.Equal(Environment.CurrentManagedThreadId, deliveredOn);
        Assert.True(File.Exists(Path.Combine(host.DataFolder, "analytics.db")));
    }

    /// <summary>
    /// Both checks answer UnavailableOther, yet two checks, one event and a flush together leave a
    /// single warning in the log. The event does not stay pending either.
    /// </summary>
    [Fact]
    public void AnUnusableFolderGivesSevenLogsOnceAndDropsEvents()
    {
        using var host = new TestHost().Enter();
        // A plain file stands where the service wants its folder, so no folder can be made there
        // whatever rights the test runs with.
        var notAFolder = Path.Combine(host.DataFolder, "taken-by-a-file");
        File.WriteAllText(notAFolder, "this is a file");
        using var analytics = new LocalAnalyticsService(notAFolder, TimeProvider.System);
        var statuses = new List<DependencyStatus>();
        analytics.CheckAndFixDependencies(statuses.Add);
        Assert.True(RealTimePump.Until(host, () => statuses.Count == 1));
        analytics.CheckAndFixDependencies(statuses.Add);
        Assert.True(RealTimePump.Until(host, () => statuses.Count == 2));

        Assert.Equal([DependencyStatus.UnavailableOther, DependencyStatus.UnavailableOther], statuses);
        Assert.Equal(7, (int)statuses[0]);
        analytics.LogEvent("Level_Opened_1");
        analytics.Flush();
        host.Frames(2);
        Assert.Equal(0, analytics.PendingEvents);
        Assert.Single(host.Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("analytics events are dropped"));
    }

    /// <summary>
    /// The kinds of bad store that Spoil can write. Text is no database at all; the other three are
    /// made with SQLite itself, so it takes more than a look at the header to tell them from a good
    /// store.
    /// </summary>
    public enum StoreDamage { Text, RandomBytesInside, WrongLayout, AnotherProgramsFile }

    [Theory]
    [InlineData(StoreDamage.Text)]
    [InlineData(StoreDamage.RandomBytesInside)]   // a sound header over spoiled pages: SQLite opens it happily
    [InlineData(StoreDamage.WrongLayout)]         // every insert would fail
    [InlineData(StoreDamage.AnotherProgramsFile)] // sound, but ours to write only after our tables were added to it
    public void ADamagedStoreIsMovedAsideAndANewOneStarted(StoreDamage damage)
    {
        using var host = new TestHost().Enter();
        Spoil(AnalyticsStore.PathIn(host.DataFolder), damage);
        // Taken before the service sees the file, to prove below that what was set aside is the
        // found file byte for byte.
        var found = File.ReadAllBytes(AnalyticsStore.PathIn(host.DataFolder));
        using var analytics = new LocalAnalyticsService(host.DataFolder, TimeProvider.System);
        DependencyStatus? status = null;
        analytics.CheckAndFixDependencies(s => status = s);
        Assert.True(RealTimePump.Until(host, () => status is not null));

        Assert.Equal(DependencyStatus.Available, status);
        // The pattern also matches SQLite's -wal and -shm side files if they are set aside too, so
        // these are left out before counting.
        var aside = Assert.Single(Directory.GetFiles(host.DataFolder, "analytics.db.damaged-*"), f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal));
        Assert.Equal(found, File.ReadAllBytes(aside));
        Assert.Single(host.Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("was damaged"));
        // The new store must take events at once, through the same service that found the damage.
        analytics.LogEvent("Level1");
        analytics.Flush();
        Assert.Equal(["Level1"], StoredEvents(host.DataFolder).Select(e => e.Name));
    }

    /// <summary>
    /// The rounds run back to back, so the second file needs a free name even if the first was set
    /// aside within the same second. Finding two files at the end proves that neither replaced the
    /// other.
    /// </summary>
    [Fact]
    public void AStoreDamagedAgainWithinTheSameSecondIsMovedAsideBesideTheFirst()
    {
        using var host = new TestHost().Enter();
        var path = AnalyticsStore.PathIn(host.DataFolder);
        for (int round = 0; round < 2; round++)
        {
            Spoil(path, StoreDamage.Text);
            // Disposed at the end of each round, so the store is closed before the next Spoil
            // overwrites it.
            using var analytics = new LocalAnalyticsService(host.DataFolder, TimeProvider.System);
            DependencyStatus? status = null;
            analytics.CheckAndFixDependencies(s => status = s);
            Assert.True(RealTimePump.Until(host, () => status is not null));
            Assert.Equal(DependencyStatus.Available, status);
        }

        Assert.Equal(2, Directory.GetFiles(host.DataFolder, "analytics.db.damaged-*").Count(f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal)));
        Assert.DoesNotContain(host.Logs.Entries, e => e.Message.Contains("cannot be used"));
    }

    private static void Spoil(string path, StoreDamage damage)
    {
        if (damage == StoreDamage.Text)
        {
            File.WriteAllText(path, "not a database, just some text that is long enough to be a header");
            return;
        }
        // Without pooling the connection lets go of the file when disposed, so its bytes can be
        // read and rewritten below.
        using (var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // The last case fills 2000 indexed rows through a recursive query, which makes the
            // file long enough for the span spoiled below.
            command.CommandText = damage == StoreDamage.WrongLayout
                ? "CREATE TABLE events (what TEXT); CREATE TABLE state (key TEXT PRIMARY KEY, value TEXT NOT NULL);"
                : damage == StoreDamage.AnotherProgramsFile
                ? "CREATE TABLE customers (id INTEGER PRIMARY KEY, name TEXT); INSERT INTO customers (name) VALUES ('Ada');"
                : "CREATE TABLE events (id INTEGER PRIMARY KEY AUTOINCREMENT, time TEXT NOT NULL, session INTEGER NOT NULL, name TEXT NOT NULL);" +
                  "CREATE INDEX events_session ON events (session); CREATE TABLE state (key TEXT PRIMARY KEY, value TEXT NOT NULL);" +
                  "WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 2000) INSERT INTO events (time, session, name) SELECT '2025-01-01T00:00:00Z', i, 'Event' || i FROM n;";
            command.ExecuteNonQuery();
        }
        if (damage != StoreDamage.RandomBytesInside) return;
        var bytes = File.ReadAllBytes(path);
        // Spoils bytes 8192 to 20479. With SQLite's default page size of 4096 these are pages 3 to
        // 5, so the file header on page 1 stays sound. The fixed seed gives the same bytes on each
        // run.
        new Random(3).NextBytes(bytes.AsSpan(4096 * 2, 4096 * 3));
        File.WriteAllBytes(path, bytes);
    }

    [Theory]
    [InlineData("analytics.db")]
    [InlineData("analytics.db-wal")]
    public void AStoreFileThatIsALinkIsNeverWrittenThrough(string linked)
    {
        using var host = new TestHost().Enter();
        using var outside = new TempDataFolder();
        // The target does not exist, so writing through the link would create it, and the empty
        // outside folder at the end shows that nothing did. The -wal case covers the side file
        // SQLite keeps beside a database in write-ahead mode.
        var target = outside.File("not-yet-there.db");
        File.CreateSymbolicLink(Path.Combine(host.DataFolder, linked), target);
        using var analytics = new LocalAnalyticsService(host.DataFolder, TimeProvider.System);
        DependencyStatus? status = null;
        analytics.CheckAndFixDependencies(s => status = s);
        Assert.True(RealTimePump.Until(host, () => status is not null));
        analytics.LogEvent("Level1");
        analytics.Flush();
        host.Frames(2);

        Assert.Empty(Directory.GetFileSystemEntries(outside.Path));
        Assert.Single(host.Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("is a link to") && e.Message.Contains("dropped"));
    }

    /// <summary>
    /// An event logged while collection is off is dropped, not held back: turning collection on
    /// again does not bring Level1 into the file.
    /// </summary>
    [Fact]
    public void CollectionOffRecordsNothing()
    {
        using var host = new TestHost().Enter();
        using (var analytics = new LocalAnalyticsService(host.DataFolder, TimeProvider.System))
        {
            analytics.SetAnalyticsCollectionEnabled(false);
            analytics.LogEvent("Level1");
            analytics.SetAnalyticsCollectionEnabled(true);
            analytics.LogEvent("TiltControls");
        }
        Assert.Equal(["TiltControls"], StoredEvents(host.DataFolder).Select(e => e.Name));
    }
}
