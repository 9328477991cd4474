namespace Roadhaul.Game.Capture;

/// <summary>Which mouse axes turn the free camera.</summary>
public enum RotationAxes
{
    MouseXAndY,
    MouseX,
    MouseY,
}
