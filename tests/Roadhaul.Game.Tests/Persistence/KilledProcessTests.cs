using System.Globalization;
using Roadhaul.Engine;
using Roadhaul.Engine.Persistence;

namespace Roadhaul.Game.Tests.Persistence;

/// <summary>Kills a real engine process (SIGKILL) while it writes saved data every frame, then checks what survived.</summary>
public class KilledProcessTests
{
    [Theory]
    [InlineData(20)]
    [InlineData(400)]
    public async Task AKilledGameKeepsEveryFrameItReportedAndEachFrameIsWhole(int killAfter)
    {
        using var folder = new TempDataFolder();
        int lastReported = await RunAndKill(folder.Path, killAfter);

        var log = new LogState();
        using var store = PlayerDataStore.Open(folder.Path, log);
        Assert.DoesNotContain(log.Memory.Entries, e => e.Level != LogLevel.Info);
        Assert.Empty(folder.AsideFiles());

        int frame = store.GetInt("Frame");
        Assert.True(frame >= lastReported, $"saved frame {frame} is older than the reported frame {lastReported}");
        for (int f = 1; f <= frame; f++) Assert.Equal(f, store.GetInt("Frame" + f.ToString(CultureInfo.InvariantCulture), -1));
        Assert.False(store.HasKey("Frame" + (frame + 1).ToString(CultureInfo.InvariantCulture)));
        // The keys of one frame go in one transaction: all from the same frame, never a mix.
        Assert.Equal(frame * 0.5f, store.GetFloat("Time"));
        Assert.Equal("frame " + frame.ToString(CultureInfo.InvariantCulture), store.GetString("Last"));
    }

    // Starts the frame writer, reads its frame numbers until one reaches killAfter, kills it; returns that number.
    private static async Task<int> RunAndKill(string folder, int killAfter)
    {
        using var writer = ChildProcess.StartAssembly("Roadhaul.FrameWriter.dll", [folder]);
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        int last = 0;
        try
        {
            while (last < killAfter)
            {
                var line = await writer.ReadLineAsync(timeout.Token);
                if (line is null) Assert.Fail($"the writer stopped before frame {killAfter}: {await writer.Errors}");
                last = int.Parse(line, CultureInfo.InvariantCulture);
            }
        }
        finally
        {
            writer.Kill(); // SIGKILL on Unix: no flush, no clean shutdown
        }
        return last;
    }
}
