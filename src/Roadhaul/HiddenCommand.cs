using System.CommandLine;

namespace Roadhaul.Cli;

/// <summary>
/// A hidden helper of the test runs that still reads its own words through <see cref="CliArgs"/>:
/// everything after its name is handed to it as given. Listed in no help.
/// </summary>
public sealed class HiddenCommand : Command
{
    private readonly Argument<string[]> words = new("words") { Arity = ArgumentArity.ZeroOrMore };

    public HiddenCommand(ICommand command) : base(command.Name, command.Usage)
    {
        Hidden = true;
        TreatUnmatchedTokensAsErrors = false;
        Arguments.Add(words);
        SetAction(result => command.Run(new CliArgs(result.GetValue(words) ?? []), result.InvocationConfiguration.Output));
    }
}
