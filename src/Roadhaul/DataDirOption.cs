using System.CommandLine;
using System.CommandLine.Parsing;

namespace Roadhaul.Cli;

/// <summary>
/// <c>--data-dir DIR</c>: where saved data and the log live. An empty name or a path that cannot be
/// a folder is refused, never quietly replaced by the player's own data folder.
/// </summary>
public static class DataDirOption
{
    public const string Name = "--data-dir";

    public static Option<string?> Create(bool recursive = false) => new(Name)
    {
        Description = "the folder for saved data and the log (default: the system's folder for program data, on Linux $XDG_DATA_HOME/roadhaul or ~/.local/share/roadhaul)",
        HelpName = "DIR",
        Recursive = recursive,
        CustomParser = Parse,
    };

    private static string? Parse(ArgumentResult result)
    {
        var text = result.Tokens.Count == 0 ? "" : result.Tokens[0].Value;
        if (Problem(text) is { } problem)
        {
            result.AddError($"{Name} {problem}");
            return null;
        }
        return text;
    }

    /// <summary>Why <paramref name="text"/> cannot be a data folder, or null when it can.</summary>
    public static string? Problem(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return "needs a folder name, not an empty one.";
        string full;
        try { full = Path.GetFullPath(text); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"'{text}' is not a usable folder path.";
        }
        // The folder may not exist yet (it is made on first save), but nothing on its way may be a file.
        for (var path = full; !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
        {
            if (Directory.Exists(path)) return null;
            if (File.Exists(path)) return path == full ? $"'{text}' is a file, not a folder." : $"'{text}' cannot be a folder: '{path}' is a file.";
        }
        return null;
    }
}
