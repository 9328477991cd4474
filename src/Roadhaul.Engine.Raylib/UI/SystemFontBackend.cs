using Roadhaul.Engine.UI;
namespace Roadhaul.Engine.Raylib.UI;

/// <summary>
/// Opens system TrueType fonts through <see cref="FontFileLocator"/> and rasterizes them with raylib;
/// with no font file anywhere, raylib's built-in font (logged once).
/// </summary>
public sealed class SystemFontBackend : IFontBackend
{
    private const int MaxFallbackLookups = 32;
    private readonly Dictionary<string, TrueTypeFontFace> byFile = new();
    private readonly Dictionary<int, TrueTypeFontFace?> fallbackByBlock = new();
    private bool warnedBuiltIn;

    public IFontFace? Open(string family, FontStyle style, string? file)
    {
        (string file, FontStyle style)? found = file is not null && File.Exists(file) ? (file, style) : FontFileLocator.Find(family, style);
        if (found is null)
        {
            if (!warnedBuiltIn) Log.Warning("No TrueType font was found on this system; text uses raylib's built-in font.");
            warnedBuiltIn = true;
            return new BuiltInFontFace();
        }
        return Load(found.Value.file, found.Value.style);
    }

    private TrueTypeFontFace? Load(string file, FontStyle style)
    {
        if (byFile.TryGetValue(file, out var face)) return face;
        try
        {
            face = new TrueTypeFontFace(file, style, FallbackFor);
            byFile[file] = face;
            return face;
        }
        catch (IOException e)
        {
            Log.Warning($"Font file '{file}' could not be read: {e.Message}");
            return null;
        }
    }

    // One fontconfig question per block of 256 code points keeps a name in a new script cheap.
    private TrueTypeFontFace? FallbackFor(int codepoint)
    {
        int block = codepoint >> 8;
        if (fallbackByBlock.TryGetValue(block, out var face)) return face;
        if (fallbackByBlock.Count >= MaxFallbackLookups) return null;
        var file = FontFileLocator.FindForCodepoint(codepoint);
        face = file is null ? null : Load(file, FontStyle.Normal);
        fallbackByBlock[block] = face;
        return face;
    }
}
