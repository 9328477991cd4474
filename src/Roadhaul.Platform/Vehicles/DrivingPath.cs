using System.Numerics;
using Roadhaul.Engine;

namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// A course for the autopilot: waypoints in world space with target speeds, open (it ends at the
/// last point) or a loop. Distances along the path are measured from the first waypoint.
/// </summary>
public sealed class DrivingPath : Component
{
    public DrivingWaypoint[] waypoints = Array.Empty<DrivingWaypoint>();

    /// <summary>The last waypoint joins the first.</summary>
    public bool loop;

    private DrivingWaypoint[]? builtFrom;
    private int builtCount;
    private bool builtLoop;
    private float[] cumulative = Array.Empty<float>();
    private float[] curvature = Array.Empty<float>();
    private float length;

    /// <summary>Length of one pass of the path (for a loop, including the closing segment), metres.</summary>
    public float Length { get { Refresh(); return length; } }

    public int Count => waypoints.Length;

    /// <summary>Distance of waypoint <paramref name="index"/> from the start.</summary>
    public float DistanceOf(int index) { Refresh(); return cumulative[Math.Clamp(index, 0, cumulative.Length - 1)]; }

    /// <summary>Bend at waypoint <paramref name="index"/>: turn angle per metre (1 / radius), 0 on a straight.</summary>
    public float CurvatureAt(int index) { Refresh(); return curvature.Length == 0 ? 0f : curvature[Math.Clamp(index, 0, curvature.Length - 1)]; }

    /// <summary>Call after editing <see cref="waypoints"/> in place (a replaced array is noticed on its own).</summary>
    public void Rebuild() => builtFrom = null;

    /// <summary>The point at <paramref name="distance"/> metres along the path (wrapped on a loop, clamped otherwise).</summary>
    public Vector3 PointAt(float distance)
    {
        Refresh();
        int n = waypoints.Length;
        if (n == 0) return Vector3.Zero;
        if (n == 1 || length <= 0) return waypoints[0].position;
        int i = SegmentAt(distance, out float t);
        return Vector3.Lerp(waypoints[i].position, waypoints[(i + 1) % n].position, t);
    }

    /// <summary>Target speed at <paramref name="distance"/>, km/h, blended between the segment's ends.</summary>
    public float SpeedAt(float distance)
    {
        Refresh();
        int n = waypoints.Length;
        if (n == 0) return 0f;
        if (n == 1 || length <= 0) return waypoints[0].speedKmh;
        int i = SegmentAt(distance, out float t);
        return waypoints[i].speedKmh + (waypoints[(i + 1) % n].speedKmh - waypoints[i].speedKmh) * t;
    }

    /// <summary>
    /// The distance along the path of the point nearest <paramref name="position"/> (ground plane).
    /// With <paramref name="window"/> above 0 only segments within that many metres of <paramref name="near"/> are searched.
    /// </summary>
    public float Project(Vector3 position, float near = 0f, float window = 0f)
    {
        Refresh();
        int n = waypoints.Length;
        if (n < 2 || length <= 0) return 0f;
        int segments = loop ? n : n - 1;
        float best = float.MaxValue, bestDistance = 0;
        if (window > 0 && window < length * 0.5f)
        {
            // Walk out from the segment at the hint both ways while still within the window.
            int centre = SegmentAt(near, out _);
            for (int step = 0; step < segments; step++)
            {
                int i = centre + step;
                if (i >= segments) { if (!loop) break; i -= segments; }
                if (!SegmentNear(i, near, window)) break;
                Nearest(i, position, ref best, ref bestDistance);
            }
            for (int step = 1; step < segments; step++)
            {
                int i = centre - step;
                if (i < 0) { if (!loop) break; i += segments; }
                if (!SegmentNear(i, near, window)) break;
                Nearest(i, position, ref best, ref bestDistance);
            }
            return bestDistance;
        }
        for (int i = 0; i < segments; i++) Nearest(i, position, ref best, ref bestDistance);
        return bestDistance;
    }

    private void Nearest(int i, Vector3 position, ref float best, ref float bestDistance)
    {
        {
            int n = waypoints.Length;
            var a = waypoints[i].position;
            var b = waypoints[(i + 1) % n].position;
            var ab = new Vector2(b.X - a.X, b.Z - a.Z);
            var ap = new Vector2(position.X - a.X, position.Z - a.Z);
            float segLength = cumulative[i + 1] - cumulative[i];
            float t = ab.LengthSquared() > 1e-8f ? Math.Clamp(Vector2.Dot(ap, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
            float d = (ap - ab * t).LengthSquared();
            if (d < best)
            {
                best = d;
                bestDistance = cumulative[i] + segLength * t;
            }
        }
    }

    /// <summary>Wraps a distance into one pass of a loop (left alone on an open path).</summary>
    public float Wrap(float distance)
    {
        Refresh();
        if (!loop || length <= 0) return distance;
        distance %= length;
        return distance < 0 ? distance + length : distance;
    }

    private bool SegmentNear(int i, float near, float window)
    {
        float start = cumulative[i], end = cumulative[i + 1];
        if (!loop) return end >= near - window && start <= near + window;
        // On a loop the window may wrap past the start.
        for (int k = -1; k <= 1; k++)
        {
            float c = near + k * length;
            if (end >= c - window && start <= c + window) return true;
        }
        return false;
    }

    private int SegmentAt(float distance, out float t)
    {
        int n = waypoints.Length;
        distance = loop ? Wrap(distance) : Math.Clamp(distance, 0f, length);
        int segments = loop ? n : n - 1;
        int lo = 0, hi = segments - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (cumulative[mid] <= distance) lo = mid;
            else hi = mid - 1;
        }
        float segLength = cumulative[lo + 1] - cumulative[lo];
        t = segLength > 1e-6f ? Math.Clamp((distance - cumulative[lo]) / segLength, 0f, 1f) : 0f;
        return lo;
    }

    private void Refresh()
    {
        waypoints ??= Array.Empty<DrivingWaypoint>();
        if (ReferenceEquals(builtFrom, waypoints) && builtCount == waypoints.Length && builtLoop == loop) return;
        builtFrom = waypoints;
        builtCount = waypoints.Length;
        builtLoop = loop;
        int n = waypoints.Length;
        cumulative = new float[n + 1];
        for (int i = 1; i <= n; i++)
        {
            bool closing = i == n;
            if (closing && !loop) { cumulative[i] = cumulative[i - 1]; break; }
            var a = waypoints[i - 1].position;
            var b = waypoints[i % n].position;
            float d = Vector3.Distance(a, b);
            if (!float.IsFinite(d))
            {
                Log.Warning($"DrivingPath '{name}': waypoint {i % n} is not a finite point; it counts as no distance.");
                d = 0;
            }
            cumulative[i] = cumulative[i - 1] + d;
        }
        length = n < 2 ? 0 : loop ? cumulative[n] : cumulative[n - 1];
        curvature = new float[n];
        for (int i = 0; i < n; i++)
        {
            if (!loop && (i == 0 || i == n - 1)) continue;
            var prev = waypoints[(i - 1 + n) % n].position;
            var here = waypoints[i].position;
            var next = waypoints[(i + 1) % n].position;
            var inDir = new Vector2(here.X - prev.X, here.Z - prev.Z);
            var outDir = new Vector2(next.X - here.X, next.Z - here.Z);
            float lin = inDir.Length(), lout = outDir.Length();
            if (lin < 1e-4f || lout < 1e-4f) continue;
            float cos = Math.Clamp(Vector2.Dot(inDir, outDir) / (lin * lout), -1f, 1f);
            // A vehicle cuts a corner, turning within about half a segment (at most 15 m) of it on both sides.
            float reach = MathF.Min(15f, 0.5f * MathF.Min(lin, lout));
            curvature[i] = MathF.Tan(0.5f * MathF.Min(MathF.Acos(cos), 3f)) / reach;
        }
    }
}
