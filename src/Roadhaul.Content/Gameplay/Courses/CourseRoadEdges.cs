using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;

namespace Roadhaul.Content.Gameplay.Courses;

/// <summary>
/// Where the road ends, beyond its kerbs: chevron boards and a guard rail on the outside of every bend, and white
/// reflector posts along both sides whose reflectors shine back in the headlights. The rails stop a truck (one box
/// collider per few metres of rail, no obstacle: a scrape costs no chance); boards and posts are drawn only. None
/// stands on a bridge or in a feature's ground. The colliders and the list of pieces are made on every build, the
/// drawn parts only when the batch makes meshes.
/// </summary>
internal static class CourseRoadEdges
{
    /// <summary>A bend sharper than this (1 / radius) gets chevrons and a rail.</summary>
    private const float BendCurvature = 1f / 250f;
    private const float ChevronSpacing = 9f, RailPostSpacing = 3f, ReflectorSpacing = 25f;
    private const float RailLow = 0.5f, RailHigh = 0.82f;
    /// <summary>Longest straight box standing in for the curved rail (its sag on the tightest bend is a few cm).</summary>
    private const float ColliderRun = 4f;
    /// <summary>
    /// The rail's collider stands higher than the rail, above a truck's centre of mass, so a fast truck meeting
    /// it is turned aside rather than tripped over it, and is thick (reaching back from the rail, away from the
    /// road) so it cannot pass through between two physics steps.
    /// </summary>
    private const float ColliderHeight = 1.6f, ColliderThickness = 1.5f;

    public static List<RoadEdgePiece> Build(CourseContext c)
    {
        var pieces = new List<RoadEdgePiece>();
        var line = c.Line;
        bool draw = c.Batch.MakesMeshes;
        var colliders = c.Child("Road Edge Colliders", Vector3.Zero, Quaternion.Identity);
        // Out of the rays: a wheel's ray would stand the truck on the rail's top, the chase camera would pull in.
        colliders.layer = RaysIgnore;
        var rail = new MeshBuilder();
        var steel = CourseContext.Tint(0.72f, 0.74f, 0.76f);
        float runFrom = float.NaN, runSide = 0f;
        for (float s = line.Begin + 4f; s < line.End - 4f; s += 1f)
        {
            float k = line.CurvatureAt(s);
            // The outside of a left bend is the right side (negative offsets), and the other way round.
            float side = k > 0 ? -1f : 1f;
            bool railed = MathF.Abs(k) >= BendCurvature && !Blocked(c, s);
            if (!float.IsNaN(runFrom) && (!railed || side != runSide))
            {
                RailColliders(c, colliders, runFrom, s, runSide);
                runFrom = float.NaN;
            }
            if (!railed) continue;
            if (float.IsNaN(runFrom)) (runFrom, runSide) = (s, side);
            float x = RailOffset(c, side);
            // The rail in one-metre steps round the bend, with a post every few metres.
            var a = line.At(s, x);
            pieces.Add(new RoadEdgePiece(RoadEdgeKind.Rail, a, s, x));
            if (draw) RailPiece(rail, a, line.At(s + 1f, x), steel);
            if (draw && (int)s % (int)RailPostSpacing == 0)
                c.Batch.Box(c.Assets.metal, a + Vector3.UnitY * (RailHigh / 2), new Vector3(0.1f, RailHigh, 0.1f), line.YawAt(s), steel);
            if ((int)s % (int)ChevronSpacing == 0)
            {
                var at = line.At(s, x + side * 0.5f);
                pieces.Add(new RoadEdgePiece(RoadEdgeKind.Chevron, at, s, x + side * 0.5f));
                if (draw) Chevron(c, at, line.YawAt(s), k > 0 ? line.LeftAt(s) : -line.LeftAt(s));
            }
        }
        if (draw) c.Batch.Add(c.Assets.metal, rail.ToMesh("Guard Rails"), Matrix4x4.Identity);

        var post = CourseContext.Tint(0.95f, 0.95f, 0.93f);
        for (float s = line.Begin + ReflectorSpacing / 2; s < line.End; s += ReflectorSpacing)
        {
            if (Blocked(c, s)) continue;
            foreach (float side in stackalloc[] { -1f, 1f })
            {
                float x = Beyond(c, side) + side * 1.1f;
                var p = line.At(s, x);
                pieces.Add(new RoadEdgePiece(RoadEdgeKind.Post, p, s, x));
                if (!draw) continue;
                float yaw = line.YawAt(s);
                c.Batch.Box(c.Assets.paint, p + Vector3.UnitY * 0.5f, new Vector3(0.12f, 1f, 0.12f), yaw, post);
                c.Batch.Box(c.Assets.paint, p + Vector3.UnitY * 0.88f, new Vector3(0.125f, 0.14f, 0.125f), yaw, CourseContext.Tint(0.08f, 0.08f, 0.08f));
                // The reflector faces the oncoming driver.
                c.Batch.Box(c.Assets.reflector, p + Vector3.UnitY * 0.88f + line.ForwardAt(s) * -0.07f, new Vector3(0.1f, 0.13f, 0.02f), yaw);
            }
        }
        return pieces;
    }

    private static readonly int RaysIgnore = BitOperations.TrailingZeroCount(Physics.IgnoreRaycastLayer);

    private static float RailOffset(CourseContext c, float side) => Beyond(c, side) + side * 0.4f;

    // Straight boxes from chord to chord along one run of rail, so the truck meets the rail where it is drawn.
    private static void RailColliders(CourseContext c, SceneObject parent, float from, float to, float side)
    {
        var line = c.Line;
        float x = RailOffset(c, side);
        var cuts = line.Samples(from, to, ColliderRun);
        for (int i = 0; i + 1 < cuts.Length; i++)
        {
            var a = line.At(cuts[i], x);
            var b = line.At(cuts[i + 1], x);
            var along = b - a;
            along.Y = 0;
            float length = along.Length();
            if (length < 0.2f) continue;
            float yaw = MathF.Atan2(-along.X, -along.Z);
            var mid = (a + b) / 2 + line.LeftAt((cuts[i] + cuts[i + 1]) / 2) * (side * ColliderThickness / 2);
            var box = c.Child("Guard Rail", mid + Vector3.UnitY * (ColliderHeight / 2), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw), parent);
            box.layer = RaysIgnore;
            box.AddComponent<BoxCollider>().size = new Vector3(ColliderThickness, ColliderHeight, length + 0.1f);
        }
    }

    // The lateral offset just beyond the kerb (and pavement or shoulder) on one side.
    private static float Beyond(CourseContext c, float side)
    {
        bool country = c.Plan.Landscape is Landscape.Farmland or Landscape.Hills or Landscape.Mountains;
        float walk = country ? 1.3f : 2.6f;
        return side < 0 ? c.RightEdge - 0.75f - walk : c.LeftEdge + 0.75f + walk;
    }

    private static bool Blocked(CourseContext c, float s)
    {
        if (c.Bridge is { } b && s > b.Distance - 4f && s < b.Distance + b.Width + 4f) return true;
        foreach (var f in c.Footprints)
            if (s > f.From - 6f && s < f.To + 6f) return true;
        return false;
    }

    // One length of the rail's steel band, facing both ways.
    private static void RailPiece(MeshBuilder b, Vector3 from, Vector3 to, Color32 colour)
    {
        var along = to - from;
        var n = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, along));
        foreach (var face in stackalloc[] { n, -n })
        {
            int i0 = b.Vertex(from + Vector3.UnitY * RailLow, face, Vector2.Zero, colour);
            int i1 = b.Vertex(to + Vector3.UnitY * RailLow, face, new Vector2(1, 0), colour);
            int i2 = b.Vertex(to + Vector3.UnitY * RailHigh, face, new Vector2(1, 1), colour);
            int i3 = b.Vertex(from + Vector3.UnitY * RailHigh, face, new Vector2(0, 1), colour);
            if (face == n) b.Quad(i0, i1, i2, i3, face);
            else b.Quad(i3, i2, i1, i0, face);
        }
    }

    // A black board on a post with a white chevron pointing the way the road bends.
    private static void Chevron(CourseContext c, Vector3 at, float yaw, Vector3 bendsToward)
    {
        var a = c.Assets;
        var board = at + Vector3.UnitY * 1.5f;
        c.Batch.Box(a.paint, at + Vector3.UnitY * 0.75f, new Vector3(0.08f, 1.5f, 0.08f), yaw, CourseContext.Tint(0.3f, 0.3f, 0.32f));
        c.Batch.Box(a.paint, board, new Vector3(0.9f, 0.7f, 0.05f), yaw, CourseContext.Tint(0.06f, 0.06f, 0.07f));
        // Two bars meeting at the point, on the face toward the driver.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        float point = Vector3.Dot(bendsToward, Vector3.Transform(Vector3.UnitX, turn)) >= 0 ? 1f : -1f;
        var face = Vector3.Transform(Vector3.UnitZ, turn) * 0.035f;
        foreach (float up in stackalloc[] { 1f, -1f })
        {
            var place = Matrix4x4.CreateScale(0.5f, 0.12f, 0.02f)
                * Matrix4x4.CreateRotationZ(up * point * -0.65f)
                * Matrix4x4.CreateTranslation(new Vector3(-point * 0.05f, up * 0.14f, 0))
                * Matrix4x4.CreateRotationY(yaw)
                * Matrix4x4.CreateTranslation(board + face);
            c.Batch.Add(a.paint, a.box, place, CourseContext.Tint(0.97f, 0.97f, 0.95f));
        }
    }
}
