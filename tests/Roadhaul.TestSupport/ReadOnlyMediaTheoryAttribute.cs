namespace Roadhaul.TestSupport;

/// <summary>
/// A test that makes files unwritable with the immutable attribute (which holds for root too): skipped, with the
/// reason, where chattr is missing or not allowed.
/// </summary>
public sealed class ReadOnlyMediaTheoryAttribute : TheoryAttribute
{
    private static readonly Lazy<string?> Unavailable = new(Probe);

    public ReadOnlyMediaTheoryAttribute()
    {
        if (Unavailable.Value is { } reason) Skip = reason;
    }

    private static string? Probe()
    {
        using var folder = new TempDataFolder();
        var file = System.IO.Path.Combine(folder.Path, "probe");
        File.WriteAllText(file, "x");
        if (!folder.MakeReadOnly(file)) return "needs chattr and a file system with the immutable attribute (run as root on ext4, for example)";
        try
        {
            File.AppendAllText(file, "y");
            return "the immutable attribute does not stop writes here";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
