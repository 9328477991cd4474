using System.Numerics;
using Roadhaul.Engine;

namespace Roadhaul.Content.Gameplay.Trucks;

/// <summary>Pieces every truck model shares: wheel arches, window frames, grilles, chassis rails, the cab's inside, livery.</summary>
internal static class TruckModelParts
{
    public static readonly Color Black = new(0.07f, 0.07f, 0.08f);
    public static readonly Color DarkGrey = new(0.2f, 0.2f, 0.22f);
    public static readonly Color MidGrey = new(0.42f, 0.43f, 0.45f);
    public static readonly Color Steel = new(0.82f, 0.83f, 0.85f);
    public static readonly Color GlassTint = new(0.55f, 0.68f, 0.78f);
    public static readonly Color Seat = new(0.16f, 0.15f, 0.15f);
    public static readonly Color White = new(0.96f, 0.96f, 0.95f);
    /// <summary>The cab's inside: a pale headliner and grey pillar trims, so the driver sees a cab, not painted panels.</summary>
    public static readonly Color Headliner = new(0.62f, 0.6f, 0.56f);
    public static readonly Color InteriorTrim = new(0.28f, 0.28f, 0.3f);

    /// <summary>
    /// The sides of a body from <paramref name="yBottom"/> to <paramref name="yTop"/> between
    /// <paramref name="z0"/> and <paramref name="z1"/>, with openings over the wheels: panels between
    /// the arches, a dark wheel well inside each opening and a black arch lip round it.
    /// </summary>
    public static void ArchedSides(TruckMeshKit kit, TruckDesign design, float z0, float z1, float yBottom, float yTop, float halfWidth, Color color)
    {
        float r = design.WheelRadius;
        float archHalf = r + 0.12f;
        float archTop = Math.Min(yTop, 2 * r + 0.12f);
        float start = z0;
        foreach (float axle in design.Axles)
        {
            if (axle + archHalf < z0 || axle - archHalf > z1) continue;
            float a0 = Math.Max(z0, axle - archHalf), a1 = Math.Min(z1, axle + archHalf);
            if (a0 > start + 0.01f) SideBlock(kit, start, a0, yBottom, yTop, halfWidth, color);
            if (yTop > archTop + 0.01f) SideBlock(kit, a0, a1, archTop, yTop, halfWidth, color);
            // The wheel well: dark, narrower than the tyres' inner edge.
            float inner = design.Track / 2 - TyreWidth(design, twin: true) / 2 - 0.05f;
            if (inner > 0.1f) kit.Box(TruckSurface.Trim, new Vector3(0, (yBottom + archTop) / 2, (a0 + a1) / 2), new Vector3(inner * 2, archTop - yBottom, a1 - a0), Black);
            ArchLip(kit, axle, r, archHalf, yBottom, halfWidth);
            start = a1;
        }
        if (z1 > start + 0.01f) SideBlock(kit, start, z1, yBottom, yTop, halfWidth, color);
    }

    private static void SideBlock(TruckMeshKit kit, float z0, float z1, float y0, float y1, float halfWidth, Color color) =>
        kit.Box(TruckSurface.Paint, new Vector3(0, (y0 + y1) / 2, (z0 + z1) / 2), new Vector3(halfWidth * 2, y1 - y0, z1 - z0), color);

    private static void ArchLip(TruckMeshKit kit, float axle, float r, float archHalf, float yBottom, float halfWidth)
    {
        const int steps = 7;
        foreach (float side in stackalloc[] { -1f, 1f })
        {
            float x = side * (halfWidth + 0.015f);
            Vector3 previous = default;
            for (int i = 0; i <= steps; i++)
            {
                float a = MathF.PI * i / steps;
                var p = new Vector3(x, MathF.Max(yBottom, r + MathF.Sin(a) * archHalf), axle + MathF.Cos(a) * archHalf);
                if (i > 0) kit.Beam(TruckSurface.Trim, previous, p, 0.06f, 0.09f, Black);
                previous = p;
            }
        }
    }

    /// <summary>Width of one wheel's tyres (two tyres side by side on a twin axle).</summary>
    public static float TyreWidth(TruckDesign design, bool twin) => design.WheelRadius * (twin && design.TwinRearTyres ? 1.05f : 0.62f);

    /// <summary>
    /// Pillars, roof and glass above the belt line of a cab: the windscreen runs from
    /// (<paramref name="zBase"/>, <paramref name="yBelt"/>) up to (<paramref name="zRoofFront"/>, <paramref name="yRoof"/>),
    /// the back from the roof's rear edge down to <paramref name="zRear"/>.
    /// </summary>
    public static void Greenhouse(TruckMeshKit kit, float zBase, float zRoofFront, float zRoofRear, float zRear, float yBelt, float yRoof, float halfWidth, Color color, bool rearWall = true)
    {
        float pillar = 0.07f;
        float x = halfWidth - pillar / 2;
        Span<Vector3> window = stackalloc Vector3[4];
        kit.Box(TruckSurface.Paint, new Vector3(0, yRoof - 0.05f, (zRoofFront + zRoofRear) / 2), new Vector3(halfWidth * 2, 0.1f, zRoofRear - zRoofFront + 0.04f), color);
        kit.Box(TruckSurface.Trim, new Vector3(0, yRoof - 0.11f, (zRoofFront + zRoofRear) / 2), new Vector3(halfWidth * 2 - 0.1f, 0.02f, zRoofRear - zRoofFront - 0.04f), Headliner);
        foreach (float side in stackalloc[] { -1f, 1f })
        {
            kit.Beam(TruckSurface.Paint, new Vector3(side * x, yBelt, zBase), new Vector3(side * x, yRoof - 0.05f, zRoofFront), pillar, pillar, color);
            // The pillar's trim on the inside, a shade lighter than the dashboard.
            kit.Beam(TruckSurface.Trim, new Vector3(side * (x - pillar * 0.55f), yBelt + 0.02f, zBase + 0.02f), new Vector3(side * (x - pillar * 0.55f), yRoof - 0.1f, zRoofFront + 0.02f), pillar * 0.6f, pillar * 0.9f, InteriorTrim);
            kit.Beam(TruckSurface.Paint, new Vector3(side * x, yBelt, zRear - 0.1f), new Vector3(side * x, yRoof - 0.05f, zRoofRear - 0.1f), pillar, 0.2f, color);
            // Side glass, set a little inside the pillars' outer faces.
            float gx = side * (halfWidth - 0.03f);
            window[0] = new(gx, yBelt, zBase + 0.06f);
            window[1] = new(gx, yRoof - 0.08f, zRoofFront + 0.04f);
            window[2] = new(gx, yRoof - 0.08f, zRoofRear - 0.2f);
            window[3] = new(gx, yBelt, zRear - 0.2f);
            kit.Panel(TruckSurface.Glass, window, new Vector3(side, 0, 0), GlassTint);
        }
        var slope = Vector3.Normalize(new Vector3(0, zRoofFront - zBase, -(yRoof - yBelt)));
        float gw = halfWidth - pillar;
        Span<Vector3> screen = stackalloc Vector3[]
        {
            new(-gw, yBelt + 0.02f, zBase), new(gw, yBelt + 0.02f, zBase),
            new(gw, yRoof - 0.1f, zRoofFront), new(-gw, yRoof - 0.1f, zRoofFront),
        };
        kit.Panel(TruckSurface.Glass, screen, slope, GlassTint);
        // Wipers resting on the bottom of the windscreen.
        foreach (float wx in stackalloc[] { -0.45f, 0.15f })
        {
            var a = new Vector3(wx * halfWidth, yBelt + 0.05f, zBase - 0.02f);
            var b = a + new Vector3(halfWidth * 0.55f, 0.06f, (zRoofFront - zBase) * 0.08f);
            kit.Beam(TruckSurface.Trim, a, b, 0.025f, 0.025f, Black);
        }
        if (!rearWall) return;
        kit.Box(TruckSurface.Paint, new Vector3(0, (yBelt + yRoof) / 2, zRear - 0.04f), new Vector3(halfWidth * 2 - 0.02f, yRoof - yBelt, 0.08f), color);
        Span<Vector3> back = stackalloc Vector3[]
        {
            new(-gw * 0.8f, yBelt + 0.12f, zRear + 0.005f), new(gw * 0.8f, yBelt + 0.12f, zRear + 0.005f),
            new(gw * 0.8f, yRoof - 0.16f, zRear + 0.005f), new(-gw * 0.8f, yRoof - 0.16f, zRear + 0.005f),
        };
        kit.Panel(TruckSurface.Glass, back, Vector3.UnitZ, GlassTint);
    }

    /// <summary>A grille on the front face at <paramref name="z"/>: a dark mesh with bright bars and the company badge.</summary>
    public static void Grille(TruckMeshKit kit, float z, float yBottom, float yTop, float halfWidth, int bars)
    {
        float h = yTop - yBottom;
        kit.Box(TruckSurface.Trim, new Vector3(0, yBottom + h / 2, z), new Vector3(halfWidth * 2, h, 0.04f), Black);
        for (int i = 0; i < bars; i++)
        {
            float y = yBottom + h * (i + 0.5f) / bars;
            kit.Box(TruckSurface.Chrome, new Vector3(0, y, z - 0.025f), new Vector3(halfWidth * 2 - 0.04f, h / bars * 0.35f, 0.03f), Steel);
        }
        kit.Box(TruckSurface.Chrome, new Vector3(0, yTop, z - 0.02f), new Vector3(halfWidth * 2 + 0.06f, 0.05f, 0.05f), Steel);
        kit.Box(TruckSurface.Chrome, new Vector3(0, yBottom, z - 0.02f), new Vector3(halfWidth * 2 + 0.06f, 0.05f, 0.05f), Steel);
        Badge(kit, new Vector3(0, yBottom + h / 2, z - 0.06f), MathF.Min(0.14f, h * 0.3f), -Vector3.UnitZ);
    }

    /// <summary>The company badge: a livery disc with a white road arrow, facing <paramref name="facing"/> (±X or ±Z).</summary>
    public static void Badge(TruckMeshKit kit, Vector3 centre, float radius, Vector3 facing)
    {
        bool alongX = MathF.Abs(facing.X) > 0.5f;
        if (alongX) kit.CylinderX(TruckSurface.Paint, centre, radius, 0.03f, TruckCatalog.CompanyLivery);
        else kit.CylinderZ(TruckSurface.Paint, centre, radius, radius, 0.03f, TruckCatalog.CompanyLivery);
        var lift = facing * 0.02f;
        var across = alongX ? new Vector3(0, 0, radius * 0.5f) : new Vector3(radius * 0.5f, 0, 0);
        var up = new Vector3(0, radius * 0.55f, 0);
        float w = radius * 0.26f;
        kit.Beam(TruckSurface.Paint, centre + lift - up - across * 0.6f, centre + lift + up, alongX ? 0.02f : w, alongX ? w : 0.02f, White);
        kit.Beam(TruckSurface.Paint, centre + lift + up, centre + lift - up + across * 0.6f, alongX ? 0.02f : w, alongX ? w : 0.02f, White);
    }

    /// <summary>A band of livery along both sides at height <paramref name="y"/>, standing just proud of the side at <paramref name="halfWidth"/>.</summary>
    public static void SideStripe(TruckMeshKit kit, float z0, float z1, float y, float height, float halfWidth, Color color)
    {
        foreach (float side in stackalloc[] { -1f, 1f })
            kit.Box(TruckSurface.Paint, new Vector3(side * (halfWidth + 0.006f), y, (z0 + z1) / 2), new Vector3(0.012f, height, z1 - z0), color);
    }

    /// <summary>Two chassis rails under the body from <paramref name="z0"/> to <paramref name="z1"/>, top at <paramref name="yTop"/>.</summary>
    public static void Chassis(TruckMeshKit kit, float z0, float z1, float yTop, float railGap, float depth = 0.26f)
    {
        foreach (float side in stackalloc[] { -1f, 1f })
            kit.Box(TruckSurface.Trim, new Vector3(side * railGap / 2, yTop - depth / 2, (z0 + z1) / 2), new Vector3(0.1f, depth, z1 - z0), DarkGrey);
        for (float z = z0 + 0.4f; z < z1 - 0.2f; z += 1.6f)
            kit.Box(TruckSurface.Trim, new Vector3(0, yTop - depth / 2, z), new Vector3(railGap, depth * 0.6f, 0.08f), DarkGrey);
    }

    /// <summary>Axles between each pair of wheels, so the space under the truck is not empty.</summary>
    public static void Axles(TruckMeshKit kit, TruckDesign design)
    {
        foreach (float z in design.Axles)
        {
            kit.CylinderX(TruckSurface.Trim, new Vector3(0, design.WheelRadius, z), 0.07f, design.Track - 0.2f, DarkGrey);
            kit.CylinderX(TruckSurface.Trim, new Vector3(0, design.WheelRadius, z), 0.16f, 0.35f, DarkGrey);
        }
    }

    /// <summary>Across the cluster from the driver's left: engine speed, fuel, road speed; and each dial's radius.</summary>
    private static readonly float[] GaugeOffsets = [-0.13f, 0f, 0.13f];
    internal static readonly float[] GaugeRadii = [0.05f, 0.03f, 0.05f];

    /// <summary>
    /// The gear readout's size on the engine-speed dial, in dial radii, and how far below the centre its middle is:
    /// it spans 0.36 to 0.9 radii down and 0.3 to either side, inside the face and clear of the first and last
    /// ticks (45° either side of straight down).
    /// </summary>
    internal static readonly Vector2 GearWindowSize = new(0.6f, 0.54f);
    internal const float GearWindowDrop = 0.63f;

    /// <summary>
    /// The driver's side of the cab inside, standing on the belt line: dashboard, seats and the
    /// steering column; sets the layout's steering wheel and eye points (the driver sits on the left).
    /// </summary>
    public static void CabInterior(TruckLayout layout, float zDash, float yBelt, float zSeat, float halfWidth)
    {
        var kit = layout.Body;
        float driverX = -halfWidth * 0.46f;
        kit.Box(TruckSurface.Trim, new Vector3(0, yBelt + 0.06f, zDash + 0.25f), new Vector3(halfWidth * 2 - 0.16f, 0.12f, 0.5f), DarkGrey);
        kit.Box(TruckSurface.Trim, new Vector3(driverX, yBelt + 0.15f, zDash + 0.42f), new Vector3(0.46f, 0.08f, 0.14f), Black);
        foreach (float x in stackalloc[] { driverX, -driverX })
        {
            kit.Box(TruckSurface.Trim, new Vector3(x, yBelt + 0.04f, zSeat), new Vector3(0.5f, 0.08f, 0.45f), Seat);
            kit.Box(TruckSurface.Trim, new Vector3(x, yBelt + 0.3f, zSeat + 0.25f), new Vector3(0.5f, 0.56f, 0.12f), Seat);
            kit.Box(TruckSurface.Trim, new Vector3(x, yBelt + 0.66f, zSeat + 0.27f), new Vector3(0.26f, 0.16f, 0.1f), Seat);
        }
        // The instrument cluster: the engine-speed dial left, the speed dial right, the fuel gauge small
        // between them; white rims and ticks round black faces. Their needles turn, so they are parts of their own.
        var cluster = new Vector3(driverX, yBelt + 0.2f, zDash + 0.5f);
        kit.Box(TruckSurface.Trim, cluster, new Vector3(0.5f, 0.14f, 0.04f), Black);
        for (int g = 0; g < GaugeOffsets.Length; g++)
        {
            float r = GaugeRadii[g];
            var centre = cluster + new Vector3(GaugeOffsets[g], 0, 0.025f);
            kit.CylinderZ(TruckSurface.Trim, centre, r + 0.008f, r + 0.008f, 0.012f, White);
            kit.CylinderZ(TruckSurface.Trim, centre + new Vector3(0, 0, 0.007f), r, r, 0.012f, Black);
            // Ticks over the needle's sweep, from lower left round the top to lower right.
            for (int t = 0; t <= 6; t++)
            {
                float a = (135f - 45f * t) * MathF.PI / 180f;
                var dir = new Vector3(-MathF.Sin(a), MathF.Cos(a), 0);
                kit.Beam(TruckSurface.Trim, centre + new Vector3(0, 0, 0.014f) + dir * r * 0.72f, centre + new Vector3(0, 0, 0.014f) + dir * r * 0.92f, 0.004f, 0.002f, White);
            }
            layout.Gauges[g] = centre + new Vector3(0, 0, 0.016f);
        }
        // The gear readout sits on the engine-speed dial's face, in the gap at the bottom the needle never sweeps,
        // in front of the face and behind the needle.
        layout.GearWindow = cluster + new Vector3(GaugeOffsets[0], -GearWindowDrop * GaugeRadii[0], 0.025f + 0.015f);
        // A centre console running down from the dashboard.
        kit.Box(TruckSurface.Trim, new Vector3(0, yBelt - 0.1f, zDash + 0.55f), new Vector3(0.34f, 0.3f, 0.5f), InteriorTrim);
        var wheel = new Vector3(driverX, yBelt + 0.06f, zSeat - 0.4f);
        kit.Beam(TruckSurface.Trim, new Vector3(driverX, yBelt + 0.08f, zSeat - 0.72f), wheel, 0.06f, 0.06f, Black);
        layout.SteeringWheel = wheel;
        layout.Eye = new Vector3(driverX, yBelt + 0.5f, zSeat + 0.08f);
    }

    /// <summary>Plans for the two door mirrors, standing out from the cab sides at <paramref name="z"/>.</summary>
    public static void Mirrors(TruckLayout layout, float z, float y, float halfWidth, float size)
    {
        foreach (float side in stackalloc[] { -1f, 1f })
        {
            var centre = new Vector3(side * (halfWidth + 0.12f + size * 0.25f), y, z);
            layout.Parts.Add(new BreakablePartPlan(side < 0 ? "Mirror L" : "Mirror R", BreakablePartKind.Mirror, centre, new Vector3(size * 0.45f + 0.2f, size, size * 0.35f),
                HingePoint: new Vector3(side * halfWidth, y, z), HingeAxis: Vector3.UnitY));
        }
    }

    /// <summary>Plans for a pair of lamps, left and right of the middle at <paramref name="x"/>.</summary>
    public static void LampPair(TruckLayout layout, BreakablePartKind kind, float x, float y, float z, Vector3 size)
    {
        string what = kind == BreakablePartKind.Headlight ? "Headlight" : "Tail Light";
        layout.Parts.Add(new BreakablePartPlan($"{what} L", kind, new Vector3(-x, y, z), size));
        layout.Parts.Add(new BreakablePartPlan($"{what} R", kind, new Vector3(x, y, z), size));
    }

    /// <summary>Plans for two rear doors that swing on vertical hinges at the outer edges of the opening.</summary>
    public static void RearDoors(TruckLayout layout, float z, float y0, float y1, float halfWidth)
    {
        float h = y1 - y0, w = halfWidth;
        foreach (float side in stackalloc[] { -1f, 1f })
        {
            var centre = new Vector3(side * w / 2, y0 + h / 2, z + 0.03f);
            layout.Parts.Add(new BreakablePartPlan(side < 0 ? "Cargo Door L" : "Cargo Door R", BreakablePartKind.CargoDoor, centre, new Vector3(w - 0.02f, h, 0.06f),
                HingePoint: new Vector3(side * w, y0 + h / 2, z + 0.03f), HingeAxis: Vector3.UnitY));
        }
    }

    /// <summary>A small amber side marker lamp on both sides (not breakable: flush with the body).</summary>
    public static void SideMarkers(TruckMeshKit kit, float halfWidth, float y, float z0, float z1, int count)
    {
        for (int i = 0; i < count; i++)
        {
            float z = count == 1 ? z0 : z0 + (z1 - z0) * i / (count - 1);
            foreach (float side in stackalloc[] { -1f, 1f })
                kit.Box(TruckSurface.Chrome, new Vector3(side * (halfWidth + 0.015f), y, z), new Vector3(0.03f, 0.06f, 0.12f), new Color(1f, 0.55f, 0.05f));
        }
    }
}
