namespace Roadhaul.Platform.Vehicles;

/// <summary>The company's trucks, lightest first.</summary>
public enum TruckKind
{
    Pickup,
    Van,
    BoxTruck,
    Tanker,
    ArticulatedTruck,
}
