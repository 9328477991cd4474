namespace Roadhaul.Content.Gameplay;

using static RoadPiece;
using static HazardKind;

/// <summary>
/// The twelve levels, easiest first: longer roads, tighter bends, narrower lanes, more cones
/// and barriers, less time and fewer chances as the game goes on. Times are in sixtieths of a second.
/// </summary>
public static class LevelCatalog
{
    public static readonly CoursePlan[] Levels =
    {
        new("Depot Yard", CourseGoal.ParkingBay, 100, 60 * 90, 5, 9f,
            new[] { Straight(60), Left(90, 30), Straight(40) },
            new[] { new Hazard(Cone, 30, 3.5f), new Hazard(Cone, 45, -3.5f), new Hazard(Cone, 120, 3f) }),
        new("Harbour Road", CourseGoal.FinishLine, 150, 60 * 90, 5, 9f,
            new[] { Straight(80), Right(60, 40), Straight(60), Left(60, 40), Straight(80) },
            new[] { new Hazard(Cone, 40, 2.5f), new Hazard(Barrier, 100, -3f), new Hazard(Cone, 170, 0f), new Hazard(Cone, 250, 2.5f) }),
        new("Market Street", CourseGoal.ParkingBay, 200, 60 * 85, 4, 8.5f,
            new[] { Straight(50), Left(90, 25), Straight(50), Right(90, 25), Straight(40) },
            new[] { new Hazard(Cone, 25, -3f), new Hazard(Cone, 60, 3f), new Hazard(Barrier, 110, 2.5f), new Hazard(Cone, 150, -2.5f), new Hazard(Cone, 175, 0f) }),
        new("Quarry Bridge", CourseGoal.FinishLine, 250, 60 * 80, 4, 8f,
            new[] { Straight(70), Right(45, 50), Straight(90), Left(45, 50), Straight(70) },
            new[] { new Hazard(Drop, 90, 0f, 60f), new Hazard(Cone, 50, 2.5f), new Hazard(Barrier, 200, -2.5f), new Hazard(Cone, 250, 2f) }),
        new("Warehouse Row", CourseGoal.ParkingBay, 300, 60 * 80, 4, 8f,
            new[] { Straight(40), Right(90, 20), Straight(60), Right(90, 20), Straight(30), Left(90, 20), Straight(30) },
            new[] { new Hazard(Cone, 20, 2.5f), new Hazard(Cone, 70, -2.5f), new Hazard(Barrier, 100, 2.5f), new Hazard(Cone, 140, 0f), new Hazard(Cone, 180, -2f), new Hazard(Barrier, 210, 2f) }),
        new("Coast Highway", CourseGoal.FinishLine, 350, 60 * 75, 3, 8f,
            new[] { Straight(120), Left(30, 80), Straight(100), Right(60, 60), Straight(100), Left(30, 80), Straight(80) },
            new[] { new Hazard(Drop, 130, 0f, 90f), new Hazard(Barrier, 60, 2f), new Hazard(Cone, 250, -2f), new Hazard(Barrier, 330, 2.5f), new Hazard(Cone, 400, 0f), new Hazard(Cone, 460, -2.5f) }),
        new("Night Delivery", CourseGoal.ParkingBay, 400, 60 * 75, 3, 7.5f,
            new[] { Straight(60), Left(90, 22), Straight(40), Left(90, 22), Straight(50), Right(90, 22), Straight(30) },
            new[] { new Hazard(Cone, 30, 2f), new Hazard(Cone, 35, -2f), new Hazard(Barrier, 90, 0f), new Hazard(Cone, 130, 2.5f), new Hazard(Cone, 170, -2.5f), new Hazard(Barrier, 200, 2f), new Hazard(Cone, 230, 0f) },
            Night: true),
        new("Hill Pass", CourseGoal.FinishLine, 450, 60 * 70, 3, 7.5f,
            new[] { Straight(60), Right(70, 30), Left(70, 30), Straight(50), Right(70, 30), Left(70, 30), Straight(60) },
            new[] { new Hazard(Drop, 70, 0f, 80f), new Hazard(Cone, 40, 2f), new Hazard(Barrier, 150, -2f), new Hazard(Cone, 200, 2f), new Hazard(Barrier, 260, 2f), new Hazard(Cone, 300, 0f) }),
        new("Loading Dock", CourseGoal.ParkingBay, 500, 60 * 70, 2, 7f,
            new[] { Straight(40), Left(90, 18), Straight(30), Right(90, 18), Straight(30), Right(90, 18), Straight(30), Left(90, 18), Straight(25) },
            new[] { new Hazard(Cone, 20, 2f), new Hazard(Cone, 50, -2f), new Hazard(Barrier, 80, 2f), new Hazard(Cone, 110, 0f), new Hazard(Cone, 140, -2f), new Hazard(Barrier, 170, 2f), new Hazard(Cone, 200, -1.5f), new Hazard(Cone, 230, 1.5f) }),
        new("River Crossing", CourseGoal.FinishLine, 600, 60 * 65, 2, 7f,
            new[] { Straight(80), Right(90, 35), Straight(80), Left(90, 35), Straight(80), Right(45, 40), Straight(60) },
            new[] { new Hazard(Drop, 150, 0f, 70f), new Hazard(Cone, 60, 2f), new Hazard(Barrier, 120, -2f), new Hazard(Cone, 250, 2f), new Hazard(Barrier, 300, -2f), new Hazard(Cone, 350, 1.5f), new Hazard(Cone, 400, -1.5f) }),
        new("Old Town", CourseGoal.ParkingBay, 700, 60 * 60, 1, 6.5f,
            new[] { Straight(30), Right(90, 15), Straight(30), Left(90, 15), Straight(25), Left(90, 15), Straight(30), Right(90, 15), Straight(25) },
            new[] { new Hazard(Cone, 15, 1.8f), new Hazard(Cone, 45, -1.8f), new Hazard(Barrier, 70, 1.8f), new Hazard(Cone, 95, -1.5f), new Hazard(Cone, 120, 1.5f), new Hazard(Barrier, 150, -1.8f), new Hazard(Cone, 175, 0f), new Hazard(Cone, 200, 1.5f) }),
        new("Mountain Run", CourseGoal.FinishLine, 800, 60 * 60, 1, 6.5f,
            new[] { Straight(60), Left(80, 25), Straight(40), Right(80, 25), Straight(50), Left(80, 25), Right(80, 25), Straight(70) },
            new[] { new Hazard(Drop, 60, 0f, 120f), new Hazard(Cone, 30, 1.8f), new Hazard(Barrier, 110, -1.8f), new Hazard(Cone, 200, 1.8f), new Hazard(Barrier, 250, 1.8f), new Hazard(Cone, 300, -1.5f), new Hazard(Cone, 340, 1.5f), new Hazard(Barrier, 380, 0f) }),
    };
}
