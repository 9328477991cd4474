using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Roadhaul.Engine.Raylib.Input;

namespace Roadhaul.Engine.Tests.Devices;

public class LinuxJoysticksTests
{
    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    private static void Send(FileStream device, params (byte type, byte number, short value)[] events)
    {
        var bytes = new byte[JoystickEvents.Size];
        foreach (var (type, number, value) in events)
        {
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(4), value);
            (bytes[6], bytes[7]) = (type, number);
            device.Write(bytes);
        }
        device.Flush();
    }

    [MachineFact(Linux = true)]
    public void APedalSetIsReadWithoutBlockingAndLetGoWhenItGoesAway()
    {
        using var folder = new TempDataFolder();
        var devices = Directory.CreateDirectory(Path.Combine(folder.Path, "dev")).FullName;
        var classes = Path.Combine(folder.Path, "class");
        Directory.CreateDirectory(Path.Combine(classes, "js1", "device"));
        File.WriteAllText(Path.Combine(classes, "js1", "device", "name"), "Pedals without a mapping\n");
        var path = Path.Combine(devices, "js1");
        Assert.Equal(0, MakeFifo(path, 0x1B6));
        // A pipe stands in for the device; holding it open for writing keeps it "plugged in".
        var device = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite, 1);
        Send(device, (0x82, 0, -32767), (0x82, 1, 0));
        using var joysticks = new LinuxJoysticks(devices, classes);
        var axes = new JoystickAxes();

        joysticks.Poll(axes, 0);
        Assert.Equal(("Pedals without a mapping", 2, -1f), (axes.Name(1), axes.AxisCount(1), axes.Get(1, 0)));
        Assert.False(axes.Connected(0));

        Send(device, (0x02, 0, 16384));
        joysticks.Poll(axes, 0.1);
        Assert.Equal(0.5f, axes.Get(1, 0), 3);
        // Nothing new: the values stay and the poll does not wait.
        joysticks.Poll(axes, 0.2);
        Assert.Equal(0.5f, axes.Get(1, 0), 3);

        device.Dispose();
        File.Delete(path);
        // A process another test starts at this moment may hold a copy of the pipe's writing end until it
        // starts its program, so the end of the pipe can come a little later than the close.
        var deadline = DateTime.UtcNow.AddSeconds(5);
        joysticks.Poll(axes, 0.3);
        for (double now = 0.4; axes.Connected(1) && DateTime.UtcNow < deadline; now += 0.1)
        {
            Thread.Sleep(20);
            joysticks.Poll(axes, now);
        }
        Assert.False(axes.Connected(1));
        Assert.Equal(0f, axes.Get(1, 0));
    }
}
