using Roadhaul.Engine.UI;
using System.Diagnostics;

namespace Roadhaul.Engine.Raylib.UI;

/// <summary>
/// Finds TrueType files: fontconfig's <c>fc-match</c> for a family and style, then common install paths,
/// then the file named by the ROADHAUL_FONT environment variable or <see cref="RaylibFonts.FallbackFontFile"/>.
/// </summary>
internal static class FontFileLocator
{
    private static readonly string[] CommonRegular =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "C:\\Windows\\Fonts\\arial.ttf",
    };

    private static readonly string[] CommonBold =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "C:\\Windows\\Fonts\\arialbd.ttf",
    };

    private static readonly string[] CommonItalic =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Oblique.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Oblique.ttf",
        "C:\\Windows\\Fonts\\ariali.ttf",
    };

    private static readonly string[] CommonBoldItalic =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-BoldOblique.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-BoldOblique.ttf",
        "C:\\Windows\\Fonts\\arialbi.ttf",
    };

    /// <summary>A file for the family and style, and the style it really has; null when nothing is found.</summary>
    public static (string file, FontStyle style)? Find(string family, FontStyle style)
    {
        var pattern = family + style switch
        {
            FontStyle.Bold => ":bold",
            FontStyle.Italic => ":italic",
            FontStyle.BoldAndItalic => ":bold:italic",
            _ => "",
        };
        var matched = Run("fc-match", pattern, "--format=%{file}|%{style}");
        if (matched is not null)
        {
            var parts = matched.Split('|', 2);
            if (File.Exists(parts[0]) && IsTrueType(parts[0])) return (parts[0], StyleOf(parts.Length > 1 ? parts[1] : ""));
        }
        var common = style switch
        {
            FontStyle.Bold => CommonBold,
            FontStyle.Italic => CommonItalic,
            FontStyle.BoldAndItalic => CommonBoldItalic,
            _ => CommonRegular,
        };
        foreach (var f in common)
            if (File.Exists(f)) return (f, style);
        if (style != FontStyle.Normal)
            foreach (var f in CommonRegular)
                if (File.Exists(f)) return (f, FontStyle.Normal);
        var setting = Environment.GetEnvironmentVariable("ROADHAUL_FONT") ?? RaylibFonts.FallbackFontFile;
        if (!string.IsNullOrEmpty(setting) && File.Exists(setting)) return (setting, FontStyle.Normal);
        return null;
    }

    /// <summary>A system font file that has a glyph for the code point (fontconfig only), or null.</summary>
    public static string? FindForCodepoint(int codepoint)
    {
        var matched = Run("fc-match", $":charset={codepoint:x}", "--format=%{file}");
        return matched is not null && File.Exists(matched) && IsTrueType(matched) ? matched : null;
    }

    private static bool IsTrueType(string file) => file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    private static FontStyle StyleOf(string style)
    {
        bool bold = style.Contains("Bold", StringComparison.OrdinalIgnoreCase);
        bool italic = style.Contains("Italic", StringComparison.OrdinalIgnoreCase) || style.Contains("Oblique", StringComparison.OrdinalIgnoreCase);
        return bold && italic ? FontStyle.BoldAndItalic : bold ? FontStyle.Bold : italic ? FontStyle.Italic : FontStyle.Normal;
    }

    private static string? Run(string program, params string[] args)
    {
        try
        {
            var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in args) info.ArgumentList.Add(a);
            using var p = Process.Start(info);
            if (p is null) return null;
            var output = p.StandardOutput.ReadToEnd();
            if (!p.WaitForExit(3000)) { try { p.Kill(); } catch (InvalidOperationException) { } return null; }
            return p.ExitCode == 0 && output.Length > 0 ? output.Trim() : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
