namespace Roadhaul.Game.AppShell.Rating;

/// <summary>How the rating prompt's hours and runs conditions combine.</summary>
public enum ConditionType
{
    AND = 0,
    OR = 1,
}
