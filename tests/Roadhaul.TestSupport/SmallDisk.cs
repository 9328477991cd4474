using System.Diagnostics;

namespace Roadhaul.TestSupport;

/// <summary>
/// A folder on a file system of its own with only <c>Bytes</c> of room (a tmpfs mount), so a test can fill the disk
/// as a player's full disk fills. Needs root and mount; <see cref="Unavailable"/> says why not.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private static readonly Lazy<string?> Probe = new(() =>
    {
        try
        {
            using var disk = new SmallDisk(64 * 1024);
            return null;
        }
        catch (InvalidOperationException e)
        {
            return e.Message;
        }
    });

    public SmallDisk(int bytes)
    {
        Directory.CreateDirectory(Path);
        if (Run("mount", "-t", "tmpfs", "-o", $"size={bytes}", "tmpfs", Path) != 0)
        {
            Directory.Delete(Path);
            throw new InvalidOperationException("needs a small tmpfs mount (run as root with mount allowed)");
        }
    }

    /// <summary>Why this machine cannot give a small disk, or null.</summary>
    public static string? Unavailable => Probe.Value;

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "roadhaul-disk-" + Guid.NewGuid().ToString("N"));

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        Run("umount", Path);
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }

    private static int Run(string program, params string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo(program, arguments) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
            using var process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return -1;
        }
    }
}
