using System.CommandLine;

namespace Roadhaul.Cli;

/// <summary>Runs the benchmarks: <c>bench</c> lists them, <c>bench NAME</c> runs one, <c>bench all</c> runs every one.</summary>
public sealed class BenchCommand : Command
{
    private static readonly Lazy<IBenchmark[]> all = new(() => typeof(BenchCommand).Assembly.GetTypes()
        .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) is not null)
        .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
        .OrderBy(b => b.Name, StringComparer.Ordinal)
        .ToArray());

    private readonly Argument<string?> name = new("NAME") { Description = "a benchmark, or all", Arity = ArgumentArity.ZeroOrOne };
    private readonly Option<string?> dataDir = DataDirOption.Create();
    private readonly Option<string?> scene = new("--scene") { Description = "only this scene's measurements (render: TestTrack or Gameplay)", HelpName = "NAME" };

    public BenchCommand() : base("bench", "Runs benchmarks; each line gives median, min, max and the ratio to its target.")
    {
        Arguments.Add(name);
        Options.Add(dataDir);
        Options.Add(scene);
        SetAction(Run);
    }

    private int Run(ParseResult args)
    {
        var output = args.InvocationConfiguration.Output;
        var benchmarks = all.Value;
        var names = string.Join(", ", benchmarks.Select(b => b.Name));
        var chosenName = args.GetValue(name);
        if (chosenName is null)
        {
            output.WriteLine($"Benchmarks: {names}. Run one with 'roadhaul bench NAME' or all with 'roadhaul bench all'.");
            return 0;
        }
        var chosen = chosenName == "all" ? benchmarks : benchmarks.Where(b => b.Name == chosenName).ToArray();
        if (chosen.Length == 0) throw new UsageException(TypoSuggestion.Unknown("benchmark", chosenName, benchmarks.Select(b => b.Name), $"; benchmarks: {names}."));
        var chosenScene = args.GetValue(scene);
        if (chosenScene is not null)
            foreach (var b in chosen)
                if (!b.Scenes.Contains(chosenScene, StringComparer.Ordinal))
                    throw new UsageException(b.Scenes.Count == 0
                        ? $"benchmark '{b.Name}' takes no --scene."
                        : TypoSuggestion.Unknown("scene", chosenScene, b.Scenes, $"; benchmark '{b.Name}' has scenes {string.Join(", ", b.Scenes)}."));
        using var folders = new BenchFolders(args.GetValue(dataDir) is { } dir ? Path.GetFullPath(dir) : Path.GetTempPath());
        foreach (var b in chosen)
        {
            output.WriteLine($"== {b.Name}");
            b.Run(output, folders, chosenScene);
        }
        return 0;
    }
}
