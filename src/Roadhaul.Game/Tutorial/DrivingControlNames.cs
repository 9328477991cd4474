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
    /// <summary>One line naming every way to do <paramref name="lesson"/>.</summary>
    public static string For(DrivingLesson lesson)
    {
        var scheme = (SteeringScheme)PlayerData.GetInt(PlayerDataKeys.Controls);
        var (keys, pad, screen) = Controls(lesson, scheme);
        return pad is null ? $"{keys} · {screen}" : $"{keys} · gamepad {pad} · {screen}";
    }

    // The keys match the driving input's fixed keyboard and gamepad layout.
    private static (string keys, string? pad, string screen) Controls(DrivingLesson lesson, SteeringScheme scheme) => lesson switch
    {
        DrivingLesson.StartEngine => ("Press START", null, "bottom right"),
        DrivingLesson.Accelerate => ("W or ↑", "RT", "hold GAS"),
        DrivingLesson.Steer => ("A / D or ← / →", "left stick", scheme switch
        {
            SteeringScheme.Tilt => "tilt (move the pointer)",
            SteeringScheme.SteeringWheel => "turn the wheel",
            _ => "hold < or >",
        }),
        DrivingLesson.Brake => ("S or ↓", "LT", "hold BRAKE"),
        DrivingLesson.Reverse => ("Hold S or ↓ once stopped", "LT", "lever to R"),
        _ => ("Stop inside the bay's lines", null, "the dial fills in 5 seconds"),
    };
}
