using System.CommandLine;
using System.Globalization;
using Roadhaul.Engine.Persistence;
using Roadhaul.Platform.Analytics;

namespace Roadhaul.Cli;

/// <summary>Prints what the local analytics store recorded: events per name and per session.</summary>
public sealed class AnalyticsCommand : Command
{
    private readonly Option<string?> dataDir = DataDirOption.Create();

    public AnalyticsCommand() : base("analytics", "Prints the counts of the recorded events, per event and per session.")
    {
        Options.Add(dataDir);
        SetAction(Run);
    }

    private int Run(ParseResult args)
    {
        var output = args.InvocationConfiguration.Output;
        var folder = DataFolder.Resolve(args.GetValue(dataDir));
        AnalyticsReport? report;
        try
        {
            report = AnalyticsReport.Read(folder);
        }
        catch (Exception e)
        {
            output.WriteLine($"The analytics store in {folder} could not be read: {e.Message}");
            return 1;
        }
        if (report is null)
        {
            output.WriteLine($"No analytics recorded yet: there is no store in {folder}.");
            return 0;
        }
        if (report.TotalEvents == 0)
        {
            output.WriteLine($"No analytics events recorded yet in {report.StorePath}.");
            PrintUser(report, output);
            return 0;
        }
        output.WriteLine($"Analytics store: {report.StorePath}");
        output.WriteLine($"{Count(report.TotalEvents, "event")} in {Count(report.Sessions.Count, "session")}.");
        output.WriteLine();
        int nameWidth = Math.Max("Event".Length, report.EventCounts.Max(c => c.Name.Length));
        output.WriteLine($"{"Event".PadRight(nameWidth)}  Count");
        foreach (var (name, count) in report.EventCounts)
            output.WriteLine($"{name.PadRight(nameWidth)}  {count.ToString(CultureInfo.InvariantCulture),5}");
        output.WriteLine();
        output.WriteLine("Session  First (UTC)               Last (UTC)                Events");
        foreach (var s in report.Sessions)
            output.WriteLine($"{s.Session.ToString(CultureInfo.InvariantCulture),7}  {Time(s.FirstUtc),-24}  {Time(s.LastUtc),-24}  {s.Events.ToString(CultureInfo.InvariantCulture),6}");
        PrintUser(report, output);
        return 0;
    }

    private static void PrintUser(AnalyticsReport report, TextWriter output)
    {
        output.WriteLine();
        output.WriteLine($"User id: {report.UserId ?? NotSet}");
        if (report.UserProperties.Count == 0) output.WriteLine($"User properties: {NotSet}");
        foreach (var (name, value) in report.UserProperties) output.WriteLine($"User property {name}: {value}");
    }

    private const string NotSet = "(not set yet)";

    /// <summary>"1 event", "2 events": a count with its noun in the right number.</summary>
    private static string Count(int n, string noun) => $"{n.ToString(CultureInfo.InvariantCulture)} {noun}{(n == 1 ? "" : "s")}";

    private static string Time(DateTime utc) => utc.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
}
