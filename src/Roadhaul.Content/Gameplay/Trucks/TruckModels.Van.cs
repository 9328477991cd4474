using System.Numerics;
using Roadhaul.Engine;
using static Roadhaul.Content.Gameplay.Trucks.TruckModelParts;

namespace Roadhaul.Content.Gameplay.Trucks;

internal static partial class TruckModels
{
    /// <summary>A high-roof panel van: short sloping nose, cab doors, a windowless load body with twin rear doors.</summary>
    private static void Van(TruckLayout layout, TruckDesign design)
    {
        var kit = layout.Body;
        float f = design.Front, b = design.Rear, hw = design.BodySize.X / 2;
        float yBottom = 0.4f, yShoulder = 1.0f, yBelt = 1.32f, yRoof = design.BodySize.Y;
        float zScreen = f + 0.95f, zRoofFront = f + 1.75f, zBodyFront = f + 2.6f;
        var paint = design.Paint;

        ArchedSides(kit, design, f + 0.12f, b - 0.04f, yBottom, yShoulder, hw, paint);
        Span<Vector2> nose = stackalloc Vector2[]
        {
            new(f + 0.12f, yShoulder), new(f + 0.14f, 1.12f), new(f + 0.35f, 1.24f), new(zScreen, yBelt), new(zScreen, yShoulder),
        };
        kit.Prism(TruckSurface.Paint, nose, -hw, hw, paint);
        kit.Box(TruckSurface.Paint, new Vector3(0, (yShoulder + yBelt) / 2, (zScreen + zBodyFront) / 2), new Vector3(hw * 2, yBelt - yShoulder, zBodyFront - zScreen), paint);
        Greenhouse(kit, zScreen, zRoofFront, zBodyFront - 0.05f, zBodyFront, yBelt, yRoof, hw - 0.02f, paint, rearWall: false);
        // The load body, its roof ribs and a sliding side door's rail.
        kit.Box(TruckSurface.Paint, new Vector3(0, (yShoulder + yRoof) / 2, (zBodyFront + b - 0.04f) / 2), new Vector3(hw * 2, yRoof - yShoulder, b - 0.04f - zBodyFront), design.Cargo);
        for (float z = zBodyFront + 0.4f; z < b - 0.2f; z += 0.55f)
            kit.Box(TruckSurface.Paint, new Vector3(0, yRoof + 0.015f, z), new Vector3(hw * 2 - 0.2f, 0.03f, 0.12f), design.Cargo * 0.94f);
        foreach (float side in stackalloc[] { -1f, 1f })
        {
            kit.Box(TruckSurface.Trim, new Vector3(side * (hw + 0.01f), 1.75f, zBodyFront + 0.95f), new Vector3(0.02f, 0.03f, 1.9f), DarkGrey);
            kit.Box(TruckSurface.Trim, new Vector3(side * (hw + 0.004f), 1.3f, zBodyFront + 1.05f), new Vector3(0.012f, 1.45f, 0.015f), Black);
            kit.Box(TruckSurface.Trim, new Vector3(side * (hw + 0.004f), (yBottom + yRoof) / 2, zBodyFront - 0.05f), new Vector3(0.012f, yRoof - yBottom - 0.3f, 0.015f), Black);
            kit.Box(TruckSurface.Chrome, new Vector3(side * (hw + 0.015f), yBelt - 0.12f, zBodyFront - 0.3f), new Vector3(0.025f, 0.035f, 0.16f), Steel);
            // Body-side rubbing strip.
            kit.Box(TruckSurface.Trim, new Vector3(side * (hw + 0.012f), 0.78f, (f + b) / 2), new Vector3(0.025f, 0.1f, b - f - 0.4f), DarkGrey);
        }
        SideStripe(kit, zBodyFront + 0.1f, b - 0.12f, 1.42f, 0.3f, hw, design.Livery);
        SideStripe(kit, zBodyFront + 0.1f, b - 0.12f, 1.66f, 0.06f, hw, design.Livery);
        foreach (float side in stackalloc[] { -1f, 1f })
            Badge(kit, new Vector3(side * (hw + 0.015f), 2.05f, zBodyFront + 1.6f), 0.32f, new Vector3(side, 0, 0));
        kit.Box(TruckSurface.Paint, new Vector3(0, yRoof - 0.06f, zRoofFront - 0.02f), new Vector3(hw * 1.6f, 0.08f, 0.04f), design.Livery);

        Grille(kit, f + 0.11f, 0.76f, 1.0f, 0.5f, 3);
        LampPair(layout, BreakablePartKind.Headlight, 0.72f, 1.08f, f + 0.14f, new Vector3(0.36f, 0.18f, 0.08f));
        layout.Parts.Add(new BreakablePartPlan("Front Bumper", BreakablePartKind.FrontBumper, new Vector3(0, 0.55f, f + 0.06f), new Vector3(hw * 2 + 0.02f, 0.3f, 0.18f)));
        layout.Parts.Add(new BreakablePartPlan("Rear Bumper", BreakablePartKind.RearBumper, new Vector3(0, 0.5f, b + 0.04f), new Vector3(hw * 2, 0.22f, 0.16f)));
        LampPair(layout, BreakablePartKind.TailLight, hw - 0.06f, 1.0f, b - 0.02f, new Vector3(0.1f, 0.38f, 0.08f));
        RearDoors(layout, b - 0.04f, 0.66f, yRoof - 0.1f, hw - 0.12f);
        // Forward on their arms, so the driver sees both past the on-screen controls.
        Mirrors(layout, zScreen - 0.35f, yBelt + 0.42f, hw, 0.3f);
        CabInterior(layout, zScreen, yBelt, zScreen + 1.25f, hw);

        layout.Colliders.Add(new BodyBox("Body Collider", new Vector3(0, (yBottom + yBelt) / 2, (f - 0.06f + b + 0.16f) / 2), new Vector3(hw * 2, yBelt - yBottom, b - f + 0.22f)));
        layout.Colliders.Add(new BodyBox("Roof Collider", new Vector3(0, (yBelt + yRoof) / 2, (zScreen + 0.4f + b) / 2), new Vector3(hw * 2, yRoof - yBelt, b - zScreen - 0.4f)));
    }
}
