using Roadhaul.Engine.Persistence;

namespace Roadhaul.Engine.Tests.Rendering;

/// <summary>A picture is written whole or not at all.</summary>
public class PngWriteTests
{
    [SmallDiskFact]
    public void APictureTooBigForTheDiskLeavesTheOlderFileWholeAndTheRoomFree()
    {
        using var disk = new SmallDisk(96 * 1024);
        var path = disk.File("shot.png");
        var small = new Color32[4 * 4];
        Assert.True(ScreenCapture.TryWritePng(path, small, 4, 4, alpha: true, replace: true, out _));
        var good = File.ReadAllBytes(path);

        var noise = new Color32[256 * 256];
        var random = new Random(5);
        for (int i = 0; i < noise.Length; i++) noise[i] = new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), 255);
        Assert.False(ScreenCapture.TryWritePng(path, noise, 256, 256, alpha: true, replace: true, out var problem));

        Assert.DoesNotContain('\n', problem!);
        Assert.Equal(good, File.ReadAllBytes(path));
        Assert.Equal(["shot.png"], Directory.GetFileSystemEntries(disk.Path).Select(System.IO.Path.GetFileName));
        // The failed picture left no partial file filling the disk: what fits still fits. A child process that
        // another test forks at that moment holds a copy of the open handle until it starts its program, and the
        // deleted file's room comes back only then, so a busy machine gets a moment before the last try.
        for (int attempt = 0; attempt < 50 && !Fits(disk.File("after.bin"), 64 * 1024); attempt++) Thread.Sleep(20);
        AtomicFile.Write(disk.File("after.bin"), new byte[64 * 1024]);
    }

    private static bool Fits(string path, int bytes)
    {
        try
        {
            AtomicFile.Write(path, new byte[bytes]);
            File.Delete(path);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    [Fact]
    public void WithoutReplaceAnExistingFileIsKeptAndTheWriteRefused()
    {
        using var folder = new TempDataFolder();
        var path = folder.File("Image 1.png");
        File.WriteAllText(path, "an older capture");
        Assert.False(ScreenCapture.TryWritePng(path, new Color32[1], 1, 1, alpha: true, replace: false, out var problem));
        Assert.Contains("already exists", problem);
        Assert.Equal("an older capture", File.ReadAllText(path));
        Assert.Single(Directory.GetFileSystemEntries(folder.Path));
    }
}
