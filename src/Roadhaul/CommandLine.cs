using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using Roadhaul.Engine;
using Roadhaul.Engine.Persistence;

namespace Roadhaul.Cli;

/// <summary>
/// The roadhaul command line: parses the words, runs the command asked for and turns every
/// mistake or failure into one line on the error stream (exit code 2 for usage, 1 for a failure).
/// Without a command (or with options only) it plays.
/// </summary>
public static class CommandLine
{
    public const string ProgramName = "roadhaul";

    /// <summary>A fresh command tree each run, so parallel runs (tests) share no parser state.</summary>
    public static RootCommand Build()
    {
        var root = new RootCommand("Roadhaul, a transport company driving game. Without a command it plays: 'roadhaul' is 'roadhaul play'.");
        Command[] commands =
        [
            new AnalyticsCommand(),
            new BenchCommand(),
            new BotCommand(),
            new CatalogueCommand(),
            new ExportSceneCommand(),
            new HeadlessCommand(),
            new IconsCommand(),
            new PlayCommand(),
            new EditCommand(),
            new PrefsCommand(),
            new ReplayCommand(),
            new ScreenshotCommand(),
        ];
        foreach (var command in commands) root.Subcommands.Add(command);
        return root;
    }

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        var root = Build();
        // No "@file" argument files: "--press @1" is a bad time, not a file to read.
        var result = root.Parse(PlayWhenNoCommand(root, args), new ParserConfiguration { ResponseFileTokenReplacer = null });
        StartupTimeline.Mark("command line read");
        var who = Who(result.CommandResult);
        if (result.Action is ParseErrorAction)
        {
            error.WriteLine($"{who}: {Describe(result)}");
            return 2;
        }
        try
        {
            return result.Invoke(new InvocationConfiguration
            {
                Output = output,
                Error = error,
                EnableDefaultExceptionHandler = false,
                ProcessTerminationTimeout = null,
            });
        }
        catch (Exception e) when (e is UsageException or UnknownSceneException)
        {
            error.WriteLine($"{who}: {e.Message}");
            return 2;
        }
        catch (Exception e) when (e is CommandFailedException or Engine.Persistence.DataFolderInUseException)
        {
            error.WriteLine($"{who}: {e.Message}");
            return 1;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            error.WriteLine($"{who}: failed: {e.Message} ({LogDetails(result, who, e)})");
            return 1;
        }
    }

    // "roadhaul --scene X" plays the scene; "roadhaul --help" stays the program's own help.
    private static string[] PlayWhenNoCommand(RootCommand root, string[] args)
    {
        if (args.Length == 0) return ["play"];
        if (!args[0].StartsWith('-') || root.Options.Any(o => o.Name == args[0] || o.Aliases.Contains(args[0]))) return args;
        return ["play", .. args];
    }

    private static string Who(CommandResult result)
    {
        var names = new List<string>();
        for (SymbolResult? r = result; r is CommandResult c && c.Parent is not null; r = c.Parent) names.Insert(0, c.Command.Name);
        return string.Join(' ', names.Prepend(ProgramName));
    }

    private static string Describe(ParseResult result)
    {
        if (OptionMissingItsValue(result) is { } option) return $"{option} needs a value.";
        if (result.UnmatchedTokens.Count == 0) return Missing(result.Errors[0].SymbolResult) ?? OneLine(result.Errors[0].Message);
        var token = result.UnmatchedTokens[0];
        var command = result.CommandResult.Command;
        if (token.StartsWith('-'))
            return TypoSuggestion.Unknown("option", token, OptionNames(result.CommandResult), $" ('{Who(result.CommandResult)} --help' lists them).");
        var commands = command.Subcommands.Where(c => !c.Hidden).Select(c => c.Name).ToList();
        if (commands.Count == 0) return $"unexpected argument '{token}'.";
        return TypoSuggestion.Unknown("command", token, commands, $"; commands: {string.Join(", ", commands)}.");
    }

    // "--level --data-dir X": the parser hands the next option's name to --level as its value and leaves X over.
    private static string? OptionMissingItsValue(ParseResult result)
    {
        var names = OptionNames(result.CommandResult).ToHashSet(StringComparer.Ordinal);
        foreach (var child in result.CommandResult.Children)
            if (child is OptionResult { Tokens.Count: > 0 } o && names.Contains(o.Tokens[0].Value)) return o.Option.Name;
        return null;
    }

    // The parser's own words for a missing value name no option or argument the way the help does.
    private static string? Missing(SymbolResult? symbol) => symbol switch
    {
        OptionResult { Tokens.Count: 0, Implicit: false } o => $"{o.Option.Name} needs a value.",
        ArgumentResult { Tokens.Count: 0, Parent: OptionResult { Implicit: false } o } => $"{o.Option.Name} needs a value.",
        ArgumentResult { Tokens.Count: 0, Parent: CommandResult } a => $"missing {a.Argument.Name} ({a.Argument.Description}).",
        _ => null,
    };

    private static string OneLine(string message) => string.Join(' ', message.Split((char[])['\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));

    private static IEnumerable<string> OptionNames(CommandResult result)
    {
        foreach (var option in result.Command.Options) yield return option.Name;
        for (var parent = result.Parent as CommandResult; parent is not null; parent = parent.Parent as CommandResult)
            foreach (var option in parent.Command.Options.Where(o => o.Recursive)) yield return option.Name;
    }

    // The one line says what failed; the engine log in the data folder keeps the whole story.
    private static string LogDetails(ParseResult result, string who, Exception e)
    {
        var folder = DataFolder.Resolve(DataDir(result));
        var path = Path.Combine(folder, "roadhaul.log");
        try
        {
            Directory.CreateDirectory(folder);
            using var log = new LogState();
            log.AddSink(new FileLogSink(path));
            log.Write(LogLevel.Error, $"{who} failed: {e}");
            return $"details in {path}";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return e.GetType().Name;
        }
    }

    private static string? DataDir(ParseResult result)
    {
        for (var r = result.CommandResult; r is not null; r = r.Parent as CommandResult)
            if (r.Command.Options.OfType<Option<string?>>().FirstOrDefault(o => o.Name == DataDirOption.Name) is { } option)
                return result.GetValue(option);
        return null;
    }
}
