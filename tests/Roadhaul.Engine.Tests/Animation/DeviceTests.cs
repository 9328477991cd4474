using Roadhaul.Engine.Testing;

namespace Roadhaul.Engine.Tests.Animation;

public class DeviceTests
{
    [Fact]
    public void VibrateLogsCountsAndRaisesTheEventForItsOwnRun()
    {
        using var other = new TestHost();
        using var host = new TestHost().Enter();
        int heard = 0;
        Device.vibrated += () => heard++;
        Device.vibrated += () => throw new InvalidOperationException("rumble failed");

        Device.Vibrate();
        Device.Vibrate();

        Assert.Equal(2, heard);
        Assert.Equal(2, Device.vibrationCount);
        Assert.Equal(2, host.Logs.Entries.Count(e => e.Message == "Device vibrated" && e.Level == LogLevel.Info));
        Assert.Equal(2, host.Logs.Entries.Count(e => e.Level == LogLevel.Error));

        other.Enter();
        Assert.Equal(0, Device.vibrationCount);
    }
}
