using System.CommandLine;
using System.Globalization;
using Roadhaul.Engine;
using Roadhaul.Game.Replays;

namespace Roadhaul.Cli;

/// <summary>
/// <c>replay FILE --check</c> plays a run file again headless and says whether it reproduces the
/// outcome, time and coins it records (exit 0) or not (exit 1).
/// </summary>
public sealed class ReplayCommand : Command
{
    private readonly Argument<string> file = new("FILE") { Description = "a run file (the best runs are under Replays/ in the data folder)" };
    private readonly Option<bool> check = CliOptions.Flag("--check", "re-simulate the run headless and say whether it reproduces its outcome, time and coins");
    private readonly HostArgs host;

    public ReplayCommand() : base("replay", "Plays a recorded run again: --check re-simulates it headless and compares the result.")
    {
        Arguments.Add(file);
        Options.Add(check);
        host = new HostArgs(this);
        SetAction(Run);
    }

    private int Run(ParseResult args)
    {
        if (!args.GetValue(check)) throw new UsageException("replay needs --check.");
        var output = args.InvocationConfiguration.Output;
        var recorded = Read(args.GetValue(file)!);
        var replayed = RunReplay.Simulate(host.Options(args), recorded);
        var c = CultureInfo.InvariantCulture;
        output.WriteLine($"level: {recorded.Level + 1}, truck {recorded.Vehicle}, driven {recorded.RecordedAt.ToString("yyyy-MM-dd HH:mm", c)} UTC");
        Line(output, "outcome", Describe(recorded.Outcome), Describe(replayed.Outcome));
        Line(output, "time", recorded.Seconds.ToString("0.00", c) + " s", replayed.Seconds.ToString("0.00", c) + " s");
        Line(output, "coins", recorded.Coins.ToString(c), replayed.Coins.ToString(c));
        bool same = RunReplay.Reproduces(recorded, replayed);
        output.WriteLine(same ? "reproduced: yes" : "reproduced: NO (the run does not play out as recorded)");
        return same ? 0 : 1;
    }

    private static RunRecording Read(string path)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { throw new CommandFailedException($"cannot read {path}: {e.Message}"); }
        try { return RunFile.Decode(bytes, Application.version); }
        catch (RunFileException e) { throw new CommandFailedException($"{path} is not a run this game can play: {e.Message}"); }
    }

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
