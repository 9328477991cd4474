using System.Reflection;

namespace Roadhaul.Cli;

/// <summary>Finds the subcommands (every <see cref="ICommand"/> of this program) and runs the one asked for.</summary>
public static class CommandLine
{
    private static readonly Lazy<ICommand[]> commands = new(() => typeof(CommandLine).Assembly.GetTypes()
        .Where(t => typeof(ICommand).IsAssignableFrom(t) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) is not null)
        .Select(t => (ICommand)Activator.CreateInstance(t)!)
        .OrderBy(c => c.Name, StringComparer.Ordinal)
        .ToArray());

    public static IReadOnlyList<ICommand> Commands => commands.Value;

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        string name = args.Length == 0 || args[0].StartsWith("--", StringComparison.Ordinal) ? "play" : args[0];
        var rest = args.Length == 0 ? args : name == "play" && args[0] != "play" ? args : args[1..];
        if (name is "help" or "-h")
        {
            PrintHelp(output);
            return 0;
        }
        var command = Commands.FirstOrDefault(c => c.Name == name);
        if (command is null)
        {
            error.WriteLine($"roadhaul: unknown command '{name}'. Commands: {string.Join(", ", Commands.Where(c => !c.Name.StartsWith('_')).Select(c => c.Name))}.");
            return 2;
        }
        try
        {
            var parsed = new CliArgs(rest);
            int code = command.Run(parsed, output);
            var unused = parsed.Unused.ToList();
            if (unused.Count > 0) error.WriteLine($"roadhaul {name}: ignored option(s): {string.Join(", ", unused.Select(u => "--" + u))}.");
            return code;
        }
        catch (UsageException e)
        {
            error.WriteLine($"roadhaul {name}: {e.Message}");
            return 2;
        }
        catch (Engine.UnknownSceneException e)
        {
            error.WriteLine($"roadhaul {name}: {e.Message}");
            return 2;
        }
    }

    private static void PrintHelp(TextWriter output)
    {
        output.WriteLine("roadhaul — a transport company driving game. Commands:");
        foreach (var c in Commands.Where(c => !c.Name.StartsWith('_'))) output.WriteLine($"  roadhaul {c.Name} {c.Usage}");
        output.WriteLine("Common options: --data-dir DIR, --width W, --height H, --fullscreen, --no-ads");
    }
}
