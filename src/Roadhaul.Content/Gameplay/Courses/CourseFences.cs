/*
 * Places wooden fences on both sides of a course's road, drawing them through the batch and giving
 * each run one collider. Build takes the stretches Straights leaves between its cuts, splits them
 * into runs and asks Clear whether each run fits. c.Terrain must be set and c.Keepout filled
 * beforehand, because Clear reads both.
 */
using System.Numerics;
using Roadhaul.Engine;

namespace Roadhaul.Content.Gameplay.Courses;

/// <summary>
/// Post-and-rail fences along the straights of country roads, set back behind the verge. Each run of
/// fence is one long collider, so the fences cost the physics only a few boxes.
/// </summary>
internal static class CourseFences
{
    private const float SetBack = 7f, PostSpacing = 3f, MaxRun = 40f;

    public static void Build(CourseContext c, SceneObject colliders)
    {
        var line = c.Line;
        var wood = CourseContext.Tint(0.55f, 0.42f, 0.3f);
        foreach (var (from, to) in Straights(c))
            foreach (float side in new[] { -1f, 1f })
            {
                float x = side < 0 ? c.RightEdge - SetBack : c.LeftEdge + SetBack;
                // A remainder of 8 m or less gets no fence: a stretch from 0 to 85 gives 0-40 and
                // 40-80, and the last 5 m stay open.
                for (float s0 = from; s0 + 8f < to; s0 += MaxRun)
                {
                    float s1 = MathF.Min(to, s0 + MaxRun);
                    // One blocked point of the three drops the whole run, on this side only.
                    if (!Clear(c, line.At(s0, x)) || !Clear(c, line.At(s1, x)) || !Clear(c, line.At((s0 + s1) / 2, x))) continue;
                    // One yaw serves posts, rails and collider, which holds only because the run
                    // is straight.
                    float yaw = line.YawAt(s0);
                    foreach (float s in line.Samples(s0, s1, PostSpacing))
                        c.Batch.Box(c.Assets.trunk, line.At(s, x) + Vector3.UnitY * 0.6f, new Vector3(0.14f, 1.2f, 0.14f), yaw, wood);
                    var mid = line.At((s0 + s1) / 2, x);
                    foreach (float y in new[] { 0.55f, 1.0f })
                        c.Batch.Box(c.Assets.trunk, mid + Vector3.UnitY * y, new Vector3(0.06f, 0.14f, s1 - s0), yaw, wood);
                    CourseBuildings.Collider(c, colliders, "Fence", mid, new Vector3(0.2f, 1.2f, s1 - s0), yaw);
                }
            }
    }

    // Straight stretches of road, short of the bends, the bridge and the course's ends.
    private static List<(float from, float to)> Straights(CourseContext c)
    {
        var line = c.Line;
        var cuts = new List<(float, float)>();
        foreach (var (start, end, _) in line.Bends()) cuts.Add((start - 2f, end + 2f));
        if (c.Bridge is { } b) cuts.Add((b.Distance - 12f, b.Distance + b.Width + 12f));
        cuts.Add((line.End - 60f, line.End + 1f));
        cuts.Add((line.Begin - 1f, line.Begin + 4f));
        // Tuples sort by start first, which the single forward pass below relies on.
        cuts.Sort();
        var result = new List<(float, float)>();
        float at = line.Begin;
        foreach (var (a, z) in cuts)
        {
            if (a > at + 10f) result.Add((at, a));
            // Cuts may overlap, so the position never moves back: after (50, 90), a cut (60, 70)
            // leaves it at 90.
            at = MathF.Max(at, z);
        }
        if (line.End > at + 10f) result.Add((at, line.End));
        return result;
    }

    private static bool Clear(CourseContext c, Vector3 p)
    {
        if (c.Terrain.DistanceToRoad(p) < SetBack - 1f) return false;
        // Heights are zeroed so that only horizontal distance counts.
        foreach (var (centre, r) in c.Keepout)
            if (Vector3.Distance(new Vector3(p.X, 0, p.Z), new Vector3(centre.X, 0, centre.Z)) < r + 2f) return false;
        return true;
    }
}
