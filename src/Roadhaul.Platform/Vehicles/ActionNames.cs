/*
 * Turns a driving action into fixed English display text through a single stateless switch, with
 * no lookup table to fill first.
 */
namespace Roadhaul.Platform.Vehicles;

/// <summary>The names of the driving actions as the controls page and hints write them.</summary>
public static class ActionNames
{
    /// <summary>
    /// An action without its own arm does not throw: it shows its enum identifier, unspaced as in
    /// NextCamera, or its digits if the value is undefined, so a new action needs an arm here to
    /// read well.
    /// </summary>
    public static string Of(DriveAction action) => action switch
    {
        DriveAction.SteerLeft => "Steer left",
        DriveAction.SteerRight => "Steer right",
        DriveAction.Gas => "Gas",
        DriveAction.Brake => "Brake / reverse",
        DriveAction.Handbrake => "Handbrake",
        DriveAction.NextCamera => "Next camera",
        DriveAction.Headlights => "Headlights",
        DriveAction.LookBack => "Look back (hold)",
        DriveAction.Horn => "Horn",
        DriveAction.Engine => "Engine start / stop",
        DriveAction.ShiftUp => "Shift up (manual)",
        DriveAction.ShiftDown => "Shift down (manual)",
        DriveAction.Clutch => "Clutch (manual)",
        _ => action.ToString(),
    };
}
