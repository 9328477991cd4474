namespace Roadhaul.Platform.Vehicles;

/// <summary>How the on-screen controls steer; the numbers are the values stored under "Controls".</summary>
public enum SteeringScheme
{
    Buttons = 0,
    Tilt = 1,
    SteeringWheel = 2,
}
