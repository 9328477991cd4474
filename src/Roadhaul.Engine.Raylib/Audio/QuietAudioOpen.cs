using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Roadhaul.Engine.Raylib;

/// <summary>
/// Keeps the device libraries quiet while raylib looks for a sound card: without one, ALSA prints
/// dozens of lines of its own and raylib one more, where the game logs its single line instead.
/// </summary>
public static unsafe class QuietAudioOpen
{
    /// <summary>Runs <paramref name="open"/> with ALSA's error printing and raylib's warnings held back, then lets them through again.</summary>
    public static void Run(Action open)
    {
        bool alsaHeld = SetAlsaHandler(&IgnoreAlsaError);
        Rl.SetTraceLogLevel(TraceLogLevel.Error);
        try { open(); }
        finally
        {
            Rl.SetTraceLogLevel(TraceLogLevel.Warning);
            if (alsaHeld) SetAlsaHandler(null);
        }
    }

    // A null handler gives ALSA back its own, which prints to the standard error stream.
    private static bool SetAlsaHandler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler)
    {
        if (!OperatingSystem.IsLinux()) return false;
        try { return snd_lib_error_set_handler(handler) == 0; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return false; }
    }

    // ALSA's handler also takes printf arguments after these; a handler that reads none of them may ignore them.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void IgnoreAlsaError(byte* file, int line, byte* function, int error, byte* format) { }

    [DllImport("libasound.so.2")]
    private static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);
}
