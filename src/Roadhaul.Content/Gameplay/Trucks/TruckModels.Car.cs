/*
 * Builds the low car that Layout picks for TruckStyle.Car and fills one TruckLayout: drawn shapes
 * go to Body, breakables to Parts and collision boxes to Colliders. Length runs along z from
 * design.Front to the larger design.Rear, height along y, and the two sides mirror each other in
 * x. Positions hang on a few shared heights and z stations, so moving one shifts the shapes, parts
 * and colliders built on it. Layout adds the axles afterwards.
 */
using System.Numerics;
using Roadhaul.Engine;
using static Roadhaul.Content.Gameplay.Trucks.TruckModelParts;

namespace Roadhaul.Content.Gameplay.Trucks;

internal static partial class TruckModels
{
    /// <summary>A five-door hatchback of the traffic: short bonnet, a cabin to the tail, no company livery.</summary>
    private static void Car(TruckLayout layout, TruckDesign design)
    {
        var kit = layout.Body;
        float f = design.Front, b = design.Rear, hw = design.BodySize.X / 2;
        float yBottom = 0.28f, yShoulder = 0.7f, yBelt = 0.9f, yRoof = design.BodySize.Y;
        float zScreen = f + design.CabLength, zRoofFront = zScreen + 0.75f, zRear = b - 0.08f;
        var paint = design.Paint;

        ArchedSides(kit, design, f + 0.1f, b - 0.05f, yBottom, yShoulder, hw, paint);
        // Side outline as (z, y) points, which Prism stretches across the car from -hw to hw. It
        // reaches yBelt at zScreen and drops to yShoulder there, so it meets the belt box behind
        // it without a step.
        Span<Vector2> bonnet = stackalloc Vector2[]
        {
            new(f + 0.1f, yShoulder), new(f + 0.12f, 0.8f), new(f + 0.4f, 0.86f), new(zScreen, yBelt), new(zScreen, yShoulder),
        };
        kit.Prism(TruckSurface.Paint, bonnet, -hw, hw, paint);
        kit.Box(TruckSurface.Paint, new Vector3(0, (yShoulder + yBelt) / 2, (zScreen + b - 0.05f) / 2), new Vector3(hw * 2, yBelt - yShoulder, b - 0.05f - zScreen), paint);
        Greenhouse(kit, zScreen, zRoofFront, zRear - 0.1f, zRear, yBelt, yRoof, hw - 0.06f, paint);
        // Shut lines of the front and rear doors, and their handles.
        foreach (float side in stackalloc[] { -1f, 1f })
        {
            // Each line spans y 0.42 to 0.92 and stands 0.01 out from the side at hw, so it does
            // not share a plane with the paint.
            foreach (float z in stackalloc[] { zScreen + 0.05f, zScreen + 0.95f, zScreen + 1.75f })
                kit.Box(TruckSurface.Trim, new Vector3(side * (hw + 0.004f), (yBottom + yBelt) / 2 + 0.08f, z), new Vector3(0.012f, yBelt - yBottom - 0.12f, 0.015f), Black);
            foreach (float z in stackalloc[] { zScreen + 0.7f, zScreen + 1.55f })
                kit.Box(TruckSurface.Chrome, new Vector3(side * (hw + 0.015f), yBelt - 0.06f, z), new Vector3(0.025f, 0.03f, 0.14f), Steel);
            // Rubbing strip along the doors.
            kit.Box(TruckSurface.Trim, new Vector3(side * (hw + 0.01f), 0.55f, (f + b) / 2), new Vector3(0.02f, 0.06f, b - f - 0.7f), Black);
        }

        Grille(kit, f + 0.09f, 0.42f, 0.66f, 0.42f, 2);
        LampPair(layout, BreakablePartKind.Headlight, 0.6f, 0.72f, f + 0.12f, new Vector3(0.3f, 0.12f, 0.08f));
        layout.Parts.Add(new BreakablePartPlan("Front Bumper", BreakablePartKind.FrontBumper, new Vector3(0, 0.4f, f + 0.05f), new Vector3(hw * 2 + 0.02f, 0.2f, 0.14f)));
        layout.Parts.Add(new BreakablePartPlan("Rear Bumper", BreakablePartKind.RearBumper, new Vector3(0, 0.4f, b + 0.02f), new Vector3(hw * 2, 0.2f, 0.14f)));
        LampPair(layout, BreakablePartKind.TailLight, hw - 0.16f, 0.8f, b - 0.04f, new Vector3(0.24f, 0.14f, 0.08f));
        Mirrors(layout, zScreen + 0.15f, yBelt + 0.06f, hw, 0.16f);
        CabInterior(layout, zScreen, yBelt - 0.3f, zScreen + 1.0f, hw);

        layout.Colliders.Add(new BodyBox("Body Collider", new Vector3(0, (yBottom + yBelt) / 2, (f + b) / 2), new Vector3(hw * 2, yBelt - yBottom, b - f)));
        // Starts 0.3 behind the foot of the screen, leaving the lowest part of the sloping glass
        // outside, and rests on the body collider at yBelt, so the two boxes touch without
        // overlapping.
        layout.Colliders.Add(new BodyBox("Cabin Collider", new Vector3(0, (yBelt + yRoof) / 2, (zScreen + 0.3f + zRear) / 2), new Vector3(hw * 2 - 0.1f, yRoof - yBelt, zRear - zScreen - 0.3f)));
    }
}
