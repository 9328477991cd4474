namespace Roadhaul.Game.Replays;

/// <summary>The engine's clocks at one moment: scaled time, fixed-step time and the time carried to the next step.</summary>
public readonly record struct RunClock(double Time, double FixedTime, double Carry);
