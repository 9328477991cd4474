namespace Roadhaul.Platform.Vehicles;

/// <summary>The driving cameras, in the order the camera button steps through them, and the replay viewer's orbit camera.</summary>
public enum VehicleCameraMode
{
    Chase,
    Cab,
    Top,
    /// <summary>Circles the vehicle at a chosen angle and distance (the replay viewer's free camera; the camera button skips it).</summary>
    Orbit,
}
