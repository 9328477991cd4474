using System.Globalization;
using Roadhaul.Cli;

namespace Roadhaul.Game.Tests.Cli;

public class BotCommandTests
{
    private static (int code, string output) Run(params string[] args)
    {
        using var folder = new TempDataFolder();
        var output = new StringWriter();
        var error = new StringWriter();
        int code = CommandLine.Run(["bot", .. args, "--data-dir", folder.Path], output, error);
        return (code, output.ToString() + error);
    }

    [Fact]
    public void DrivesALapOfTheTestTrackAndPrintsItsTime()
    {
        var (code, output) = Run("--scene", "TestTrack");
        Assert.Equal(0, code);
        var line = output.Split('\n').Single(l => l.StartsWith("lap time: ", StringComparison.Ordinal));
        double seconds = double.Parse(line["lap time: ".Length..].Replace(" s", "").Trim(), CultureInfo.InvariantCulture);
        // About 1.2 km at up to 75 km/h, slower in the bends.
        Assert.InRange(seconds, 55, 110);
    }

    [Fact]
    public void ALapNotDoneInTheTimeLimitFails()
    {
        var (code, output) = Run("--scene", "TestTrack", "--time-limit", "10");
        Assert.Equal(1, code);
        Assert.Contains("lap not completed within 10 s", output);
    }

    [Fact]
    public void ASceneWithoutADrivingPathFails()
    {
        var (code, output) = Run("--scene", "Start");
        Assert.Equal(1, code);
        Assert.Contains("no vehicle with an autopilot", output);
    }
}
