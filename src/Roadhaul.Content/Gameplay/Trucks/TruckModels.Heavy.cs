/*
 * Lays out the three heavy styles, a box truck, a tanker and a tractor with semi-trailer, from the
 * axle positions, wheel radius and body size of the design. Each builder fixes its z stations and
 * frame height first, then hands the cab, mudguards and rear under-run to TruckCabs and draws the
 * load on the frame, with SideGuards and FuelTank as local helpers. The axle list must run front
 * to rear, with at least two entries for the rigid trucks and three for the articulated one,
 * because gaps between wheels are measured from one entry to the next.
 */
using System.Numerics;
using Roadhaul.Engine;
using static Roadhaul.Content.Gameplay.Trucks.TruckModelParts;

namespace Roadhaul.Content.Gameplay.Trucks;

internal static partial class TruckModels
{
    /// <summary>A rigid box truck: flat-fronted cab with a roof fairing, an insulated box with roller-shutter style doors.</summary>
    private static void BoxTruck(TruckLayout layout, TruckDesign design)
    {
        var kit = layout.Body;
        float f = design.Front, b = design.Rear, hw = design.BodySize.X / 2, hwCab = hw - 0.1f;
        // The 0.15 gap between cab and box is filled exactly by the exhaust below: centred 0.08
        // behind the cab with radius 0.07, it spans 0.01 to 0.15.
        float zCabRear = f + design.CabLength, zBox = zCabRear + 0.15f;
        float yLoad = design.WheelRadius * 2 + 0.16f, yTop = design.BodySize.Y;

        TruckCabs.CabOver(layout, design, f + 0.1f, zCabRear, hwCab, 2.95f, 3.3f);
        Chassis(kit, f + 0.5f, b - 0.2f, yLoad, 0.9f);
        TruckCabs.CargoBox(layout, design, zBox, b - 0.05f, yLoad, yTop, hw);
        SideGuards(kit, design, design.Axles[0] + design.WheelRadius + 0.25f, design.Axles[1] - design.WheelRadius - 0.25f, hw - 0.06f);
        // The outer edge of the tank lies at hw - 0.32 + 0.26 = hw - 0.06, in line with the side
        // guards. Change offset and radius together to keep it there.
        FuelTank(kit, -(hw - 0.32f), design.WheelRadius + 0.28f, design.Axles[0] + 1.4f, 0.9f, 0.26f);
        kit.CylinderY(TruckSurface.Chrome, new Vector3(hwCab - 0.2f, 1.3f, zCabRear + 0.08f), 0.07f, 1.3f, Steel);
        TruckCabs.Mudguards(kit, design, 0f);
        TruckCabs.RearUnderrun(layout, design, b - 0.05f, hw, yLoad);

        // Begins at the cab's back rather than at zBox, so the gap behind the cab is solid too,
        // and runs 0.12 past design.Rear.
        layout.Colliders.Add(new BodyBox("Load Collider", new Vector3(0, (0.7f + yTop) / 2, (zCabRear + b + 0.12f) / 2), new Vector3(hw * 2, yTop - 0.7f, b + 0.12f - zCabRear)));
    }

    /// <summary>A rigid tanker: cab, an elliptical polished tank with domed ends, walkway, ladder and a hose cabinet.</summary>
    private static void Tanker(TruckLayout layout, TruckDesign design)
    {
        var kit = layout.Body;
        float f = design.Front, b = design.Rear, hw = design.BodySize.X / 2, hwCab = hw - 0.1f;
        float zCabRear = f + design.CabLength;
        float yFrame = design.WheelRadius * 2 + 0.18f, yTop = design.BodySize.Y;
        // Solves the ellipse so that it clears both limits by 0.02. With yFrame 1.18 and yTop
        // 3.18, ry is 0.98 and yc 2.18, so the tank spans y 1.20 to 3.16.
        float ry = (yTop - yFrame) / 2 - 0.02f, rx = hw - 0.05f, yc = yFrame + ry + 0.02f;
        float t0 = zCabRear + 0.55f, t1 = b - 0.4f;

        TruckCabs.CabOver(layout, design, f + 0.1f, zCabRear, hwCab, 2.95f, 3.05f);
        Chassis(kit, f + 0.5f, b - 0.2f, yFrame, 0.9f);
        kit.CylinderZ(TruckSurface.Chrome, new Vector3(0, yc, (t0 + t1) / 2), rx, ry, t1 - t0, design.Cargo);
        // Ellipsoid takes full diameters where CylinderZ takes radii, hence the doubling. Half of
        // the 0.7 depth shows beyond each end, so the domes reach zCabRear + 0.2 in front and b -
        // 0.05 behind.
        kit.Ellipsoid(TruckSurface.Chrome, new Vector3(0, yc, t0), new Vector3(rx * 2, ry * 2, 0.7f), design.Cargo);
        kit.Ellipsoid(TruckSurface.Chrome, new Vector3(0, yc, t1), new Vector3(rx * 2, ry * 2, 0.7f), design.Cargo);
        // Painted hoops, the livery band along the equator, cradles on the frame.
        for (int i = 0; i < 4; i++)
        {
            // Dividing by 3 puts the first and last of the four hoops 0.3 inside the tank's ends.
            // A tank 6 long gets them at 0.3, 2.1, 3.9 and 5.7 from t0.
            float z = t0 + 0.3f + (t1 - t0 - 0.6f) * i / 3f;
            kit.CylinderZ(TruckSurface.Paint, new Vector3(0, yc, z), rx + 0.015f, ry + 0.015f, 0.1f, design.Paint);
            kit.Box(TruckSurface.Trim, new Vector3(0, yFrame + 0.12f, z), new Vector3(rx * 1.4f, 0.26f, 0.16f), DarkGrey);
        }
        foreach (float side in stackalloc[] { -1f, 1f })
        {
            // The outer face is at rx + 0.018, just beyond the hoops at rx + 0.015, so the band
            // runs unbroken over them.
            kit.Box(TruckSurface.Paint, new Vector3(side * (rx + 0.008f), yc, (t0 + t1) / 2), new Vector3(0.02f, 0.34f, t1 - t0 - 0.2f), design.Livery);
            kit.Box(TruckSurface.Paint, new Vector3(side * (rx + 0.012f), yc + 0.24f, (t0 + t1) / 2), new Vector3(0.02f, 0.06f, t1 - t0 - 0.2f), design.Paint);
            Badge(kit, new Vector3(side * (rx + 0.03f), yc, t0 + (t1 - t0) * 0.28f), 0.42f, new Vector3(side, 0, 0));
            // Orange hazard plate.
            kit.Box(TruckSurface.Paint, new Vector3(side * (rx + 0.03f), yc - 0.05f, t1 - 0.9f), new Vector3(0.02f, 0.3f, 0.4f), new Color(1f, 0.5f, 0.05f));
        }
        // The dome's tip is at t1 + 0.35, so the plate, from 0.36 to 0.38 behind t1, stands just
        // clear of it.
        kit.Box(TruckSurface.Paint, new Vector3(0, yc - 0.1f, t1 + 0.37f), new Vector3(0.4f, 0.3f, 0.02f), new Color(1f, 0.5f, 0.05f));
        // Walkway and rails on top, manhole lids, a ladder at the back.
        kit.Box(TruckSurface.Trim, new Vector3(0, yTop + 0.02f, (t0 + t1) / 2), new Vector3(0.55f, 0.04f, t1 - t0 - 0.4f), MidGrey);
        for (int i = 0; i < 3; i++)
            kit.CylinderY(TruckSurface.Chrome, new Vector3(0, yTop + 0.06f, t0 + 0.9f + i * (t1 - t0 - 1.8f) / 2), 0.22f, 0.08f, Steel);
        foreach (float side in stackalloc[] { -1f, 1f })
        {
            kit.Beam(TruckSurface.Chrome, new Vector3(side * 0.3f, yTop + 0.45f, t0 + 0.3f), new Vector3(side * 0.3f, yTop + 0.45f, t1 - 0.3f), 0.03f, 0.03f, Steel);
            kit.Beam(TruckSurface.Chrome, new Vector3(side * 0.25f, yFrame + 0.4f, t1 + 0.4f), new Vector3(side * 0.25f, yTop + 0.05f, t1 + 0.12f), 0.04f, 0.04f, Steel);
        }
        for (int i = 0; i < 6; i++)
        {
            float k = i / 5f;
            // The rungs follow the rails' own slope: k = 0 gives yFrame + 0.4 at t1 + 0.4, and k =
            // 1 gives yTop + 0.05 at t1 + 0.12, the ends of the two beams above. Change both
            // together.
            kit.Box(TruckSurface.Chrome, new Vector3(0, yFrame + 0.4f + (yTop - yFrame - 0.35f) * k, t1 + 0.4f - 0.28f * k), new Vector3(0.5f, 0.03f, 0.05f), Steel);
        }
        // Hose cabinet between the axles; its two side doors hang from hinges along their top edges.
        float c0 = design.Axles[0] + design.WheelRadius + 0.35f, c1 = design.Axles[1] - design.WheelRadius - 0.35f;
        float cy0 = design.WheelRadius * 0.6f + 0.15f, cy1 = yFrame - 0.05f;
        // The cabinet has a positive length only if the first two axles are more than two wheel
        // radii plus 0.7 apart: over 1.7 for a radius of 0.5.
        kit.Box(TruckSurface.Paint, new Vector3(0, (cy0 + cy1) / 2, (c0 + c1) / 2), new Vector3(hw * 2 - 0.12f, cy1 - cy0, c1 - c0), design.Paint * 0.8f);
        foreach (float side in stackalloc[] { -1f, 1f })
        {
            var centre = new Vector3(side * (hw - 0.04f), (cy0 + cy1) / 2, (c0 + c1) / 2);
            // The hinge point is in vehicle coordinates, like the centre; TruckPartBuilder.Build
            // subtracts the centre to get the joint's anchor. It must stay on the door's top edge,
            // cy1 - 0.03, since its distance from the centre also sets the torque that breaks the
            // joint.
            layout.Parts.Add(new BreakablePartPlan(side < 0 ? "Cabinet Door L" : "Cabinet Door R", BreakablePartKind.CargoDoor, centre, new Vector3(0.05f, cy1 - cy0 - 0.06f, c1 - c0 - 0.1f),
                HingePoint: new Vector3(side * (hw - 0.04f), cy1 - 0.03f, (c0 + c1) / 2), HingeAxis: Vector3.UnitZ));
        }
        kit.CylinderY(TruckSurface.Chrome, new Vector3(hwCab - 0.2f, 1.4f, zCabRear + 0.1f), 0.07f, 1.5f, Steel);
        TruckCabs.Mudguards(kit, design, 0f);
        TruckCabs.RearUnderrun(layout, design, b - 0.05f, hw, yFrame);

        layout.Colliders.Add(new BodyBox("Tank Collider", new Vector3(0, (0.75f + yTop) / 2, (zCabRear + b + 0.12f) / 2), new Vector3(hw * 2, yTop - 0.75f, b + 0.12f - zCabRear)));
    }

    /// <summary>A tractor unit with a sleeper cab, exhaust stacks and fuel tanks, coupled to a box semi-trailer.</summary>
    private static void Articulated(TruckLayout layout, TruckDesign design)
    {
        var kit = layout.Body;
        float f = design.Front, b = design.Rear, hw = design.BodySize.X / 2, hwCab = hw - 0.08f;
        // The trailer's front lies 0.8 behind the cab while the tractor's frame runs on to 1.05
        // past the second axle, so the two share a stretch of z and are kept apart by height:
        // yTrailer is 0.24 above yFrame. Both are drawn into the same Body, so the coupling does
        // not bend.
        float zCabRear = f + design.CabLength, zTractorEnd = design.Axles[1] + 1.05f, zTrailer = zCabRear + 0.8f;
        float yFrame = design.WheelRadius * 2 + 0.08f, yTrailer = design.WheelRadius * 2 + 0.32f, yTop = design.BodySize.Y;

        TruckCabs.CabOver(layout, design, f + 0.1f, zCabRear, hwCab, 3.05f, 3.75f);
        Chassis(kit, f + 0.5f, zTractorEnd, yFrame, 0.9f);
        kit.CylinderX(TruckSurface.Trim, new Vector3(0, yFrame + 0.08f, design.Axles[1]), 0.7f, 0.12f, DarkGrey);
        foreach (float side in stackalloc[] { -1f, 1f })
        {
            FuelTank(kit, side * (hw - 0.36f), design.WheelRadius + 0.3f, zCabRear + 0.55f, 1.0f, 0.3f);
            kit.CylinderY(TruckSurface.Chrome, new Vector3(side * (hwCab - 0.14f), 2.35f, zCabRear + 0.14f), 0.09f, 2.6f, Steel);
            kit.CylinderY(TruckSurface.Trim, new Vector3(side * (hwCab - 0.14f), 3.67f, zCabRear + 0.14f), 0.1f, 0.04f, Black);
            // Air and power lines from the cab's back to the trailer.
            kit.Beam(TruckSurface.Trim, new Vector3(side * 0.25f, yFrame + 0.6f, zCabRear + 0.05f), new Vector3(side * 0.3f, yTrailer + 0.4f, zTrailer), 0.03f, 0.03f, side < 0 ? new Color(0.8f, 0.15f, 0.1f) : new Color(0.15f, 0.3f, 0.8f));
        }
        TruckCabs.Mudguards(kit, design, design.Axles[1] - 0.5f);

        // The semi-trailer.
        Chassis(kit, zTrailer + 0.2f, b - 0.2f, yTrailer, 1.0f, 0.3f);
        TruckCabs.CargoBox(layout, design, zTrailer, b - 0.05f, yTrailer, yTop, hw);
        // Places the legs 0.85 behind the end of the tractor's frame. Their feet stop at y 0.275,
        // so they hang clear of the ground as if raised for driving.
        float legs = design.Axles[1] + 1.9f;
        foreach (float side in stackalloc[] { -1f, 1f })
        {
            kit.Box(TruckSurface.Trim, new Vector3(side * 0.75f, (0.32f + yTrailer) / 2, legs), new Vector3(0.12f, yTrailer - 0.32f, 0.12f), DarkGrey);
            kit.Box(TruckSurface.Trim, new Vector3(side * 0.75f, 0.3f, legs), new Vector3(0.28f, 0.05f, 0.28f), Black);
        }
        kit.Beam(TruckSurface.Trim, new Vector3(-0.75f, 0.75f, legs), new Vector3(0.75f, 0.75f, legs), 0.05f, 0.05f, DarkGrey);
        // With the second and third axles 6 apart and a wheel radius of 0.5, the rails come out
        // 2.9 long.
        SideGuards(kit, design, legs + 0.4f, design.Axles[2] - design.WheelRadius - 0.3f, hw - 0.05f);
        TruckCabs.Mudguards(kit, design, design.Axles[2] - 0.5f);
        TruckCabs.RearUnderrun(layout, design, b - 0.05f, hw, yTrailer);

        layout.Colliders.Add(new BodyBox("Tractor Collider", new Vector3(0, (0.8f + yTrailer) / 2, (zCabRear + zTractorEnd) / 2), new Vector3(hwCab * 2, yTrailer - 0.8f, zTractorEnd - zCabRear)));
        // Reaches 0.25 below the trailer's floor, so it overlaps the top of the tractor collider
        // and leaves no slit between the two.
        layout.Colliders.Add(new BodyBox("Trailer Collider", new Vector3(0, (yTrailer - 0.25f + yTop) / 2, (zTrailer + b + 0.12f) / 2), new Vector3(hw * 2, yTop - yTrailer + 0.25f, b + 0.12f - zTrailer)));
    }

    /// <summary>Side under-run guards: two bright rails between <paramref name="z0"/> and <paramref name="z1"/> on both sides.</summary>
    private static void SideGuards(TruckMeshKit kit, TruckDesign design, float z0, float z1, float halfWidth)
    {
        // Also catches a negative span, when the wheels or legs leave no room; the rails would
        // otherwise get a zero or negative length.
        if (z1 <= z0 + 0.2f) return;
        foreach (float side in stackalloc[] { -1f, 1f })
            foreach (float y in stackalloc[] { design.WheelRadius + 0.05f, design.WheelRadius + 0.4f })
                kit.Box(TruckSurface.Chrome, new Vector3(side * halfWidth, y, (z0 + z1) / 2), new Vector3(0.04f, 0.12f, z1 - z0), Steel);
    }

    /// <summary>A polished fuel tank along the frame with its straps.</summary>
    private static void FuelTank(TruckMeshKit kit, float x, float y, float zCentre, float length, float radius)
    {
        kit.CylinderZ(TruckSurface.Chrome, new Vector3(x, y, zCentre), radius, radius, length, Steel);
        // The straps sit at 0.3 of the length either side of the middle, so a tank 0.9 long has
        // them at 0.27, and the filler cap below shares the front strap's z.
        foreach (float k in stackalloc[] { -0.3f, 0.3f })
            kit.CylinderZ(TruckSurface.Trim, new Vector3(x, y, zCentre + k * length), radius + 0.012f, radius + 0.012f, 0.05f, Black);
        kit.CylinderY(TruckSurface.Chrome, new Vector3(x, y + radius, zCentre - length * 0.3f), 0.06f, 0.05f, DarkGrey);
    }
}
