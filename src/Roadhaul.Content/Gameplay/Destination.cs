namespace Roadhaul.Content.Gameplay;

/// <summary>The place a level's load goes to; it stands at the road's end, past the goal.</summary>
public enum Destination { Warehouse, FuelStation, BuildingSite, Port, Farm, Market, Quarry }
