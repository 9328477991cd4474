using System.Runtime.InteropServices;

namespace Roadhaul.Engine.Raylib.Input;

/// <summary>
/// Every joystick's raw axes on Linux, read from <c>/dev/input/js0</c> … <c>js3</c> without
/// blocking, so a wheel or pedal set that raylib's gamepad mappings do not know still reports its
/// axes. A device that comes or goes is noticed within a second; one that cannot be opened
/// (permissions) is logged once and left out.
/// </summary>
public sealed unsafe class LinuxJoysticks : IDisposable
{
    // O_RDONLY | O_NONBLOCK | O_CLOEXEC: a program the game starts (a browser for a link) never inherits a device.
    private const int OpenReadOnlyNonBlocking = 0x800 | 0x80000;
    private const double RescanSeconds = 1.0;

    private readonly int[] handles = [-1, -1, -1, -1];
    private readonly float[][] axes = new float[JoystickAxes.MaxDevices][];
    private readonly int[] axisCounts = new int[JoystickAxes.MaxDevices];
    private readonly string?[] names = new string?[JoystickAxes.MaxDevices];
    private readonly bool[] refused = new bool[JoystickAxes.MaxDevices];
    private readonly byte[] buffer = new byte[JoystickEvents.Size * 64];
    private readonly string[] paths = new string[JoystickAxes.MaxDevices];
    private readonly string[] namePaths = new string[JoystickAxes.MaxDevices];
    private double nextScan;

    /// <param name="devices">Where the jsN devices are (another folder only in tests).</param>
    /// <param name="classes">Where the system describes them (their names).</param>
    public LinuxJoysticks(string devices = "/dev/input", string classes = "/sys/class/input")
    {
        for (int d = 0; d < axes.Length; d++)
        {
            axes[d] = new float[JoystickAxes.MaxAxes];
            paths[d] = Path.Combine(devices, $"js{d}");
            namePaths[d] = Path.Combine(classes, $"js{d}", "device", "name");
        }
    }

    /// <summary>True where the system has the joystick interface.</summary>
    public static bool Available => OperatingSystem.IsLinux() && Directory.Exists("/dev/input");

    /// <summary>Reads what changed since the last call into <paramref name="into"/>.</summary>
    public void Poll(JoystickAxes into, double now)
    {
        if (now >= nextScan)
        {
            nextScan = now + RescanSeconds;
            Scan();
        }
        for (int d = 0; d < handles.Length; d++)
        {
            if (handles[d] < 0)
            {
                into.SetDevice(d, null, 0);
                continue;
            }
            if (!Drain(d))
            {
                Close(d);
                into.SetDevice(d, null, 0);
                continue;
            }
            into.SetDevice(d, names[d], axisCounts[d]);
            for (int a = 0; a < axisCounts[d]; a++) into.Set(d, a, axes[d][a]);
        }
    }

    // False when the device went away.
    private bool Drain(int device)
    {
        fixed (byte* data = buffer)
        {
            while (true)
            {
                nint read = Read(handles[device], data, buffer.Length);
                // 0: the device is gone; −1 with EAGAIN (nothing more now) or EINTR: it is still there.
                if (read <= 0) return read != 0 && Marshal.GetLastPInvokeError() is 11 or 4;
                JoystickEvents.Apply(buffer.AsSpan(0, (int)read), axes[device], ref axisCounts[device]);
                if (read < buffer.Length) return true;
            }
        }
    }

    private void Scan()
    {
        for (int d = 0; d < handles.Length; d++)
        {
            var path = paths[d];
            bool present = File.Exists(path);
            if (handles[d] >= 0 || !present)
            {
                if (!present) refused[d] = false;
                continue;
            }
            if (refused[d]) continue;
            int handle = Open(path, OpenReadOnlyNonBlocking);
            if (handle < 0)
            {
                refused[d] = true;
                Log.Warning($"Joystick {path} cannot be read (error {Marshal.GetLastPInvokeError()}); its axes are left out. Reading it needs permission for that device.");
                continue;
            }
            handles[d] = handle;
            axisCounts[d] = 0;
            Array.Clear(axes[d]);
            names[d] = DeviceName(namePaths[d]) ?? $"Joystick {d + 1}";
            Log.Info($"Joystick {d} connected: {names[d]}.");
        }
    }

    private static string? DeviceName(string path)
    {
        try { return File.ReadAllText(path).Trim(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    private void Close(int device)
    {
        if (handles[device] < 0) return;
        CloseHandle(handles[device]);
        handles[device] = -1;
        Log.Info($"Joystick {device} disconnected: {names[device]}.");
        names[device] = null;
    }

    public void Dispose()
    {
        for (int d = 0; d < handles.Length; d++)
            if (handles[d] >= 0)
            {
                CloseHandle(handles[d]);
                handles[d] = -1;
            }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "read", SetLastError = true)]
    private static extern nint Read(int handle, byte* buffer, nint count);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int CloseHandle(int handle);
}
