namespace Roadhaul.Game.LevelPlay;

/// <summary>What a mark on the minimap stands for; the minimap's templates are in this order.</summary>
public enum MinimapMark
{
    Road,
    Checkpoint,
    Goal,
    Hazard,
    FailZone,
    Car,
}
