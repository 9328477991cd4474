using System.CommandLine;
using Roadhaul.Engine.Hosting;

namespace Roadhaul.Cli;

/// <summary>The options of every command that runs the game: --data-dir, --no-ads and --verbose.</summary>
public sealed class HostArgs
{
    private readonly Option<string?> dataDir = DataDirOption.Create();
    private readonly Option<bool> noAds = CliOptions.Flag("--no-ads", "no adverts in this run");
    private readonly Option<bool> verbose = CliOptions.Flag("--verbose", "print the engine's information lines as well as its warnings");

    public HostArgs(Command command)
    {
        command.Options.Add(dataDir);
        command.Options.Add(noAds);
        command.Options.Add(verbose);
    }

    public string? DataDir(ParseResult result) => result.GetValue(dataDir);

    public bool Verbose(ParseResult result) => result.GetValue(verbose);

    public HostOptions Options(ParseResult result) => GameHosts.Options(DataDir(result), result.GetValue(noAds), Verbose(result));
}
