namespace Roadhaul.Platform.Vehicles;

/// <summary>The driving cameras, in the order the camera button steps through them.</summary>
public enum VehicleCameraMode
{
    Chase,
    Cab,
    Top,
}
