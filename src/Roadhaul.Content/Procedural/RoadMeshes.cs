using System.Numerics;
using Roadhaul.Engine;

namespace Roadhaul.Content;

/// <summary>Road surfaces made in code: a flat ribbon along a closed centre line.</summary>
public static class RoadMeshes
{
    /// <summary>
    /// A closed ribbon of <paramref name="width"/> metres along <paramref name="centre"/> (a loop; the last point joins the first),
    /// facing up, with u across the road and v along it, one texture repeat per <paramref name="repeatLength"/> metres.
    /// </summary>
    public static Mesh Loop(IReadOnlyList<Vector3> centre, float width, float repeatLength, string name = "Road")
    {
        var b = new MeshBuilder();
        int n = centre.Count;
        float travelled = 0;
        for (int i = 0; i <= n; i++)
        {
            var p = centre[i % n];
            var tangent = centre[(i + 1) % n] - centre[(i - 1 + n) % n];
            var side = Vector3.Normalize(Vector3.Cross(tangent, Vector3.UnitY)) * (width / 2);
            if (i > 0) travelled += Vector3.Distance(centre[i % n], centre[i - 1]);
            float v = travelled / repeatLength;
            b.Vertex(p - side, Vector3.UnitY, new Vector2(0, v));
            b.Vertex(p + side, Vector3.UnitY, new Vector2(1, v));
        }
        for (int i = 0; i < n; i++)
        {
            int k = i * 2;
            b.Quad(k, k + 1, k + 3, k + 2, Vector3.UnitY);
        }
        return b.ToMesh(name);
    }

    /// <summary>The test track's centre line: a wobbly oval about 500 m by 290 m, <paramref name="points"/> points.</summary>
    public static Vector3[] TestTrackLine(int points = 256)
    {
        var line = new Vector3[points];
        for (int i = 0; i < points; i++)
        {
            float t = i / (float)points * MathF.Tau;
            line[i] = new Vector3(240 * MathF.Cos(t) + 30 * MathF.Sin(2 * t), 0.03f, 140 * MathF.Sin(t) + 18 * MathF.Cos(3 * t));
        }
        return line;
    }
}
