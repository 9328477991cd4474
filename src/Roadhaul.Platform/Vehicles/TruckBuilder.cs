/*
 * Turns a TruckDesign into a scene object in one pass of Build: the body and its box colliders
 * first, then the controller tuned by TruckTunings.Apply, then two wheels per axle and the
 * driver's view point. Drawn parts are added only when withVisuals is true and carry no colliders,
 * so the physical setup is the same without them. Measures are in the root's space, with the
 * ground at y 0 and the body running from −length/2 at the front to +length/2. The cab's steering
 * wheel is built last because it is placed from the controller's cabViewPoint.
 */
using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;

namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// Builds a drivable truck from a <see cref="TruckDesign"/>: a body with box colliders, the
/// controller with its wheels, and (optionally) simple drawn parts — cab, load, wheels and the
/// cab's steering wheel. The root stands on the ground at its origin, facing −Z.
/// </summary>
public static class TruckBuilder
{
    /// <summary>
    /// A value outside the enum still builds: For falls back to the default TruckDesign and the
    /// object is named by the number.
    /// </summary>
    public static SceneObject Build(TruckKind kind, Vector3 position, Quaternion rotation, bool withVisuals = true) =>
        Build(TruckTunings.For(kind), kind.ToString(), position, rotation, withVisuals);

    /// <summary>
    /// The design's axles must run front to back, because position in the array alone decides which
    /// wheels steer and which take the handbrake.
    /// </summary>
    public static SceneObject Build(TruckDesign design, string name, Vector3 position, Quaternion rotation, bool withVisuals = true)
    {
        var root = new SceneObject(name);
        root.transform.SetPositionAndRotation(position, rotation);
        var body = root.AddComponent<Rigidbody>();
        body.interpolation = RigidbodyInterpolation.Interpolate;
        body.angularDrag = 0.1f;

        // Underside of the body, a little above the wheel tops: a 0.38 m wheel gives 0.418 + 0.12
        // = 0.538 m, where the tops reach 0.76 m only beside the narrower chassis.
        float floor = design.wheelRadius * 1.1f + 0.12f;
        float length = design.bodySize.Z, width = design.bodySize.X, height = design.bodySize.Y;
        float front = -length / 2;
        float cabCentre = front + design.cabLength / 2;
        float loadLength = length - design.cabLength;
        float loadCentre = front + design.cabLength + loadLength / 2;
        // A cab longer than 45% of the body means an open bed with low sides. Of the five kinds
        // only the pickup qualifies (2.6 m against 2.385 m), so its load is 0.61 m high instead of
        // 1.35 m.
        float loadHeight = design.cabLength > length * 0.45f ? height * 0.45f : height;

        Box(root, "Cab Collider", new Vector3(0, floor + height / 2, cabCentre), new Vector3(width, height, design.cabLength));
        if (loadLength > 0.1f) Box(root, "Load Collider", new Vector3(0, floor + loadHeight / 2, loadCentre), new Vector3(width, loadHeight, loadLength));

        var controller = root.AddComponent<VehicleController>();
        TruckTunings.Apply(design, controller, body);
        // A mass on a spring of frequency f sinks by g / (2πf)² at rest: 1.75 Hz gives 9.81 /
        // 120.9, about 0.081 m. The cap at 60% of the travel leaves room for bumps on a very soft
        // design.
        float restCompression = MathF.Min(9.81f / MathF.Pow(MathF.Tau * design.suspensionFrequency, 2), design.suspensionTravel * 0.6f);
        var wheels = new List<VehicleWheel>();
        var parts = withVisuals ? TruckParts.ForRun() : null;
        for (int a = 0; a < design.axles.Length; a++)
        {
            bool steers = a == 0;
            bool last = a == design.axles.Length - 1;
            for (int side = -1; side <= 1; side += 2)
            {
                // The mount sits lower than the wheel radius by the rest compression, so the wheel
                // centre is at radius height once the springs have settled: 0.38 − 0.081 = 0.299 m
                // for the pickup. A drivenAxles array shorter than axles leaves the remaining
                // axles undriven.
                var wheel = new VehicleWheel
                {
                    localPosition = new Vector3(side * design.trackWidth / 2, design.wheelRadius - restCompression, design.axles[a]),
                    radius = design.wheelRadius,
                    steers = steers,
                    driven = a < design.drivenAxles.Length && design.drivenAxles[a],
                    handbrake = last,
                };
                // WheelVisual reads the wheel's position and radius, so it has to run after both
                // are set.
                if (parts is not null) wheel.visual = WheelVisual(root, parts, wheel, $"Wheel {(side < 0 ? "L" : "R")}{a + 1}");
                wheels.Add(wheel);
            }
        }
        controller.wheels = wheels.ToArray();
        // Left of the middle and just over halfway back in the cab. Capping the height at 2.2 m
        // keeps the eye at most 1.36 m above the floor, however tall the body is.
        controller.cabViewPoint = new Vector3(-width * 0.22f, floor + MathF.Min(height, 2.2f) * 0.62f, front + design.cabLength * 0.55f);

        if (parts is not null)
        {
            // Paint differs between trucks, so each build makes its own material; the others come
            // from the shared TruckParts.
            var paint = new Material(ShaderKind.Lit, design.paint) { glossiness = 0.5f };
            Part(root, "Cab", parts.box, paint, new Vector3(0, floor + height / 2, cabCentre), new Vector3(width, height, design.cabLength));
            // One-sided, facing forward: from the cab it is culled, so the driver sees out.
            var screen = Part(root, "Windscreen", parts.plane, parts.glass, new Vector3(0, floor + height * 0.72f, front - 0.02f), new Vector3(width * 0.86f, 1f, height * 0.32f));
            // The quarter turn stands the flat plane up, so its Z scale becomes the height of the
            // glass. The 2 cm offset keeps it clear of the cab's front face.
            screen.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);
            // Drawn 0.1 m shorter than its collider, which leaves a 5 cm gap behind the cab. The
            // 0.1 m threshold keeps that drawn length above zero.
            if (loadLength > 0.1f) Part(root, "Load", parts.box, loadHeight < height ? paint : parts.cargo, new Vector3(0, floor + loadHeight / 2, loadCentre), new Vector3(width * 0.98f, loadHeight, loadLength - 0.1f));
            Part(root, "Chassis", parts.box, parts.dark, new Vector3(0, floor - 0.08f, 0), new Vector3(width * 0.6f, 0.16f, length * 0.96f));
            SteeringWheel(root, parts, controller);
        }
        return root;
    }

    /// <summary>
    /// The child stays at the root's origin and the offset goes into the collider's centre, so
    /// centre is given in root space.
    /// </summary>
    private static void Box(SceneObject root, string name, Vector3 centre, Vector3 size)
    {
        var obj = new SceneObject(name);
        obj.transform.SetParent(root.transform, false);
        var box = obj.AddComponent<BoxCollider>();
        box.center = centre;
        box.size = size;
    }

    /// <summary>
    /// Returns the pivot, not the tyre: the tyre's sideways turn lives on a child, which leaves the
    /// pivot's own rotation free for whatever moves the wheel.
    /// </summary>
    private static Transform WheelVisual(SceneObject root, TruckParts parts, VehicleWheel wheel, string name)
    {
        var pivot = new SceneObject(name);
        pivot.transform.SetParent(root.transform, false);
        pivot.transform.localPosition = wheel.localPosition;
        float r = wheel.radius;
        // The tyre mesh is an upright cylinder: lay it on its side so it rolls about X.
        var tyre = Part(pivot, "Tyre", parts.cylinder, parts.tyre, Vector3.Zero, new Vector3(r * 2, r * 0.7f, r * 2));
        tyre.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        // A bar across the wheel face shows it turning.
        Part(pivot, "Hub", parts.box, parts.hub, Vector3.Zero, new Vector3(r * 0.75f, r * 1.3f, r * 0.25f));
        return pivot.transform;
    }

    private static void SteeringWheel(SceneObject root, TruckParts parts, VehicleController controller)
    {
        var eye = controller.cabViewPoint;
        var column = new SceneObject("Cab Steering Wheel");
        column.transform.SetParent(root.transform, false);
        column.transform.localPosition = eye + new Vector3(0, -0.3f, -0.48f);
        // The column leans back towards the driver; the wheel turns about it.
        var rest = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI * 0.32f);
        column.transform.localRotation = rest;
        var visual = column.AddComponent<SteeringWheelVisual>();
        visual.vehicle = controller;
        // SteeringWheelVisual overwrites the column's local rotation with restRotation times the
        // turn, so it must hold the same tilt or the wheel would jump on its first update.
        visual.restRotation = rest;
        // The rim is a ring of short segments round the column, so the driver sees the road through it.
        const int segments = 16;
        const float radius = 0.2f;
        for (int i = 0; i < segments; i++)
        {
            float a = i * MathF.Tau / segments;
            // Each piece covers 1/16 of the circumference, 0.0785 m, stretched by 15% to 0.09 m so
            // that neighbours overlap and close the corners.
            var piece = Part(column, "Rim", parts.box, parts.dark, new Vector3(MathF.Cos(a) * radius, 0, MathF.Sin(a) * radius), new Vector3(0.035f, 0.035f, MathF.Tau * radius / segments * 1.15f));
            // Turning by −a lays the box's long Z axis along the circle's tangent (−sin a, 0, cos
            // a); at a = 90° the piece sits at z 0.2 and runs along X.
            piece.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -a);
        }
        Part(column, "Spoke", parts.box, parts.hub, Vector3.Zero, new Vector3(radius * 2f, 0.02f, 0.045f));
        Part(column, "Hub", parts.cylinder, parts.dark, Vector3.Zero, new Vector3(0.09f, 0.04f, 0.09f));
    }

    /// <summary>
    /// With the unit-sized meshes of TruckParts, scale is the part's size in metres along its own
    /// axes, before any rotation the caller adds.
    /// </summary>
    private static SceneObject Part(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var obj = new SceneObject(name);
        obj.transform.SetParent(parent.transform, false);
        obj.transform.localPosition = position;
        obj.transform.localScale = scale;
        obj.AddComponent<MeshFilter>().mesh = mesh;
        obj.AddComponent<MeshRenderer>().material = material;
        return obj;
    }
}
