using Roadhaul.Engine;
using Roadhaul.Engine.Hosting;
using Roadhaul.Platform.Analytics;

namespace Roadhaul.Cli;

/// <summary>What analytics costs the frame: the end-of-frame write of a few events, and a frame with nothing to write.</summary>
public sealed class AnalyticsBenchmark : IBenchmark
{
    public string Name => "analytics";

    public void Run(TextWriter output, BenchFolders folders)
    {
        var folder = folders.New("analytics");
        try
        {
            using var host = new HeadlessHost(new HostOptions { DataFolder = folder, LogToFile = false });
            host.Run.Enter();
            var analytics = (LocalAnalyticsService)AnalyticsService.Current;
            analytics.LogEvent(AnalyticsEvents.Level1);
            analytics.Flush();

            // A level start sends an event; a busy frame might send three.
            var write = BenchReport.Measure(() =>
            {
                analytics.LogEvent(AnalyticsEvents.LevelEvent(AnalyticsEvents.LevelOpenedPrefix, 3));
                analytics.LogEvent(AnalyticsEvents.GarageOpened);
                analytics.LogEvent(AnalyticsEvents.SettingsOpened);
                analytics.AfterLateUpdate();
            }, 200, 20);
            BenchReport.Print(output, "write: end-of-frame write of 3 events", write, "ms", 1.0);

            var idle = BenchReport.Measure(() =>
            {
                for (int i = 0; i < 10_000; i++) analytics.AfterLateUpdate();
            }, 50, 5).Select(ms => ms * 1e6 / 10_000).ToArray();
            BenchReport.Print(output, "idle: end-of-frame check with nothing to write", idle, "ns", 50);
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }
}
