using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;

namespace Roadhaul.Content.Gameplay.Courses;

/// <summary>
/// The kinds of building that stand beside the courses, each drawn into the course's batch at a place on
/// the ground and turned to a yaw: blocks of flats, houses and barns under gable roofs, shops with
/// awnings, sheds, silos and stacks of containers. Each returns its footprint; <see cref="Collider"/>
/// gives it one box for the truck to hit.
/// </summary>
internal static class CourseBuildings
{
    public static readonly Color32[] WallTints =
    {
        CourseContext.Tint(0.93f, 0.86f, 0.74f), CourseContext.Tint(0.82f, 0.55f, 0.45f), CourseContext.Tint(0.75f, 0.8f, 0.85f),
        CourseContext.Tint(0.9f, 0.9f, 0.88f), CourseContext.Tint(0.68f, 0.74f, 0.62f), CourseContext.Tint(0.95f, 0.78f, 0.55f),
    };

    private static readonly Color32[] RoofTints =
    {
        CourseContext.Tint(0.62f, 0.25f, 0.18f), CourseContext.Tint(0.35f, 0.33f, 0.34f), CourseContext.Tint(0.5f, 0.3f, 0.22f), CourseContext.Tint(0.28f, 0.35f, 0.42f),
    };

    private static readonly Color32[] ContainerTints =
    {
        CourseContext.Tint(0.75f, 0.2f, 0.15f), CourseContext.Tint(0.15f, 0.4f, 0.7f), CourseContext.Tint(0.2f, 0.55f, 0.3f),
        CourseContext.Tint(0.9f, 0.6f, 0.15f), CourseContext.Tint(0.55f, 0.56f, 0.58f), CourseContext.Tint(0.85f, 0.85f, 0.82f),
    };

    private static T Pick<T>(CourseContext c, T[] from) => from[c.Rng.Next(from.Length)];

    private static float Range(CourseContext c, float min, float max) => min + (float)c.Rng.NextDouble() * (max - min);

    /// <summary>A box collider of <paramref name="size"/> standing on the ground at <paramref name="p"/>.</summary>
    public static void Collider(CourseContext c, SceneObject parent, string name, Vector3 p, Vector3 size, float yaw)
    {
        var col = c.Child(name, p + Vector3.UnitY * size.Y / 2, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw), parent);
        col.AddComponent<BoxCollider>().size = size;
    }

    // Every builder draws the same random numbers whether or not the batch makes meshes (a rebuild
    // from cached meshes), so the colliders after them come out the same.

    /// <summary>A block of flats or offices with storeys of windows and a flat roof.</summary>
    public static Vector3 Block(CourseContext c, Vector3 p, float yaw, float maxHeight)
    {
        var size = new Vector3(Range(c, 8f, 16f), Range(c, 6f, maxHeight), Range(c, 8f, 14f));
        size.Y = MathF.Max(3.2f, MathF.Round(size.Y / 3.2f) * 3.2f);
        var wall = Pick(c, WallTints);
        if (c.Batch.MakesMeshes) c.Batch.Add(c.Assets.facade, CourseScenery.BuildingMesh(p, size, yaw, wall), Matrix4x4.Identity);
        c.Batch.Box(c.Assets.roof, p + Vector3.UnitY * (size.Y + 0.15f), new Vector3(size.X + 0.4f, 0.3f, size.Z + 0.4f), yaw, CourseContext.Tint(0.36f, 0.36f, 0.38f));
        if (c.Rng.NextDouble() < 0.5)
            c.Batch.Box(c.Assets.metal, p + Vector3.UnitY * (size.Y + 0.9f), new Vector3(1.6f, 1.2f, 1.6f), yaw, CourseContext.Tint(0.6f, 0.62f, 0.64f));
        return size;
    }

    /// <summary>A house (or, with <paramref name="barn"/>, a red barn) of one or two storeys under a gable roof.</summary>
    public static Vector3 House(CourseContext c, Vector3 p, float yaw, bool barn = false)
    {
        var size = barn ? new Vector3(Range(c, 10f, 14f), 6.4f, Range(c, 14f, 20f)) : new Vector3(Range(c, 7f, 10f), c.Rng.NextDouble() < 0.5 ? 3.2f : 6.4f, Range(c, 8f, 11f));
        var wall = barn ? CourseContext.Tint(0.7f, 0.2f, 0.15f) : Pick(c, WallTints);
        if (barn) c.Batch.Box(c.Assets.paint, p + Vector3.UnitY * size.Y / 2, size, yaw, wall);
        else if (c.Batch.MakesMeshes) c.Batch.Add(c.Assets.facade, CourseScenery.BuildingMesh(p, size, yaw, wall), Matrix4x4.Identity);
        var roof = Matrix4x4.CreateScale(size.X + 0.8f, size.X * 0.38f, size.Z + 0.6f) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(p + Vector3.UnitY * size.Y);
        c.Batch.Add(c.Assets.roof, c.Assets.gable, roof, barn ? CourseContext.Tint(0.4f, 0.4f, 0.42f) : Pick(c, RoofTints));
        if (barn)
        {
            var front = p + Vector3.Transform(new Vector3(0, 2f, size.Z / 2 + 0.03f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
            c.Batch.Box(c.Assets.paint, front, new Vector3(size.X * 0.45f, 4f, 0.06f), yaw, CourseContext.Tint(0.92f, 0.9f, 0.85f));
        }
        else
        {
            var chimney = p + Vector3.Transform(new Vector3(size.X * 0.25f, size.Y + size.X * 0.3f, size.Z * 0.2f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
            c.Batch.Box(c.Assets.concrete, chimney, new Vector3(0.7f, 1.6f, 0.7f), yaw, CourseContext.Tint(0.55f, 0.35f, 0.3f));
        }
        return size + new Vector3(0, size.X * 0.38f, 0);
    }

    /// <summary>A shop: a low block whose ground floor has a striped awning on every side.</summary>
    public static Vector3 Shop(CourseContext c, Vector3 p, float yaw)
    {
        var size = Block(c, p, yaw, 7f);
        var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        var stripe = Pick(c, new[] { CourseContext.Tint(0.85f, 0.2f, 0.15f), CourseContext.Tint(0.15f, 0.5f, 0.3f), CourseContext.Tint(0.15f, 0.35f, 0.75f) });
        foreach (var (n, width) in new[] { (Vector3.UnitZ, size.X), (-Vector3.UnitZ, size.X), (Vector3.UnitX, size.Z), (-Vector3.UnitX, size.Z) })
        {
            float off = MathF.Abs(n.X) > 0 ? size.X / 2 : size.Z / 2;
            var at = p + Vector3.Transform(n * (off + 0.8f) + Vector3.UnitY * 3f, rot);
            float ayaw = yaw + (MathF.Abs(n.X) > 0 ? MathF.PI / 2 : 0);
            c.Batch.Box(c.Assets.paint, at, new Vector3(width - 0.6f, 0.15f, 1.6f), ayaw, stripe);
            c.Batch.Box(c.Assets.paint, at - Vector3.UnitY * 0.25f + Vector3.Transform(n * 0.8f, rot), new Vector3(width - 0.6f, 0.5f, 0.05f), ayaw, CourseContext.Tint(0.95f, 0.95f, 0.92f));
        }
        return size;
    }

    /// <summary>A wide shed of metal sheet under a shallow roof, with a roller door.</summary>
    public static Vector3 Shed(CourseContext c, Vector3 p, float yaw)
    {
        var size = new Vector3(Range(c, 16f, 26f), Range(c, 6f, 9f), Range(c, 12f, 18f));
        var tint = Pick(c, new[] { CourseContext.Tint(0.7f, 0.74f, 0.78f), CourseContext.Tint(0.55f, 0.62f, 0.7f), CourseContext.Tint(0.78f, 0.76f, 0.7f), CourseContext.Tint(0.45f, 0.55f, 0.5f) });
        c.Batch.Box(c.Assets.metal, p + Vector3.UnitY * size.Y / 2, size, yaw, tint);
        var roof = Matrix4x4.CreateScale(size.X + 0.6f, 1.8f, size.Z + 0.6f) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(p + Vector3.UnitY * size.Y);
        c.Batch.Add(c.Assets.roof, c.Assets.gable, roof, CourseContext.Tint(0.4f, 0.42f, 0.45f));
        var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        foreach (float side in new[] { -1f, 1f })
        {
            var door = p + Vector3.Transform(new Vector3(0, 2.3f, side * (size.Z / 2 + 0.04f)), rot);
            c.Batch.Box(c.Assets.metal, door, new Vector3(MathF.Min(6f, size.X * 0.4f), 4.6f, 0.06f), yaw, CourseContext.Tint(0.85f, 0.62f, 0.15f));
        }
        return size + new Vector3(0, 1.8f, 0);
    }

    /// <summary>Two or three silos side by side with a walkway over their tops.</summary>
    public static Vector3 Silos(CourseContext c, Vector3 p, float yaw)
    {
        int n = 2 + c.Rng.Next(2);
        float r = Range(c, 2.2f, 3f), h = Range(c, 12f, 18f);
        var step = Vector3.Transform(Vector3.UnitX * (r * 2 + 0.5f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
        var first = p - step * (n - 1) / 2f;
        for (int i = 0; i < n; i++)
        {
            c.Batch.Cylinder(c.Assets.metal, first + step * i + Vector3.UnitY * h / 2, r, h, CourseContext.Tint(0.82f, 0.83f, 0.84f));
            c.Batch.Sphere(c.Assets.metal, first + step * i + Vector3.UnitY * h, new Vector3(r * 2, r * 0.9f, r * 2), CourseContext.Tint(0.7f, 0.72f, 0.74f));
        }
        c.Batch.Box(c.Assets.metal, p + Vector3.UnitY * (h + r * 0.5f), new Vector3(step.Length() * (n - 1) + 1f, 0.3f, 1f), yaw, CourseContext.Tint(0.5f, 0.5f, 0.52f));
        return new Vector3(step.Length() * (n - 1) + r * 2, h, r * 2);
    }

    /// <summary>Shipping containers (12 × 2.5 × 2.6 m) in rows, stacked one to three high.</summary>
    public static Vector3 Containers(CourseContext c, Vector3 p, float yaw, int rows = 3)
    {
        var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        int tallest = 1;
        for (int row = 0; row < rows; row++)
        {
            int high = 1 + c.Rng.Next(3);
            tallest = Math.Max(tallest, high);
            for (int k = 0; k < high; k++)
            {
                var at = p + Vector3.Transform(new Vector3((row - (rows - 1) / 2f) * 2.7f, 1.3f + k * 2.6f, 0), rot);
                c.Batch.Box(c.Assets.metal, at, new Vector3(2.5f, 2.6f, 12f), yaw, Pick(c, ContainerTints));
            }
        }
        return new Vector3(rows * 2.7f, tallest * 2.6f, 12f);
    }

    /// <summary>A deciduous tree of height <paramref name="h"/>: a trunk under two balls of leaves.</summary>
    public static void Tree(CourseContext c, Vector3 p, float h)
    {
        c.Batch.Cylinder(c.Assets.trunk, p + Vector3.UnitY * h * 0.25f, 0.22f * h / 7f, h * 0.5f);
        float g = 0.3f + (float)c.Rng.NextDouble() * 0.15f;
        var leaves = CourseContext.Tint(0.16f + g * 0.25f, 0.3f + g * 0.6f, 0.14f);
        c.Batch.Sphere(c.Assets.foliage, p + Vector3.UnitY * h * 0.62f, new Vector3(h * 0.55f, h * 0.6f, h * 0.55f), leaves);
        c.Batch.Sphere(c.Assets.foliage, p + Vector3.UnitY * h * 0.85f + new Vector3(0.4f, 0, 0.3f), new Vector3(h * 0.38f, h * 0.4f, h * 0.38f), leaves);
    }

    /// <summary>A fir of height <paramref name="h"/>: a short trunk under a dark cone.</summary>
    public static void Fir(CourseContext c, Vector3 p, float h)
    {
        c.Batch.Cylinder(c.Assets.trunk, p + Vector3.UnitY * h * 0.1f, 0.2f * h / 9f, h * 0.2f);
        float g = (float)c.Rng.NextDouble() * 0.08f;
        c.Batch.Add(c.Assets.foliage, c.Assets.conifer, Matrix4x4.CreateScale(h * 0.42f, h * 0.85f, h * 0.42f) * Matrix4x4.CreateTranslation(p + Vector3.UnitY * h * 0.15f), CourseContext.Tint(0.1f + g, 0.3f + g, 0.16f));
    }
}
