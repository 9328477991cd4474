using System.Numerics;

namespace Roadhaul.Engine.Raylib.Rendering;

/// <summary>
/// Splits a mesh that spreads over several cells of the ground's grid into one mesh per cell, each
/// triangle going to the cell under its centre in the world (the triangles and their vertices stay
/// as they are, in the mesh's own space), so merged scenery can be culled cell by cell.
/// </summary>
internal static class MeshCells
{
    public static List<(int X, int Z, Mesh Mesh)> Split(Mesh mesh, in Matrix4x4 matrix, float cellSize)
    {
        var tris = mesh.triangles;
        var world = new Vector3[mesh.vertexCount];
        for (int i = 0; i < world.Length; i++) world[i] = Vector3.Transform(mesh.vertices[i], matrix);
        var cells = new Dictionary<(int, int), Builder>();
        // A vertex keeps the index it got in the last cell that took it; a later cell takes its own copy.
        var lastCell = new Builder?[mesh.vertexCount];
        var lastIndex = new int[mesh.vertexCount];
        for (int t = 0; t + 2 < tris.Length; t += 3)
        {
            var centre = (world[tris[t]] + world[tris[t + 1]] + world[tris[t + 2]]) / 3f;
            var key = ((int)MathF.Floor(centre.X / cellSize), (int)MathF.Floor(centre.Z / cellSize));
            if (!cells.TryGetValue(key, out var cell)) cells[key] = cell = new Builder();
            for (int k = 0; k < 3; k++)
            {
                int v = tris[t + k];
                if (!ReferenceEquals(lastCell[v], cell))
                {
                    lastCell[v] = cell;
                    lastIndex[v] = cell.Vertices.Count;
                    cell.Vertices.Add(v);
                }
                cell.Triangles.Add(lastIndex[v]);
            }
        }
        var result = new List<(int, int, Mesh)>(cells.Count);
        foreach (var ((x, z), cell) in cells) result.Add((x, z, cell.ToMesh(mesh)));
        return result;
    }

    private sealed class Builder
    {
        public readonly List<int> Vertices = new();
        public readonly List<int> Triangles = new();

        public Mesh ToMesh(Mesh source)
        {
            int n = Vertices.Count;
            var m = new Mesh(source.name)
            {
                vertices = new Vector3[n],
                normals = source.normals.Length > 0 ? new Vector3[n] : [],
                uv = source.uv.Length > 0 ? new Vector2[n] : [],
                colors = source.colors.Length > 0 ? new Color32[n] : [],
                triangles = Triangles.ToArray(),
            };
            for (int i = 0; i < n; i++)
            {
                int v = Vertices[i];
                m.vertices[i] = source.vertices[v];
                if (m.normals.Length > 0) m.normals[i] = source.normals[v];
                if (m.uv.Length > 0) m.uv[i] = source.uv[v];
                if (m.colors.Length > 0) m.colors[i] = source.colors[v];
            }
            m.MarkChanged();
            return m;
        }
    }
}
