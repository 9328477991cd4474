using System.Diagnostics;

namespace Roadhaul.Game.Tests.Cli;

/// <summary>Window commands on a machine without a display: one clear line and exit code 1, never a crash.</summary>
public class NoDisplayTests
{
    [Theory]
    [InlineData("play", "--scene", "TestTrack")]
    [InlineData("screenshot", "--scene", "TestTrack", "--out", "shot.png")]
    [InlineData("bot", "--level", "0", "--window")]
    public async Task AWindowCommandWithoutADisplaySaysSoAndExitsOne(params string[] args)
    {
        if (!OperatingSystem.IsLinux()) return;
        var folder = Path.Combine(Path.GetTempPath(), "roadhaul-nodisplay-" + Guid.NewGuid().ToString("N"));
        try
        {
            // A child process, so that a crash in the native window code fails this test instead of the test run.
            var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                WorkingDirectory = Path.GetTempPath(),
            };
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
            foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "roadhaul.dll") }.Concat(args).Concat(new[] { "--data-dir", folder }))
                start.ArgumentList.Add(arg);

            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            await process.WaitForExitAsync(timeout.Token);

            Assert.Equal(1, process.ExitCode);
            Assert.Equal("", (await output).Trim());
            Assert.Equal($"roadhaul {args[0]}: The game window could not be opened: there is no display (DISPLAY is not set; xvfb-run -a gives a virtual one).", (await errors).Trim());
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }
}
