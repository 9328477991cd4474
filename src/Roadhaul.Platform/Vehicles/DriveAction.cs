namespace Roadhaul.Platform.Vehicles;

/// <summary>The driving and camera actions the player can rebind, in the order the controls page lists them.</summary>
public enum DriveAction
{
    SteerLeft,
    SteerRight,
    Gas,
    Brake,
    Handbrake,
    NextCamera,
    Headlights,
    LookBack,
    Horn,
    Engine,
    ShiftUp,
    ShiftDown,
    Clutch,
}
