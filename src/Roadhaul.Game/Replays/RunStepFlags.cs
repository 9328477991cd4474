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
}
