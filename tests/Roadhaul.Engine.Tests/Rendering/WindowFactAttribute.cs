namespace Roadhaul.Engine.Tests.Rendering;

/// <summary>A test that opens a real window: skipped, with the reason, when no display is available.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    private string? tool;

    public WindowFactAttribute()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            Skip = "needs a display: DISPLAY is not set (run the tests under xvfb-run)";
    }

    /// <summary>A program the test runs (found on PATH); the test is skipped when it is missing.</summary>
    public string? Tool
    {
        get => tool;
        set
        {
            tool = value;
            if (Skip == null && value != null && FindOnPath(value) == null) Skip = $"needs {value}, which is not installed";
        }
    }

    /// <summary>The full path of <paramref name="program"/> on PATH, or null.</summary>
    public static string? FindOnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var path = Path.Combine(dir, program);
            if (File.Exists(path)) return path;
        }
        return null;
    }
}

/// <summary>raylib has one global window, so window tests never run side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
