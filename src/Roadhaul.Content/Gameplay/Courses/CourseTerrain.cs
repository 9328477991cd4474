using System.Numerics;
using Roadhaul.Engine;

namespace Roadhaul.Content.Gameplay.Courses;

/// <summary>
/// The land around a course as a height field: flat where the road, its scenery and a bridge's channel
/// are, rising with distance into the course's hills or mountains (or falling into the sea beside a
/// harbour). It is only drawn: its collider stays the flat ground, and the truck never reaches the slopes.
/// </summary>
internal sealed class CourseTerrain
{
    /// <summary>Half the side of the square of land around the course, metres: past the fog's end and the camera's view.</summary>
    public const float Extent = 1900f;

    /// <summary>How far from the middle the flat ground's collider reaches, metres: far past anywhere a truck can go, and
    /// small enough that the physics works with modest boxes.</summary>
    public const float SolidReach = 700f;

    /// <summary>Height of the sea beside a harbour, metres.</summary>
    public const float SeaLevel = -1.2f;

    // Cells of 20 m out to 800 m from the middle, then wider and wider where only fog shows them.
    private const float Cell = 20f, FineReach = 800f, Growth = 1.3f;

    // How high the land rises, from how far off the road, over how far, and whether the sea lies on one side.
    private sealed record Relief(float Height, float Flat, float Ramp, bool Sea);

    private static readonly Dictionary<Landscape, Relief> Reliefs = new()
    {
        [Landscape.Town] = new(28f, 60f, 380f, false),
        [Landscape.Industrial] = new(20f, 60f, 380f, false),
        [Landscape.Harbour] = new(34f, 55f, 380f, true),
        [Landscape.Farmland] = new(26f, 45f, 320f, false),
        [Landscape.Hills] = new(75f, 45f, 330f, false),
        [Landscape.Mountains] = new(230f, 50f, 520f, false),
    };

    private readonly CourseContext c;
    private readonly Relief relief;
    private readonly Vector3[] road;
    private readonly float reach;

    public CourseTerrain(CourseContext c)
    {
        this.c = c;
        relief = Reliefs[c.Plan.Landscape];
        var samples = c.Line.Samples(c.Line.Begin, c.Line.End, 8f);
        road = new Vector3[samples.Length];
        for (int i = 0; i < samples.Length; i++) road[i] = c.Line.PointAt(samples[i]);
        reach = MathF.Max(c.Half, c.Plan.Traffic ? c.ReturnCentre + 3f : c.LeftEdge);
        var centre = CourseGround.CourseCentre(c);
        Centre = new Vector3(centre.X, 0, centre.Z);
        var across = c.Line.PointAt(c.Line.End) - c.Line.PointAt(c.Line.Begin);
        across.Y = 0;
        across = across.LengthSquared() > 1 ? Vector3.Normalize(across) : -Vector3.UnitZ;
        SeaSide = new Vector3(across.Z, 0, -across.X);
    }

    /// <summary>The middle of the course on the ground.</summary>
    public Vector3 Centre { get; }

    /// <summary>The direction in which the sea lies (harbour courses).</summary>
    public Vector3 SeaSide { get; }

    public bool HasSea => relief.Sea;

    /// <summary>Metres from <paramref name="p"/> to the nearest paved road (or the edge of the bridge's channel).</summary>
    public float DistanceToRoad(Vector3 p)
    {
        float best = float.MaxValue;
        foreach (var q in road)
        {
            float dx = p.X - q.X, dz = p.Z - q.Z;
            float d = dx * dx + dz * dz;
            if (d < best) best = d;
        }
        float distance = MathF.Sqrt(best) - reach;
        if (c.Bridge is { } bridge)
        {
            var (centre, along, _) = c.ChannelFrame(bridge);
            distance = MathF.Min(distance, MathF.Abs(Vector3.Dot(p - centre, along)) - bridge.Width / 2);
        }
        return MathF.Max(0f, distance);
    }

    /// <summary>The land's height at <paramref name="p"/> (on the ground plane).</summary>
    public float Height(Vector3 p) => Height(p, DistanceToRoad(p));

    private float Height(Vector3 p, float distance)
    {
        float t = SmoothStep(relief.Flat, relief.Flat + relief.Ramp, distance);
        if (t <= 0f) return 0f;
        float n = 0.5f + 0.3f * MathF.Sin(p.X * 0.0093f + 1.7f) * MathF.Sin(p.Z * 0.0111f + 0.4f)
            + 0.2f * MathF.Sin((p.X + p.Z) * 0.023f + 2.9f) * MathF.Cos((p.X - p.Z) * 0.017f);
        float land = relief.Height * t * n + 3f * t * MathF.Sin(p.X * 0.05f) * MathF.Sin(p.Z * 0.043f);
        if (!relief.Sea) return land;
        float side = Vector3.Dot(p - Centre, SeaSide);
        float w = SmoothStep(20f, 120f, side);
        return land * (1 - w) + (SeaLevel - 5f) * SmoothStep(relief.Flat, relief.Flat + 60f, distance) * w;
    }

    public static float SmoothStep(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    /// <summary>
    /// Adds the land's meshes to the batch: grass, fields where the country is farmed, bare rock and snow
    /// high on mountains, and the sea beside a harbour. With a bridge the land is laid out across the
    /// channel, which <see cref="CourseGround"/> cuts through it.
    /// </summary>
    public void Build()
    {
        Vector3 origin, along, across;
        float gap = 0f;
        if (c.Bridge is { } bridge)
        {
            (origin, along, across) = c.ChannelFrame(bridge);
            origin.Y = 0;
            gap = bridge.Width / 2;
        }
        else (origin, along, across) = (Centre, Vector3.UnitX, Vector3.UnitZ);
        float far = Extent + Vector3.Distance(origin, Centre);
        var rows = Steps(far, gap);
        var cols = Steps(far, 0f);
        int nr = rows.Count, nc = cols.Count;
        var points = new Vector3[nr * nc];
        var distances = new float[nr * nc];
        for (int i = 0; i < nr; i++)
            for (int j = 0; j < nc; j++)
            {
                var p = origin + along * rows[i] + across * cols[j];
                float d = DistanceToRoad(p);
                p.Y = Height(p, d);
                points[i * nc + j] = p;
                distances[i * nc + j] = d;
            }
        Vector3 Normal(int i, int j)
        {
            var di = points[Math.Min(i + 1, nr - 1) * nc + j] - points[Math.Max(i - 1, 0) * nc + j];
            var dj = points[i * nc + Math.Min(j + 1, nc - 1)] - points[i * nc + Math.Max(j - 1, 0)];
            var n = Vector3.Normalize(Vector3.Cross(di, dj));
            return n.Y < 0 ? -n : n;
        }

        var grass = new MeshBuilder();
        var fields = new MeshBuilder();
        var rock = new MeshBuilder();
        // Grass shares one vertex per grid point (most of the land); fields and rock keep their own per cell.
        var shared = new int[nr * nc];
        Array.Fill(shared, -1);
        bool farmed = c.Plan.Landscape is Landscape.Farmland or Landscape.Hills;
        for (int i = 0; i + 1 < nr; i++)
        {
            if (gap > 0 && rows[i] < 0 && rows[i + 1] > 0) continue; // the channel
            for (int j = 0; j + 1 < nc; j++)
            {
                int a = i * nc + j, b = (i + 1) * nc + j, d = a + 1, e = b + 1;
                var mid = (points[a] + points[e]) / 2;
                float roadDistance = (distances[a] + distances[e]) / 2;
                if (relief.Sea && mid.Y < SeaLevel - 0.6f && points[a].Y < SeaLevel && points[e].Y < SeaLevel) continue;
                var (target, tint, uv) = Surface(mid, i, j, roadDistance, farmed, grass, fields, rock);
                int Corner(int k, int ki, int kj)
                {
                    if (target != grass) return target.Vertex(points[k], Normal(ki, kj), UV(points[k], uv), tint);
                    if (shared[k] < 0)
                    {
                        float g = SmoothStep(0f, relief.Height + 1f, points[k].Y);
                        shared[k] = grass.Vertex(points[k], Normal(ki, kj), UV(points[k], uv), CourseContext.Tint(1f - 0.1f * g, 1f - 0.05f * g, 1f - 0.15f * g));
                    }
                    return shared[k];
                }
                target.Quad(Corner(a, i, j), Corner(b, i + 1, j), Corner(e, i + 1, j + 1), Corner(d, i, j + 1), Vector3.UnitY);
            }
        }
        c.Batch.Add(c.Assets.grass, grass.ToMesh("Land"), Matrix4x4.Identity);
        if (fields.VertexCount > 0) c.Batch.Add(c.Assets.field, fields.ToMesh("Fields"), Matrix4x4.Identity);
        if (rock.VertexCount > 0) c.Batch.Add(c.Assets.rock, rock.ToMesh("Peaks"), Matrix4x4.Identity);
        if (relief.Sea)
        {
            var sea = new MeshBuilder();
            float r = far + 400f;
            CourseMeshes.Quad(sea, Centre + new Vector3(-r, SeaLevel, -r), Centre + new Vector3(r, SeaLevel, -r), Centre + new Vector3(r, SeaLevel, r), Centre + new Vector3(-r, SeaLevel, r), 0.05f, Vector3.UnitY);
            c.Batch.Add(c.Assets.sea, sea.ToMesh("Sea"), Matrix4x4.Identity);
        }
    }

    private static readonly Color32[] FieldTints =
    {
        CourseContext.Tint(0.85f, 0.74f, 0.42f), CourseContext.Tint(0.55f, 0.4f, 0.27f), CourseContext.Tint(0.6f, 0.75f, 0.35f),
        CourseContext.Tint(0.86f, 0.8f, 0.42f), CourseContext.Tint(0.78f, 0.68f, 0.45f), CourseContext.Tint(0.45f, 0.6f, 0.3f),
    };

    private (MeshBuilder target, Color32 tint, float uvScale) Surface(Vector3 p, int row, int column, float roadDistance, bool farmed, MeshBuilder grass, MeshBuilder fields, MeshBuilder rock)
    {
        if (c.Plan.Landscape == Landscape.Mountains && p.Y > 95f)
        {
            float snow = SmoothStep(150f, 190f, p.Y);
            return (rock, CourseContext.Tint(0.62f + 0.38f * snow, 0.6f + 0.4f * snow, 0.58f + 0.42f * snow), 0.05f);
        }
        if (farmed && roadDistance > 6f && p.Y < relief.Height * 0.55f)
        {
            // Fields of four by two cells (80 × 40 m), along the land's grid.
            int fx = row / 4, fz = column / 2;
            uint h = (uint)(fx * 73856093 ^ fz * 19349663 ^ c.LevelIndex * 83492791);
            h ^= h >> 13;
            h *= 0x5bd1e995;
            if (h % 10 < 7) return (fields, FieldTints[(h >> 8) % (uint)FieldTints.Length], 0.25f);
        }
        float g = SmoothStep(0f, relief.Height + 1f, p.Y);
        return (grass, CourseContext.Tint(1f - 0.1f * g, 1f - 0.05f * g, 1f - 0.15f * g), 1f / 6f);
    }

    private static Vector2 UV(Vector3 p, float scale) => new(p.X * scale, p.Z * scale);

    // Grid lines from −far to far, a cell apart near the middle and growing apart beyond, with the lines
    // at ±gap exactly and none between them.
    private static List<float> Steps(float far, float gap)
    {
        var half = new List<float>();
        float at = gap, step = Cell;
        half.Add(at);
        while (at < far)
        {
            if (at > FineReach) step *= Growth;
            at = MathF.Min(far, at + step);
            half.Add(at);
        }
        var list = new List<float>(half.Count * 2);
        for (int i = half.Count - 1; i >= 0; i--) list.Add(-half[i]);
        for (int i = gap > 0 ? 0 : 1; i < half.Count; i++) list.Add(half[i]);
        return list;
    }
}
