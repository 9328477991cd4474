namespace Roadhaul.Cli;

/// <summary>Runs the benchmarks: <c>bench</c> lists them, <c>bench NAME</c> runs one, <c>bench all</c> runs every one.</summary>
public sealed class BenchCommand : ICommand
{
    private static readonly Lazy<IBenchmark[]> benchmarks = new(() => typeof(BenchCommand).Assembly.GetTypes()
        .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) is not null)
        .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
        .OrderBy(b => b.Name, StringComparer.Ordinal)
        .ToArray());

    public string Name => "bench";
    public string Usage => "[NAME|all]";

    public int Run(CliArgs args, TextWriter output)
    {
        var names = string.Join(", ", benchmarks.Value.Select(b => b.Name));
        if (args.Positional.Count == 0)
        {
            output.WriteLine($"Benchmarks: {names}. Run one with 'roadhaul bench NAME' or all with 'roadhaul bench all'.");
            return 0;
        }
        var name = args.Positional[0];
        var chosen = name == "all" ? benchmarks.Value : benchmarks.Value.Where(b => b.Name == name).ToArray();
        if (chosen.Length == 0) throw new UsageException($"unknown benchmark '{name}'. Benchmarks: {names}.");
        foreach (var b in chosen)
        {
            output.WriteLine($"== {b.Name}");
            b.Run(output);
        }
        return 0;
    }
}
