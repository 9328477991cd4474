using System.Diagnostics;
using System.Globalization;
using Roadhaul.Engine;
using Roadhaul.Engine.Persistence;

namespace Roadhaul.Game.Tests.Persistence;

/// <summary>Kills a real game process (SIGKILL) while it writes saved data every frame, then checks what survived.</summary>
public class KilledProcessTests
{
    [Theory]
    [InlineData(20)]
    [InlineData(400)]
    public async Task AKilledGameKeepsEveryFrameItReportedAndEachFrameIsWhole(int killAfter)
    {
        var folder = Path.Combine(Path.GetTempPath(), "roadhaul-kill-" + Guid.NewGuid().ToString("N"));
        try
        {
            int lastReported = await RunAndKill(folder, killAfter);

            var log = new LogState();
            using var store = PlayerDataStore.Open(folder, log);
            Assert.DoesNotContain(log.Memory.Entries, e => e.Level != LogLevel.Info);
            Assert.DoesNotContain(Directory.GetFiles(folder), f => Path.GetFileName(f).StartsWith("player.db.", StringComparison.Ordinal));

            int frame = store.GetInt("Frame");
            Assert.True(frame >= lastReported, $"saved frame {frame} is older than the reported frame {lastReported}");
            for (int f = 1; f <= frame; f++) Assert.Equal(f, store.GetInt("Frame" + f.ToString(CultureInfo.InvariantCulture), -1));
            Assert.False(store.HasKey("Frame" + (frame + 1).ToString(CultureInfo.InvariantCulture)));
            // The keys of one frame go in one transaction: all from the same frame, never a mix.
            Assert.Equal(frame * 0.5f, store.GetFloat("Time"));
            Assert.Equal("frame " + frame.ToString(CultureInfo.InvariantCulture), store.GetString("Last"));
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }

    // Starts the hidden writer command, reads its frame numbers until one reaches killAfter, kills it; returns that number.
    private static async Task<int> RunAndKill(string folder, int killAfter)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "roadhaul.dll");
        Assert.True(File.Exists(dll), $"{dll} is missing");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { dll, "_write-forever", "--data-dir", folder }) start.ArgumentList.Add(arg);

        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        int last = 0;
        try
        {
            while (last < killAfter)
            {
                var line = await process.StandardOutput.ReadLineAsync(timeout.Token);
                if (line is null) Assert.Fail($"the writer stopped before frame {killAfter}: {await errors}");
                last = int.Parse(line, CultureInfo.InvariantCulture);
            }
        }
        finally
        {
            process.Kill(); // SIGKILL on Unix: no flush, no clean shutdown
            await process.WaitForExitAsync(CancellationToken.None);
        }
        return last;
    }
}
