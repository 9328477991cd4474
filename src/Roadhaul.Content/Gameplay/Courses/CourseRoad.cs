using System.Numerics;
using Roadhaul.Engine;

namespace Roadhaul.Content.Gameplay.Courses;

/// <summary>The road of a course: asphalt, lane markings, kerbs and pavements (none on a bridge), and the traffic's loop roads.</summary>
internal static class CourseRoad
{
    public static void Build(CourseContext c)
    {
        // A reused build keeps its meshes; only the loops' keep-out areas are needed again.
        if (!c.Batch.MakesMeshes)
        {
            if (c.Plan.Traffic) TrafficLoopRoad(c);
            return;
        }
        var line = c.Line;
        var a = c.Assets;
        float begin = line.Begin, end = line.End;
        c.Batch.Add(a.asphalt, CourseMeshes.Strip(line, begin, end, c.RightEdge - 0.4f, c.LeftEdge + 0.4f, 0.02f, 0.25f, "Road", 1f), Matrix4x4.Identity);

        // Solid edge lines; with traffic a double yellow line between the two directions and the far edge line.
        c.Batch.Add(a.markingWhite, CourseMeshes.Strip(line, begin, end, c.RightEdge + 0.15f, c.RightEdge + 0.3f, 0.035f, 1f, "Edge Right"), Matrix4x4.Identity);
        if (c.Plan.Traffic)
        {
            c.Batch.Add(a.markingYellow, CourseMeshes.Strip(line, begin, end, c.Half + 0.35f, c.Half + 0.5f, 0.035f, 1f, "Centre A"), Matrix4x4.Identity);
            c.Batch.Add(a.markingYellow, CourseMeshes.Strip(line, begin, end, c.Half + 0.7f, c.Half + 0.85f, 0.035f, 1f, "Centre B"), Matrix4x4.Identity);
            c.Batch.Add(a.markingWhite, CourseMeshes.Strip(line, begin, end, c.LeftEdge - 0.3f, c.LeftEdge - 0.15f, 0.035f, 1f, "Edge Left"), Matrix4x4.Identity);
        }
        else
        {
            c.Batch.Add(a.markingWhite, CourseMeshes.Strip(line, begin, end, c.LeftEdge - 0.3f, c.LeftEdge - 0.15f, 0.035f, 1f, "Edge Left"), Matrix4x4.Identity);
        }
        // A start line across the lane.
        c.Batch.Add(a.markingWhite, CourseMeshes.Strip(line, 2.5f, 3.1f, c.RightEdge + 0.3f, c.Half - 0.3f, 0.036f, 1f, "Start Line"), Matrix4x4.Identity);

        Kerbs(c, begin, end);
        if (c.Plan.Traffic) TrafficLoopRoad(c);
    }

    private static void Kerbs(CourseContext c, float begin, float end)
    {
        // Kerbs and pavements stop short of a bridge, which has its own rails.
        var spans = new List<(float, float)>();
        if (c.Bridge is { } b)
        {
            spans.Add((begin, b.Distance - 2f));
            spans.Add((b.Distance + b.Width + 2f, end));
        }
        else spans.Add((begin, end));

        var kerb = new MeshBuilder();
        var walk = new MeshBuilder();
        var light = CourseContext.Tint(0.82f, 0.81f, 0.78f);
        var red = CourseContext.Tint(0.78f, 0.2f, 0.16f);
        // Town streets have pavements; country roads a narrow gravel shoulder before the grass.
        bool country = c.Plan.Landscape is Landscape.Farmland or Landscape.Hills or Landscape.Mountains;
        bool bends = c.LevelIndex % 2 == 1 && !country;
        float walkWidth = country ? 1.3f : 2.6f;
        var gravel = CourseContext.Tint(0.78f, 0.72f, 0.62f);
        foreach (var (from, to) in spans)
        {
            if (to <= from) continue;
            var samples = c.Line.Samples(from, to, 2f);
            foreach (float side in new[] { -1f, 1f })
            {
                float edge = side < 0 ? c.RightEdge - 0.4f : c.LeftEdge + 0.4f;
                float outer = edge + side * 0.35f;
                var faces = new[]
                {
                    new ProfileFace(Math.Min(edge, outer), 0.14f, Math.Max(edge, outer), 0.14f, 0, 1),
                    new ProfileFace(edge, 0.0f, edge, 0.14f, -side, 0),
                };
                CourseMeshes.Sweep(kerb, c.Line, samples, faces, 1f, i => bends && (i % 2 == 0) ? red : light);
                float far = outer + side * walkWidth;
                CourseMeshes.Sweep(walk, c.Line, samples, new[] { new ProfileFace(Math.Min(outer, far), 0.12f, Math.Max(outer, far), 0.12f, 0, 1) }, 0.5f, country ? _ => gravel : null);
            }
        }
        c.Batch.Add(c.Assets.kerb, kerb.ToMesh("Kerbs"), Matrix4x4.Identity);
        c.Batch.Add(c.Assets.pavement, walk.ToMesh("Pavements"), Matrix4x4.Identity);
    }

    /// <summary>The return road and the two turning loops that close the traffic's circuit beside the course.</summary>
    private static void TrafficLoopRoad(CourseContext c)
    {
        var line = c.Line;
        float o = c.ReturnCentre;
        bool make = c.Batch.MakesMeshes;
        if (make)
        {
            c.Batch.Add(c.Assets.asphalt, CourseMeshes.Strip(line, line.Begin, line.End, o - 2.8f, o + 2.8f, 0.02f, 0.25f, "Return Road"), Matrix4x4.Identity);
            c.Batch.Add(c.Assets.markingWhite, CourseMeshes.Dashes(line, line.Begin, line.End, o, 0.15f, 3f, 9f, "Return Road Dashes"), Matrix4x4.Identity);
        }
        var b = new MeshBuilder();
        foreach (bool atEnd in new[] { false, true })
        {
            float s = atEnd ? line.End : line.Begin;
            var centre = line.At(s, (c.OncomingCentre + o) / 2f);
            float radius = (o - c.OncomingCentre) / 2f;
            var f = line.ForwardAt(s) * (atEnd ? 1f : -1f);
            var l = line.LeftAt(s);
            const int steps = 16;
            for (int i = 0; make && i < steps; i++)
            {
                Vector3 P(int k, float r)
                {
                    float phi = MathF.PI * k / steps;
                    return centre + l * (-r * MathF.Cos(phi)) + f * (r * MathF.Sin(phi)) + Vector3.UnitY * 0.02f;
                }
                CourseMeshes.Quad(b, P(i, radius - 2.8f), P(i, radius + 2.8f), P(i + 1, radius + 2.8f), P(i + 1, radius - 2.8f), 0.25f, Vector3.UnitY);
            }
            c.Keepout.Add((centre, radius + 8f));
        }
        if (make) c.Batch.Add(c.Assets.asphalt, b.ToMesh("Turning Loops"), Matrix4x4.Identity);
    }
}
