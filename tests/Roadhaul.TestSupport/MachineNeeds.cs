using System.Runtime.InteropServices;

namespace Roadhaul.TestSupport;

/// <summary>Why this machine cannot run a test, or null when it has what the test needs.</summary>
public static class MachineNeeds
{
    public static string? WithoutLinux() =>
        OperatingSystem.IsLinux() ? null : $"needs Linux, this is {RuntimeInformation.OSDescription}";

    public static string? WithoutDisplay() =>
        OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            ? "needs a display: DISPLAY is not set (run the tests under xvfb-run)"
            : null;

    public static string? WithoutTool(string program) =>
        FindOnPath(program) is null ? $"needs {program}, which is not installed" : null;

    /// <summary>The full path of <paramref name="program"/> on PATH, or null.</summary>
    public static string? FindOnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var path = Path.Combine(dir, program);
            if (System.IO.File.Exists(path)) return path;
        }
        return null;
    }
}
