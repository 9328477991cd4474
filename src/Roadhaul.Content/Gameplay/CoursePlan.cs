namespace Roadhaul.Content.Gameplay;

/// <summary>How a level is won: standing in a parking bay or crossing a finish line.</summary>
public enum CourseGoal { ParkingBay, FinishLine }

/// <summary>One piece of road: a straight of <paramref name="Length"/> metres, or a bend of <paramref name="Degrees"/> (positive turns left) on <paramref name="Radius"/>.</summary>
public readonly record struct RoadPiece(float Length, float Degrees = 0f, float Radius = 0f)
{
    public static RoadPiece Straight(float length) => new(length);
    public static RoadPiece Left(float degrees, float radius) => new(0f, degrees, radius);
    public static RoadPiece Right(float degrees, float radius) => new(0f, -degrees, radius);
    public bool IsBend => Degrees != 0f;
}

/// <summary>What stands on the road at a distance along it, offset sideways (metres, + is left).</summary>
public enum HazardKind { Cone, Barrier, Drop }

public readonly record struct Hazard(HazardKind Kind, float Distance, float Offset, float Width = 0f);

/// <summary>A level: its road, hazards, goal, and the numbers that make it harder as the game goes on.</summary>
public sealed record CoursePlan(
    string Name,
    CourseGoal Goal,
    int CashReward,
    float TimeUnits,
    int Chances,
    float RoadWidth,
    RoadPiece[] Road,
    Hazard[] Hazards,
    bool Night = false);
