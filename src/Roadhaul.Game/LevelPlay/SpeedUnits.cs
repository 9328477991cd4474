using Roadhaul.Engine;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.LevelPlay;

/// <summary>Speeds as the player chose to read them: the stored unit, its label and a speed in km/h converted to it.</summary>
public static class SpeedUnits
{
    public const float KilometresPerMile = 1.609344f;

    private static readonly string[] Labels = ["km/h", "mph"];

    /// <summary>The stored unit; a value the game does not know reads as km/h.</summary>
    public static SpeedUnit Stored
    {
        get
        {
            int unit = PlayerData.GetInt(PlayerDataKeys.SpeedUnit);
            return unit is >= 0 and < 2 ? (SpeedUnit)unit : SpeedUnit.KilometresPerHour;
        }
    }

    public static string Label(SpeedUnit unit) => Labels[(int)unit];

    /// <summary>A speed in km/h in <paramref name="unit"/>.</summary>
    public static float Convert(float kmh, SpeedUnit unit) => unit == SpeedUnit.MilesPerHour ? kmh / KilometresPerMile : kmh;
}
