namespace Roadhaul.Cli;

/// <summary>A hidden helper command that reads its words through <see cref="CliArgs"/> (see <see cref="HiddenCommand"/>).</summary>
public interface ICommand
{
    /// <summary>The word that selects it (<c>prefs</c>, <c>bot</c> …).</summary>
    string Name { get; }

    /// <summary>One line: the arguments it takes.</summary>
    string Usage { get; }

    /// <summary>Runs it; returns the exit code (0 done, 1 failed, 2 bad arguments).</summary>
    int Run(CliArgs args, TextWriter output);
}
