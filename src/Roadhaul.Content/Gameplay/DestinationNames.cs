namespace Roadhaul.Content.Gameplay;

/// <summary>How the objective and the signs name a destination.</summary>
public static class DestinationNames
{
    /// <summary>The destination as a sentence names it ("the fuel station").</summary>
    public static string Phrase(Destination d) => d switch
    {
        Destination.Warehouse => "the warehouse",
        Destination.FuelStation => "the fuel station",
        Destination.BuildingSite => "the building site",
        Destination.Port => "the port",
        Destination.Farm => "the farm",
        Destination.Market => "the market",
        Destination.Quarry => "the quarry",
        _ => "the depot",
    };

    /// <summary>The word on the destination's sign.</summary>
    public static string Sign(Destination d) => d switch
    {
        Destination.Warehouse => "WAREHOUSE",
        Destination.FuelStation => "FUEL",
        Destination.BuildingSite => "SITE",
        Destination.Port => "PORT",
        Destination.Farm => "FARM",
        Destination.Market => "MARKET",
        Destination.Quarry => "QUARRY",
        _ => "DEPOT",
    };
}
