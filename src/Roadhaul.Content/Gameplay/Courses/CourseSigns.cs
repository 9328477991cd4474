using System.Numerics;
using Roadhaul.Engine;

namespace Roadhaul.Content.Gameplay.Courses;

/// <summary>Sign boards: a lettered face (a picture from <see cref="CourseAssets.Sign"/>) on a dark backing board.</summary>
internal static class CourseSigns
{
    /// <summary>Colours of the signs' boards and letters.</summary>
    public static readonly Color Blue = new(0.1f, 0.3f, 0.65f), Green = new(0.08f, 0.42f, 0.22f), White = new(0.97f, 0.97f, 0.95f),
        Dark = new(0.1f, 0.16f, 0.12f), DimGreen = new(0.32f, 0.62f, 0.4f), Bright = new(0.3f, 0.95f, 0.45f), Red = new(0.75f, 0.12f, 0.1f);

    /// <summary>
    /// Adds a board <paramref name="width"/> × <paramref name="height"/> metres placed by <paramref name="placement"/>
    /// (its local −Z the way drivers travel), its face towards the oncoming driver; a <paramref name="twoSided"/> board reads from behind too.
    /// </summary>
    public static void Board(CourseContext c, CourseBatch batch, Material face, Matrix4x4 placement, float width, float height, bool twoSided = false)
    {
        const float depth = 0.14f;
        batch.Add(c.Assets.paint, c.Assets.box, Matrix4x4.CreateScale(width + 0.1f, height + 0.1f, depth) * placement, CourseContext.Tint(0.2f, 0.22f, 0.24f));
        var front = Matrix4x4.CreateScale(width, height, 1f) * Matrix4x4.CreateTranslation(0, 0, depth / 2 + 0.01f);
        batch.Add(face, c.Assets.signFace, front * placement);
        if (twoSided) batch.Add(face, c.Assets.signFace, front * Matrix4x4.CreateRotationY(MathF.PI) * placement);
    }

    /// <summary>A board reading <paramref name="text"/> standing in the world at <paramref name="centre"/>, turned to <paramref name="yaw"/>.</summary>
    public static void Board(CourseContext c, string text, Color board, Color ink, Vector3 centre, float yaw, float width, float height, bool twoSided = false, bool glowing = false)
    {
        Board(c, c.Batch, c.Assets.Sign(text, board, ink, glowing, width / height), Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(centre), width, height, twoSided);
        CameraBlockers.Box(c, text + " Sign", centre, new Vector3(width + 0.2f, height + 0.2f, 0.3f), yaw);
    }

    /// <summary>A 1 m square facing +Z with the whole picture on it, read left to right from in front.</summary>
    public static Mesh Face()
    {
        var b = new MeshBuilder();
        var n = Vector3.UnitZ;
        int i0 = b.Vertex(new Vector3(-0.5f, -0.5f, 0), n, new Vector2(0, 0));
        int i1 = b.Vertex(new Vector3(0.5f, -0.5f, 0), n, new Vector2(1, 0));
        int i2 = b.Vertex(new Vector3(0.5f, 0.5f, 0), n, new Vector2(1, 1));
        int i3 = b.Vertex(new Vector3(-0.5f, 0.5f, 0), n, new Vector2(0, 1));
        b.Quad(i0, i1, i2, i3, n);
        return b.ToMesh("SignFace");
    }
}
