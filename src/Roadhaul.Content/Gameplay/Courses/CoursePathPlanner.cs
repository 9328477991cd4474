using System.Numerics;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Content.Gameplay.Courses;

/// <summary>
/// Plans the autopilot's line through a course: along the lane centre, moved sideways where cones
/// and barriers stand (held from well before the obstacle until a long truck's tail has passed it),
/// slower into bends, and either into the middle of the parking bay or through the finish line.
/// </summary>
public static class CoursePathPlanner
{
    /// <summary>Half the widest truck plus a safety margin, metres.</summary>
    public const float TruckHalfWidth = 1.3f;

    /// <summary>Sideways distance the truck's centre keeps from an obstacle's centre, metres.</summary>
    public const float Clearance = TruckHalfWidth + 0.5f + 0.3f;

    /// <summary>Metres before an obstacle from which the sideways move is complete (a long truck's nose), and after it (its tail).</summary>
    public const float HoldBefore = 15f, HoldAfter = 6f;

    private const float Ramp = 18f;

    /// <summary>A stretch of road where the path holds one sideways offset.</summary>
    public readonly record struct Hold(float From, float To, float Offset);

    /// <summary>The offsets the path holds around the plan's obstacles; <paramref name="problems"/> lists obstacles it cannot clear.</summary>
    public static List<Hold> Holds(CoursePlan plan, List<string> problems)
    {
        var obstacles = plan.Hazards.Where(h => h.IsObstacle).OrderBy(h => h.Distance).ToList();
        var holds = new List<Hold>();
        float usable = plan.RoadWidth / 2 - TruckHalfWidth - 0.2f;
        int i = 0;
        while (i < obstacles.Count)
        {
            var cluster = new List<Hazard> { obstacles[i] };
            float to = obstacles[i].Distance + HoldAfter;
            int j = i + 1;
            // Obstacles whose holds overlap share one offset; so do close ones (no room to ease between
            // them), as long as one offset clears them all.
            while (j < obstacles.Count && obstacles[j].Distance - HoldBefore <= to + 2 * Ramp)
            {
                bool overlaps = obstacles[j].Distance - HoldBefore <= to;
                if (!overlaps)
                {
                    FreeOffset(new List<Hazard>(cluster) { obstacles[j] }, usable, out bool together);
                    if (!together) break;
                }
                cluster.Add(obstacles[j]);
                to = MathF.Max(to, obstacles[j].Distance + HoldAfter);
                j++;
            }
            float offset = FreeOffset(cluster, usable, out bool free);
            if (!free) problems.Add($"{plan.Name}: no room to pass the obstacles at {string.Join(", ", cluster.Select(h => h.Distance))} m");
            holds.Add(new Hold(cluster[0].Distance - HoldBefore, to, offset));
            i = j;
        }
        return holds;
    }

    // The free sideways position nearest the lane centre among the obstacles of one cluster.
    private static float FreeOffset(List<Hazard> cluster, float usable, out bool free)
    {
        var candidates = new List<float> { 0f, -usable, usable };
        foreach (var h in cluster)
        {
            candidates.Add(h.Offset - Clearance);
            candidates.Add(h.Offset + Clearance);
        }
        float best = 0f, bestAbs = float.MaxValue;
        free = false;
        foreach (float raw in candidates)
        {
            float p = Math.Clamp(raw, -usable, usable);
            bool blocked = false;
            foreach (var h in cluster)
                if (MathF.Abs(p - h.Offset) < Clearance - 1e-3f) blocked = true;
            if (blocked || MathF.Abs(p) >= bestAbs) continue;
            best = p;
            bestAbs = MathF.Abs(p);
            free = true;
        }
        return best;
    }

    /// <summary>The path's sideways offset at <paramref name="s"/>: held values, eased in and out over up to 18 m.</summary>
    public static float OffsetAt(List<Hold> holds, float s)
    {
        for (int k = 0; k < holds.Count; k++)
        {
            var h = holds[k];
            if (s >= h.From && s <= h.To) return h.Offset;
            if (s < h.From)
            {
                float prevEnd = k > 0 ? holds[k - 1].To : float.NegativeInfinity;
                float prevOffset = k > 0 ? holds[k - 1].Offset : 0f;
                float gap = h.From - prevEnd;
                if (gap <= 2 * Ramp) return Blend(prevOffset, h.Offset, (s - prevEnd) / gap);
                if (s > h.From - Ramp) return Blend(0f, h.Offset, (s - (h.From - Ramp)) / Ramp);
                if (s < prevEnd + Ramp) return Blend(prevOffset, 0f, (s - prevEnd) / Ramp);
                return 0f;
            }
        }
        if (holds.Count > 0)
        {
            var last = holds[^1];
            if (s < last.To + Ramp) return Blend(last.Offset, 0f, (s - last.To) / Ramp);
        }
        return 0f;
    }

    private static float Blend(float a, float b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return a + (b - a) * t * t * (3 - 2 * t);
    }

    /// <summary>The waypoints from the start to <paramref name="end"/> metres: about every 3 m, with target speeds.</summary>
    public static DrivingWaypoint[] Waypoints(CourseLine line, CoursePlan plan, float end, List<string> problems)
    {
        var holds = Holds(plan, problems);
        float cruise = plan.RoadWidth >= 8f ? 45f : 40f;
        var samples = line.Samples(0f, end, 3f);
        var points = new DrivingWaypoint[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            float speed = cruise;
            // Slow for bends a little ahead too, so the truck has braked by the time it turns in.
            for (float ahead = 0; ahead <= 25f; ahead += 5f)
            {
                float k = MathF.Abs(line.CurvatureAt(s + ahead));
                // Gentle enough for the articulated truck, whose long rigid wheelbase runs wide in a bend taken faster.
                if (k > 1e-4f) speed = MathF.Min(speed, 3.6f * MathF.Sqrt(0.6f / k));
            }
            if (plan.Goal == CourseGoal.ParkingBay && end - s < 35f) speed = MathF.Min(speed, 15f);
            points[i] = new DrivingWaypoint(line.At(s, OffsetAt(holds, s)) + Vector3.UnitY * 0.05f, speed);
        }
        return points;
    }
}
