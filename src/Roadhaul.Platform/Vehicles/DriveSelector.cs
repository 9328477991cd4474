namespace Roadhaul.Platform.Vehicles;

/// <summary>The position of the cab's gear lever as the vehicle controller obeys it.</summary>
public enum DriveSelector
{
    /// <summary>No lever: the pedal picks the direction (backward brakes, then reverses once stopped).</summary>
    Automatic,

    /// <summary>Forward gears: the backward pedal brakes, and held at a standstill selects <see cref="Reverse"/>.</summary>
    Drive,

    /// <summary>No drive and the brakes held.</summary>
    Park,

    /// <summary>Reverse: the backward pedal drives backwards, the forward pedal brakes and, at a standstill, selects <see cref="Drive"/>.</summary>
    Reverse,
}
