namespace Roadhaul.Game.Names;

/// <summary>The moments of the game the rating prompt counts (each is also the saved key of its count).</summary>
public static class RateEventNames
{
    /// <summary>A level passed with all three stars.</summary>
    public const string ThreeStarLevel = "ThreeStarLevel";
}
