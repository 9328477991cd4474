namespace Roadhaul.Platform.Vehicles;

/// <summary>How an axis's raw −1 … 1 becomes its control's travel.</summary>
public enum AxisTravel
{
    /// <summary>Rests in the middle and turns both ways (a wheel): −1 … 1.</summary>
    Centred,
    /// <summary>Rests at one end and runs to the other (most pedals): 0 … 1 over the whole range.</summary>
    WholeRange,
    /// <summary>Rests in the middle and counts one way only (one half of combined pedals): 0 … 1 over half the range.</summary>
    HalfRange,
}
