using System.Numerics;
using Roadhaul.Engine;
using static Roadhaul.Content.Gameplay.Trucks.TruckModelParts;

namespace Roadhaul.Content.Gameplay.Trucks;

internal static partial class TruckModels
{
    /// <summary>A crew-cab pickup: bonnet, four-door cab, open load bed with a tailgate.</summary>
    private static void Pickup(TruckLayout layout, TruckDesign design)
    {
        var kit = layout.Body;
        float f = design.Front, b = design.Rear, hw = design.BodySize.X / 2;
        float yBottom = 0.42f, yShoulder = 0.98f, yBelt = 1.16f, yRoof = design.BodySize.Y;
        float zScreen = f + 1.75f, zRoofFront = f + 2.45f, zCabRear = f + design.CabLength;
        var paint = design.Paint;

        ArchedSides(kit, design, f + 0.14f, b - 0.06f, yBottom, yShoulder, hw, paint);
        Span<Vector2> bonnet = stackalloc Vector2[]
        {
            new(f + 0.14f, yShoulder), new(f + 0.15f, 1.06f), new(f + 0.4f, 1.13f), new(zScreen, yBelt), new(zScreen, yShoulder),
        };
        kit.Prism(TruckSurface.Paint, bonnet, -hw, hw, paint);
        kit.Box(TruckSurface.Paint, new Vector3(0, (yShoulder + yBelt) / 2, (zScreen + zCabRear) / 2), new Vector3(hw * 2, yBelt - yShoulder, zCabRear - zScreen), paint);
        Greenhouse(kit, zScreen, zRoofFront, zCabRear - 0.05f, zCabRear, yBelt, yRoof, hw - 0.03f, paint);
        // Door shut lines and handles of the four doors.
        foreach (float side in stackalloc[] { -1f, 1f })
            foreach (float z in stackalloc[] { zScreen + 0.05f, zScreen + 1.0f, zCabRear - 0.02f })
                kit.Box(TruckSurface.Trim, new Vector3(side * (hw + 0.004f), (yBottom + yRoof) / 2 + 0.12f, z), new Vector3(0.012f, yRoof - yBottom - 0.3f, 0.015f), Black);
        foreach (float side in stackalloc[] { -1f, 1f })
            foreach (float z in stackalloc[] { zScreen + 0.75f, zScreen + 1.7f })
                kit.Box(TruckSurface.Chrome, new Vector3(side * (hw + 0.015f), yBelt - 0.1f, z), new Vector3(0.025f, 0.035f, 0.16f), Steel);
        // Bonnet bulge, roof bars.
        kit.Box(TruckSurface.Paint, new Vector3(0, 1.16f, f + 1.0f), new Vector3(0.9f, 0.05f, 1.2f), paint);
        foreach (float side in stackalloc[] { -1f, 1f })
            kit.Box(TruckSurface.Trim, new Vector3(side * (hw - 0.18f), yRoof + 0.03f, (zRoofFront + zCabRear) / 2), new Vector3(0.05f, 0.05f, zCabRear - zRoofFront - 0.1f), Black);

        // Load bed: walls on the body, a black liner, the livery stripe along the sides.
        float wallTop = 1.34f;
        foreach (float side in stackalloc[] { -1f, 1f })
        {
            kit.Box(TruckSurface.Paint, new Vector3(side * (hw - 0.04f), (yShoulder + wallTop) / 2, (zCabRear + b - 0.06f) / 2), new Vector3(0.08f, wallTop - yShoulder, b - 0.06f - zCabRear), paint);
            kit.Box(TruckSurface.Trim, new Vector3(side * (hw - 0.04f), wallTop + 0.015f, (zCabRear + b - 0.06f) / 2), new Vector3(0.1f, 0.03f, b - 0.06f - zCabRear), Black);
        }
        kit.Box(TruckSurface.Trim, new Vector3(0, yShoulder + 0.01f, (zCabRear + b) / 2), new Vector3(hw * 2 - 0.18f, 0.02f, b - zCabRear - 0.1f), design.Cargo);
        SideStripe(kit, f + 0.3f, b - 0.1f, 0.82f, 0.1f, hw, design.Livery);
        SideStripe(kit, f + 0.3f, b - 0.1f, 0.7f, 0.04f, hw, design.Livery);
        Badge(kit, new Vector3(-hw - 0.01f, 0.98f, zScreen + 0.5f), 0.12f, -Vector3.UnitX);
        Badge(kit, new Vector3(hw + 0.01f, 0.98f, zScreen + 0.5f), 0.12f, Vector3.UnitX);
        // Running boards under the doors.
        foreach (float side in stackalloc[] { -1f, 1f })
            kit.Box(TruckSurface.Trim, new Vector3(side * (hw - 0.06f), yBottom - 0.02f, (zScreen + zCabRear) / 2 - 0.05f), new Vector3(0.22f, 0.05f, zCabRear - zScreen - 0.6f), Black);

        Grille(kit, f + 0.12f, 0.7f, 0.98f, 0.5f, 4);
        LampPair(layout, BreakablePartKind.Headlight, 0.74f, 0.88f, f + 0.12f, new Vector3(0.36f, 0.16f, 0.08f));
        layout.Parts.Add(new BreakablePartPlan("Front Bumper", BreakablePartKind.FrontBumper, new Vector3(0, 0.54f, f + 0.06f), new Vector3(hw * 2 + 0.02f, 0.24f, 0.18f)));
        layout.Parts.Add(new BreakablePartPlan("Rear Bumper", BreakablePartKind.RearBumper, new Vector3(0, 0.52f, b + 0.02f), new Vector3(hw * 2 - 0.04f, 0.2f, 0.16f)));
        LampPair(layout, BreakablePartKind.TailLight, hw - 0.06f, 1.14f, b - 0.06f, new Vector3(0.1f, 0.32f, 0.08f));
        layout.Parts.Add(new BreakablePartPlan("Tailgate", BreakablePartKind.CargoDoor, new Vector3(0, (yShoulder + wallTop) / 2, b - 0.06f), new Vector3(hw * 2 - 0.26f, wallTop - yShoulder - 0.02f, 0.06f),
            HingePoint: new Vector3(0, yShoulder, b - 0.06f), HingeAxis: Vector3.UnitX));
        // Forward on their arms, so the driver sees both past the on-screen controls.
        Mirrors(layout, zScreen - 0.35f, yBelt + 0.4f, hw, 0.24f);
        CabInterior(layout, zScreen, yBelt, zScreen + 1.05f, hw);

        layout.Colliders.Add(new BodyBox("Body Collider", new Vector3(0, (yBottom + yShoulder) / 2, (f - 0.06f + b + 0.14f) / 2), new Vector3(hw * 2, yShoulder - yBottom, b - f + 0.2f)));
        layout.Colliders.Add(new BodyBox("Cab Collider", new Vector3(0, (yShoulder + yRoof) / 2, (f + 0.14f + zCabRear) / 2 + 0.4f), new Vector3(hw * 2, yRoof - yShoulder, zCabRear - f - 0.94f)));
        layout.Colliders.Add(new BodyBox("Bed Collider", new Vector3(0, (yShoulder + wallTop) / 2, (zCabRear + b) / 2), new Vector3(hw * 2, wallTop - yShoulder, b - zCabRear)));
    }
}
