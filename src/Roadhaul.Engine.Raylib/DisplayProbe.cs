using System.Net.Sockets;

namespace Roadhaul.Engine.Raylib;

/// <summary>
/// Looks for a display before raylib opens its window. raylib 5.5 carries on after its platform
/// layer fails to start and then crashes inside its GL setup, so a missing display must be caught first.
/// </summary>
public static class DisplayProbe
{
    /// <summary>Why no window can be opened on this machine, or null when one may be (always null outside Linux).</summary>
    public static string? WhyNoDisplay() =>
        OperatingSystem.IsLinux() ? WhyNoX11Display(Environment.GetEnvironmentVariable("DISPLAY")) : null;

    /// <summary>
    /// Why the X11 display <paramref name="name"/> cannot be used (raylib's window on Linux is X11 only), or null
    /// when it may be. A local display (":N") needs its X server's socket; a display on another host is left
    /// for the window library to try.
    /// </summary>
    public static string? WhyNoX11Display(string? name)
    {
        if (string.IsNullOrEmpty(name)) return "there is no display (DISPLAY is not set; xvfb-run -a gives a virtual one)";
        if (!name.StartsWith(':')) return null;
        var number = name[1..].Split('.')[0];
        if (number.Length == 0 || !number.All(char.IsAsciiDigit)) return $"the display name '{name}' is not valid";
        // Only the socket file is looked at when it is there: a connection that closes at once can be an
        // X server's last client, and the server then resets just as the window library connects.
        var path = "/tmp/.X11-unix/X" + number;
        if (File.Exists(path) || Reachable(new UnixDomainSocketEndPoint("\0" + path))) return null;
        return $"the display '{name}' cannot be reached (no X server is listening on it)";
    }

    private static bool Reachable(UnixDomainSocketEndPoint endPoint)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(endPoint);
            return true;
        }
        catch (SocketException) { return false; }
    }
}
