namespace Roadhaul.Game.LevelPlay;

/// <summary>What the failed and time-up screens say ended the run.</summary>
public static class FailReasons
{
    public const string OutOfChances = "Out of chances";
    public const string TimeRanOut = "Time ran out";
    public const string EnteredTheRiver = "Entered the river";
    public const string FellIntoTheRavine = "Fell into the ravine";
    /// <summary>A fail zone the course did not name.</summary>
    public const string LeftTheCourse = "Left the course";
}
