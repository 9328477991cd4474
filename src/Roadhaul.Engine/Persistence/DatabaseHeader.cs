namespace Roadhaul.Engine.Persistence;

/// <summary>
/// The fixed 100-byte header at the start of an SQLite file, read straight from the disk so a file can be
/// judged before any connection touches it (or its write-ahead log).
/// </summary>
internal readonly record struct DatabaseHeader(int ApplicationId, int FileId)
{
    public const int Size = 100;

    private static ReadOnlySpan<byte> Magic => "SQLite format 3\0"u8;

    /// <summary>
    /// Reads the header of a non-empty file; throws <see cref="PlayerDatabaseDamagedException"/> when it is not
    /// a header SQLite itself would accept.
    /// </summary>
    public static DatabaseHeader Read(string path)
    {
        Span<byte> h = stackalloc byte[Size];
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
            if (stream.ReadAtLeast(h, Size, throwOnEndOfStream: false) < Size || !h[..Magic.Length].SequenceEqual(Magic))
                throw new PlayerDatabaseDamagedException("it is not an SQLite database");
        int pageSize = h[16] << 8 | h[17];
        if (!(pageSize == 1 || pageSize >= 512 && pageSize <= 32768 && (pageSize & (pageSize - 1)) == 0))
            throw Bad($"page size {pageSize}");
        if (h[18] is < 1 or > 2 || h[19] is < 1 or > 2) throw Bad($"file format {h[18]}/{h[19]}");
        if (h[21] != 64 || h[22] != 32 || h[23] != 32) throw Bad("payload fractions");
        int schemaFormat = BigEndian(h, 44);
        if (schemaFormat is < 0 or > 4) throw Bad($"schema format {schemaFormat}");
        int encoding = BigEndian(h, 56);
        if (encoding is < 0 or > 3) throw Bad($"text encoding {encoding}");
        return new DatabaseHeader(BigEndian(h, 68), BigEndian(h, 60));
    }

    private static PlayerDatabaseDamagedException Bad(string what) => new($"its SQLite header is damaged ({what})");

    private static int BigEndian(ReadOnlySpan<byte> bytes, int at) => bytes[at] << 24 | bytes[at + 1] << 16 | bytes[at + 2] << 8 | bytes[at + 3];
}
