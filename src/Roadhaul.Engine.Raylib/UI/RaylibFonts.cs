using Roadhaul.Engine.UI;
namespace Roadhaul.Engine.Raylib.UI;

/// <summary>Installs system TrueType fonts (through raylib) as the run's font backend.</summary>
public static class RaylibFonts
{
    /// <summary>A font file used when fontconfig and the common paths find nothing (the ROADHAUL_FONT variable wins).</summary>
    public static string? FallbackFontFile { get; set; }

    /// <summary>Makes the run's UI text use system fonts; call from the host's setup.</summary>
    public static void Install(EngineRun run)
    {
        global::Raylib_cs.Raylib.SetTraceLogLevel(global::Raylib_cs.TraceLogLevel.Warning);
        run.GetSystem<FontLibrary>().Backend = new SystemFontBackend();
    }
}
