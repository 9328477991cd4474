namespace Roadhaul.Cli;

/// <summary>One group of measurements run by <c>roadhaul bench NAME</c>.</summary>
public interface IBenchmark
{
    /// <summary>The word that selects it (<c>core</c>, <c>prefs</c>, <c>render</c> …).</summary>
    string Name { get; }

    /// <summary>Runs the measurements and prints one report line per measurement; scratch data goes in <paramref name="folders"/>.</summary>
    void Run(TextWriter output, BenchFolders folders);
}
