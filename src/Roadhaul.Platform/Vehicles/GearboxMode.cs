namespace Roadhaul.Platform.Vehicles;

/// <summary>How the player's truck changes gear; its number is what "Gearbox" keeps.</summary>
public enum GearboxMode
{
    /// <summary>The gearbox picks the gear and the pedal picks the direction (the default).</summary>
    Automatic,

    /// <summary>The driver shifts up and down through the truck's gears, neutral and reverse.</summary>
    Manual,

    /// <summary>Manual, with the articulated truck's range splitter: each of its six gears split in a low and a high half.</summary>
    ManualSplitter,
}
