namespace Roadhaul.Engine.Persistence;

/// <summary>
/// Files written whole or not at all: the bytes go to a temporary file in the same folder, are flushed to the disk
/// and only then renamed into place. A failure (a full disk, a folder gone) leaves no partial file and any older
/// file of that name as it was.
/// </summary>
public static class AtomicFile
{
    /// <summary>
    /// Writes <paramref name="bytes"/> to <paramref name="path"/>. With <paramref name="replace"/> false an existing
    /// file (or link) of that name is never replaced: an <see cref="IOException"/> says it exists. Throws the
    /// file system's exception on failure, after removing the temporary file.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool replace = true)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full) ?? throw new IOException($"'{path}' names no file.");
        if (Directory.Exists(full)) throw new IOException($"'{path}' is a folder.");
        if (!Directory.Exists(folder)) throw new DirectoryNotFoundException($"the folder '{folder}' does not exist.");
        var temporary = Path.Combine(folder, $".{Path.GetFileName(full)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            if (!replace && Taken(full)) throw new IOException($"'{path}' already exists.");
            File.Move(temporary, full, overwrite: replace);
        }
        catch
        {
            try { File.Delete(temporary); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }

    /// <summary>True when something (a file, a folder or a link, dangling or not) has the name <paramref name="path"/>.</summary>
    public static bool Taken(string path) => Path.Exists(path) || FileLinks.TargetOf(path) is not null;
}
