using System.Runtime;
using Roadhaul.Engine.Persistence;

namespace Roadhaul.Cli;

/// <summary>
/// The runtime's start-up profile for a game started in a window: each start records which methods
/// it compiled, and the next start of the same kind compiles them ahead on a spare core while the
/// main thread goes on (the runtime's multicore JIT). The profiles are a cache in the system's cache
/// folder (<see cref="DataFolder.Cache()"/>), one per install folder and way of starting;
/// a missing, stale or unwritable profile only means the start compiles everything itself.
/// </summary>
public static class StartupJitProfile
{
    /// <summary>Begins recording (and playing back the last record of) the start named by <paramref name="args"/>, if it is a start in a window.</summary>
    public static void Begin(string[] args)
    {
        if (NameFor(args, Environment.GetEnvironmentVariable(StartBenchmark.ChildVariable)) is not { } name) return;
        if (Folder() is not { } folder) return;
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return; }
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile($"{name}-{InstallKey(AppContext.BaseDirectory)}.jitprofile");
    }

    /// <summary>
    /// The profile's name for a start with <paramref name="args"/>: "play" and its start scene, or the
    /// start benchmark's child and its scenes (<paramref name="benchChild"/>); null for every other command.
    /// </summary>
    public static string? NameFor(string[] args, string? benchChild)
    {
        if (args is ["bench", "start", ..] && !string.IsNullOrEmpty(benchChild)) return FileSafe("bench-start-" + benchChild);
        bool plays = args.Length == 0 || args[0] == "play" || args[0].StartsWith('-');
        if (!plays) return null;
        int scene = Array.IndexOf(args, "--scene");
        return scene >= 0 && scene + 1 < args.Length ? FileSafe("play-" + args[scene + 1]) : "play";
    }

    // Null without a home folder: a profile is never written into whatever folder the game was started from.
    private static string? Folder() => DataFolder.Cache();

    private static string FileSafe(string name)
    {
        var chars = name.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
            if (!char.IsAsciiLetterOrDigit(chars[i]) && chars[i] != '-') chars[i] = '-';
        return new string(chars);
    }

    // A stable short key of the install folder (FNV-1a), so two builds side by side keep their own profiles.
    private static string InstallKey(string folder)
    {
        uint hash = 2166136261;
        foreach (char c in folder) hash = (hash ^ c) * 16777619;
        return hash.ToString("x8");
    }
}
