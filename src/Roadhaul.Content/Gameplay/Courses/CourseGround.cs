using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Game.LevelPlay;

namespace Roadhaul.Content.Gameplay.Courses;

/// <summary>
/// The ground of a course: grass with its collider, and where the course has a bridge, a channel
/// across the road (a rocky ravine or a river) with a fail zone at its bottom, the bridge deck and
/// rails with gaps in them.
/// </summary>
internal static class CourseGround
{
    private const float Extent = 700f;

    public static void Build(CourseContext c, BuiltCourse built)
    {
        var centre = CourseCentre(c);
        centre.Y = 0;
        if (c.Bridge is not { } bridge)
        {
            var b = new MeshBuilder();
            var e = new Vector3(Extent, 0, Extent);
            CourseMeshes.Quad(b, centre + new Vector3(-Extent, 0, -Extent), centre + new Vector3(Extent, 0, -Extent), centre + new Vector3(Extent, 0, Extent), centre + new Vector3(-Extent, 0, Extent), 1f / 6f, Vector3.UnitY);
            c.Batch.Add(c.Assets.grass, b.ToMesh("Ground"), Matrix4x4.Identity);
            GroundBox(c, "Ground Collider", centre - new Vector3(0, 2, 0), new Vector3(Extent * 2, 4, Extent * 2), 0f);
            return;
        }
        Channel(c, built, bridge, centre);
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

    private static void Channel(CourseContext c, BuiltCourse built, Hazard bridge, Vector3 courseCentre)
    {
        bool river = bridge.Kind == HazardKind.Water;
        float depth = river ? 7f : 16f;
        var (centre, along, across) = c.ChannelFrame(bridge);
        float hw = bridge.Width / 2, hl = CourseContext.ChannelHalfLength;
        float yaw = MathF.Atan2(-along.X, -along.Z);
        var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        Vector3 P(float a, float x, float y) => centre + along * a + across * x + Vector3.UnitY * y;

        // Grass around the channel: two wide slabs before and after it, two at its ends.
        float far = Extent + Vector3.Distance(centre, courseCentre);
        var g = new MeshBuilder();
        (float a0, float a1, float x0, float x1)[] rects = { (-far, -hw, -far, far), (hw, far, -far, far), (-hw, hw, -far, -hl), (-hw, hw, hl, far) };
        int k = 0;
        foreach (var (a0, a1, x0, x1) in rects)
        {
            CourseMeshes.Quad(g, P(a0, x0, 0), P(a1, x0, 0), P(a1, x1, 0), P(a0, x1, 0), 1f / 6f, Vector3.UnitY);
            var size = new Vector3(x1 - x0, 4f, a1 - a0);
            var mid = P((a0 + a1) / 2, (x0 + x1) / 2, -2f);
            GroundBox(c, $"Ground Collider {k++}", mid, size, yaw);
        }
        c.Batch.Add(c.Assets.grass, g.ToMesh("Ground"), Matrix4x4.Identity);

        // Walls and floor of the channel.
        var w = new MeshBuilder();
        CourseMeshes.Quad(w, P(-hw, -hl, 0), P(-hw, hl, 0), P(-hw, hl, -depth), P(-hw, -hl, -depth), 0.2f, along);
        CourseMeshes.Quad(w, P(hw, -hl, 0), P(hw, hl, 0), P(hw, hl, -depth), P(hw, -hl, -depth), 0.2f, -along);
        CourseMeshes.Quad(w, P(-hw, -hl, 0), P(hw, -hl, 0), P(hw, -hl, -depth), P(-hw, -hl, -depth), 0.2f, across);
        CourseMeshes.Quad(w, P(-hw, hl, 0), P(hw, hl, 0), P(hw, hl, -depth), P(-hw, hl, -depth), 0.2f, -across);
        CourseMeshes.Quad(w, P(-hw, -hl, -depth), P(hw, -hl, -depth), P(hw, hl, -depth), P(-hw, hl, -depth), 0.15f, Vector3.UnitY);
        c.Batch.Add(c.Assets.rock, w.ToMesh("Channel"), Matrix4x4.Identity);
        GroundBox(c, "Channel Floor", P(0, 0, -depth - 2f), new Vector3(hl * 2, 4f, hw * 2), yaw);
        // Boulders on the ravine floor or the river bed.
        for (int i = 0; i < 14; i++)
        {
            float size = 1.5f + (float)c.Rng.NextDouble() * 3f;
            var p = P(((float)c.Rng.NextDouble() - 0.5f) * (hw * 2 - 4), ((float)c.Rng.NextDouble() - 0.5f) * (hl * 2 - 6), -depth + size * 0.3f);
            c.Batch.Sphere(c.Assets.rock, p, new Vector3(size * 1.3f, size * 0.8f, size), CourseContext.Tint(0.75f, 0.72f, 0.68f));
        }

        // Falling in fails the level; the river also shows the underwater view.
        var fail = c.Child("Fail Zone", P(0, 0, -depth / 2f - 2.5f), rot);
        var failBox = fail.AddComponent<BoxCollider>();
        failBox.isTrigger = true;
        failBox.size = new Vector3(hl * 2, depth - 3f, hw * 2);
        fail.AddComponent<gamefail>();
        if (river)
        {
            float surface = -2.4f;
            var s = new MeshBuilder();
            CourseMeshes.Quad(s, P(-hw, -hl, surface), P(hw, -hl, surface), P(hw, hl, surface), P(-hw, hl, surface), 0.1f, Vector3.UnitY);
            var waterObj = c.Child("River", Vector3.Zero, Quaternion.Identity);
            waterObj.AddComponent<MeshFilter>().mesh = s.ToMesh("River Surface");
            var r = waterObj.AddComponent<MeshRenderer>();
            r.material = c.Assets.water;
            r.castShadows = false;
            var zone = c.Child("Water", P(0, 0, (surface - depth) / 2f), rot);
            var box = zone.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(hl * 2, depth + surface, hw * 2);
            built.WaterZones.Add(zone.AddComponent<UnderwaterCol>());
        }
        c.Keepout.Add((centre, 0f));
    }

    /// <summary>The deck the road runs on over the channel, its concrete edges and piers, and rails with gaps.</summary>
    private static void Deck(CourseContext c, Hazard bridge)
    {
        var line = c.Line;
        float from = bridge.Distance - 3f, to = bridge.Distance + bridge.Width + 3f;
        float right = c.RightEdge - 1.0f, left = c.LeftEdge + 1.0f;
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
