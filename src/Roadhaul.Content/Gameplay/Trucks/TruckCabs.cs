using System.Numerics;
using Roadhaul.Engine;
using static Roadhaul.Content.Gameplay.Trucks.TruckModelParts;

namespace Roadhaul.Content.Gameplay.Trucks;

/// <summary>The flat-fronted cab of the heavy trucks (box truck, tanker, tractor unit), with its lamps, bumper and mirrors.</summary>
internal static class TruckCabs
{
    /// <summary>Height of the cab's belt line (bottom of the side windows) above the ground.</summary>
    public static float BeltHeight(TruckDesign design) => design.WheelRadius * 2 + 0.82f;

    /// <summary>
    /// Builds a cab from <paramref name="zFront"/> to <paramref name="zRear"/>, <paramref name="halfWidth"/> either side,
    /// with a roof fairing up to <paramref name="fairingTop"/> when that is above the roof.
    /// </summary>
    public static void CabOver(TruckLayout layout, TruckDesign design, float zFront, float zRear, float halfWidth, float yRoof, float fairingTop)
    {
        var kit = layout.Body;
        float r = design.WheelRadius;
        float yBottom = r + 0.28f;
        float yBelt = BeltHeight(design);
        var paint = design.Paint;

        ArchedSides(kit, design, zFront + 0.04f, zRear, yBottom, yBelt, halfWidth, paint);
        Greenhouse(kit, zFront + 0.1f, zFront + 0.32f, zRear - 0.12f, zRear, yBelt, yRoof, halfWidth, paint);
        // Sun visor over the windscreen, roof marker lamps.
        kit.Box(TruckSurface.Trim, new Vector3(0, yRoof - 0.02f, zFront + 0.22f), new Vector3(halfWidth * 2 - 0.1f, 0.06f, 0.32f), Black);
        for (int i = -2; i <= 2; i++)
            kit.Box(TruckSurface.Chrome, new Vector3(i * halfWidth * 0.3f, yRoof + 0.04f, zFront + 0.3f), new Vector3(0.12f, 0.06f, 0.06f), new Color(1f, 0.6f, 0.08f));
        if (fairingTop > yRoof + 0.1f)
        {
            Span<Vector2> fairing = stackalloc Vector2[]
            {
                new(zFront + 0.45f, yRoof), new(zRear - 0.9f, fairingTop), new(zRear - 0.02f, fairingTop), new(zRear - 0.02f, yRoof),
            };
            kit.Prism(TruckSurface.Paint, fairing, -halfWidth + 0.04f, halfWidth - 0.04f, paint);
        }

        // The face: grille between the headlights, the badge above it, a livery band across.
        Grille(kit, zFront + 0.02f, yBottom + 0.18f, yBelt - 0.16f, halfWidth * 0.55f, 5);
        kit.Box(TruckSurface.Paint, new Vector3(0, yBelt - 0.06f, zFront + 0.02f), new Vector3(halfWidth * 2, 0.1f, 0.02f), design.Livery);
        SideStripe(kit, zFront + 0.05f, zRear - 0.02f, yBelt - 0.22f, 0.16f, halfWidth, design.Livery);
        Badge(kit, new Vector3(-halfWidth - 0.02f, yBelt - 0.52f, zFront + 1.3f), 0.16f, -Vector3.UnitX);
        Badge(kit, new Vector3(halfWidth + 0.02f, yBelt - 0.52f, zFront + 1.3f), 0.16f, Vector3.UnitX);

        // Doors: a shut line, a handle and two steps below each.
        float doorFront = zFront + 0.25f, doorRear = zRear - 0.55f;
        foreach (float side in stackalloc[] { -1f, 1f })
        {
            float x = side * (halfWidth + 0.004f);
            kit.Box(TruckSurface.Trim, new Vector3(x, (yBottom + yRoof) / 2 + 0.2f, doorRear), new Vector3(0.012f, yRoof - yBottom - 0.5f, 0.02f), Black);
            kit.Box(TruckSurface.Chrome, new Vector3(side * (halfWidth + 0.02f), yBelt - 0.08f, doorRear - 0.2f), new Vector3(0.03f, 0.04f, 0.2f), Steel);
            for (int s = 0; s < 2; s++)
                kit.Box(TruckSurface.Trim, new Vector3(side * (halfWidth - 0.15f), yBottom - 0.12f + s * 0.34f, (doorFront + doorRear) / 2 + 0.1f), new Vector3(0.32f, 0.05f, 0.36f), DarkGrey);
        }

        // Headlights and bumper.
        var lamp = new Vector3(0.42f, 0.22f, 0.1f);
        LampPair(layout, BreakablePartKind.Headlight, halfWidth - 0.3f, yBottom + 0.28f, zFront + 0.02f, lamp);
        layout.Parts.Add(new BreakablePartPlan("Front Bumper", BreakablePartKind.FrontBumper, new Vector3(0, yBottom - 0.02f, zFront - 0.02f), new Vector3(halfWidth * 2 + 0.06f, 0.34f, 0.22f)));
        // On arms at the cab's front corners, no further forward than the bumper (a touch of a wall must not break them).
        Mirrors(layout, zFront - 0.04f, yBelt + 0.22f, halfWidth, 0.4f);
        CabInterior(layout, zFront + 0.12f, yBelt, zFront + 1.35f, halfWidth);

        layout.Colliders.Add(new BodyBox("Cab Collider", new Vector3(0, (yBottom + yRoof) / 2, (zFront - 0.16f + zRear) / 2), new Vector3(halfWidth * 2, yRoof - yBottom, zRear - zFront + 0.16f)));
    }

    /// <summary>A bar across the back under the load with the tail lights on it, and mud flaps behind the last wheels.</summary>
    public static void RearUnderrun(TruckLayout layout, TruckDesign design, float zRear, float halfWidth, float yLoadBottom)
    {
        var kit = layout.Body;
        float y = design.WheelRadius + 0.32f;
        layout.Parts.Add(new BreakablePartPlan("Rear Bumper", BreakablePartKind.RearBumper, new Vector3(0, y - 0.08f, zRear + 0.02f), new Vector3(halfWidth * 2 - 0.3f, 0.16f, 0.14f)));
        // Brackets from the load floor to the bar.
        foreach (float side in stackalloc[] { -0.6f, 0.6f })
            kit.Box(TruckSurface.Trim, new Vector3(side * halfWidth, (y + yLoadBottom) / 2, zRear - 0.1f), new Vector3(0.08f, yLoadBottom - y + 0.1f, 0.1f), DarkGrey);
        kit.Box(TruckSurface.Trim, new Vector3(0, y + 0.12f, zRear - 0.05f), new Vector3(halfWidth * 2 - 0.1f, 0.1f, 0.1f), DarkGrey);
        LampPair(layout, BreakablePartKind.TailLight, halfWidth - 0.32f, y + 0.12f, zRear + 0.02f, new Vector3(0.36f, 0.14f, 0.08f));
        float last = design.Axles[^1];
        foreach (float side in stackalloc[] { -1f, 1f })
            kit.Box(TruckSurface.Trim, new Vector3(side * design.Track / 2, design.WheelRadius * 0.75f + 0.1f, last + design.WheelRadius + 0.22f), new Vector3(0.55f, design.WheelRadius * 1.3f, 0.03f), Black);
    }

    /// <summary>Black mudguards over each wheel of the axles behind <paramref name="fromZ"/>.</summary>
    public static void Mudguards(TruckMeshKit kit, TruckDesign design, float fromZ)
    {
        float r = design.WheelRadius;
        float w = TyreWidth(design, twin: true) + 0.12f;
        foreach (float axle in design.Axles)
        {
            if (axle < fromZ) continue;
            foreach (float side in stackalloc[] { -1f, 1f })
            {
                var c = new Vector3(side * design.Track / 2, 2 * r + 0.12f, axle);
                kit.Box(TruckSurface.Trim, c, new Vector3(w, 0.04f, 2 * r + 0.3f), Black);
                kit.Box(TruckSurface.Trim, c + new Vector3(0, -0.2f, r + 0.15f), new Vector3(w, 0.4f, 0.04f), Black);
            }
        }
    }

    /// <summary>Aluminium edges, corner posts and the livery of a box-shaped load (box truck body, trailer).</summary>
    public static void CargoBox(TruckLayout layout, TruckDesign design, float z0, float z1, float yBottom, float yTop, float halfWidth)
    {
        var kit = layout.Body;
        kit.Box(TruckSurface.Paint, new Vector3(0, (yBottom + yTop) / 2, (z0 + z1) / 2), new Vector3(halfWidth * 2, yTop - yBottom, z1 - z0), design.Cargo);
        foreach (float side in stackalloc[] { -1f, 1f })
        {
            float x = side * (halfWidth + 0.01f);
            kit.Box(TruckSurface.Chrome, new Vector3(x, yTop - 0.04f, (z0 + z1) / 2), new Vector3(0.04f, 0.1f, z1 - z0 + 0.04f), Steel);
            kit.Box(TruckSurface.Chrome, new Vector3(x, yBottom + 0.05f, (z0 + z1) / 2), new Vector3(0.05f, 0.12f, z1 - z0 + 0.04f), Steel);
            foreach (float z in stackalloc[] { z0, z1 })
                kit.Box(TruckSurface.Chrome, new Vector3(side * (halfWidth - 0.02f), (yBottom + yTop) / 2, z), new Vector3(0.1f, yTop - yBottom, 0.1f), Steel);
        }
        // The company's colours: a wide band low down, a thin one over it, the badge and a paint stripe.
        float length = z1 - z0;
        SideStripe(kit, z0 + 0.1f, z1 - 0.1f, yBottom + 0.42f, 0.46f, halfWidth, design.Livery);
        SideStripe(kit, z0 + 0.1f, z1 - 0.1f, yBottom + 0.8f, 0.1f, halfWidth, design.Paint);
        float badgeRadius = MathF.Min(0.62f, (yTop - yBottom) * 0.24f);
        foreach (float side in stackalloc[] { -1f, 1f })
            Badge(kit, new Vector3(side * (halfWidth + 0.02f), yTop - badgeRadius - 0.35f, z0 + length * 0.3f), badgeRadius, new Vector3(side, 0, 0));
        kit.Box(TruckSurface.Paint, new Vector3(0, yTop - 0.45f, z0 - 0.01f), new Vector3(halfWidth * 1.6f, 0.4f, 0.02f), design.Livery);
        SideMarkers(kit, halfWidth + 0.02f, yBottom + 0.18f, z0 + 0.4f, z1 - 0.4f, Math.Max(2, (int)(length / 2.2f)));
        // Rear frame round the doors.
        kit.Box(TruckSurface.Chrome, new Vector3(0, yTop - 0.05f, z1 + 0.01f), new Vector3(halfWidth * 2, 0.1f, 0.06f), Steel);
        kit.Box(TruckSurface.Chrome, new Vector3(0, yBottom + 0.05f, z1 + 0.01f), new Vector3(halfWidth * 2, 0.1f, 0.06f), Steel);
        RearDoors(layout, z1, yBottom + 0.1f, yTop - 0.1f, halfWidth - 0.1f);
    }
}
