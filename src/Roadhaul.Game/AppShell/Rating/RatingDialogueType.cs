namespace Roadhaul.Game.AppShell.Rating;

/// <summary>Why the rating dialogue was opened.</summary>
public enum RatingDialogueType
{
    None = 0,
    DayBased = 1,
    LaunchCountBased = 2,
    EventBaseds = 3,
}
