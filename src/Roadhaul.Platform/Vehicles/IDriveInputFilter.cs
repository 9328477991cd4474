namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// Sees each physics step's driving input before the vehicle drives with it, and may replace it:
/// a run recorder keeps it, a replay hands back the recorded one.
/// </summary>
public interface IDriveInputFilter
{
    DriveInput Filter(VehicleController vehicle, DriveInput live);
}
