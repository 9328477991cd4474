using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Names;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Content.Gameplay.Trucks;

/// <summary>
/// Builds every vehicle of the <see cref="TruckCatalog"/> from its <see cref="TruckDesign"/>: a root
/// with its body, colliders, controller tuned from the design's handling, wheels, cab (steering
/// wheel, camera points) and the breakable parts on joints. A player's truck is an inactive
/// template tagged "Player" with its sounds, which the level copies with Instantiate and
/// activates; a traffic car is tagged "AI" and stands ready to drive.
/// </summary>
public static class TruckBuilder
{
    /// <summary>
    /// Layer of the breakable parts: "Ignore Raycast", so the wheels do not stand on them and the
    /// chase camera does not take a rear door for a wall. They still collide with the world.
    /// </summary>
    public const int PartsLayer = 2;

    /// <summary>Builds the template of <paramref name="design"/> (truck number <paramref name="index"/> of the fleet), inactive, at the origin.</summary>
    public static SceneObject Build(TruckDesign design, int index) =>
        Vehicle(design, $"Truck {index} {design.Name}", GameTags.Player, player: true, breakable: true);

    /// <summary>
    /// Builds truck <paramref name="index"/> for display (the menu yard, the showroom): the player's truck
    /// with its parts drawn fixed to it, so a truck standing on show never sheds a bumper or a lamp.
    /// </summary>
    public static SceneObject BuildDisplay(TruckDesign design, int index) =>
        Vehicle(design, $"Truck {index} {design.Name}", GameTags.Player, player: true, breakable: false);

    /// <summary>Builds a car of the traffic, tagged "AI", standing active at <paramref name="position"/>; it has no engine sound and never finishes a level.</summary>
    public static SceneObject BuildTraffic(TruckDesign design, string name, Vector3 position, Quaternion rotation)
    {
        var car = Vehicle(design, name, GameTags.AI, player: false, breakable: false);
        car.transform.SetPositionAndRotation(position, rotation);
        car.SetActive(true);
        return car;
    }

    private static SceneObject Vehicle(TruckDesign design, string name, string tag, bool player, bool breakable)
    {
        var model = TruckAssets.Model(design);
        var layout = model.Layout;
        var root = new SceneObject(name) { tag = tag };
        root.SetActive(false);

        var body = root.AddComponent<Rigidbody>();
        body.interpolation = RigidbodyInterpolation.Interpolate;
        body.angularDrag = 0.1f;
        foreach (var box in layout.Colliders)
        {
            var obj = Child(root, box.Name);
            obj.tag = tag;
            var collider = obj.AddComponent<BoxCollider>();
            collider.center = box.Centre;
            collider.size = box.Size;
        }

        var bodyObject = Child(root, "Body");
        for (int s = 0; s < model.Body.Length; s++)
            if (model.Body[s] is { } mesh) Draw(Child(bodyObject, $"Body {(TruckSurface)s}"), mesh, TruckAssets.Surface((TruckSurface)s), castShadows: (TruckSurface)s != TruckSurface.Glass);

        var controller = root.AddComponent<VehicleController>();
        controller.wheels = Wheels(root, design, model);
        controller.Tune(design.Handling);
        controller.cabViewPoint = layout.Eye;
        controller.cabViewYawDegrees = design.Style is TruckStyle.Pickup or TruckStyle.Van or TruckStyle.Car ? 11f : 16f;
        controller.size = design.BodySize;
        controller.groundLayers = Physics.DefaultRaycastLayers & ~(1 << PartsLayer);
        if (player)
        {
            root.AddComponent<VehicleSounds>().output = Audio.GameMixer.Effects;
            root.AddComponent<finishLineCrossed>();
        }

        Cab(root, body, model);
        if (player) Gauges(root, model);
        var parts = new List<(BreakablePartPlan, SceneObject)>();
        foreach (var plan in layout.Parts)
            parts.Add((plan, breakable
                ? TruckPartBuilder.Build(root, body, design, plan, model.Parts[plan.Name], tag)
                : TruckPartBuilder.BuildFixed(root, plan, model.Parts[plan.Name], tag, mirrorGlass: player)));
        TruckLights.Build(root, controller, parts, player);
        return root;
    }

    /// <summary>Builds the templates of the whole fleet, in catalog order.</summary>
    public static SceneObject[] BuildFleet()
    {
        var fleet = new SceneObject[TruckCatalog.All.Count];
        for (int i = 0; i < fleet.Length; i++) fleet[i] = Build(TruckCatalog.All[i], i);
        return fleet;
    }

    private static VehicleWheel[] Wheels(SceneObject root, TruckDesign design, TruckModel model)
    {
        float rest = design.Handling.RestCompression;
        var wheels = new List<VehicleWheel>();
        for (int a = 0; a < design.Axles.Length; a++)
        {
            bool twin = a > 0 && design.TwinRearTyres;
            for (int side = -1; side <= 1; side += 2)
            {
                var wheel = new VehicleWheel
                {
                    localPosition = new Vector3(side * design.Track / 2, design.WheelRadius - rest, design.Axles[a]),
                    radius = design.WheelRadius,
                    steers = a == 0,
                    followsTurn = a < design.FollowingAxles.Length && design.FollowingAxles[a],
                    driven = a < design.DrivenAxles.Length && design.DrivenAxles[a],
                    handbrake = a > 0,
                };
                var pivot = Child(root, $"Wheel {a + 1}{(side < 0 ? "L" : "R")}");
                pivot.transform.localPosition = new Vector3(wheel.localPosition.X, design.WheelRadius, wheel.localPosition.Z);
                int facing = side < 0 ? 1 : 0;
                Draw(pivot, twin ? model.TwinTyre[facing] : model.Tyre[facing], TruckAssets.Surface(TruckSurface.Trim), castShadows: true);
                Draw(Child(pivot, "Rim"), twin ? model.TwinRim[facing] : model.Rim[facing], TruckAssets.Surface(TruckSurface.Chrome), castShadows: false);
                wheel.visual = pivot.transform;
                wheels.Add(wheel);
            }
        }
        return wheels.ToArray();
    }

    private static void Cab(SceneObject root, Rigidbody body, TruckModel model)
    {
        var layout = model.Layout;
        var wheel = Child(root, "SteeringWheel");
        wheel.transform.localPosition = layout.SteeringWheel;
        // The wheel turns about its own +Y: tilt that axis up the column toward the driver.
        wheel.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 58f * MathF.PI / 180f);
        Draw(wheel, model.SteeringWheel, TruckAssets.Surface(TruckSurface.Trim), castShadows: false);
        var turning = wheel.AddComponent<SteeringWheelRotation>();
        turning.steerWheel = wheel.transform;
        turning.RB = body;

        var cabCamera = Child(root, "CabCamera");
        cabCamera.transform.localPosition = layout.Eye;
        cabCamera.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -6f * MathF.PI / 180f);

        // Behind and above, looking at the middle of the truck.
        var chase = Child(root, "ChaseCamera");
        var size = BoundsOf(layout);
        chase.transform.localPosition = new Vector3(0, size.Y + 2.2f, size.Z / 2 + 7f);
        chase.transform.LookAt(root.transform.TransformPoint(new Vector3(0, size.Y * 0.55f, -size.Z * 0.1f)));
    }

    // The needles over the cluster's dials: engine speed, fuel, road speed scaled to the dials the cluster draws.
    private static void Gauges(SceneObject root, TruckModel model)
    {
        var gauges = Child(root, "Gauges").AddComponent<CabGauges>();
        var needles = new Transform[3];
        for (int g = 0; g < needles.Length; g++)
        {
            var needle = Child(gauges.gameObject, "Needle " + g);
            needle.transform.localPosition = model.Layout.Gauges[g];
            needle.transform.localScale = new Vector3(TruckModelParts.GaugeRadii[g]);
            Draw(needle, model.Needle, TruckAssets.Surface(TruckSurface.Trim), castShadows: false);
            needles[g] = needle.transform;
        }
        (gauges.engineNeedle, gauges.fuelNeedle, gauges.speedNeedle) = (needles[0], needles[1], needles[2]);

        var window = Child(gauges.gameObject, "GearDigit");
        window.transform.localPosition = model.Layout.GearWindow;
        var readout = window.AddComponent<CabGearDigit>();
        (readout.Names, readout.Meshes) = (GearDigitMeshes.Names(), GearDigitMeshes.ForRun());
        Draw(window, readout.Meshes[0], TruckAssets.GearDigit, castShadows: false);
        (readout.Digit, readout.Drawn) = (window.GetComponent<MeshFilter>(), window.GetComponent<MeshRenderer>());
        // Hidden until a manual gearbox shows it (so a ghost copied from this truck leaves it out too).
        readout.Drawn!.enabled = false;
        readout.Drawn.receiveShadows = false;
    }

    private static Vector3 BoundsOf(TruckLayout layout)
    {
        float top = 0, back = 0;
        foreach (var box in layout.Colliders)
        {
            top = MathF.Max(top, box.Centre.Y + box.Size.Y / 2);
            back = MathF.Max(back, box.Centre.Z + box.Size.Z / 2);
        }
        return new Vector3(0, top, back * 2);
    }

    internal static SceneObject Child(SceneObject parent, string name)
    {
        var obj = new SceneObject(name);
        obj.transform.SetParent(parent.transform, false);
        return obj;
    }

    internal static SceneObject Draw(SceneObject obj, Mesh mesh, Material material, bool castShadows)
    {
        obj.AddComponent<MeshFilter>().mesh = mesh;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.material = material;
        renderer.castShadows = castShadows;
        return obj;
    }
}
