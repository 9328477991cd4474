using System.Globalization;
using System.Text;
using Roadhaul.Engine;
using Roadhaul.Engine.Persistence;

namespace Roadhaul.Cli;

/// <summary>Reads and edits the player's saved data: <c>prefs list|get KEY|set KEY TYPE VALUE|reset --yes</c>.</summary>
public sealed class PrefsCommand : ICommand
{
    public string Name => "prefs";
    public string Usage => "[--data-dir DIR] list | get KEY | set KEY int|float|string VALUE | reset --yes";

    public int Run(CliArgs args, TextWriter output)
    {
        var verb = args.Word(0, "the action: list, get KEY, set KEY int|float|string VALUE or reset --yes");
        var folder = DataFolder.Resolve(args.Option("data-dir"));
        switch (verb)
        {
            case "list":
                Expect(args, 1, "list");
                return List(folder, output);
            case "get":
                Expect(args, 2, "get KEY");
                return Get(folder, args.Positional[1], output);
            case "set":
                Expect(args, 4, "set KEY int|float|string VALUE");
                return Set(folder, args.Positional[1], args.Positional[2], args.Positional[3], output);
            case "reset":
                Expect(args, 1, "reset --yes");
                return Reset(folder, args.Flag("yes"), output);
            default:
                throw new UsageException($"unknown action '{verb}'; use list, get KEY, set KEY int|float|string VALUE or reset --yes.");
        }
    }

    private static int List(string folder, TextWriter output)
    {
        if (!HasDatabase(folder)) return 0;
        using var store = PlayerDataStore.Open(folder);
        var keys = store.Keys.ToList();
        keys.Sort(StringComparer.Ordinal);
        foreach (var key in keys)
            output.WriteLine($"{Escape(key)}\t{TypeName(store.TypeOf(key))}\t{Escape(ValueText(store, key))}");
        return 0;
    }

    private static int Get(string folder, string key, TextWriter output)
    {
        if (!HasDatabase(folder))
        {
            output.WriteLine();
            return 0;
        }
        using var store = PlayerDataStore.Open(folder);
        output.WriteLine(store.HasKey(key) ? ValueText(store, key) : "");
        return 0;
    }

    private static int Set(string folder, string key, string type, string text, TextWriter output)
    {
        var c = CultureInfo.InvariantCulture;
        Action<PlayerDataStore> write = type switch
        {
            "int" => int.TryParse(text, NumberStyles.Integer, c, out var i)
                ? s => s.SetInt(key, i)
                : throw new UsageException($"'{text}' is not a whole number from {int.MinValue} to {int.MaxValue}."),
            "float" => float.TryParse(text, NumberStyles.Float, c, out var f) && float.IsFinite(f)
                ? s => s.SetFloat(key, f)
                : throw new UsageException($"'{text}' is not a finite number (write it like 0.75 or -2e3)."),
            "string" => s => s.SetString(key, text),
            _ => throw new UsageException($"unknown type '{type}'; use int, float or string."),
        };
        using var folderLock = LockOrSay(folder, output);
        if (folderLock is null) return 1;
        var log = new LogState();
        using var store = PlayerDataStore.Open(folder, log);
        if (store.IsPersistent)
        {
            write(store);
            store.Flush();
        }
        if (!store.IsPersistent || store.HasUnsavedChanges)
        {
            var errors = log.Memory.Entries.Where(e => e.Level == LogLevel.Error).ToList();
            var reason = errors.Count > 0 ? errors[^1].Message : $"{store.DatabasePath} cannot be written.";
            output.WriteLine($"Nothing was saved: {reason}");
            return 1;
        }
        ShowProblems(log);
        output.WriteLine($"{key} ({type}) = {ValueText(store, key)}");
        return 0;
    }

    // Saved data is changed only while no game runs on the folder: the game would write its own copy over the change.
    private static DataFolderLock? LockOrSay(string folder, TextWriter output)
    {
        try { return DataFolderLock.Acquire(folder); }
        catch (DataFolderInUseException e)
        {
            output.WriteLine($"Nothing was changed: {e.Message}");
            return null;
        }
    }

    private static void ShowProblems(LogState log)
    {
        foreach (var entry in log.Memory.Entries)
            if (entry.Level != LogLevel.Info) Console.Error.WriteLine($"[{entry.Level}] {entry.Message}");
    }

    private static int Reset(string folder, bool confirmed, TextWriter output)
    {
        if (!confirmed) throw new UsageException("reset moves all saved data aside; add --yes to do it.");
        using var folderLock = LockOrSay(folder, output);
        if (folderLock is null) return 1;
        string? movedTo;
        try
        {
            movedTo = PlayerDataStore.MoveAside(folder, "reset");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            output.WriteLine($"Cannot move the saved data in {folder} aside: {e.Message}");
            return 1;
        }
        output.WriteLine(movedTo is null
            ? $"There is no saved data in {folder}; nothing to reset."
            : $"Moved the saved data aside to {movedTo}; the next start begins with fresh saved data.");
        return 0;
    }

    // Reading commands leave a folder without saved data as it is.
    private static bool HasDatabase(string folder) => Path.Exists(Path.Combine(folder, PlayerDataStore.FileName));

    private static void Expect(CliArgs args, int words, string form)
    {
        if (args.Positional.Count != words) throw new UsageException($"expected 'prefs {form}', got 'prefs {string.Join(' ', args.Positional)}'.");
    }

    private static string TypeName(PlayerDataType type) => type switch
    {
        PlayerDataType.Int => "int",
        PlayerDataType.Float => "float",
        _ => "string",
    };

    private static string ValueText(PlayerDataStore store, string key) => store.TypeOf(key) switch
    {
        PlayerDataType.Int => store.GetInt(key).ToString(CultureInfo.InvariantCulture),
        PlayerDataType.Float => store.GetFloat(key).ToString("R", CultureInfo.InvariantCulture),
        _ => store.GetString(key),
    };

    // Keeps one key per line in the listing whatever the key or text holds.
    private static string Escape(string text)
    {
        bool plain = true;
        foreach (var ch in text)
            if (char.IsControl(ch) || ch == '\\') { plain = false; break; }
        if (plain) return text;
        var sb = new StringBuilder(text.Length + 8);
        foreach (var ch in text)
        {
            switch (ch)
            {
                case '\\': sb.Append(@"\\"); break;
                case '\n': sb.Append(@"\n"); break;
                case '\r': sb.Append(@"\r"); break;
                case '\t': sb.Append(@"\t"); break;
                default:
                    if (char.IsControl(ch)) sb.Append(@"\u").Append(((int)ch).ToString("x4", CultureInfo.InvariantCulture));
                    else sb.Append(ch);
                    break;
            }
        }
        return sb.ToString();
    }
}
