using System.Numerics;
using Roadhaul.Engine;

namespace Roadhaul.Content.Gameplay.Courses;

/// <summary>One face of a profile swept along the road: from (lat0, y0) to (lat1, y1) across it, facing (nLat, nY).</summary>
public readonly record struct ProfileFace(float Lat0, float Y0, float Lat1, float Y1, float NLat, float NY);

/// <summary>Meshes swept along a course's centre line: road surfaces, markings, kerbs, rails.</summary>
public static class CourseMeshes
{
    /// <summary>
    /// A flat strip from lateral offset <paramref name="right"/> to <paramref name="left"/> (+ is left) at height
    /// <paramref name="y"/>, between distances <paramref name="from"/> and <paramref name="to"/>; texture coordinates in
    /// metres times <paramref name="uvScale"/>.
    /// </summary>
    public static Mesh Strip(CourseLine line, float from, float to, float right, float left, float y, float uvScale, string name, float step = 1f)
    {
        var b = new MeshBuilder();
        Sweep(b, line, line.Samples(from, to, step), new[] { new ProfileFace(right, y, left, y, 0, 1) }, uvScale, null);
        return b.ToMesh(name);
    }

    /// <summary>Dashes of <paramref name="dash"/> metres every <paramref name="period"/> metres, centred on <paramref name="offset"/>.</summary>
    public static Mesh Dashes(CourseLine line, float from, float to, float offset, float width, float dash, float period, string name)
    {
        var b = new MeshBuilder();
        for (float s = from; s + dash <= to; s += period)
            Sweep(b, line, line.Samples(s, s + dash, 1f), new[] { new ProfileFace(offset - width / 2, 0.035f, offset + width / 2, 0.035f, 0, 1) }, 1f, null);
        return b.ToMesh(name);
    }

    /// <summary>
    /// Sweeps <paramref name="faces"/> along the line through <paramref name="samples"/>; each segment is
    /// coloured by <paramref name="colour"/> (segment index) when given, with hard edges between segments.
    /// </summary>
    public static void Sweep(MeshBuilder b, CourseLine line, float[] samples, IReadOnlyList<ProfileFace> faces, float uvScale, Func<int, Color32>? colour)
    {
        for (int i = 0; i + 1 < samples.Length; i++)
        {
            float s0 = samples[i], s1 = samples[i + 1];
            var p0 = line.PointAt(s0);
            var p1 = line.PointAt(s1);
            var l0 = line.LeftAt(s0);
            var l1 = line.LeftAt(s1);
            var c = colour?.Invoke(i);
            foreach (var f in faces)
            {
                var a0 = p0 + l0 * f.Lat0 + Vector3.UnitY * f.Y0;
                var a1 = p0 + l0 * f.Lat1 + Vector3.UnitY * f.Y1;
                var b0 = p1 + l1 * f.Lat0 + Vector3.UnitY * f.Y0;
                var b1 = p1 + l1 * f.Lat1 + Vector3.UnitY * f.Y1;
                var n = Vector3.Normalize(l0 * f.NLat + Vector3.UnitY * f.NY);
                float u0 = (f.Lat0 + f.Y0) * uvScale, u1 = (f.Lat1 + f.Y1) * uvScale;
                float v0 = s0 * uvScale, v1 = s1 * uvScale;
                int i0, i1, i2, i3;
                if (c is { } col)
                {
                    i0 = b.Vertex(a0, n, new Vector2(u0, v0), col);
                    i1 = b.Vertex(a1, n, new Vector2(u1, v0), col);
                    i2 = b.Vertex(b1, n, new Vector2(u1, v1), col);
                    i3 = b.Vertex(b0, n, new Vector2(u0, v1), col);
                }
                else
                {
                    i0 = b.Vertex(a0, n, new Vector2(u0, v0));
                    i1 = b.Vertex(a1, n, new Vector2(u1, v0));
                    i2 = b.Vertex(b1, n, new Vector2(u1, v1));
                    i3 = b.Vertex(b0, n, new Vector2(u0, v1));
                }
                b.Quad(i0, i1, i2, i3, n);
            }
        }
    }

    /// <summary>A flat quad on the ground with corners given in order, texture coordinates in metres times <paramref name="uvScale"/>.</summary>
    public static void Quad(MeshBuilder b, Vector3 a, Vector3 c1, Vector3 c2, Vector3 d, float uvScale, Vector3 normal)
    {
        int i0 = b.Vertex(a, normal, UV(a, normal, uvScale));
        int i1 = b.Vertex(c1, normal, UV(c1, normal, uvScale));
        int i2 = b.Vertex(c2, normal, UV(c2, normal, uvScale));
        int i3 = b.Vertex(d, normal, UV(d, normal, uvScale));
        b.Quad(i0, i1, i2, i3, normal);
    }

    private static Vector2 UV(Vector3 p, Vector3 n, float scale) =>
        MathF.Abs(n.Y) > 0.7f ? new Vector2(p.X, p.Z) * scale : new Vector2(p.X + p.Z, p.Y) * scale;
}
