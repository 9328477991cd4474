/*
 * Lets the bot drive levels without a window, then plays the recorded inputs again and expects the
 * very same result, both directly through RunReplay.Simulate and through the command line's replay
 * --check. Other tests follow the best run kept in the data folder: when it is replaced, left
 * alone or set aside as unreadable. Each test works in its own temporary folder, and Check opens
 * another one for every replay, so saved data from the drive cannot influence the outcome. One
 * test also holds the recorder to zero allocations per step.
 */
using Roadhaul.Cli;
using Roadhaul.Content.Gameplay;
using Roadhaul.Engine;
using Roadhaul.Game.Replays;

namespace Roadhaul.Game.Tests.Replays;

/// <summary>A recorded run plays out again exactly: same outcome, countdown used, coins and final spot of the truck.</summary>
public class RunReplayTests
{
    /// <summary>
    /// Builds the cases from the catalogue, so a level added there is driven and replayed without
    /// touching this test.
    /// </summary>
    public static TheoryData<int> Levels()
    {
        var levels = new TheoryData<int>();
        for (int i = 0; i < LevelCatalog.Levels.Length; i++) levels.Add(i);
        return levels;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheBotsRunOfEachLevelReplaysHeadlessToTheSameResult(int level)
    {
        using var folder = new TempDataFolder();
        var bot = LevelBot.Run(GameHosts.Options(folder.Path, logToConsole: false), level, 0, maxSeconds: 400);
        Assert.NotNull(bot.Run);
        // Through the file, as a kept run would go.
        var recorded = RunFile.Decode(RunFile.Encode(bot.Run!), Application.version);
        Assert.Equal(RunOutcome.Completed, recorded.Outcome);
        // Ties the recording to what the bot saw being paid; comparing only recording with replay
        // would miss an amount recorded wrongly in the first place.
        Assert.Equal(bot.CoinsPaid, recorded.Coins);
        // The bot reads the countdown two frames after the end, when one more tick of 7/60 s may have landed.
        Assert.InRange(bot.SecondsUsed - recorded.Seconds, -1e-4, 7 / 60.0 + 1e-4);

        // The replay gets an empty folder of its own, so it must take what it needs from the
        // recording and not from data the bot's drive left behind.
        using var replayFolder = new TempDataFolder();
        var replayed = RunReplay.Simulate(GameHosts.Options(replayFolder.Path, logToConsole: false), recorded);
        Assert.Equal(recorded.Outcome, replayed.Outcome);
        // Time and position are compared without a tolerance: the same inputs and frame times must
        // give the same floats, and any drift in the simulation fails here.
        Assert.Equal(recorded.TimeUnits, replayed.TimeUnits);
        Assert.Equal(recorded.Coins, replayed.Coins);
        Assert.Equal(recorded.FinalPosition, replayed.FinalPosition);
    }

    [Fact]
    public void CheckPassesTheKeptRunAndFailsItWithAChangedByteOrAnEditedInputOrTime()
    {
        using var folder = new TempDataFolder();
        var bot = LevelBot.Run(GameHosts.Options(folder.Path, logToConsole: false), 0, 0, maxSeconds: 400);
        var kept = KeptRunPath(folder.Path, 0);
        Assert.True(File.Exists(kept));
        // Check passes on the command's exit code: 0 for a reproduced run, 1 for one that is
        // unreadable or plays out differently.
        var (code, output) = Check(kept);
        Assert.True(code == 0, output);
        Assert.Contains("reproduced: yes", output);

        var bytes = File.ReadAllBytes(kept);
        var damaged = (byte[])bytes.Clone();
        // Flips a single bit and leaves the stored checksum as it was, so this copy is refused as
        // a file, unlike the two edited runs below, which Encode gives a matching checksum.
        damaged[bytes.Length * 2 / 3] ^= 0x04;
        Assert.Equal(1, Check(Write(folder.Path, "damaged.run", damaged)).code);

        // A well-formed file whose inputs were edited: one steering step in the middle of the drive.
        var edited = RunFile.Decode(bytes, Application.version);
        int middle = edited.Steps.Count / 2;
        var step = edited.Steps[middle];
        // Steers to the other side, so the change is large whatever was recorded: 0.4 becomes
        // -0.9, while 0 or -1 becomes 0.9. A small nudge might not alter the result.
        step.steer = step.steer > 0 ? -0.9f : 0.9f;
        edited.Steps[middle] = step;
        (code, output) = Check(Write(folder.Path, "steer.run", RunFile.Encode(edited)));
        Assert.True(code == 1, output);
        Assert.Contains("reproduced: NO", output);

        // Decoded again from the untouched bytes, so the steering edit above is not in it. Only
        // the claimed time is lowered by 60 units; the inputs still produce the real time, and the
        // report marks the mismatch.
        var quicker = RunFile.Decode(bytes, Application.version);
        quicker.TimeUnits -= 60;
        (code, output) = Check(Write(folder.Path, "quicker.run", RunFile.Encode(quicker)));
        Assert.Equal(1, code);
        Assert.Contains("<- differs", output);
        Assert.NotNull(bot.Run);
    }

    [Fact]
    public void ADamagedBestRunIsSetAsideWithOneLogLineAndTheLevelStillPlaysAndKeepsItsNewBest()
    {
        using var folder = new TempDataFolder();
        var kept = KeptRunPath(folder.Path, 0);
        Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
        // Puts garbage where level 0's best run belongs before the game starts, so the game meets
        // it while loading that level.
        File.WriteAllText(kept, "not a run at all");

        var bot = LevelBot.Run(GameHosts.Options(folder.Path, logToConsole: false), 0, 0, maxSeconds: 400);

        Assert.Equal(LevelOutcome.Completed, bot.Outcome);
        var aside = Directory.GetFiles(Path.GetDirectoryName(kept)!, "level-01.run.unreadable-*");
        // Single demands exactly one set-aside file, and its text shows the unreadable file was
        // kept whole rather than deleted or overwritten.
        Assert.Equal("not a run at all", File.ReadAllText(Assert.Single(aside)));
        var log = File.ReadAllLines(Path.Combine(folder.Path, "roadhaul.log"));
        Assert.Single(log, l => l.Contains("is unreadable", StringComparison.Ordinal));
        // The garbage does not count as a best run, so the completed drive is kept under the
        // normal name and must decode.
        Assert.Equal(RunOutcome.Completed, RunFile.Decode(File.ReadAllBytes(kept), Application.version).Outcome);
    }

    [Fact]
    public void ASecondRunThatIsNoQuickerLeavesTheKeptBestAsItWas()
    {
        using var folder = new TempDataFolder();
        LevelBot.Run(GameHosts.Options(folder.Path, logToConsole: false), 0, 0, maxSeconds: 400);
        var kept = KeptRunPath(folder.Path, 0);
        var first = File.ReadAllBytes(kept);
        LevelBot.Run(GameHosts.Options(folder.Path, logToConsole: false), 0, 0, maxSeconds: 400);
        // The bot's second drive is no quicker, and a tie does not beat the best. The file
        // includes the recording time, so comparing all bytes can expose a rewrite even when the
        // inputs are the same.
        Assert.Equal(first, File.ReadAllBytes(kept));
    }

    [Fact]
    public void RecordingAStepAllocatesNothing()
    {
        using var folder = new TempDataFolder();
        var options = GameHosts.Options(folder.Path, logToConsole: false);
        options.OpenPlayerData = false;
        using var host = new Roadhaul.Engine.Hosting.HeadlessHost(options);
        host.LoadScene(Roadhaul.Game.Names.SceneNames.Gameplay);
        // The scene needs to have run before its recorder and truck can be fetched below.
        host.StepFrames(2);
        var recorder = RunRecorder.Current!;
        var truck = Roadhaul.Game.LevelPlay.GameplayController.instance!.currentVehicle!.GetComponent<Roadhaul.Platform.Vehicles.VehicleController>()!;
        Roadhaul.Platform.Vehicles.IDriveInputFilter filter = recorder;
        var input = new Roadhaul.Platform.Vehicles.DriveInput { steer = 0.3f, throttle = 1f };
        // One call before measuring keeps one-time costs, such as compiling the method, out of the
        // count.
        filter.Filter(truck, input);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // 5000 steps are enough to expose storage that grows as the run gets longer; any such
        // growth inside the loop would count as allocation.
        for (int i = 0; i < 5000; i++)
        {
            // Cycles through seven values from 0 to 0.6, so each step differs from the one before
            // and the recorder cannot pass by meeting only unchanged input.
            input.steer = i % 7 * 0.1f;
            filter.Filter(truck, input);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Exit code 2 means the arguments do not fit together, and 1 that the file cannot be played.
    /// The bad file is passed in all three cases, so the first two also show that the arguments are
    /// judged first.
    /// </summary>
    [Theory]
    [InlineData(2, "replay needs --check or --out DIR", false, false)]
    [InlineData(2, "--check and --out are separate runs", true, true)]
    [InlineData(1, "is not a run this game can play", true, false)]
    public void TheReplayCommandRefusesWhatItCannotDo(int exit, string message, bool check, bool frames)
    {
        using var folder = new TempDataFolder();
        var file = Write(folder.Path, "not.run", "RHRUN and then nothing"u8.ToArray());
        var output = new StringWriter();
        string[] args = ["replay", file, "--data-dir", folder.Path, .. check ? new[] { "--check" } : [], .. frames ? new[] { "--out", Path.Combine(folder.Path, "frames") } : []];
        // Normal and error output share one writer, so the message is found whichever of them it
        // goes to.
        int code = CommandLine.Run(args, output, output);
        Assert.Equal(exit, code);
        Assert.Contains(message, output.ToString());
    }

    /// <summary>
    /// Levels count from 0 but file names from 1: level 0 is kept as level-01.run.
    /// </summary>
    private static string KeptRunPath(string dataFolder, int level) => Path.Combine(dataFolder, KeptRuns.FolderName, KeptRuns.FileName(level));

    private static string Write(string folder, string name, byte[] bytes)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>
    /// Returns both outputs joined, so a test can search the text without knowing which stream it
    /// was written to, and can show it when the exit code is wrong.
    /// </summary>
    private static (int code, string output) Check(string file)
    {
        using var checkFolder = new TempDataFolder();
        var output = new StringWriter();
        var error = new StringWriter();
        int code = CommandLine.Run(["replay", file, "--check", "--data-dir", checkFolder.Path], output, error);
        return (code, output.ToString() + error);
    }
}
