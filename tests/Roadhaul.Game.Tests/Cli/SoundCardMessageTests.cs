using System.Diagnostics;
using Roadhaul.Engine.Raylib;

namespace Roadhaul.Game.Tests.Cli;

public class SoundCardMessageTests
{
    // With a sound card nothing is printed; without one, only the game's own line, not the sound libraries' chatter.
    [Fact]
    public async Task AWindowCommandPrintsAtMostTheGamesOneLineAboutSound()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        var folder = Path.Combine(Path.GetTempPath(), "roadhaul-sound-line-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(folder);
            var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "roadhaul.dll"), "screenshot", "--scene", "Start", "--seconds", "0",
                         "--width", "320", "--height", "180", "--out", Path.Combine(folder, "shot.png"), "--data-dir", folder })
                start.ArgumentList.Add(arg);

            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            await process.WaitForExitAsync(timeout.Token);

            Assert.Equal(0, process.ExitCode);
            Assert.StartsWith("wrote ", await output);
            var lines = (await errors).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            Assert.True(lines.Length <= 1, "expected at most one line, got:\n" + string.Join('\n', lines));
            if (lines.Length == 1) Assert.Equal("[Warning] " + RaylibAudioDevice.SilentMessage, lines[0]);
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }
}
