using System.Globalization;

namespace Roadhaul.Engine.Persistence;

/// <summary>
/// Knows which database a write-ahead log lying beside <c>player.db</c> belongs to. SQLite's log holds no trace
/// of its database, and replaying another file's log (say a killed run's log beside a backup moved back by hand)
/// overwrites pages of the backup. So every database we write carries a random id in its header (user_version),
/// and the stamp file <c>player.db-stamp</c> names the id of the database that may have a log beside it.
/// </summary>
internal static class WalOwnership
{
    public const string StampSuffix = "-stamp";
    public const string WalSuffix = "-wal";

    /// <summary>
    /// True when a non-empty log lies beside the database and the stamp says it was written for another file. A file
    /// from before stamps (id 0, no stamp) keeps its log.
    /// </summary>
    public static bool IsStray(string path, DatabaseHeader header)
    {
        var wal = new FileInfo(path + WalSuffix);
        if (!wal.Exists || wal.Length == 0) return false;
        int? stamp = ReadStamp(path);
        if (stamp is null) return header.FileId != 0;
        return stamp.Value != header.FileId;
    }

    /// <summary>Records that the log beside <paramref name="path"/> belongs to the database with <paramref name="fileId"/>.</summary>
    public static void Stamp(string path, int fileId)
    {
        if (ReadStamp(path) == fileId) return;
        var stamp = path + StampSuffix;
        var temporary = stamp + ".tmp";
        File.WriteAllText(temporary, fileId.ToString("x8", CultureInfo.InvariantCulture));
        File.Move(temporary, stamp, overwrite: true);
    }

    private static int? ReadStamp(string path)
    {
        try
        {
            var text = File.ReadAllText(path + StampSuffix).Trim();
            return int.TryParse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var id) ? id : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
