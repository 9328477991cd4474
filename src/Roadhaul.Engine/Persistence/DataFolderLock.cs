namespace Roadhaul.Engine.Persistence;

/// <summary>
/// One running game per data folder: an operating-system lock on <c>roadhaul.lock</c>, held for the life of the
/// run and released by the system even when the process is killed. Two games on one folder would each keep their
/// own copy of the saved data in memory, and the last to write would undo the other's progress.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "roadhaul.lock";

    // How a lock held elsewhere is reported: a sharing violation on Windows, EWOULDBLOCK from flock on Linux and macOS.
    private static bool HeldElsewhere(IOException e) => e.HResult is unchecked((int)0x80070020) or 11 or 35;

    private FileStream? stream;

    private DataFolderLock(FileStream? stream, string? notice = null)
    {
        this.stream = stream;
        Notice = notice;
    }

    /// <summary>Something the taker should log: a lock file that was a link and was moved aside.</summary>
    public string? Notice { get; }

    /// <summary>
    /// Takes the lock of <paramref name="dataFolder"/>. Throws <see cref="DataFolderInUseException"/> when another
    /// game holds it. A folder where no lock file can be made (read-only) gives an empty lock: nothing can be saved
    /// there, so nothing can be lost.
    /// </summary>
    public static DataFolderLock Acquire(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            string? notice = null;
            if (FileLinks.TargetOf(path) is { } target)
            {
                // Opening it would create or lock a file wherever it points; the link itself is kept, renamed.
                var aside = $"{path}.link-{DateTime.Now:yyyyMMdd-HHmmss}";
                for (int n = 2; Path.Exists(aside) || FileLinks.TargetOf(aside) is not null; n++) aside = $"{path}.link-{DateTime.Now:yyyyMMdd-HHmmss}-{n}";
                File.Move(path, aside);
                notice = $"The lock file {path} was a link to {target}; the game never writes through a link, so it moved the link aside to {aside} and made a lock file of its own.";
            }
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), notice);
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            throw new DataFolderInUseException(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new DataFolderLock(null);
        }
    }

    public void Dispose()
    {
        stream?.Dispose();
        stream = null;
    }
}
