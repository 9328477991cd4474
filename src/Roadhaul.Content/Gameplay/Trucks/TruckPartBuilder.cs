using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Trucks;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Game.Names;

namespace Roadhaul.Content.Gameplay.Trucks;

/// <summary>
/// Makes a breakable part: a light body of its own on the parts layer, a box collider, its drawn
/// pieces, and a fixed or hinge joint to the truck's body that does not collide with the truck.
/// The joint gives way at a force of the part's mass times <see cref="BreakAcceleration"/>.
/// </summary>
internal static class TruckPartBuilder
{
    /// <summary>
    /// Deceleration (m/s²) the truck must put on a part of that kind to tear it off. Driving,
    /// braking and kerbs stay below 5 g; a truck stopped dead by a wall decelerates at about its
    /// speed (m/s) over one 0.01 s physics sub-step: some 220 m/s² at 8 km/h, 700 at 25 km/h.
    /// Lamps go from about 15 km/h, bumpers from 20, mirrors from 27 and doors from 36.
    /// </summary>
    public static float BreakAcceleration(BreakablePartKind kind) => kind switch
    {
        BreakablePartKind.Headlight or BreakablePartKind.TailLight => 420f,
        BreakablePartKind.FrontBumper or BreakablePartKind.RearBumper => 560f,
        BreakablePartKind.Mirror => 760f,
        _ => 1000f,
    };

    public static SceneObject Build(SceneObject root, Rigidbody truck, TruckDesign design, BreakablePartPlan plan, PartMesh[] pieces, string tag)
    {
        var part = Drawn(root, plan, pieces, tag);

        float mass = Mass(plan, design);
        var body = part.AddComponent<Rigidbody>();
        body.mass = mass;
        body.interpolation = RigidbodyInterpolation.Interpolate;
        body.angularDrag = 0.5f;
        part.AddComponent<BoxCollider>().size = plan.Size;

        Joint joint;
        if (plan.HingePoint is { } hinge)
        {
            var h = part.AddComponent<HingeJoint>();
            h.anchor = hinge - plan.Centre;
            h.axis = plan.HingeAxis;
            // Held nearly shut: a hinged part rattles a little but does not swing open while driving.
            h.useLimits = true;
            h.limits = new JointLimits(-2f, 2f);
            joint = h;
        }
        else joint = part.AddComponent<FixedJoint>();
        joint.connectedBody = truck;
        joint.enableCollision = false;
        float limit = mass * BreakAcceleration(plan.Kind);
        joint.breakForce = limit;
        joint.breakTorque = limit * Lever(plan);

        part.AddComponent<JointsManager>();
        part.AddComponent<BreakablePart>().truck = truck;
        if (plan.Kind == BreakablePartKind.Mirror && tag == GameTags.Player) MirrorGlass(part, root, plan);
        return part;
    }

    // The player's mirrors show the road behind from the cab.
    private static void MirrorGlass(SceneObject part, SceneObject root, BreakablePartPlan plan)
    {
        var (centre, size) = TruckPartMeshes.MirrorGlass(plan);
        var glass = TruckBuilder.Child(part, "Mirror Glass");
        glass.layer = TruckBuilder.PartsLayer;
        glass.transform.localPosition = centre;
        var renderer = TruckBuilder.Draw(glass, TruckAssets.MirrorGlassMesh(size), TruckAssets.Surface(TruckSurface.Chrome), castShadows: false).GetComponent<MeshRenderer>();
        var view = glass.AddComponent<MirrorView>();
        view.glass = renderer;
        view.vehicle = root.GetComponent<VehicleController>();
        view.outwardDegrees = plan.Centre.X < 0 ? -10f : 10f;
    }

    /// <summary>
    /// The part drawn fixed to the vehicle, with no body or joint of its own: traffic and trucks on display keep
    /// their mirrors and lamps, and the physics world does not carry a dozen small bodies per passing car.
    /// With <paramref name="mirrorGlass"/> a mirror gets the glass that shows the road behind.
    /// </summary>
    public static SceneObject BuildFixed(SceneObject root, BreakablePartPlan plan, PartMesh[] pieces, string tag, bool mirrorGlass = false)
    {
        var part = Drawn(root, plan, pieces, tag);
        if (mirrorGlass && plan.Kind == BreakablePartKind.Mirror) MirrorGlass(part, root, plan);
        return part;
    }

    private static SceneObject Drawn(SceneObject root, BreakablePartPlan plan, PartMesh[] pieces, string tag)
    {
        var part = TruckBuilder.Child(root, plan.Name);
        part.tag = tag;
        part.layer = TruckBuilder.PartsLayer;
        part.transform.localPosition = plan.Centre;
        if (pieces.Length > 0) TruckBuilder.Draw(part, pieces[0].Mesh, pieces[0].Material, castShadows: true);
        for (int i = 1; i < pieces.Length; i++)
        {
            var piece = TruckBuilder.Child(part, $"{plan.Name} {i}");
            piece.layer = TruckBuilder.PartsLayer;
            TruckBuilder.Draw(piece, pieces[i].Mesh, pieces[i].Material, castShadows: false);
        }
        return part;
    }

    // Light parts on light trucks; a heavy truck's bumpers and doors are steel.
    private static float Mass(BreakablePartPlan plan, TruckDesign design)
    {
        float heavy = design.Handling.Mass >= 5000f ? 1.8f : 1f;
        var s = plan.Size;
        return plan.Kind switch
        {
            BreakablePartKind.Mirror => 2.5f * heavy,
            BreakablePartKind.Headlight or BreakablePartKind.TailLight => 1.5f,
            BreakablePartKind.FrontBumper or BreakablePartKind.RearBumper => 9f * heavy,
            _ => MathF.Max(6f, s.X * s.Y * s.Z * 90f + MathF.Max(s.X, s.Z) * s.Y * 4f) * heavy,
        };
    }

    // The torque a part feels is its load times the reach from its joint to its middle.
    private static float Lever(BreakablePartPlan plan)
    {
        float reach = plan.HingePoint is { } h ? Vector3.Distance(h, plan.Centre) : plan.Size.Length() * 0.25f;
        return MathF.Max(0.15f, reach) * 1.5f;
    }
}
