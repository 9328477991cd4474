using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Game.LevelPlay;

namespace Roadhaul.Content.Gameplay.Courses;

/// <summary>
/// The ground of a course: the land with its flat collider, and where the course has a bridge, a channel
/// across the road and on to the horizon (a ravine between rock walls or a river between sloping banks)
/// with a fail zone at its bottom, the bridge deck and rails with gaps in them.
/// </summary>
internal static class CourseGround
{
    public static void Build(CourseContext c, BuiltCourse built)
    {
        c.Terrain = new CourseTerrain(c);
        if (c.Batch.MakesMeshes) c.Terrain.Build();
        if (c.Bridge is not { } bridge)
        {
            float e = CourseTerrain.SolidReach;
            GroundBox(c, "Ground Collider", c.Terrain.Centre - new Vector3(0, 2, 0), new Vector3(e * 2, 4, e * 2), 0f);
            return;
        }
        Channel(c, built, bridge);
        Deck(c, bridge);
    }

    /// <summary>Middle of the course's road, on the ground.</summary>
    public static Vector3 CourseCentre(CourseContext c)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (float s in c.Line.Samples(c.Line.Begin, c.Line.End, 5f))
        {
            var p = c.Line.PointAt(s);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min + max) / 2;
    }

    // Half cross-sections of the channels from the top of one bank down to the bed's middle: distance in
    // from the bank's edge and height. A ravine falls in rough steps of rock, a river shelves down its banks.
    private static readonly (float inward, float y)[] RavineWall = { (0f, 0f), (1.2f, -2.5f), (2f, -6f), (3.2f, -10f), (4f, -13.5f), (5.5f, -16f) };
    private static readonly (float inward, float y)[] RiverBank = { (0f, 0f), (2.5f, -0.8f), (5f, -2f), (8f, -4.5f), (11f, -7f) };

    private static void Channel(CourseContext c, BuiltCourse built, Hazard bridge)
    {
        bool river = bridge.Kind == HazardKind.Water;
        float depth = river ? 7f : 16f;
        var (centre, along, across) = c.ChannelFrame(bridge);
        centre.Y = 0;
        float hw = bridge.Width / 2;
        float far = CourseTerrain.Extent + Vector3.Distance(centre, c.Terrain.Centre);
        float yaw = MathF.Atan2(-along.X, -along.Z);
        var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        Vector3 P(float a, float x, float y) => centre + along * a + across * x + Vector3.UnitY * y;

        // The flat ground before and after the channel; the channel runs on out to the land's edge.
        float solid = CourseTerrain.SolidReach + Vector3.Distance(centre, c.Terrain.Centre);
        GroundBox(c, "Ground Collider 0", P(-(solid + hw) / 2, 0, -2f), new Vector3(solid * 2, 4f, solid - hw), yaw);
        GroundBox(c, "Ground Collider 1", P((solid + hw) / 2, 0, -2f), new Vector3(solid * 2, 4f, solid - hw), yaw);
        GroundBox(c, "Channel Floor", P(0, 0, -depth - 2f), new Vector3(solid * 2, 4f, hw * 2), yaw);
        if (c.Batch.MakesMeshes) ChannelWalls(c, river ? RiverBank : RavineWall, river, hw, far, P);

        // Boulders on the ravine floor or the river bed near the bridge.
        for (int i = 0; i < 14; i++)
        {
            float size = 1.5f + (float)c.Rng.NextDouble() * 3f;
            var p = P(((float)c.Rng.NextDouble() - 0.5f) * (hw * 2 - 12), ((float)c.Rng.NextDouble() - 0.5f) * 84f, -depth + size * 0.3f);
            c.Batch.Sphere(c.Assets.rock, p, new Vector3(size * 1.3f, size * 0.8f, size), CourseContext.Tint(0.75f, 0.72f, 0.68f));
        }

        // Falling in fails the level; the river also shows the underwater view.
        var fail = c.Child("Fail Zone", P(0, 0, -depth / 2f - 2.5f), rot);
        var failBox = fail.AddComponent<BoxCollider>();
        failBox.isTrigger = true;
        failBox.size = new Vector3(solid * 2, depth - 3f, hw * 2);
        fail.AddComponent<gamefail>().reason = river ? FailReasons.EnteredTheRiver : FailReasons.FellIntoTheRavine;
        if (river)
        {
            const float surface = -2.4f;
            RiverWater(c, hw - 4.5f, far, surface, across, P);
            var zone = c.Child("Water", P(0, 0, (surface - depth) / 2f), rot);
            var box = zone.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(solid * 2, depth + surface, hw * 2);
            built.WaterZones.Add(zone.AddComponent<UnderwaterCol>());
        }
        c.Keepout.Add((centre, 0f));
    }

    /// <summary>Both sides of the channel swept along it; the ravine's rock is broken up so its walls are never straight.</summary>
    private static void ChannelWalls(CourseContext c, (float inward, float y)[] half, bool river, float hw, float far, Func<float, float, float, Vector3> P)
    {
        var w = new MeshBuilder();
        int n = (int)MathF.Ceiling(far * 2 / 8f);
        Color32 Shade(int k) => river
            ? (k < 2 ? CourseContext.Tint(0.55f, 0.6f, 0.38f) : CourseContext.Tint(0.62f, 0.52f, 0.4f))
            : CourseContext.Tint(0.82f - 0.05f * (k % 2), 0.76f - 0.04f * k, 0.68f - 0.03f * k);
        float Jitter(int k, float x, float side) => k == 0 || river ? 0f : 1.1f * MathF.Sin(x * 0.047f + k * 1.9f + side) + 0.6f * MathF.Sin(x * 0.13f + k * 0.7f);
        foreach (float side in new[] { -1f, 1f })
            for (int i = 0; i < n; i++)
            {
                float x0 = -far + far * 2 * i / n, x1 = -far + far * 2 * (i + 1) / n;
                for (int k = 0; k + 1 < half.Length; k++)
                {
                    Vector3 At(int kk, float x) => P(side * (hw - half[kk].inward - Jitter(kk, x, side)), x, half[kk].y);
                    var a0 = At(k, x0); var a1 = At(k, x1); var b1 = At(k + 1, x1); var b0 = At(k + 1, x0);
                    var normal = Vector3.Normalize(Vector3.Cross(a1 - a0, b0 - a0));
                    var inward = P(0, (x0 + x1) / 2, half[k].y) - a0;
                    if (Vector3.Dot(normal, inward) < 0) normal = -normal;
                    var tint = Shade(k);
                    float v0 = half[k].y * 0.2f, v1 = half[k + 1].y * 0.2f;
                    int q0 = w.Vertex(a0, normal, new Vector2(x0 * 0.2f, v0), tint), q1 = w.Vertex(a1, normal, new Vector2(x1 * 0.2f, v0), tint);
                    int q2 = w.Vertex(b1, normal, new Vector2(x1 * 0.2f, v1), tint), q3 = w.Vertex(b0, normal, new Vector2(x0 * 0.2f, v1), tint);
                    w.Quad(q0, q1, q2, q3, normal);
                }
            }
        float bed = hw - half[^1].inward, y = half[^1].y;
        var floor = river ? CourseContext.Tint(0.45f, 0.4f, 0.32f) : CourseContext.Tint(0.62f, 0.58f, 0.52f);
        int f0 = w.Vertex(P(-bed, -far, y), Vector3.UnitY, new Vector2(0, 0), floor), f1 = w.Vertex(P(bed, -far, y), Vector3.UnitY, new Vector2(bed * 0.3f, 0), floor);
        int f2 = w.Vertex(P(bed, far, y), Vector3.UnitY, new Vector2(bed * 0.3f, far * 0.3f), floor), f3 = w.Vertex(P(-bed, far, y), Vector3.UnitY, new Vector2(0, far * 0.3f), floor);
        w.Quad(f0, f1, f2, f3, Vector3.UnitY);
        c.Batch.Add(c.Assets.rock, w.ToMesh("Channel"), Matrix4x4.Identity);
    }

    /// <summary>The river's surface and, on it, streaks of foam that drift downstream and wrap round seamlessly.</summary>
    private static void RiverWater(CourseContext c, float half, float far, float surface, Vector3 across, Func<float, float, float, Vector3> P)
    {
        var s = new MeshBuilder();
        CourseMeshes.Quad(s, P(-half, -far, surface), P(half, -far, surface), P(half, far, surface), P(-half, far, surface), 0.1f, Vector3.UnitY);
        var waterObj = c.Child("River", Vector3.Zero, Quaternion.Identity);
        waterObj.AddComponent<MeshFilter>().mesh = s.ToMesh("River Surface");
        var r = waterObj.AddComponent<MeshRenderer>();
        r.material = c.Assets.water;
        r.castShadows = false;

        // One pattern of streaks repeated every period along the river, one period longer than the river,
        // so moving it by one period and jumping back looks like an endless flow.
        const float period = 24f, speed = 1.6f;
        var rng = new Random(77);
        var pattern = new (float a, float x, float length)[9];
        for (int i = 0; i < pattern.Length; i++)
            pattern[i] = (((float)rng.NextDouble() * 2 - 1) * (half - 1.5f), (float)rng.NextDouble() * period, 2f + (float)rng.NextDouble() * 4f);
        var f = new MeshBuilder();
        for (float x = -far - period; x < far; x += period)
            foreach (var (a, dx, length) in pattern)
            {
                float x0 = x + dx;
                CourseMeshes.Quad(f, P(a - 0.12f, x0, surface + 0.03f), P(a + 0.12f, x0, surface + 0.03f), P(a + 0.12f, x0 + length, surface + 0.03f), P(a - 0.12f, x0 + length, surface + 0.03f), 0.1f, Vector3.UnitY);
            }
        var flow = c.Child("River Flow", Vector3.Zero, Quaternion.Identity);
        flow.AddComponent<MeshFilter>().mesh = f.ToMesh("River Foam");
        var fr = flow.AddComponent<MeshRenderer>();
        fr.material = c.Assets.foam;
        fr.castShadows = false;
        var anim = flow.AddComponent<Animation>();
        anim.clip = AnimationClips.Move("", Vector3.Zero, across * period, period / speed, AnimationWrapMode.Loop, smooth: false);
    }

    /// <summary>The deck the road runs on over the channel, its concrete edges and piers, and rails with gaps.</summary>
    private static void Deck(CourseContext c, Hazard bridge)
    {
        var line = c.Line;
        float from = bridge.Distance - 3f, to = bridge.Distance + bridge.Width + 3f;
        float right = c.RightEdge - 1.0f, left = c.LeftEdge + 1.0f;
        c.Footprints.Add(new FeatureFootprint("Bridge", from, to, right, left));
        var deck = c.Child("Bridge Deck", Vector3.Zero, Quaternion.Identity);
        var samples = line.Samples(from, to, 4f);
        for (int i = 0; i + 1 < samples.Length; i++)
        {
            float s0 = samples[i], s1 = samples[i + 1], sm = (s0 + s1) / 2;
            var seg = c.Child($"Deck {i}", line.At(sm, (left + right) / 2) - Vector3.UnitY * 0.6f, line.RotationAt(sm), deck);
            var box = seg.AddComponent<BoxCollider>();
            box.size = new Vector3(left - right, 1.2f, s1 - s0 + 0.3f);
        }
        var b = new MeshBuilder();
        CourseMeshes.Sweep(b, line, line.Samples(from, to, 2f), new[]
        {
            new ProfileFace(right, -1.4f, right, 0.02f, -1, 0),
            new ProfileFace(left, 0.02f, left, -1.4f, 1, 0),
            new ProfileFace(left, -1.4f, right, -1.4f, 0, -1),
            new ProfileFace(right - 0.01f, 0.021f, c.RightEdge - 0.4f, 0.021f, 0, 1),
            new ProfileFace(c.LeftEdge + 0.4f, 0.021f, left + 0.01f, 0.021f, 0, 1),
        }, 0.3f, null);
        c.Batch.Add(c.Assets.concrete, b.ToMesh("Bridge Deck"), Matrix4x4.Identity, CourseContext.Tint(0.72f, 0.71f, 0.69f));
        float depth = bridge.Kind == HazardKind.Water ? 7f : 16f;
        for (float s = bridge.Distance + 8f; s < bridge.Distance + bridge.Width - 4f; s += 12f)
            foreach (float x in new[] { right + 0.8f, left - 0.8f })
                c.Batch.Cylinder(c.Assets.concrete, line.At(s, x) - Vector3.UnitY * (depth / 2 + 0.7f), 0.6f, depth - 1.4f, CourseContext.Tint(0.66f, 0.65f, 0.63f));

        // Rails of 7 m with 3 m gaps: they keep a careful driver on the deck, a careless one can still go over.
        var rails = c.Child("Bridge Rails", Vector3.Zero, Quaternion.Identity);
        int n = 0;
        foreach (float x in new[] { right + 0.25f, left - 0.25f })
            for (float s = from + 1f; s + 7f <= to - 1f; s += 10f)
            {
                float sm = s + 3.5f;
                var rail = c.Child($"Rail {n++}", line.At(sm, x) + Vector3.UnitY * 0.55f, line.RotationAt(sm), rails);
                var col = rail.AddComponent<BoxCollider>();
                col.size = new Vector3(0.25f, 1.1f, 7f);
                foreach (float sp in line.Samples(s, s + 7f, 3.5f))
                    c.Batch.Box(c.Assets.metal, line.At(sp, x) + Vector3.UnitY * 0.5f, new Vector3(0.12f, 1f, 0.12f), line.YawAt(sp), CourseContext.Tint(0.45f, 0.47f, 0.5f));
                c.Batch.Box(c.Assets.metal, line.At(sm, x) + Vector3.UnitY * 1.0f, new Vector3(0.1f, 0.12f, 7f), line.YawAt(sm), CourseContext.Tint(0.85f, 0.75f, 0.2f));
                c.Batch.Box(c.Assets.metal, line.At(sm, x) + Vector3.UnitY * 0.55f, new Vector3(0.08f, 0.1f, 7f), line.YawAt(sm), CourseContext.Tint(0.85f, 0.75f, 0.2f));
            }
    }

    private static void GroundBox(CourseContext c, string name, Vector3 centre, Vector3 size, float yaw)
    {
        var obj = c.Child(name, centre, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
        obj.AddComponent<BoxCollider>().size = size;
    }
}
