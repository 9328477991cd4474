namespace Roadhaul.Game.Replays;

/// <summary>The on/off controls of one recorded physics step.</summary>
[Flags]
public enum RunStepFlags : ushort
{
    None = 0,
    Handbrake = 1,
    SteerProportional = 2,
    EngineOn = 4,
    Headlights = 8,
    Horn = 16,
    /// <summary>The truck was lifted upright at the start of this step.</summary>
    Lift = 32,
    /// <summary>Manual gearbox: a shift up was pressed for this step.</summary>
    ShiftUp = 64,
    /// <summary>Manual gearbox: a shift down was pressed for this step.</summary>
    ShiftDown = 128,
    /// <summary>A clutch axis was assigned on a connected device.</summary>
    ClutchAxis = 256,
}
