using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.LevelPlay;

/// <summary>
/// Off the road the ground drives as rough ground: beyond the level's road edge (and its kerb and verge) the
/// player's truck's tyres grip less and roll heavier, and the body jolts over the bumps (felt in every camera).
/// It never fails the level; only a course's fail zones do.
/// </summary>
public class OffRoadGrip : Behaviour
{
    public GoalGuide? guide;
    public GameplayController? controller;
    /// <summary>Per level, metres from the course line to the far side of the verge.</summary>
    public float[] roadReach = [];
    /// <summary>Tyre grip off the road as a share of the grip on it.</summary>
    public float gripShare = 0.7f;
    /// <summary>Rolling resistance off the road (grass and gravel).</summary>
    public float roughRolling = 0.06f;

    /// <summary>Peak jolt of the bumps as a share of the truck's weight, reached from <see cref="fullJoltSpeed"/>.</summary>
    public float joltShare = 0.3f;
    /// <summary>Speed (km/h) from which the bumps jolt fully; slower they fade, at a standstill there are none.</summary>
    public float fullJoltSpeed = 25f;

    private VehicleController? truck;
    private Rigidbody? body;
    private SceneObject? truckObject;
    private VehicleController? drivenTruck;
    private float travelled;
    private float baseLateral, baseLongitudinal, baseRolling;
    private bool rough;

    /// <summary>True while the truck is on rough ground.</summary>
    public bool OnRoughGround => rough;

    protected override void FixedUpdate()
    {
        var vehicle = controller.Exists() ? controller!.currentVehicle : null;
        if (!vehicle.Exists()) vehicle = null;
        // The truck's controller is looked up only when the level swaps its truck, not every step.
        if (!ReferenceEquals(vehicle, truckObject))
        {
            truckObject = vehicle;
            drivenTruck = vehicle?.GetComponent<VehicleController>();
        }
        var driven = drivenTruck;
        if (driven != truck)
        {
            truck = driven;
            rough = false;
            body = truck is null ? null : truck.GetComponent<Rigidbody>();
            if (truck is null) return;
            (baseLateral, baseLongitudinal, baseRolling) = (truck.lateralGrip, truck.longitudinalGrip, truck.rollingResistance);
        }
        if (truck is null || !guide.Exists()) return;
        int level = controller!.SelectedLevel;
        float reach = level >= 0 && level < roadReach.Length ? roadReach[level] : float.PositiveInfinity;
        bool off = guide!.DistanceFromLine > reach;
        if (off) Jolt();
        if (off == rough) return;
        rough = off;
        truck.lateralGrip = off ? baseLateral * gripShare : baseLateral;
        truck.longitudinalGrip = off ? baseLongitudinal * gripShare : baseLongitudinal;
        truck.rollingResistance = off ? MathF.Max(baseRolling, roughRolling) : baseRolling;
    }

    // Uneven ground under the wheels: an up-and-down push at a front or rear corner that follows the distance
    // driven, so the bumps come faster with speed and the body pitches and rolls a little.
    private void Jolt()
    {
        if (body is null) return;
        float speed = body.velocity.Length();
        if (speed < 0.3f) return;
        travelled += speed * Time.fixedDeltaTime;
        float d = travelled;
        float bump = 0.6f * MathF.Sin(d * 1.3f) + 0.4f * MathF.Sin(d * 3.1f + 1.3f);
        float strength = MathF.Min(1f, speed * 3.6f / fullJoltSpeed) * joltShare * body.mass * 9.81f;
        var t = body.transform;
        var corner = t.right * (MathF.Sin(d * 1.7f) >= 0 ? 0.8f : -0.8f) + t.forward * (MathF.Sin(d * 1.1f) >= 0 ? 1.5f : -1.5f);
        body.AddForceAtPosition(Vector3.UnitY * (bump * strength), body.position + corner);
    }
}
