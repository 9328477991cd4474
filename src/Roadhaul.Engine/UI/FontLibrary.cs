namespace Roadhaul.Engine.UI;

/// <summary>
/// The run's fonts: the installed backend, the faces opened per family and style, and one atlas per
/// face and pixel size. Without a backend, text measures with <see cref="FixedMetricsFontFace"/>.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private IFontBackend backend = new FixedMetricsFontBackend();
    private readonly Dictionary<FaceKey, Face> faces = new();

    private readonly record struct FaceKey(string family, string? file, FontStyle style);

    private sealed class Face(IFontFace face)
    {
        public readonly IFontFace face = face;
        public readonly Dictionary<int, FontAtlas> atlases = new();
    }

    /// <summary>The run's font library.</summary>
    public static FontLibrary Current => EngineRun.Current.GetSystem<FontLibrary>();

    public IFontBackend Backend
    {
        get => backend;
        set
        {
            Clear();
            backend = value ?? new FixedMetricsFontBackend();
        }
    }

    /// <summary>The atlas for a font (null: the default family), style and pixel size.</summary>
    public FontAtlas GetAtlas(Font? font, FontStyle style, int pixelSize)
    {
        var key = new FaceKey(font?.familyName ?? Font.defaultFamily, font?.file, style);
        if (!faces.TryGetValue(key, out var face))
        {
            IFontFace? opened = null;
            try { opened = backend.Open(key.family, style, key.file); }
            catch (Exception e) { Log.Warning($"Font '{key.family}' could not be opened: {e.Message}"); }
            face = new Face(opened ?? new FixedMetricsFontFace(style));
            faces[key] = face;
        }
        pixelSize = Math.Clamp(pixelSize, 1, 512);
        if (!face.atlases.TryGetValue(pixelSize, out var atlas))
        {
            atlas = new FontAtlas(face.face, pixelSize);
            face.atlases[pixelSize] = atlas;
        }
        return atlas;
    }

    private void Clear()
    {
        foreach (var f in faces.Values) f.face.Dispose();
        faces.Clear();
    }

    public void Dispose() => Clear();
}
