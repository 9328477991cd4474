using System.Numerics;

namespace Roadhaul.Content.Gameplay.Courses;

/// <summary>
/// The centre line of a course's lane, laid out from its road pieces: it starts at the origin
/// heading along −Z, runs <see cref="Lead"/> metres behind the start and <see cref="Tail"/> metres past
/// the last piece, and answers points, directions and bends by distance along it (0 at the start).
/// </summary>
public sealed class CourseLine
{
    private const float Step = 0.5f;
    private readonly float[] heading;
    private readonly Vector3[] points;
    private readonly float[] curvature;
    private readonly float[] distance;

    public CourseLine(IReadOnlyList<RoadPiece> pieces, float lead, float tail)
    {
        Lead = lead;
        Tail = tail;
        var h = new List<float>();
        var p = new List<Vector3>();
        var k = new List<float>();
        var d = new List<float>();
        float theta = 0f, travelled = -lead;
        var at = new Vector3(0, 0, lead);
        void Add(float bend)
        {
            h.Add(theta);
            p.Add(at);
            k.Add(bend);
            d.Add(travelled);
        }
        void Run(float length, float bend)
        {
            int steps = Math.Max(1, (int)MathF.Round(length / Step));
            float ds = length / steps;
            for (int i = 0; i < steps; i++)
            {
                float mid = theta + bend * ds * 0.5f;
                at += Direction(mid) * ds;
                theta += bend * ds;
                travelled += ds;
                Add(bend);
            }
        }
        Add(0f);
        Run(lead, 0f);
        foreach (var piece in pieces)
        {
            if (piece.IsBend && piece.Radius > 0.5f) Run(piece.ArcLength, MathF.Sign(piece.Degrees) / piece.Radius);
            else if (piece.Length > 0) Run(piece.Length, 0f);
        }
        Length = travelled;
        Run(tail, 0f);
        heading = h.ToArray();
        points = p.ToArray();
        curvature = k.ToArray();
        distance = d.ToArray();
    }

    /// <summary>Metres of straight road behind the start.</summary>
    public float Lead { get; }

    /// <summary>Metres of straight road past the last piece.</summary>
    public float Tail { get; }

    /// <summary>Length of the road pieces, start to last piece, metres.</summary>
    public float Length { get; }

    /// <summary>Distance of the first point (negative: behind the start).</summary>
    public float Begin => -Lead;

    /// <summary>Distance of the last point.</summary>
    public float End => distance[^1];

    /// <summary>The point on the centre line at <paramref name="s"/> metres (clamped to the line).</summary>
    public Vector3 PointAt(float s)
    {
        Locate(s, out int i, out float t);
        return Vector3.Lerp(points[i], points[i + 1], t);
    }

    /// <summary>The unit direction of travel at <paramref name="s"/>.</summary>
    public Vector3 ForwardAt(float s)
    {
        Locate(s, out int i, out float t);
        return Direction(heading[i] + (heading[i + 1] - heading[i]) * t);
    }

    /// <summary>The unit direction to the left of travel at <paramref name="s"/>.</summary>
    public Vector3 LeftAt(float s)
    {
        var f = ForwardAt(s);
        return new Vector3(f.Z, 0, -f.X);
    }

    /// <summary>The point <paramref name="offset"/> metres to the left (negative: right) of the centre at <paramref name="s"/>.</summary>
    public Vector3 At(float s, float offset) => PointAt(s) + LeftAt(s) * offset;

    /// <summary>Heading at <paramref name="s"/> as a yaw about +Y in radians (0 faces −Z).</summary>
    public float YawAt(float s)
    {
        Locate(s, out int i, out float t);
        return heading[i] + (heading[i + 1] - heading[i]) * t;
    }

    /// <summary>The rotation of an object that faces along the road at <paramref name="s"/>.</summary>
    public Quaternion RotationAt(float s) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, YawAt(s));

    /// <summary>Signed bend at <paramref name="s"/>: 1 / radius, positive turning left, 0 on a straight.</summary>
    public float CurvatureAt(float s)
    {
        Locate(s, out int i, out float t);
        return curvature[t < 0.5f ? i : i + 1];
    }

    /// <summary>
    /// The distance and sideways offset (+ left) of the centre line's nearest point to <paramref name="p"/>,
    /// searched on the ground plane.
    /// </summary>
    public (float s, float offset) Project(Vector3 p)
    {
        float best = float.MaxValue, bestS = Begin, bestOffset = 0;
        for (int i = 0; i + 1 < points.Length; i++)
        {
            var a = points[i];
            var ab = points[i + 1] - a;
            var ap = p - a;
            float t = Math.Clamp((ap.X * ab.X + ap.Z * ab.Z) / MathF.Max(1e-6f, ab.X * ab.X + ab.Z * ab.Z), 0f, 1f);
            var q = a + ab * t;
            float d = (p.X - q.X) * (p.X - q.X) + (p.Z - q.Z) * (p.Z - q.Z);
            if (d >= best) continue;
            best = d;
            bestS = distance[i] + (distance[i + 1] - distance[i]) * t;
            var f = Direction(heading[i]);
            bestOffset = Vector3.Dot(p - q, new Vector3(f.Z, 0, -f.X));
        }
        return (bestS, bestOffset);
    }

    /// <summary>Distances from <paramref name="from"/> to <paramref name="to"/> at most <paramref name="step"/> apart, both ends included.</summary>
    public float[] Samples(float from, float to, float step)
    {
        from = Math.Clamp(from, Begin, End);
        to = Math.Clamp(to, Begin, End);
        int n = Math.Max(1, (int)MathF.Ceiling((to - from) / step));
        var result = new float[n + 1];
        for (int i = 0; i <= n; i++) result[i] = from + (to - from) * i / n;
        return result;
    }

    /// <summary>Distances along the line where the road bends, as (start, end) pairs.</summary>
    public List<(float start, float end, float curvature)> Bends()
    {
        var bends = new List<(float, float, float)>();
        int i = 1;
        while (i < curvature.Length)
        {
            if (curvature[i] == 0f) { i++; continue; }
            int first = i;
            while (i < curvature.Length && curvature[i] == curvature[first]) i++;
            bends.Add((distance[first - 1], distance[i - 1], curvature[first]));
        }
        return bends;
    }

    /// <summary>The unit direction of a heading (0 faces −Z, positive turns left).</summary>
    public static Vector3 Direction(float yaw) => new(-MathF.Sin(yaw), 0, -MathF.Cos(yaw));

    private void Locate(float s, out int i, out float t)
    {
        s = Math.Clamp(s, Begin, End);
        int lo = 0, hi = distance.Length - 2;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (distance[mid] <= s) lo = mid;
            else hi = mid - 1;
        }
        i = lo;
        float span = distance[i + 1] - distance[i];
        t = span > 1e-6f ? Math.Clamp((s - distance[i]) / span, 0f, 1f) : 0f;
    }
}
