using System.Numerics;
using Roadhaul.Engine;

namespace Roadhaul.Content.Gameplay.Courses;

/// <summary>
/// The place the load goes to, at the end of the road past the goal: a warehouse, a fuel station, a
/// building site, a port, a farm, a market or a quarry, each behind a paved yard and named on a sign.
/// Its buildings have colliders; nothing stands within a few metres of the road's end, so a stopping
/// truck never reaches it.
/// </summary>
internal static class CourseDestinations
{
    /// <summary>Where a destination's plot begins, metres past the road's end.</summary>
    public const float Gap = 4f;

    private delegate void Place(CourseContext c, Plot plot);

    private static readonly Dictionary<Destination, Place> Places = new()
    {
        [Destination.Warehouse] = Warehouse,
        [Destination.FuelStation] = FuelStation,
        [Destination.BuildingSite] = BuildingSite,
        [Destination.Port] = Port,
        [Destination.Farm] = Farm,
        [Destination.Market] = Market,
        [Destination.Quarry] = Quarry,
    };

    /// <summary>The ground beyond the road's end: <see cref="At"/> takes metres to the left and ahead.</summary>
    private sealed class Plot(CourseContext c, float end)
    {
        public readonly float Yaw = c.Line.YawAt(end);
        public readonly SceneObject Colliders = c.Child("Destination", Vector3.Zero, Quaternion.Identity);
        private readonly Vector3 origin = c.Line.At(end, 0), forward = c.Line.ForwardAt(end), left = c.Line.LeftAt(end);

        public Vector3 At(float x, float z, float y = 0f) => origin + left * x + forward * z + Vector3.UnitY * y;
    }

    public static void Build(CourseContext c, float end)
    {
        var line = c.Line;
        var plot = new Plot(c, end);
        // A paved yard from before the road's end on across the plot.
        if (c.Batch.MakesMeshes) c.Batch.Add(c.Assets.pavement, CourseMeshes.Strip(line, end - 30f, end, c.RightEdge - 9f, c.LeftEdge + 9f, 0.015f, 0.5f, "Yard"), Matrix4x4.Identity);
        c.Batch.Box(c.Assets.pavement, plot.At(0, 22f, -0.1f), new Vector3(48f, 0.23f, 44f), plot.Yaw, CourseContext.Tint(0.9f, 0.9f, 0.88f));
        Places[c.Plan.Destination](c, plot);
        c.Keepout.Add((plot.At(0, 24f), 34f));
    }

    private static void Sign(CourseContext c, Plot plot, float x, float z, string text, Color board, Color ink)
    {
        foreach (float dx in new[] { -1.4f, 1.4f })
            c.Batch.Cylinder(c.Assets.metal, plot.At(x + dx, z, 1.6f), 0.08f, 3.2f, CourseContext.Tint(0.5f, 0.52f, 0.55f));
        CourseSigns.Board(c, text, board, ink, plot.At(x, z, 3.6f), plot.Yaw, 4f, 1f, twoSided: true);
    }

    private static void Warehouse(CourseContext c, Plot plot)
    {
        var size = new Vector3(30f, 9f, 16f);
        var p = plot.At(0, Gap + size.Z / 2);
        if (c.Batch.MakesMeshes) c.Batch.Add(c.Assets.facade, CourseScenery.BuildingMesh(p, size, plot.Yaw, CourseContext.Tint(0.78f, 0.8f, 0.84f)), Matrix4x4.Identity);
        c.Batch.Box(c.Assets.roof, p + Vector3.UnitY * 9.2f, new Vector3(31f, 0.4f, 17f), plot.Yaw, CourseContext.Tint(0.3f, 0.42f, 0.6f));
        foreach (float x in new[] { -8f, 0f, 8f })
        {
            var door = plot.At(x, Gap - 0.05f, 2.4f);
            c.Batch.Box(c.Assets.metal, door, new Vector3(5f, 4.8f, 0.1f), plot.Yaw, CourseContext.Tint(0.62f, 0.64f, 0.66f));
            c.Batch.Box(c.Assets.paint, door + Vector3.UnitY * 2.7f, new Vector3(5.4f, 0.5f, 0.14f), plot.Yaw, CourseContext.Tint(0.95f, 0.72f, 0.12f));
        }
        CourseSigns.Board(c, "WAREHOUSE", CourseSigns.Blue, CourseSigns.White, plot.At(0, Gap - 0.2f, 7.4f), plot.Yaw, 9f, 1.8f);
        CourseBuildings.Collider(c, plot.Colliders, "Warehouse", p, size, plot.Yaw);
    }

    private static void FuelStation(CourseContext c, Plot plot)
    {
        var white = CourseContext.Tint(0.95f, 0.95f, 0.93f);
        var red = CourseContext.Tint(0.82f, 0.14f, 0.12f);
        // The canopy over two islands of pumps.
        foreach (float x in new[] { -6f, 6f })
            foreach (float z in new[] { 10f, 20f })
                c.Batch.Box(c.Assets.paint, plot.At(x, z, 2.7f), new Vector3(0.45f, 5.4f, 0.45f), plot.Yaw, white);
        c.Batch.Box(c.Assets.paint, plot.At(0, 15f, 5.8f), new Vector3(17f, 0.8f, 14f), plot.Yaw, white);
        c.Batch.Box(c.Assets.paint, plot.At(0, 15f, 5.8f), new Vector3(17.1f, 0.35f, 14.1f), plot.Yaw, red);
        c.Batch.Box(c.Assets.lamp, plot.At(0, 15f, 5.38f), new Vector3(15f, 0.05f, 12f), plot.Yaw);
        CameraBlockers.Box(c, "Fuel Canopy", plot.At(0, 15f, 5.8f), new Vector3(17.1f, 0.9f, 14.1f), plot.Yaw);
        foreach (float x in new[] { -6f, 6f })
            foreach (float z in new[] { 10f, 20f })
                CameraBlockers.Box(c, "Canopy Pillar", plot.At(x, z, 2.7f), new Vector3(0.55f, 5.4f, 0.55f), plot.Yaw);
        foreach (float x in new[] { -3f, 3f })
        {
            c.Batch.Box(c.Assets.concrete, plot.At(x, 15f, 0.12f), new Vector3(1.4f, 0.24f, 8f), plot.Yaw, CourseContext.Tint(0.8f, 0.8f, 0.78f));
            foreach (float z in new[] { 12.5f, 17.5f })
            {
                c.Batch.Box(c.Assets.paint, plot.At(x, z, 1.1f), new Vector3(0.8f, 1.8f, 1.2f), plot.Yaw, red);
                c.Batch.Box(c.Assets.glass, plot.At(x, z, 1.5f), new Vector3(0.84f, 0.5f, 0.8f), plot.Yaw);
            }
            CourseBuildings.Collider(c, plot.Colliders, "Pump Island", plot.At(x, 15f), new Vector3(1.4f, 2f, 8f), plot.Yaw);
        }
        CourseSigns.Board(c, "FUEL", CourseSigns.Red, CourseSigns.White, plot.At(0, 8f - 0.1f, 5.8f), plot.Yaw, 5f, 0.8f);
        // The shop behind, and a tall sign by the entrance.
        var shop = new Vector3(16f, 4f, 9f);
        c.Batch.Box(c.Assets.paint, plot.At(0, 32f, 2f), shop, plot.Yaw, white);
        c.Batch.Box(c.Assets.glass, plot.At(0, 27.45f, 1.6f), new Vector3(12f, 2.4f, 0.1f), plot.Yaw);
        c.Batch.Box(c.Assets.paint, plot.At(0, 27.4f, 3.6f), new Vector3(16.2f, 0.8f, 0.2f), plot.Yaw, red);
        CourseBuildings.Collider(c, plot.Colliders, "Fuel Shop", plot.At(0, 32f), shop, plot.Yaw);
        c.Batch.Box(c.Assets.metal, plot.At(-15f, 6f, 4f), new Vector3(0.5f, 8f, 0.5f), plot.Yaw, CourseContext.Tint(0.5f, 0.52f, 0.55f));
        CourseSigns.Board(c, "FUEL", CourseSigns.Red, CourseSigns.White, plot.At(-15f, 6f, 8.6f), plot.Yaw, 3.6f, 1.2f, twoSided: true, glowing: c.Plan.Night);
    }

    private static void BuildingSite(CourseContext c, Plot plot)
    {
        var concrete = CourseContext.Tint(0.72f, 0.71f, 0.68f);
        // A concrete frame three floors high: slabs on columns.
        var frame = new Vector3(18f, 10f, 12f);
        for (int floor = 0; floor <= 3; floor++)
            c.Batch.Box(c.Assets.concrete, plot.At(0, 26f, floor * 3.3f + 0.15f), new Vector3(frame.X, 0.3f, frame.Z), plot.Yaw, concrete);
        foreach (float x in new[] { -8.5f, -2.8f, 2.8f, 8.5f })
            foreach (float z in new[] { 20.5f, 26f, 31.5f })
                c.Batch.Box(c.Assets.concrete, plot.At(x, z, 5f), new Vector3(0.4f, 10f, 0.4f), plot.Yaw, concrete);
        CourseBuildings.Collider(c, plot.Colliders, "Building Frame", plot.At(0, 26f), frame, plot.Yaw);
        // A tower crane beside it.
        var yellow = CourseContext.Tint(0.95f, 0.75f, 0.1f);
        c.Batch.Box(c.Assets.metal, plot.At(14f, 30f, 18f), new Vector3(1.6f, 36f, 1.6f), plot.Yaw, yellow);
        c.Batch.Box(c.Assets.metal, plot.At(4f, 30f, 36.5f), new Vector3(40f, 1.2f, 1.2f), plot.Yaw, yellow);
        c.Batch.Box(c.Assets.concrete, plot.At(27f, 30f, 35.5f), new Vector3(4f, 2.4f, 2.4f), plot.Yaw, concrete);
        c.Batch.Box(c.Assets.paint, plot.At(14f, 28.6f, 35f), new Vector3(2f, 2f, 1.6f), plot.Yaw, CourseContext.Tint(0.9f, 0.9f, 0.88f));
        c.Batch.Cylinder(c.Assets.metal, plot.At(-6f, 30f, 30f), 0.03f, 12f, CourseContext.Tint(0.2f, 0.2f, 0.2f));
        CourseBuildings.Collider(c, plot.Colliders, "Crane Mast", plot.At(14f, 30f), new Vector3(2f, 36f, 2f), plot.Yaw);
        // Sand, site cabins and a hoarding along the front with the way in left open.
        c.Batch.Sphere(c.Assets.concrete, plot.At(-15f, 12f, 0.4f), new Vector3(7f, 3.2f, 6f), CourseContext.Tint(0.85f, 0.72f, 0.48f));
        CourseBuildings.Collider(c, plot.Colliders, "Sand", plot.At(-15f, 12f), new Vector3(6f, 1.8f, 5f), plot.Yaw);
        foreach (float z in new[] { 10f, 13f })
        {
            c.Batch.Box(c.Assets.paint, plot.At(15f, z, 1.3f), new Vector3(6f, 2.6f, 2.5f), plot.Yaw, CourseContext.Tint(0.2f, 0.42f, 0.7f));
        }
        CourseBuildings.Collider(c, plot.Colliders, "Site Cabins", plot.At(15f, 11.5f), new Vector3(6f, 2.6f, 5.5f), plot.Yaw);
        foreach (float x in new[] { -16f, 16f })
            c.Batch.Box(c.Assets.paint, plot.At(x, Gap + 1f, 1f), new Vector3(14f, 2f, 0.1f), plot.Yaw, CourseContext.Tint(0.2f, 0.5f, 0.3f));
        Sign(c, plot, -11f, Gap + 0.6f, "BUILDING SITE", CourseSigns.Blue, CourseSigns.White);
    }

    private static void Port(CourseContext c, Plot plot)
    {
        var shed = new Vector3(20f, 9f, 16f);
        c.Batch.Box(c.Assets.metal, plot.At(-13f, 24f, shed.Y / 2), shed, plot.Yaw, CourseContext.Tint(0.55f, 0.62f, 0.7f));
        c.Batch.Add(c.Assets.roof, c.Assets.gable, Matrix4x4.CreateScale(shed.X + 0.6f, 2f, shed.Z + 0.6f) * Matrix4x4.CreateRotationY(plot.Yaw) * Matrix4x4.CreateTranslation(plot.At(-13f, 24f, shed.Y)), CourseContext.Tint(0.4f, 0.42f, 0.45f));
        CourseBuildings.Collider(c, plot.Colliders, "Port Shed", plot.At(-13f, 24f), shed, plot.Yaw);
        foreach (float z in new[] { 14f, 30f })
        {
            var size = CourseBuildings.Containers(c, plot.At(12f, z), plot.Yaw + MathF.PI / 2, 3);
            CourseBuildings.Collider(c, plot.Colliders, "Containers", plot.At(12f, z), size, plot.Yaw + MathF.PI / 2);
        }
        // The quay's edge and the dock's water beyond it.
        c.Batch.Box(c.Assets.paint, plot.At(0, 44.5f, 0.2f), new Vector3(48f, 0.4f, 0.6f), plot.Yaw, CourseContext.Tint(0.95f, 0.8f, 0.15f));
        c.Batch.Box(c.Assets.sea, plot.At(0, 90f, 0.02f), new Vector3(160f, 0.02f, 90f), plot.Yaw);
        foreach (float x in new[] { -18f, -6f, 6f, 18f })
            c.Batch.Cylinder(c.Assets.metal, plot.At(x, 43.5f, 0.35f), 0.3f, 0.7f, CourseContext.Tint(0.25f, 0.25f, 0.27f));
        CourseBuildings.Collider(c, plot.Colliders, "Quay Edge", plot.At(0, 44.5f), new Vector3(48f, 1f, 0.6f), plot.Yaw);
        Sign(c, plot, 0f, Gap + 2f, "PORT", CourseSigns.Blue, CourseSigns.White);
    }

    private static void Farm(CourseContext c, Plot plot)
    {
        var barn = CourseBuildings.House(c, plot.At(-12f, 26f), plot.Yaw, barn: true);
        CourseBuildings.Collider(c, plot.Colliders, "Barn", plot.At(-12f, 26f), barn, plot.Yaw);
        var house = CourseBuildings.House(c, plot.At(13f, 28f), plot.Yaw);
        CourseBuildings.Collider(c, plot.Colliders, "Farmhouse", plot.At(13f, 28f), house, plot.Yaw);
        var silos = CourseBuildings.Silos(c, plot.At(0, 40f), plot.Yaw);
        CourseBuildings.Collider(c, plot.Colliders, "Silos", plot.At(0, 40f), silos, plot.Yaw);
        // Round bales by the barn and a fenced paddock on the far side.
        for (int i = 0; i < 5; i++)
            c.Batch.Cylinder(c.Assets.paint, plot.At(-4f + (i % 3) * 1.8f, 12f + (i / 3) * 1.8f, 0.7f), 0.8f, 1.4f, CourseContext.Tint(0.88f, 0.76f, 0.4f));
        CourseBuildings.Collider(c, plot.Colliders, "Bales", plot.At(-2.2f, 12.9f), new Vector3(5.4f, 1.4f, 3.6f), plot.Yaw);
        var wood = CourseContext.Tint(0.55f, 0.42f, 0.3f);
        foreach (float x in new[] { -22f, 22f })
        {
            for (float z = Gap; z <= 44f; z += 3f) c.Batch.Box(c.Assets.trunk, plot.At(x, z, 0.6f), new Vector3(0.14f, 1.2f, 0.14f), plot.Yaw, wood);
            foreach (float y in new[] { 0.55f, 1f }) c.Batch.Box(c.Assets.trunk, plot.At(x, (Gap + 44f) / 2, y), new Vector3(0.06f, 0.14f, 44f - Gap), plot.Yaw, wood);
            CourseBuildings.Collider(c, plot.Colliders, "Farm Fence", plot.At(x, (Gap + 44f) / 2), new Vector3(0.2f, 1.2f, 44f - Gap), plot.Yaw);
        }
        Sign(c, plot, 9f, Gap + 1f, "FARM", CourseSigns.Green, CourseSigns.White);
    }

    private static void Market(CourseContext c, Plot plot)
    {
        var hall = CourseBuildings.Shop(c, plot.At(0, 28f), plot.Yaw);
        CourseBuildings.Collider(c, plot.Colliders, "Market Hall", plot.At(0, 28f), hall, plot.Yaw);
        // Stalls under striped awnings either side of the yard.
        var stripes = new[] { CourseContext.Tint(0.85f, 0.2f, 0.15f), CourseContext.Tint(0.15f, 0.5f, 0.3f), CourseContext.Tint(0.95f, 0.7f, 0.15f) };
        for (int i = 0; i < 6; i++)
        {
            float x = i < 3 ? -16f : 16f, z = Gap + 6f + (i % 3) * 5f;
            c.Batch.Box(c.Assets.trunk, plot.At(x, z, 0.45f), new Vector3(3f, 0.9f, 1.6f), plot.Yaw, CourseContext.Tint(0.6f, 0.45f, 0.3f));
            c.Batch.Box(c.Assets.paint, plot.At(x, z, 2.4f), new Vector3(3.4f, 0.12f, 2.2f), plot.Yaw, stripes[i % 3]);
            foreach (float dx in new[] { -1.5f, 1.5f }) c.Batch.Box(c.Assets.metal, plot.At(x + dx, z, 1.2f), new Vector3(0.08f, 2.4f, 0.08f), plot.Yaw);
        }
        foreach (float x in new[] { -16f, 16f })
            CourseBuildings.Collider(c, plot.Colliders, "Stalls", plot.At(x, Gap + 11f), new Vector3(3.4f, 2.4f, 13f), plot.Yaw);
        CourseSigns.Board(c, "MARKET", CourseSigns.Green, CourseSigns.White, plot.At(0, 28f - hall.Z / 2 - 1.8f, hall.Y + 1.2f), plot.Yaw, 7f, 1.6f);
    }

    private static void Quarry(CourseContext c, Plot plot)
    {
        var gravel = new[] { CourseContext.Tint(0.7f, 0.68f, 0.62f), CourseContext.Tint(0.62f, 0.55f, 0.45f), CourseContext.Tint(0.8f, 0.76f, 0.66f) };
        (float x, float z, float r)[] heaps = { (-14f, 20f, 7f), (13f, 24f, 8f), (-2f, 36f, 6f) };
        for (int i = 0; i < heaps.Length; i++)
        {
            var (x, z, r) = heaps[i];
            c.Batch.Add(c.Assets.rock, c.Assets.conifer, Matrix4x4.CreateScale(r * 2.2f, r * 0.9f, r * 2.2f) * Matrix4x4.CreateTranslation(plot.At(x, z)), gravel[i]);
            CourseBuildings.Collider(c, plot.Colliders, "Gravel Heap", plot.At(x, z), new Vector3(r * 1.4f, r * 0.6f, r * 1.4f), plot.Yaw);
        }
        // A conveyor up to the tallest heap, and the worked rock face behind.
        var conveyor = Matrix4x4.CreateScale(1.2f, 0.4f, 16f) * Matrix4x4.CreateRotationX(0.42f) * Matrix4x4.CreateRotationY(plot.Yaw) * Matrix4x4.CreateTranslation(plot.At(13f, 12f, 3.4f));
        c.Batch.Add(c.Assets.metal, c.Assets.box, conveyor, CourseContext.Tint(0.85f, 0.6f, 0.15f));
        for (int i = 0; i < 9; i++)
        {
            float x = -40f + i * 10f;
            c.Batch.Box(c.Assets.rock, plot.At(x, 58f + (i % 2) * 3f, 7f + (i % 3) * 3f), new Vector3(12f, 14f + (i % 3) * 6f, 10f), plot.Yaw + (i % 2) * 0.1f, CourseContext.Tint(0.75f, 0.7f, 0.62f));
        }
        c.Batch.Box(c.Assets.paint, plot.At(-16f, 6f + Gap, 1.3f), new Vector3(6f, 2.6f, 2.5f), plot.Yaw, CourseContext.Tint(0.9f, 0.9f, 0.88f));
        CourseBuildings.Collider(c, plot.Colliders, "Site Office", plot.At(-16f, 6f + Gap), new Vector3(6f, 2.6f, 2.5f), plot.Yaw);
        Sign(c, plot, 10f, Gap + 0.6f, "QUARRY", CourseSigns.Blue, CourseSigns.White);
    }
}
