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

    /// <summary>Length along the centre line, metres.</summary>
    public float ArcLength => IsBend ? MathF.Abs(Degrees) * MathF.PI / 180f * Radius : Length;
}

/// <summary>What stands on or beside the road at a distance along it.</summary>
public enum HazardKind
{
    /// <summary>A traffic cone that can be knocked over; costs a chance.</summary>
    Cone,
    /// <summary>A concrete road barrier; costs a chance.</summary>
    Barrier,
    /// <summary>A bridge over a ravine from the distance on for <see cref="Hazard.Width"/> metres; falling off fails the level.</summary>
    Drop,
    /// <summary>A bridge over a river (same as a drop, with water and the underwater view).</summary>
    Water,
    /// <summary>A toll gate that opens for the truck and for traffic.</summary>
    TollGate,
    /// <summary>A boom across the lane that swings up while the truck is in its zone.</summary>
    BoomGate,
    /// <summary>A goods lift beside the road (on the side of the offset's sign) that starts when the truck comes by.</summary>
    Lift,
    /// <summary>An overhead checkpoint sign that lights up when the truck passes under it.</summary>
    Checkpoint,
}

/// <summary>A hazard at <paramref name="Distance"/> metres along the road, <paramref name="Offset"/> metres sideways from the lane centre (+ is left).</summary>
public readonly record struct Hazard(HazardKind Kind, float Distance, float Offset = 0f, float Width = 0f)
{
    /// <summary>Cones and barriers: things on the lane that the truck must steer around.</summary>
    public bool IsObstacle => Kind is HazardKind.Cone or HazardKind.Barrier;

    /// <summary>Drops and rivers: a bridge section the truck may fall from.</summary>
    public bool IsBridge => Kind is HazardKind.Drop or HazardKind.Water;
}

/// <summary>
/// A level: its road, hazards, goal, and the numbers that make it harder as the game goes on.
/// <paramref name="RoadWidth"/> is the width of the player's lane; with <paramref name="Traffic"/> an
/// oncoming lane runs alongside on the left with computer-driven cars.
/// </summary>
public sealed record CoursePlan(
    string Name,
    CourseGoal Goal,
    int CashReward,
    float TimeUnits,
    int Chances,
    float RoadWidth,
    RoadPiece[] Road,
    Hazard[] Hazards,
    bool Night = false,
    bool Traffic = false)
{
    /// <summary>The country the road runs through.</summary>
    public Landscape Landscape { get; init; } = Landscape.Town;

    /// <summary>Where the load goes: the place at the road's end.</summary>
    public Destination Destination { get; init; } = Destination.Warehouse;

    /// <summary>Length of the road's centre line from the start, metres.</summary>
    public float Length
    {
        get
        {
            float total = 0;
            foreach (var piece in Road) total += piece.ArcLength;
            return total;
        }
    }
}
