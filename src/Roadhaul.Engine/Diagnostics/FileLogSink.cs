namespace Roadhaul.Engine;

/// <summary>
/// Appends log lines to a file in the data folder. At <see cref="MaxBytes"/> the file is rotated:
/// roadhaul.log becomes roadhaul.1.log and so on, keeping <see cref="KeptFiles"/> old files.
/// </summary>
public sealed class FileLogSink : ILogSink
{
    public const long MaxBytes = 10L * 1024 * 1024;
    public const int KeptFiles = 3;
    private readonly string path;
    private readonly long maxBytes;
    private StreamWriter? writer;
    private bool failed;
    private readonly object gate = new();

    public FileLogSink(string path, long maxBytes = MaxBytes)
    {
        this.path = path;
        this.maxBytes = maxBytes;
    }

    public string Path => path;

    public void Write(in LogEntry entry)
    {
        lock (gate)
        {
            if (failed) return;
            try
            {
                writer ??= Open();
                writer.WriteLine(entry.ToString());
                writer.Flush();
                if (writer.BaseStream.Length >= maxBytes) Rotate();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failed = true;
                Console.Error.WriteLine($"[Warning] The log file {path} cannot be written ({e.Message}); logging to the console only.");
            }
        }
    }

    private StreamWriter Open()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        if (Persistence.FileLinks.TargetOf(path) is { } target)
            throw new IOException($"it is a link to {target}, and the log is never written through a link");
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        return new StreamWriter(stream) { AutoFlush = false };
    }

    private void Rotate()
    {
        writer?.Dispose();
        writer = null;
        for (int i = KeptFiles; i >= 1; i--)
        {
            var from = i == 1 ? path : Numbered(i - 1);
            var to = Numbered(i);
            if (!File.Exists(from)) continue;
            if (i == KeptFiles && File.Exists(to)) File.Delete(to);
            File.Move(from, to, overwrite: true);
        }
    }

    internal string Numbered(int n)
    {
        var dir = System.IO.Path.GetDirectoryName(path)!;
        var stem = System.IO.Path.GetFileNameWithoutExtension(path);
        var ext = System.IO.Path.GetExtension(path);
        return System.IO.Path.Combine(dir, $"{stem}.{n}{ext}");
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }
}
