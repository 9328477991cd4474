namespace Roadhaul.Platform.Vehicles;

/// <summary>What a wheel or pedal axis can drive.</summary>
public enum DrivingAxis
{
    Steering,
    Throttle,
    Brake,
    /// <summary>Kept for a manual gearbox; nothing reads it yet.</summary>
    Clutch,
}
