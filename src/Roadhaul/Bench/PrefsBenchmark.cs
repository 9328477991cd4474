using System.Diagnostics;
using Roadhaul.Engine;
using Roadhaul.Engine.Persistence;

namespace Roadhaul.Cli;

/// <summary>
/// Saved data costs: a frame that rewrites the sixteen UI colour channels (changing and unchanged),
/// and reopening a store of 100,000 keys.
/// </summary>
public sealed class PrefsBenchmark : IBenchmark
{
    private const int ReopenKeys = 100_000;
    private static readonly string[] ColourKeys = BuildColourKeys();

    public string Name => "prefs";

    public void Run(TextWriter output, BenchFolders folders)
    {
        var folder = folders.New("prefs");
        var log = new LogState();
        try
        {
            FrameCosts(Path.Combine(folder, "frames"), log, output);
            Reopen(Path.Combine(folder, "reopen"), log, output);
            foreach (var entry in log.Memory.Entries)
                if (entry.Level != LogLevel.Info) output.WriteLine($"log: [{entry.Level}] {entry.Message}");
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }

    private static void FrameCosts(string folder, LogState log, TextWriter output)
    {
        using var store = PlayerDataStore.Open(folder, log);
        int frame = 0;
        var changing = BenchReport.Measure(() =>
        {
            frame++;
            for (int i = 0; i < ColourKeys.Length; i++) store.SetFloat(ColourKeys[i], (frame * 16 + i) % 1000 / 999f);
            store.Flush();
        }, samples: 2000, warmup: 100);
        BenchReport.Print(output, "16 colour keys changed, set + flush per frame", changing, "ms", 0.2);

        var unchanged = BenchReport.Measure(() =>
        {
            for (int i = 0; i < ColourKeys.Length; i++) store.SetFloat(ColourKeys[i], 0.5f);
            store.Flush();
        }, samples: 2000, warmup: 100);
        BenchReport.Print(output, "16 colour keys unchanged, set + flush per frame", unchanged, "ms", 0.01);
    }

    private static void Reopen(string folder, LogState log, TextWriter output)
    {
        using (var store = PlayerDataStore.Open(folder, log))
        {
            for (int i = 0; i < ReopenKeys; i++) store.SetInt("Key" + i, i);
            long start = Stopwatch.GetTimestamp();
            store.Flush();
            BenchReport.Print(output, $"first flush of {ReopenKeys:N0} new keys", new[] { Stopwatch.GetElapsedTime(start).TotalMilliseconds }, "ms", null);
        }

        int found = 0;
        var reopen = BenchReport.Measure(() =>
        {
            using var store = PlayerDataStore.Open(folder, log);
            found = store.Count;
        }, samples: 9, warmup: 1);
        BenchReport.Print(output, $"reopen a store of {found:N0} keys", reopen, "ms", 300);
        if (found != ReopenKeys) output.WriteLine($"error: the reopened store holds {found} keys, not {ReopenKeys}.");
    }

    private static string[] BuildColourKeys()
    {
        var keys = new List<string>();
        foreach (var colour in new[] { "MainColor", "SecondaryColor", "TextColor", "SecondaryTextColor" })
            foreach (var channel in new[] { "R", "G", "B", "A" })
                keys.Add(colour + channel);
        return keys.ToArray();
    }
}
