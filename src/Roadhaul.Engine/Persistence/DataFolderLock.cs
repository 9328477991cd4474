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

    private DataFolderLock(FileStream? stream) => this.stream = stream;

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
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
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
