/*
 * Builds the end of a course in one of two forms and returns the trigger box that marks it. Build
 * picks the form from the plan; both place their paint and posts around GoalDistance, record a
 * footprint, add a trigger and then build the destination at the line's end. The bay's trigger
 * carries a parking component, whereas the finish trigger is marked by its tag alone.
 */
using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Names;

namespace Roadhaul.Content.Gameplay.Courses;

/// <summary>The goal of a course: a painted parking bay or a finish arch across the road, before the course's destination.</summary>
internal static class CourseGoals
{
    /// <summary>Inside size of the parking bay, metres: wide and long enough for the articulated truck.</summary>
    public static readonly Vector2 BaySize = new(5f, 20f);

    /// <summary>
    /// Any goal other than a parking bay gets the finish arch.
    /// </summary>
    public static BoxCollider Build(CourseContext c) => c.Plan.Goal == CourseGoal.ParkingBay ? Bay(c) : Finish(c);

    private static BoxCollider Bay(CourseContext c)
    {
        float s = c.GoalDistance;
        var line = c.Line;
        var a = c.Assets;
        float hx = BaySize.X / 2, hz = BaySize.Y / 2;
        var y = Vector3.UnitY * 0.04f;
        // A full tint on all channels, so the colour comes from the marking material.
        var yellow = CourseContext.Tint(1, 1, 1);
        // Outline, a stop bar at the far end and hatching in front of it.
        c.Batch.Add(a.markingYellow, CourseMeshes.Strip(line, s - hz, s + hz, -hx - 0.2f, -hx, 0.04f, 1f, "Bay Right"), Matrix4x4.Identity);
        c.Batch.Add(a.markingYellow, CourseMeshes.Strip(line, s - hz, s + hz, hx, hx + 0.2f, 0.04f, 1f, "Bay Left"), Matrix4x4.Identity);
        c.Batch.Add(a.markingYellow, CourseMeshes.Strip(line, s + hz - 0.4f, s + hz, -hx, hx, 0.041f, 1f, "Bay Stop"), Matrix4x4.Identity);
        c.Batch.Add(a.markingYellow, CourseMeshes.Strip(line, s - hz, s - hz + 0.2f, -hx, hx, 0.041f, 1f, "Bay Entry"), Matrix4x4.Identity);
        for (int i = 0; i < 5; i++)
        {
            // Each bar steps 0.9 m back and 0.9 m to the left, which makes a diagonal row: the
            // first lies at s + 8.8 and offset −1.9, the fifth at s + 5.2 and offset 1.7.
            float hs = s + hz - 1.2f - i * 0.9f;
            c.Batch.Box(a.markingYellow, line.At(hs, -hx + 0.6f + i * 0.9f) + y, new Vector3(0.2f, 0.01f, 1.1f), line.YawAt(hs) + 0.6f, yellow);
        }
        // A "P" sign on a post beside the bay.
        var post = line.At(s - hz + 2f, -c.Half - 1.4f);
        c.Batch.Cylinder(a.metal, post + Vector3.UnitY * 1.4f, 0.06f, 2.8f, CourseContext.Tint(0.6f, 0.62f, 0.65f));
        c.Batch.Box(a.paint, post + Vector3.UnitY * 2.9f, new Vector3(0.9f, 0.9f, 0.06f), line.YawAt(s), CourseContext.Tint(0.15f, 0.35f, 0.8f));
        // The stem of the "P". The plate is 3 cm thick on either side of its middle, so at 3.5 cm
        // towards the arriving driver the 2 cm letter stands 1.5 cm proud of it.
        c.Batch.Box(a.paint, post + Vector3.UnitY * 2.9f + line.ForwardAt(s) * -0.035f + line.LeftAt(s) * 0.12f, new Vector3(0.12f, 0.6f, 0.02f), line.YawAt(s), CourseContext.Tint(1, 1, 1));
        // The bowl, a solid block: it overlaps the stem by 4 cm and both end at a height of 3.2 m.
        c.Batch.Box(a.paint, post + Vector3.UnitY * 3.08f + line.ForwardAt(s) * -0.035f + line.LeftAt(s) * -0.05f, new Vector3(0.3f, 0.24f, 0.02f), line.YawAt(s), CourseContext.Tint(1, 1, 1));

        c.Footprints.Add(new FeatureFootprint("Parking Bay", s - hz - 0.2f, s + hz, -c.Half - 1.6f, hx + 0.2f));
        var bay = c.Child("Parking Bay", line.At(s, 0) + Vector3.UnitY * 1.5f, line.RotationAt(s));
        var box = bay.AddComponent<BoxCollider>();
        box.isTrigger = true;
        // Smaller than the painted bay by 0.2 m at each side and 0.5 m at each end, so a vehicle
        // that only touches the outline is not yet in the trigger. Keep it tied to BaySize so
        // paint and trigger change together.
        box.size = new Vector3(BaySize.X - 0.4f, 3f, BaySize.Y - 1f);
        bay.AddComponent<PerfectParking>();
        CourseDestinations.Build(c, line.End);
        return box;
    }

    private static BoxCollider Finish(CourseContext c)
    {
        float s = c.GoalDistance;
        var line = c.Line;
        var a = c.Assets;
        float right = c.RightEdge - 1.2f, left = c.LeftEdge + 1.2f;
        float yaw = line.YawAt(s);
        var grey = CourseContext.Tint(0.9f, 0.9f, 0.9f);
        foreach (float x in new[] { right, left })
        {
            var p = line.At(s, x);
            c.Batch.Box(a.paint, p + Vector3.UnitY * 3f, new Vector3(0.6f, 6f, 0.6f), yaw, CourseContext.Tint(0.85f, 0.15f, 0.12f));
            CameraBlockers.Box(c, "Arch Post", p + Vector3.UnitY * 3f, new Vector3(0.7f, 6f, 0.7f), yaw);
            c.Batch.Box(a.concrete, p + Vector3.UnitY * 0.2f, new Vector3(1f, 0.4f, 1f), yaw, grey);
        }
        // Half a metre around the post centres is the reach of the 1 m concrete feet, the widest
        // part at ground level.
        c.Footprints.Add(new FeatureFootprint("Finish Arch", s - 0.5f, s + 0.5f, right - 0.5f, left + 0.5f));
        var mid = line.At(s, (left + right) / 2);
        var across = new Vector3(left - right + 0.6f, 1.3f, 0.25f);
        c.Batch.Box(a.banner, mid + Vector3.UnitY * 5.4f, across, yaw);
        // A single box from 4.7 m to 7.5 m covers the chequered banner and the lettered board
        // above it.
        CameraBlockers.Box(c, "Finish Arch", mid + Vector3.UnitY * 6.1f, new Vector3(left - right + 0.7f, 2.8f, 0.4f), yaw);
        CourseSigns.Board(c, "FINISH", CourseSigns.White, new Color(0.08f, 0.08f, 0.08f), mid + Vector3.UnitY * 6.75f, yaw, 5f, 1.25f, twoSided: true);
        // Chequered line painted across the road.
        c.Batch.Add(a.banner, CourseMeshes.Strip(line, s - 0.6f, s + 0.6f, c.RightEdge, c.LeftEdge, 0.04f, 0.5f, "Finish Line"), Matrix4x4.Identity);

        // The trigger starts at the line and runs on past where the autopilot stops, so the stopped truck is still inside it.
        var finish = c.Child("Finish Line", mid + Vector3.UnitY * 2f, line.RotationAt(s));
        // No component that reacts is added here, so the tag is what tells this trigger apart.
        finish.tag = GameTags.Finish;
        var box = finish.AddComponent<BoxCollider>();
        box.isTrigger = true;
        // Forward is local −Z, so with a length of 28 m the box runs from 1 m before the line to
        // 27 m past it. Change centre and size together, or the near end moves away from the
        // painted line.
        box.center = new Vector3(0, 0, -13f);
        box.size = new Vector3(left - right, 4f, 28f);
        CourseDestinations.Build(c, line.End);
        return box;
    }

}
