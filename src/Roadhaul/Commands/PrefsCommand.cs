using System.CommandLine;
using System.Globalization;
using System.Text;
using Roadhaul.Engine;
using Roadhaul.Engine.Persistence;

namespace Roadhaul.Cli;

/// <summary>Reads and edits the player's saved data: <c>prefs list|get KEY|set KEY TYPE VALUE|reset --yes</c>.</summary>
public sealed class PrefsCommand : Command
{
    // Given before or after the action word: "prefs --data-dir D list" and "prefs list --data-dir D".
    private readonly Option<string?> dataDir = DataDirOption.Create(recursive: true);

    public PrefsCommand() : base("prefs", "Reads and writes saved data.")
    {
        Options.Add(dataDir);
        var key = new Argument<string>("KEY") { Description = "the saved-data key" };
        var type = new Argument<string>("TYPE") { Description = "int, float or string" };
        type.Validators.Add(result =>
        {
            var text = result.GetValueOrDefault<string>();
            if (text is not ("int" or "float" or "string")) result.AddError($"unknown type '{text}'; use int, float or string.");
        });
        var value = new Argument<string>("VALUE") { Description = "the value, in the invariant culture" };
        var yes = CliOptions.Flag("--yes", "really move the saved data aside");

        Subcommands.Add(Verb("list", "prints every key as KEY<tab>TYPE<tab>VALUE", [], (folder, _, output) => List(folder, output)));
        Subcommands.Add(Verb("get", "prints a value, or an empty line for an absent key", [key],
            (folder, args, output) => Get(folder, args.GetRequiredValue(key), output)));
        Subcommands.Add(Verb("set", "stores a value", [key, type, value],
            (folder, args, output) => Set(folder, args.GetRequiredValue(key), args.GetRequiredValue(type), args.GetRequiredValue(value), output)));
        var reset = Verb("reset", "moves the database aside as player.db.reset-YYYYMMDD-HHMMSS", [],
            (folder, args, output) => Reset(folder, args.GetValue(yes), output));
        reset.Options.Add(yes);
        Subcommands.Add(reset);
        SetAction((Func<ParseResult, int>)(_ => throw new UsageException("needs an action: list, get KEY, set KEY int|float|string VALUE or reset --yes.")));
    }

    private Command Verb(string name, string description, Argument[] arguments, Func<string, ParseResult, TextWriter, int> run)
    {
        var command = new Command(name, description);
        foreach (var argument in arguments) command.Arguments.Add(argument);
        command.SetAction(args => run(DataFolder.Resolve(args.GetValue(dataDir)), args, args.InvocationConfiguration.Output));
        return command;
    }

    private static int List(string folder, TextWriter output)
    {
        if (!HasDatabase(folder)) return 0;
        using var store = OpenForReading(folder);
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
        using var store = OpenForReading(folder);
        output.WriteLine(store.HasKey(key) ? ValueText(store, key) : "");
        return 0;
    }

    private static int Set(string folder, string key, string type, string text, TextWriter output)
    {
        if (key.Length == 0) throw new UsageException("a saved-data key needs at least one character.");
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
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "checked while parsing"),
        };
        using var folderLock = LockOrRefuse(folder);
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
            throw new CommandFailedException($"Nothing was saved: {reason}");
        }
        ShowProblems(log);
        output.WriteLine($"{key} ({type}) = {ValueText(store, key)}");
        return 0;
    }

    // Reading never writes the database; only while no game runs on the folder is a damaged file moved aside.
    private static PlayerDataStore OpenForReading(string folder)
    {
        var log = new LogState();
        DataFolderLock? folderLock = null;
        try { folderLock = Noticed(DataFolderLock.Acquire(folder)); }
        catch (DataFolderInUseException) { }
        using (folderLock)
        {
            var store = PlayerDataStore.OpenReadOnly(folder, why: null, mayMoveAside: folderLock is not null, log);
            ShowProblems(log);
            return store;
        }
    }

    // Saved data is changed only while no game runs on the folder: the game would write its own copy over the change.
    private static DataFolderLock LockOrRefuse(string folder)
    {
        try { return Noticed(DataFolderLock.Acquire(folder)); }
        catch (DataFolderInUseException e)
        {
            throw new CommandFailedException($"Nothing was changed: {e.Message}");
        }
    }

    private static DataFolderLock Noticed(DataFolderLock folderLock)
    {
        if (folderLock.Notice is { } notice) Console.Error.WriteLine($"[Warning] {notice}");
        return folderLock;
    }

    private static void ShowProblems(LogState log)
    {
        foreach (var entry in log.Memory.Entries)
            if (entry.Level != LogLevel.Info) Console.Error.WriteLine($"[{entry.Level}] {entry.Message}");
    }

    private static int Reset(string folder, bool confirmed, TextWriter output)
    {
        if (!confirmed) throw new UsageException("reset moves all saved data aside; add --yes to do it.");
        using var folderLock = LockOrRefuse(folder);
        string? movedTo;
        try
        {
            movedTo = PlayerDataStore.MoveAside(folder, "reset");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new CommandFailedException($"Cannot move the saved data in {folder} aside: {e.Message}");
        }
        output.WriteLine(movedTo is null
            ? $"There is no saved data in {folder}; nothing to reset."
            : $"Moved the saved data aside to {movedTo}; the next start begins with fresh saved data.");
        return 0;
    }

    // Reading commands leave a folder without saved data as it is.
    private static bool HasDatabase(string folder) => Path.Exists(Path.Combine(folder, PlayerDataStore.FileName));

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
