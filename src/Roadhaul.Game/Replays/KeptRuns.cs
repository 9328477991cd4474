using System.Globalization;
using Roadhaul.Engine;
using Roadhaul.Engine.Persistence;

namespace Roadhaul.Game.Replays;

/// <summary>
/// The best run of each level, one file per level under Replays/ in the data folder. A file that
/// cannot be read (damaged, or from another version of the game) is set aside under a new name with
/// one log line, and the level plays on as if it had no best run.
/// </summary>
public static class KeptRuns
{
    public const string FolderName = "Replays";

    private static readonly RunLocal<Task?> pendingWrite = new((Task?)null);

    public static string Folder => Path.Combine(Application.persistentDataPath, FolderName);

    public static string PathOf(int level) => Path.Combine(Folder, FileName(level));

    public static string FileName(int level) => string.Create(CultureInfo.InvariantCulture, $"level-{level + 1:00}.run");

    /// <summary>The level's kept best run, or null when it has none or its file was set aside.</summary>
    public static RunRecording? Best(int level)
    {
        WaitForWrites();
        var path = PathOf(level);
        if (!File.Exists(path)) return null;
        try
        {
            var run = RunFile.Decode(File.ReadAllBytes(path), Application.version);
            if (run.Level == level) return run;
            SetAside(path, $"it holds a run of level {run.Level + 1}");
        }
        catch (RunFileException e) { SetAside(path, e.Message); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Best run {path} could not be read ({e.Message}); the level plays without it.");
        }
        return null;
    }

    /// <summary>
    /// Keeps <paramref name="run"/> when it completed its level quicker than <paramref name="best"/> (the kept run read
    /// when the level started); true when it will be kept. The file is written on another core, so the frame that ends
    /// the level never waits for the disk; <see cref="WaitForWrites"/> (and quitting) waits for it.
    /// </summary>
    public static bool KeepIfBetter(RunRecording run, RunRecording? best)
    {
        if (!run.Beats(best)) return false;
        var path = PathOf(run.Level);
        var bytes = RunFile.Encode(run);
        var engineRun = EngineRun.Current;
        var previous = pendingWrite.Value;
        // The game waits for the disk only when it quits, never in the frame that ends the level.
        if (previous is null) engineRun.Application.Quitting += WaitForWrites;
        pendingWrite.Value = Task.Run(async () =>
        {
            if (previous is not null) await previous.ConfigureAwait(false);
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                AtomicFile.Write(path, bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                string message = $"Best run of level {run.Level + 1} could not be kept in {path}: {e.Message}";
                engineRun.MainThread.Post(() => Log.Warning(message));
            }
        });
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Best run of level {run.Level + 1} kept: {run.Seconds:0.00} s in {path}"));
        return true;
    }

    /// <summary>Waits until the best runs being written are on the disk.</summary>
    public static void WaitForWrites() => pendingWrite.Value?.Wait();

    private static void SetAside(string path, string reason)
    {
        var aside = FreeName($"{path}.unreadable-{DateTime.Now:yyyyMMdd-HHmmss}");
        try
        {
            File.Move(path, aside);
            Log.Warning($"Best run {path} is unreadable ({reason}); set aside as {Path.GetFileName(aside)}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Best run {path} is unreadable ({reason}) and could not be set aside ({e.Message}); the level plays without it.");
        }
    }

    private static string FreeName(string name)
    {
        if (!AtomicFile.Taken(name)) return name;
        for (int i = 2; ; i++)
        {
            var candidate = string.Create(CultureInfo.InvariantCulture, $"{name}-{i}");
            if (!AtomicFile.Taken(candidate)) return candidate;
        }
    }
}
