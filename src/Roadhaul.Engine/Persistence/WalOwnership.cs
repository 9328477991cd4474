using System.Globalization;

namespace Roadhaul.Engine.Persistence;

/// <summary>
/// Knows which database state a write-ahead log lying beside <c>player.db</c> belongs to. SQLite's log holds no
/// trace of the file it was written on, and replaying it onto any other state (a killed run's log beside a backup
/// moved back by hand, even a backup of the very same database) overwrites pages with the wrong ones. So every open
/// for writing gives the main file a new random state id in its header (user_version), folds the log in, and the
/// stamp file <c>player.db-stamp</c> names the state the next log is written on. While a new id is being folded in,
/// the stamp names both, the old one first.
/// </summary>
internal static class WalOwnership
{
    public const string StampSuffix = "-stamp";
    public const string WalSuffix = "-wal";

    /// <summary>
    /// True when a non-empty log lies beside the database and the stamp says it was written on another state. A file
    /// from before stamps (id 0, no stamp) keeps its log.
    /// </summary>
    public static bool IsStray(string path, DatabaseHeader header)
    {
        var wal = new FileInfo(path + WalSuffix);
        if (!wal.Exists || wal.Length == 0) return false;
        var stamped = ReadStamp(path);
        if (stamped is null) return header.FileId != 0;
        return Array.IndexOf(stamped, header.FileId) < 0;
    }

    /// <summary>Records that the log beside <paramref name="path"/> is written on the states <paramref name="stateIds"/>.</summary>
    public static void Stamp(string path, params int[] stateIds)
    {
        var stamp = path + StampSuffix;
        var temporary = stamp + ".tmp";
        File.WriteAllText(temporary, string.Join(' ', Array.ConvertAll(stateIds, id => id.ToString("x8", CultureInfo.InvariantCulture))));
        File.Move(temporary, stamp, overwrite: true);
    }

    private static int[]? ReadStamp(string path)
    {
        try
        {
            var words = File.ReadAllText(path + StampSuffix).Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            var ids = new int[words.Length];
            for (int i = 0; i < words.Length; i++)
                if (!int.TryParse(words[i], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ids[i])) return null;
            return ids.Length > 0 ? ids : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
