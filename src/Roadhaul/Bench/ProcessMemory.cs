using System.Globalization;

namespace Roadhaul.Cli;

/// <summary>
/// What this process holds: the resident set and its peak from <c>/proc/self/status</c> as they are
/// (the working set where the system has no such file), then the managed heap after a full,
/// compacting collection and the resident set after it.
/// </summary>
public readonly record struct ProcessMemory(long Resident, long ResidentPeak, long ResidentAnonymous, long ManagedLive, long ManagedCommitted, long ResidentAfterCollect)
{
    public static ProcessMemory Read()
    {
        var (rss, hwm, anon) = Status();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        var info = GC.GetGCMemoryInfo(GCKind.Any);
        long live = GC.GetTotalMemory(false);
        return new ProcessMemory(rss, hwm, anon, live, info.TotalCommittedBytes, Status().rss);
    }

    private static (long rss, long hwm, long anon) Status()
    {
        long rss = 0, hwm = 0, anon = 0;
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) rss = Kilobytes(line);
                else if (line.StartsWith("VmHWM:", StringComparison.Ordinal)) hwm = Kilobytes(line);
                else if (line.StartsWith("RssAnon:", StringComparison.Ordinal)) anon = Kilobytes(line);
            }
        }
        catch (IOException) { }
        if (rss == 0) rss = Environment.WorkingSet;
        return (rss, hwm, anon);
    }

    private static long Kilobytes(string line)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return parts.Length >= 2 && long.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var kb) ? kb * 1024 : 0;
    }
}
