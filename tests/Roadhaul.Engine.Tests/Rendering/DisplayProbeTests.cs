using Roadhaul.Engine.Raylib;

namespace Roadhaul.Engine.Tests.Rendering;

public class DisplayProbeTests
{
    [MachineTheory(Linux = true)]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData("", "DISPLAY is not set")]
    [InlineData(":4093", "':4093' cannot be reached")]
    [InlineData(":x", "':x' is not valid")]
    public void MissingOrUnreachableDisplayIsNamedBeforeRaylibIsAsked(string? name, string expected)
    {
        var reason = DisplayProbe.WhyNoX11Display(name);
        Assert.NotNull(reason);
        Assert.Contains(expected, reason);
    }

    [WindowFact]
    public void TheDisplayTheTestsRunOnIsUsable() => Assert.Null(DisplayProbe.WhyNoDisplay());
}
