namespace Roadhaul.Game.LevelPlay;

/// <summary>The unit the speedometer reads in; its number is what "SpeedUnit" keeps.</summary>
public enum SpeedUnit
{
    KilometresPerHour = 0,
    MilesPerHour = 1,
}
