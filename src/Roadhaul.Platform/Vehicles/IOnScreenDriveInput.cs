namespace Roadhaul.Platform.Vehicles;

/// <summary>The on-screen driving controls as a vehicle reads them: what the player holds this frame.</summary>
public interface IOnScreenDriveInput
{
    /// <summary>The input of the shown controls, steering by <paramref name="scheme"/>.</summary>
    DriveInput Read(SteeringScheme scheme);
}
