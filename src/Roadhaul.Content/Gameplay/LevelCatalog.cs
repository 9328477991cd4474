namespace Roadhaul.Content.Gameplay;

using Roadhaul.Engine;

using static RoadPiece;
using static HazardKind;
using static Landscape;

/// <summary>
/// The levels, easiest first; the game has as many levels as <see cref="Shipped"/> holds, and every
/// screen, saved key and tool takes the count from here. Narrower lanes, tighter bends, more cones and
/// barriers, fewer chances and less spare time as the game goes on. Obstacles stand on straights
/// (never in a bend, where a long trailer cuts the corner), and cones on opposite sides within 35 m
/// leave a corridor in the middle wide enough for the widest truck. Times are in sixtieths of a second.
/// </summary>
public static class LevelCatalog
{
    private static readonly RunLocal<CoursePlan[]?> ofRun = new((CoursePlan[]?)null);

    /// <summary>The levels of the current run: the shipped ones, unless the run was given a list of its own.</summary>
    public static CoursePlan[] Levels => EngineRun.CurrentOrNull is { } run ? Of(run) : Shipped;

    /// <summary>A level's caption on the menu card and the loading screen: "LEVEL 3 · MARKET STREET".</summary>
    public static string Caption(int level, CoursePlan plan) => $"LEVEL {level + 1} · {plan.Name.ToUpperInvariant()}";

    /// <summary>The levels <paramref name="run"/> plays.</summary>
    public static CoursePlan[] Of(EngineRun run) => ofRun.Get(run) ?? Shipped;

    /// <summary>
    /// Gives one run a list of levels of its own in place of the shipped one, set before its first scene
    /// (a test plays the whole game with one level more this way, to show nothing counts them by hand).
    /// </summary>
    public static void PlayInRun(EngineRun run, CoursePlan[] levels) => ofRun.Set(run, levels);

    /// <summary>The levels the game ships.</summary>
    public static readonly CoursePlan[] Shipped = Timed(new[]
    {
        Level("Depot Yard", CourseGoal.ParkingBay, 100, 5, 9f, Town, Destination.Warehouse,
            new[] { Straight(50), Left(90, 30), Straight(55) },
            new[] { new Hazard(Cone, 25, 3f), new Hazard(Checkpoint, 38), new Hazard(Cone, 112, -3f) }),
        Level("Harbour Road", CourseGoal.FinishLine, 150, 5, 9f, Harbour, Destination.Port,
            new[] { Straight(80), Right(60, 40), Straight(60), Left(60, 40), Straight(80) },
            new[] { new Hazard(Cone, 40, 2.5f), new Hazard(Barrier, 140, -3f), new Hazard(TollGate, 165), new Hazard(Cone, 250, 2.5f) },
            traffic: true),
        Level("Market Street", CourseGoal.ParkingBay, 200, 4, 8.5f, Town, Destination.Market,
            new[] { Straight(50), Left(90, 25), Straight(50), Right(90, 25), Straight(55) },
            new[] { new Hazard(Cone, 25, -3f), new Hazard(BoomGate, 105), new Hazard(Barrier, 125, 2.5f), new Hazard(Cone, 192, 2.5f) }),
        Level("Quarry Bridge", CourseGoal.FinishLine, 250, 4, 8f, Hills, Destination.Quarry,
            new[] { Straight(70), Right(45, 50), Straight(110), Left(45, 50), Straight(70) },
            new[] { new Hazard(Cone, 40, 2.5f), new Hazard(Barrier, 125, -2.5f), new Hazard(Drop, 140, 0f, 40f), new Hazard(Cone, 200, 2f), new Hazard(Cone, 275, -2f) }),
        Level("Warehouse Row", CourseGoal.ParkingBay, 300, 4, 8f, Industrial, Destination.Warehouse,
            new[] { Straight(40), Right(90, 20), Straight(60), Right(90, 20), Straight(30), Left(90, 20), Straight(45) },
            new[] { new Hazard(Cone, 20, 2.5f), new Hazard(Barrier, 90, 2.5f), new Hazard(Lift, 112, 1f), new Hazard(Cone, 177, -2f) }),
        Level("Coast Highway", CourseGoal.FinishLine, 350, 3, 8f, Harbour, Destination.FuelStation,
            new[] { Straight(120), Left(30, 80), Straight(100), Right(60, 60), Straight(100), Left(30, 80), Straight(80) },
            new[]
            {
                new Hazard(Barrier, 60, 2f), new Hazard(Cone, 95, -2f), new Hazard(TollGate, 200), new Hazard(Cone, 240, -2f),
                new Hazard(Checkpoint, 350), new Hazard(Barrier, 375, 2.5f), new Hazard(Cone, 400, 0f), new Hazard(Cone, 490, -2.5f),
            },
            traffic: true),
        Level("Night Delivery", CourseGoal.ParkingBay, 400, 3, 7.5f, Town, Destination.FuelStation,
            new[] { Straight(60), Left(90, 22), Straight(40), Left(90, 22), Straight(50), Right(90, 22), Straight(45) },
            new[]
            {
                new Hazard(Cone, 25, 2.2f), new Hazard(Cone, 40, -2.2f), new Hazard(Barrier, 115, 2.2f), new Hazard(Cone, 175, -2.2f),
                new Hazard(BoomGate, 190), new Hazard(Barrier, 205, 2.2f),
            },
            night: true),
        Level("Hill Pass", CourseGoal.FinishLine, 450, 3, 7.5f, Hills, Destination.Farm,
            new[] { Straight(60), Right(70, 30), Left(70, 30), Straight(60), Right(70, 30), Left(70, 30), Straight(60) },
            new[] { new Hazard(Cone, 40, 2f), new Hazard(Drop, 145, 0f, 35f), new Hazard(Cone, 188, -2f), new Hazard(Cone, 270, -2.2f), new Hazard(Barrier, 286, 2.2f) }),
        Level("Loading Dock", CourseGoal.ParkingBay, 500, 2, 7f, Industrial, Destination.Port,
            new[] { Straight(40), Left(90, 18), Straight(30), Right(90, 18), Straight(45), Right(90, 18), Straight(30), Left(90, 18), Straight(40) },
            new[]
            {
                // The barrier stands well clear of the bend before it, so the 16 m articulated truck is straight again.
                new Hazard(Cone, 20, 2f), new Hazard(Cone, 83, -2f), new Hazard(Checkpoint, 138), new Hazard(Barrier, 158, 2f),
                new Hazard(Cone, 210, -2f), new Hazard(Lift, 217, 1f),
            }),
        Level("River Crossing", CourseGoal.FinishLine, 600, 2, 7f, Farmland, Destination.Farm,
            new[] { Straight(80), Right(90, 35), Straight(100), Left(90, 35), Straight(80), Right(45, 40), Straight(60) },
            new[]
            {
                new Hazard(Cone, 40, 2.2f), new Hazard(Barrier, 62, -2.2f), new Hazard(Water, 160, 0f, 50f), new Hazard(Cone, 225, 2f),
                new Hazard(BoomGate, 315), new Hazard(Barrier, 340, -2f), new Hazard(Cone, 415, 1.5f),
            }),
        Level("Old Town", CourseGoal.ParkingBay, 700, 1, 6.5f, Town, Destination.BuildingSite,
            new[] { Straight(30), Right(90, 15), Straight(30), Left(90, 15), Straight(25), Left(90, 15), Straight(30), Right(90, 15), Straight(45) },
            new[]
            {
                new Hazard(Cone, 15, 1.8f), new Hazard(Barrier, 70, -1.8f), new Hazard(Checkpoint, 116), new Hazard(Cone, 120, 1.8f),
                new Hazard(BoomGate, 168), new Hazard(Barrier, 178, -1.8f), new Hazard(Cone, 222, 1.8f),
            }),
        Level("Mountain Run", CourseGoal.FinishLine, 800, 1, 6.5f, Mountains, Destination.Quarry,
            new[] { Straight(60), Left(80, 25), Straight(40), Right(80, 25), Straight(70), Left(80, 25), Right(80, 25), Straight(85) },
            new[]
            {
                new Hazard(Cone, 30, 1.8f), new Hazard(Barrier, 115, -1.8f), new Hazard(Cone, 180, 1.8f), new Hazard(Drop, 190, 0f, 40f),
                // The long last straight leaves the finish arch well clear of the toll plaza's canopy.
                new Hazard(Cone, 320, -1.8f), new Hazard(TollGate, 335),
            }),
    });

    private static CoursePlan Level(string name, CourseGoal goal, int reward, int chances, float roadWidth,
        Landscape landscape, Destination destination, RoadPiece[] road, Hazard[] hazards, bool night = false, bool traffic = false)
        => new(name, goal, reward, 0f, chances, roadWidth, road, hazards, night, traffic) { Landscape = landscape, Destination = destination };

    /// <summary>Levels after the first over which the slack falls to its tightest.</summary>
    private const int StepsToTightestSlack = 11;

    /// <summary>
    /// Gives each level a time limit of its expected driving time (at about 8 m/s, plus starting and
    /// parking) times a slack that shrinks from 2.6 on the first level to 1.6 on the twelfth, and
    /// stays 1.6 after it, so a level added at the end never retimes the ones before it.
    /// </summary>
    private static CoursePlan[] Timed(CoursePlan[] levels)
    {
        for (int index = 0; index < levels.Length; index++)
        {
            var plan = levels[index];
            float slack = 2.6f - Math.Min(index, StepsToTightestSlack) / (float)StepsToTightestSlack;
            float seconds = MathF.Round((plan.Length / 8f + 18f) * slack / 5f) * 5f;
            levels[index] = plan with { TimeUnits = seconds * 60f };
        }
        return levels;
    }
}
