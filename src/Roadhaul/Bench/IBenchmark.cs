namespace Roadhaul.Cli;

/// <summary>One group of measurements run by <c>roadhaul bench NAME</c>.</summary>
public interface IBenchmark
{
    /// <summary>The word that selects it (<c>core</c>, <c>prefs</c>, <c>render</c> …).</summary>
    string Name { get; }

    /// <summary>Runs the measurements and prints one report line per measurement; scratch data goes in <paramref name="folders"/>.</summary>
    void Run(TextWriter output, BenchFolders folders);

    /// <summary>The scenes <c>--scene</c> can narrow it to (none: it takes no <c>--scene</c>).</summary>
    IReadOnlyList<string> Scenes => [];

    /// <summary>Runs the measurements of one of <see cref="Scenes"/>, or all of them when <paramref name="scene"/> is null.</summary>
    void Run(TextWriter output, BenchFolders folders, string? scene) => Run(output, folders);
}
