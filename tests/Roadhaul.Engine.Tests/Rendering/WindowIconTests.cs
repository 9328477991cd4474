using System.Globalization;
using System.Text.RegularExpressions;
using Roadhaul.Engine.Hosting;
using Roadhaul.Engine.Raylib;

namespace Roadhaul.Engine.Tests.Rendering;

[Collection(WindowCollection.Name)]
public class WindowIconTests
{
    private static string Run(string program, params string[] args)
    {
        using var child = ChildProcess.Start(program, args);
        var result = child.FinishAsync(TimeSpan.FromSeconds(20)).GetAwaiter().GetResult();
        Assert.True(result.ExitCode == 0, $"{program} failed: {result.Errors}");
        return result.Output;
    }

    // xprop and xwininfo come together (x11-utils).
    [WindowFact(Tool = "xprop")]
    public void TheWindowCarriesItsIconTheRightWayUp()
    {
        const int size = 4;
        // Each pixel its own colour, row 0 at the bottom as textures hold it.
        var pixels = new Color32[size * size];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = new Color32((byte)(i * 16), (byte)(255 - i * 16), (byte)(i % size * 60), (byte)(128 + i));
        var title = "roadhaul-icon-" + Guid.NewGuid().ToString("N");
        using var folder = new TempDataFolder();
        var options = new HostOptions { DataFolder = folder.Path, LogToFile = false, OpenPlayerData = false };
        using var host = new WindowHost(options, new WindowOptions { Width = 160, Height = 120, Title = title, PauseWhenUnfocused = false, Icon = Task.FromResult(new WindowIcon(size, pixels)) });
        host.Run.Enter();
        host.StepFixed(2, 0.02);

        var info = Run("xwininfo", "-name", title);
        var id = Regex.Match(info, @"Window id: (0x[0-9a-f]+)").Groups[1].Value;
        var icon = Run("xprop", "-id", id, "-notype", "32c", "_NET_WM_ICON");
        var values = icon[(icon.IndexOf('=') + 1)..].Split(',', StringSplitOptions.TrimEntries).Select(v => uint.Parse(v, CultureInfo.InvariantCulture)).ToArray();

        Assert.Equal([size, size], values[..2]);
        // The desktop's icon rows run from the top, each pixel packed as ARGB.
        var expected = new uint[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var p = pixels[(size - 1 - y) * size + x];
                expected[y * size + x] = (uint)p.a << 24 | (uint)p.r << 16 | (uint)p.g << 8 | p.b;
            }
        Assert.Equal(expected, values[2..]);
    }
}
