using System.Numerics;
using Roadhaul.Engine;

namespace Roadhaul.Content.Gameplay.Courses;

/// <summary>
/// What a course shows towards its horizon, far beyond anything a truck can reach, so it is only drawn
/// (no colliders): a city skyline of towers, the sheds and chimneys of works, cranes along the quays of a
/// harbour, or woods and firs scattered over the hills.
/// </summary>
internal static class CourseHorizon
{
    public static void Build(CourseContext c)
    {
        if (!c.Batch.MakesMeshes) return;
        // The far land draws from its own random numbers: a rebuild from cached meshes skips it, and what
        // is built after it must come out the same either way.
        var courseRng = c.Rng;
        var rng = c.Rng = new Random(4400 + c.LevelIndex);
        try { Far(c, rng); }
        finally { c.Rng = courseRng; }
    }

    private static void Far(CourseContext c, Random rng)
    {
        switch (c.Plan.Landscape)
        {
            case Landscape.Town: Skyline(c, rng, 70, 420f, 720f, 22f, 95f); break;
            case Landscape.Industrial: Works(c, rng); Skyline(c, rng, 30, 520f, 760f, 18f, 60f); break;
            case Landscape.Harbour: Quays(c, rng); Skyline(c, rng, 40, 450f, 750f, 18f, 70f); break;
            case Landscape.Farmland: Woods(c, rng, 220, 0.25f); Farms(c, rng); break;
            case Landscape.Hills: Woods(c, rng, 420, 0.55f); Farms(c, rng); break;
            case Landscape.Mountains: Woods(c, rng, 650, 0.85f); break;
        }
    }

    private static float Range(Random rng, float min, float max) => min + (float)rng.NextDouble() * (max - min);

    /// <summary>A point on the land between <paramref name="near"/> and <paramref name="far"/> metres from the course's middle, at least <paramref name="clear"/> from its road; null when none was found.</summary>
    private static Vector3? Spot(CourseContext c, Random rng, float near, float far, float clear)
    {
        for (int tries = 0; tries < 6; tries++)
        {
            float angle = Range(rng, 0, MathF.Tau), r = Range(rng, near, far);
            var p = c.Terrain.Centre + new Vector3(MathF.Cos(angle) * r, 0, MathF.Sin(angle) * r);
            float d = c.Terrain.DistanceToRoad(p);
            if (d < clear || c.InChannel(p, 10f)) continue;
            p.Y = c.Terrain.Height(p);
            if (c.Terrain.HasSea && p.Y < CourseTerrain.SeaLevel + 0.5f) continue;
            return p;
        }
        return null;
    }

    private static void Skyline(CourseContext c, Random rng, int count, float near, float far, float low, float high)
    {
        for (int i = 0; i < count; i++)
        {
            if (Spot(c, rng, near, far, 250f) is not { } p) continue;
            var size = new Vector3(Range(rng, 14f, 32f), Range(rng, low, high), Range(rng, 14f, 30f));
            size.Y = MathF.Round(size.Y / 3.2f) * 3.2f;
            float yaw = Range(rng, 0, MathF.PI);
            var tint = CourseBuildings.WallTints[rng.Next(CourseBuildings.WallTints.Length)];
            c.Batch.Add(c.Assets.facade, CourseScenery.BuildingMesh(p - Vector3.UnitY * 2f, size + Vector3.UnitY * 2f, yaw, tint), Matrix4x4.Identity);
            c.Batch.Box(c.Assets.roof, p + Vector3.UnitY * (size.Y + 0.3f), new Vector3(size.X + 0.6f, 0.6f, size.Z + 0.6f), yaw, CourseContext.Tint(0.35f, 0.36f, 0.38f));
            if (rng.NextDouble() < 0.25)
                c.Batch.Cylinder(c.Assets.metal, p + Vector3.UnitY * (size.Y + 6f), 0.3f, 12f, CourseContext.Tint(0.7f, 0.7f, 0.72f));
        }
    }

    private static void Works(CourseContext c, Random rng)
    {
        for (int i = 0; i < 26; i++)
        {
            if (Spot(c, rng, 250f, 650f, 160f) is not { } p) continue;
            float yaw = Range(rng, 0, MathF.PI);
            var size = new Vector3(Range(rng, 30f, 70f), Range(rng, 9f, 18f), Range(rng, 20f, 40f));
            c.Batch.Box(c.Assets.metal, p + Vector3.UnitY * (size.Y / 2 - 1f), size + Vector3.UnitY * 2f, yaw, CourseContext.Tint(0.62f + 0.1f * (i % 3), 0.66f, 0.7f));
            c.Batch.Add(c.Assets.roof, c.Assets.gable, Matrix4x4.CreateScale(size.X + 1f, 4f, size.Z + 1f) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(p + Vector3.UnitY * size.Y), CourseContext.Tint(0.42f, 0.44f, 0.47f));
            if (i % 3 != 0) continue;
            // A chimney with red and white bands.
            float h = Range(rng, 45f, 80f);
            var foot = p + new Vector3(size.X * 0.3f, 0, 0);
            for (int band = 0; band < 6; band++)
                c.Batch.Cylinder(c.Assets.paint, foot + Vector3.UnitY * (h * (band + 0.5f) / 6f), 2.2f - band * 0.15f, h / 6f + 0.05f,
                    band % 2 == 0 ? CourseContext.Tint(0.92f, 0.92f, 0.9f) : CourseContext.Tint(0.78f, 0.18f, 0.14f));
        }
    }

    private static void Quays(CourseContext c, Random rng)
    {
        // Cranes along the shore: walk out from the middle towards the sea until the land ends.
        var t = c.Terrain;
        var along = new Vector3(-t.SeaSide.Z, 0, t.SeaSide.X);
        for (float k = -520f; k <= 520f; k += 65f)
        {
            var p = t.Centre + along * k;
            for (int step = 0; step < 60 && t.Height(p) > CourseTerrain.SeaLevel + 0.3f; step++) p += t.SeaSide * 10f;
            p -= t.SeaSide * 18f;
            if (t.DistanceToRoad(p) < 60f) continue;
            p.Y = MathF.Max(0f, t.Height(p));
            Crane(c, p, MathF.Atan2(-t.SeaSide.X, -t.SeaSide.Z), rng);
        }
    }

    /// <summary>A ship-to-shore crane: four legs, a cross beam and a boom reaching out over the water.</summary>
    private static void Crane(CourseContext c, Vector3 p, float yaw, Random rng)
    {
        var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        var tint = rng.NextDouble() < 0.5 ? CourseContext.Tint(0.85f, 0.2f, 0.15f) : CourseContext.Tint(0.2f, 0.45f, 0.75f);
        Vector3 At(float x, float y, float z) => p + Vector3.Transform(new Vector3(x, y, z), rot);
        foreach (float x in new[] { -7f, 7f })
            foreach (float z in new[] { -6f, 6f })
                c.Batch.Box(c.Assets.metal, At(x, 15f, z), new Vector3(1.2f, 30f, 1.2f), yaw, tint);
        c.Batch.Box(c.Assets.metal, At(0, 30.5f, 0), new Vector3(16f, 2f, 14f), yaw, tint);
        c.Batch.Box(c.Assets.metal, At(0, 33f, -22f), new Vector3(3f, 2f, 60f), yaw, tint);
        c.Batch.Box(c.Assets.paint, At(0, 36f, 4f), new Vector3(6f, 5f, 6f), yaw, CourseContext.Tint(0.9f, 0.9f, 0.88f));
    }

    private static void Woods(CourseContext c, Random rng, int count, float firShare)
    {
        for (int i = 0; i < count; i++)
        {
            if (Spot(c, rng, 60f, 800f, 45f) is not { } centre) continue;
            if (c.Plan.Landscape == Landscape.Mountains && centre.Y > 110f) continue;
            int n = 3 + rng.Next(6);
            for (int k = 0; k < n; k++)
            {
                var p = centre + new Vector3(Range(rng, -14f, 14f), 0, Range(rng, -14f, 14f));
                if (c.Terrain.DistanceToRoad(p) < 40f) continue;
                p.Y = c.Terrain.Height(p) - 0.3f;
                float h = Range(rng, 8f, 16f);
                if (rng.NextDouble() < firShare) CourseBuildings.Fir(c, p, h * 1.3f);
                else CourseBuildings.Tree(c, p, h);
            }
        }
    }

    private static void Farms(CourseContext c, Random rng)
    {
        for (int i = 0; i < 9; i++)
        {
            if (Spot(c, rng, 150f, 550f, 90f) is not { } p) continue;
            float yaw = Range(rng, 0, MathF.PI);
            CourseBuildings.House(c, p, yaw, barn: true);
            CourseBuildings.House(c, p + new Vector3(18f, 0, 6f), yaw);
            CourseBuildings.Silos(c, p + new Vector3(-6f, 0, 16f), yaw);
        }
    }
}
