namespace Roadhaul.Engine;

/// <summary>
/// Loads audio clips from files under the resources folder. WAV is read by the engine itself;
/// devices add decoders for other formats (OGG Vorbis) with <see cref="ResourceStore.AddFileLoader"/>.
/// </summary>
public static class AudioClipFileLoader
{
    /// <summary>A resource-store loader for <c>.wav</c> files; null when the path names no WAV file or another type is wanted.</summary>
    public static Func<string, Type, Asset?> Wav(ResourceStore store) => (path, type) =>
    {
        if (type != typeof(AudioClip) && type != typeof(Asset)) return null;
        var file = store.FileFor(path, ".wav");
        return file is null ? null : WavFile.Read(File.ReadAllBytes(file), Path.GetFileName(path));
    };
}
