using System.CommandLine;
using Roadhaul.Content.Gameplay;
using Roadhaul.Content.Gameplay.Trucks;

namespace Roadhaul.Cli;

/// <summary>
/// Prints how many levels and trucks the game ships ("levels: N", "trucks: N"), so scripts that walk
/// every level or truck ask the game instead of assuming the sizes.
/// </summary>
public sealed class CatalogueCommand : Command
{
    public CatalogueCommand() : base("catalogue", "Prints the number of levels and trucks the game ships.")
    {
        SetAction(args =>
        {
            var output = args.InvocationConfiguration.Output;
            output.WriteLine($"levels: {LevelCatalog.Levels.Length}");
            output.WriteLine($"trucks: {TruckCatalog.All.Count}");
            return 0;
        });
    }
}
