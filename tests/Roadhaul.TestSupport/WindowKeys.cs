using System.Diagnostics;

namespace Roadhaul.TestSupport;

/// <summary>Real key taps into a game window through xdotool, while the caller keeps the window's frames running.</summary>
public static class WindowKeys
{
    /// <summary>Focuses the window titled <paramref name="title"/> and taps <paramref name="keys"/>; returns why it failed, or null.</summary>
    public static string? Tap(string title, Action stepFrame, params string[] keys)
    {
        // --onlyvisible waits for the window to be mapped; focusing it any earlier is an X error.
        string[] args = ["search", "--sync", "--onlyvisible", "--limit", "1", "--name", "^" + title + "$", "windowfocus", "--sync", "key", "--clearmodifiers", "--delay", "0", .. keys];
        string? failure = null;
        for (int attempt = 0; attempt < 3; attempt++)
        {
            failure = Run(stepFrame, args);
            if (failure == null) break;
            for (int i = 0; i < 5; i++) stepFrame();
        }
        return failure;
    }

    private static string? Run(Action stepFrame, string[] args)
    {
        using var tap = ChildProcess.Start("xdotool", args);
        var clock = Stopwatch.StartNew();
        while (!tap.HasExited && clock.Elapsed < TimeSpan.FromSeconds(10)) stepFrame();
        if (!tap.HasExited) return "xdotool did not reach the game window within 10 s";
        return tap.ExitCode == 0 ? null : "xdotool failed: " + tap.Errors.GetAwaiter().GetResult();
    }
}
