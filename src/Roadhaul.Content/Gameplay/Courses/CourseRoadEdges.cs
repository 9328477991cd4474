using System.Numerics;
using Roadhaul.Engine;

namespace Roadhaul.Content.Gameplay.Courses;

/// <summary>
/// Where the road ends, beyond its kerbs: chevron boards and a guard rail on the outside of every bend, and white
/// reflector posts along both sides whose reflectors glow in the dark. All drawn only (the kerbs and the course's
/// own fences and rails are what the truck meets); none stands on a bridge or in a feature's ground.
/// </summary>
internal static class CourseRoadEdges
{
    /// <summary>A bend sharper than this (1 / radius) gets chevrons and a rail.</summary>
    private const float BendCurvature = 1f / 250f;
    private const float ChevronSpacing = 9f, RailPostSpacing = 3f, ReflectorSpacing = 25f;
    private const float RailLow = 0.5f, RailHigh = 0.82f;

    public static void Build(CourseContext c)
    {
        if (!c.Batch.MakesMeshes) return;
        var line = c.Line;
        var rail = new MeshBuilder();
        var steel = CourseContext.Tint(0.72f, 0.74f, 0.76f);
        for (float s = line.Begin + 4f; s < line.End - 4f; s += 1f)
        {
            float k = line.CurvatureAt(s);
            if (MathF.Abs(k) < BendCurvature || Blocked(c, s)) continue;
            // The outside of a left bend is the right side (negative offsets), and the other way round.
            float side = k > 0 ? -1f : 1f;
            float x = Beyond(c, side) + side * 0.4f;
            // The rail in one-metre steps round the bend, with a post every few metres.
            var a = line.At(s, x);
            var b = line.At(s + 1f, x);
            RailPiece(rail, a, b, steel);
            if ((int)s % (int)RailPostSpacing == 0)
                c.Batch.Box(c.Assets.metal, a + Vector3.UnitY * (RailHigh / 2), new Vector3(0.1f, RailHigh, 0.1f), line.YawAt(s), steel);
            if ((int)s % (int)ChevronSpacing == 0) Chevron(c, line.At(s, x + side * 0.5f), line.YawAt(s), k > 0 ? line.LeftAt(s) : -line.LeftAt(s));
        }
        c.Batch.Add(c.Assets.metal, rail.ToMesh("Guard Rails"), Matrix4x4.Identity);

        var post = CourseContext.Tint(0.95f, 0.95f, 0.93f);
        for (float s = line.Begin + ReflectorSpacing / 2; s < line.End; s += ReflectorSpacing)
        {
            if (Blocked(c, s)) continue;
            foreach (float side in stackalloc[] { -1f, 1f })
            {
                var p = line.At(s, Beyond(c, side) + side * 1.1f);
                float yaw = line.YawAt(s);
                c.Batch.Box(c.Assets.paint, p + Vector3.UnitY * 0.5f, new Vector3(0.12f, 1f, 0.12f), yaw, post);
                c.Batch.Box(c.Assets.paint, p + Vector3.UnitY * 0.88f, new Vector3(0.125f, 0.14f, 0.125f), yaw, CourseContext.Tint(0.08f, 0.08f, 0.08f));
                // The reflector faces the oncoming driver and glows at night as the lamps do.
                c.Batch.Box(c.Assets.lamp, p + Vector3.UnitY * 0.88f + line.ForwardAt(s) * -0.065f, new Vector3(0.08f, 0.1f, 0.01f), yaw);
            }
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
