using System.Globalization;

namespace Roadhaul.Platform.Analytics;

/// <summary>The names of every analytics event the game sends. Level events end in the level index.</summary>
public static class AnalyticsEvents
{
    public const string LevelOpenedPrefix = "Level_Opened_";
    public const string LevelPassedPrefix = "Level_Passed_";
    public const string LevelFailedPrefix = "Level_Failed_";
    public const string GarageOpened = "Garage_Opened";
    public const string SettingsOpened = "Settings_Opened";
    public const string ButtonControls = "ButtonControls";

    /// <summary>Sent when the steering-wheel scheme is chosen; the spelling is the name the reports already use.</summary>
    public const string SteeringWheel = "SeteeringWheel";

    public const string TiltControls = "TiltControls";
    public const string Level1 = "Level1";

    /// <summary>A level event name: the prefix followed by the level index in decimal, without leading zeros (3 → "Level_Opened_3").</summary>
    public static string LevelEvent(string prefix, int levelIndex) => prefix + levelIndex.ToString(CultureInfo.InvariantCulture);
}
