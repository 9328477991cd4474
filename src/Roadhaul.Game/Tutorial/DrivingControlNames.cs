using Roadhaul.Engine;
using Roadhaul.Platform.SavedData;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tutorial;

/// <summary>
/// How a hint names the controls of a lesson: the keyboard keys, the gamepad control and the
/// on-screen control of the chosen steering scheme. Every hint reads them here, when it is shown.
/// </summary>
public static class DrivingControlNames
{
    /// <summary>
    /// Two lines naming every way to do <paramref name="lesson"/>: the keys, then the gamepad and on-screen controls.
    /// The break is fixed, so a long binding never splits a control's name across lines.
    /// </summary>
    public static string For(DrivingLesson lesson)
    {
        var scheme = (SteeringScheme)PlayerData.GetInt(PlayerDataKeys.Controls);
        var (keys, pad, screen) = Controls(lesson, scheme);
        return pad is null ? $"{keys}\n{screen}" : $"{keys}\ngamepad {pad} · {screen}";
    }

    // The keys and pad controls are the player's bindings, as the controls page shows them.
    private static (string keys, string? pad, string screen) Controls(DrivingLesson lesson, SteeringScheme scheme)
    {
        var b = DriveBindings.Current;
        string Pad(DriveAction a) => KeyNames.Of(b.Pad(a));
        return lesson switch
        {
            DrivingLesson.StartEngine => ($"Press {b.KeysText(DriveAction.Engine)}", Pad(DriveAction.Engine), "START bottom right"),
            DrivingLesson.Accelerate => (b.KeysText(DriveAction.Gas), Pad(DriveAction.Gas), "hold GAS"),
            DrivingLesson.Steer => ($"{b.KeysText(DriveAction.SteerLeft)} and {b.KeysText(DriveAction.SteerRight)}", $"{Pad(DriveAction.SteerLeft)} / {Pad(DriveAction.SteerRight)}", scheme switch
            {
                SteeringScheme.Tilt => "tilt (move the pointer)",
                SteeringScheme.SteeringWheel => "turn the wheel",
                _ => "hold < or >",
            }),
            DrivingLesson.Brake => (b.KeysText(DriveAction.Brake), Pad(DriveAction.Brake), "hold BRAKE"),
            DrivingLesson.Reverse when VehicleSettings.Gearbox != GearboxMode.Automatic =>
                ($"Stop, {b.KeysText(DriveAction.ShiftDown)} down to R, then {b.KeysText(DriveAction.Gas)}", Pad(DriveAction.ShiftDown), "lever to R"),
            DrivingLesson.Reverse => ($"Hold {b.KeysText(DriveAction.Brake)} once stopped", Pad(DriveAction.Brake), "lever to R"),
            _ => ("Stop inside the bay's lines", null, "the dial fills in 5 seconds"),
        };
    }
}
