/*
 * Plays a recorded run file again, either to compare its result with the recorded one or to save
 * pictures of it. Run insists on exactly one of --check and --out, and Read decodes the file
 * before a host is opened. A check simulates the run headless and prints recorded and replayed
 * values side by side. With --out, WriteFrames replays it in a window, and a callback captures
 * pictures at an even rate of game time.
 */
using System.CommandLine;
using System.Globalization;
using Roadhaul.Engine;
using Roadhaul.Game.Replays;

namespace Roadhaul.Cli;

/// <summary>
/// <c>replay FILE --check</c> plays a run file again headless and says whether it reproduces the
/// outcome, time and coins it records (exit 0) or not (exit 1); <c>--out DIR</c> plays it in a window
/// and writes its frames as PNGs for sharing.
/// </summary>
public sealed class ReplayCommand : Command
{
    private readonly Argument<string> file = new("FILE") { Description = "a run file (the best runs are under Replays/ in the data folder)" };
    private readonly Option<bool> check = CliOptions.Flag("--check", "re-simulate the run headless and say whether it reproduces its outcome, time and coins");
    private readonly Option<string> frames = CliOptions.Text("--out", "play the run in a window and write its frames as PNGs into this folder (made when missing)", "DIR");
    private readonly Option<int> fps = CliOptions.Whole("--fps", "with --out: pictures per second of game time", 1, 120, 30, "F");
    private readonly WindowArgs windowArgs;
    private readonly HostArgs host;

    public ReplayCommand() : base("replay", "Plays a recorded run again: --check re-simulates it headless and compares the result; --out DIR writes its frames as PNGs.")
    {
        Arguments.Add(file);
        Options.Add(check);
        Options.Add(frames);
        Options.Add(fps);
        windowArgs = new WindowArgs(this, withQuality: false);
        host = new HostArgs(this);
        SetAction(Run);
    }

    private int Run(ParseResult args)
    {
        var folder = args.GetValue(frames);
        if (!args.GetValue(check) && folder is null) throw new UsageException("replay needs --check or --out DIR.");
        if (args.GetValue(check) && folder is not null) throw new UsageException("--check and --out are separate runs; give one.");
        var output = args.InvocationConfiguration.Output;
        var recorded = Read(args.GetValue(file)!);
        if (folder is not null) return WriteFrames(args, recorded, folder);
        var replayed = RunReplay.Simulate(host.Options(args), recorded);
        var c = CultureInfo.InvariantCulture;
        // The recorded level counts from 0, so level 0 is printed as 1; the truck number is
        // printed as stored.
        output.WriteLine($"level: {recorded.Level + 1}, truck {recorded.Vehicle}, driven {recorded.RecordedAt.ToString("yyyy-MM-dd HH:mm", c)} UTC");
        Line(output, "outcome", Describe(recorded.Outcome), Describe(replayed.Outcome));
        Line(output, "time", recorded.Seconds.ToString("0.00", c) + " s", replayed.Seconds.ToString("0.00", c) + " s");
        Line(output, "coins", recorded.Coins.ToString(c), replayed.Coins.ToString(c));
        // The verdict and exit code come from this comparison of the recordings, not from the
        // marks that Line prints.
        bool same = RunReplay.Reproduces(recorded, replayed);
        output.WriteLine(same ? "reproduced: yes" : "reproduced: NO (the run does not play out as recorded)");
        return same ? 0 : 1;
    }

    // The run played in a real window (Xvfb will do), a picture written each 1/F s of game time.
    private int WriteFrames(ParseResult args, RunRecording run, string folder)
    {
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { throw new CommandFailedException($"cannot make the folder {folder}: {e.Message}"); }
        var shape = windowArgs.From(args, pauseWhenUnfocused: false);
        var options = host.Options(args);
        // Pictures need only the recorded run, so the player's saved data is not opened.
        options.OpenPlayerData = false;
        using var game = GameHosts.OpenWindow(options, shape);
        // All three are in seconds of game time: the gap between pictures, the moment the next one
        // is due, and the time replayed so far. Since the first is due at 0, the first frame is
        // always captured.
        double every = 1.0 / args.GetValue(fps), due = 0, played = 0;
        int written = 0;
        RunReplay.Simulate(game, run, (h, i) =>
        {
            played += run.Frames[i];
            // The small tolerance absorbs rounding in the sums, which could otherwise delay a
            // picture by a frame. With --fps 30 and recorded frames of 1/60 s, pictures fall on
            // frames 0, 1, 3, 5 and so on.
            if (played + 1e-9 < due) return;
            // Moves on from the due time and not from the time played, so a late picture does not
            // shift the later ones. Each recorded frame gives at most one picture, even when --fps
            // asks for more.
            due += every;
            h.Run.Enter();
            // Numbers start at 1 and are padded to five digits, as in frame-00001.png, so that
            // sorting by name keeps the order of play.
            var path = Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"frame-{written + 1:00000}.png"));
            GameHosts.WriteCapture(path, ScreenCapture.Capture(shape.Width, shape.Height));
            written++;
        });
        args.InvocationConfiguration.Output.WriteLine($"wrote {written} frames to {folder}");
        return 0;
    }

    private static RunRecording Read(string path)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { throw new CommandFailedException($"cannot read {path}: {e.Message}"); }
        // Kept apart from the read above, so the user learns whether the file could not be read or
        // its content could not be accepted.
        try { return RunFile.Decode(bytes, Application.version); }
        catch (RunFileException e) { throw new CommandFailedException($"{path} is not a run this game can play: {e.Message}"); }
    }

    /// <summary>
    /// Compares the formatted texts, so times of 61.231 and 61.234 both show as 61.23 and get no
    /// mark.
    /// </summary>
    private static void Line(TextWriter output, string what, string recorded, string replayed) =>
        output.WriteLine($"{what}: recorded {recorded}, replayed {replayed}{(recorded == replayed ? "" : "  <- differs")}");

    private static string Describe(RunOutcome outcome) => outcome switch
    {
        RunOutcome.Completed => "completed",
        RunOutcome.Failed => "failed",
        RunOutcome.TimeUp => "time up",
        _ => "unfinished",
    };
}
