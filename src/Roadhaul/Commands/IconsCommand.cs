using System.CommandLine;
using Roadhaul.Content.Branding;
using Roadhaul.Engine;

namespace Roadhaul.Cli;

/// <summary>
/// Writes the game's icon files into a folder: <c>roadhaul-SIZE.png</c> for each of the icon's file
/// sizes, <c>roadhaul.ico</c> for Windows and <c>roadhaul.icns</c> for macOS. The release build
/// carries them.
/// </summary>
public sealed class IconsCommand : Command
{
    public const string BaseName = "roadhaul";

    // macOS shows the dock and Finder icon larger than the other systems ask for.
    private const int LargestMacSize = 512;

    private readonly Option<string> folder = new("--out") { Description = "the folder to write into (made when missing)", HelpName = "DIR", Required = true };

    public IconsCommand() : base("icons", "Writes the game's icon as PNG files, a Windows .ico and a macOS .icns.")
    {
        Options.Add(folder);
        SetAction(Run);
    }

    private int Run(ParseResult args)
    {
        var output = args.InvocationConfiguration.Output;
        foreach (var file in Write(args.GetRequiredValue(folder))) output.WriteLine(file);
        return 0;
    }

    /// <summary>Writes the icon files into <paramref name="folder"/> and returns their paths.</summary>
    public static IReadOnlyList<string> Write(string folder)
    {
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new CommandFailedException($"cannot make the folder '{folder}': {e.Message}");
        }
        var pictures = new List<(int Size, byte[] Png)>();
        foreach (int size in GameIcon.FileSizes) pictures.Add((size, Png(size)));
        var written = new List<string>();
        foreach (var (size, png) in pictures) written.Add(Save(folder, $"{BaseName}-{size}.png", png));
        written.Add(Save(folder, $"{BaseName}.ico", IconFileEncoding.Ico(pictures)));
        var mac = pictures.FindAll(p => IconFileEncoding.IcnsHolds(p.Size));
        mac.Insert(0, (LargestMacSize, Png(LargestMacSize)));
        written.Add(Save(folder, $"{BaseName}.icns", IconFileEncoding.Icns(mac)));
        return written;
    }

    private static byte[] Png(int size) => ImageEncoding.EncodePng(GameIcon.Pixels(size), size, size);

    private static string Save(string folder, string name, byte[] bytes)
    {
        var path = Path.Combine(folder, name);
        try { File.WriteAllBytes(path, bytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new CommandFailedException($"cannot write '{path}': {e.Message}");
        }
        return path;
    }
}
