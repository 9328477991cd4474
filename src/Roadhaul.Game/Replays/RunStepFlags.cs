namespace Roadhaul.Game.Replays;

/// <summary>The on/off controls of one recorded physics step.</summary>
[Flags]
public enum RunStepFlags : byte
{
    None = 0,
    Handbrake = 1,
    SteerProportional = 2,
    EngineOn = 4,
    Headlights = 8,
    Horn = 16,
    /// <summary>The truck was lifted upright at the start of this step.</summary>
    Lift = 32,
}
