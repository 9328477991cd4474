using Roadhaul.Engine;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.LevelPlay;

/// <summary>
/// Off the road the ground drives as rough ground: beyond the level's road edge (and its kerb and verge) the
/// player's truck's tyres grip less and roll heavier. It never fails the level; only a course's fail zones do.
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

    private VehicleController? truck;
    private float baseLateral, baseLongitudinal, baseRolling;
    private bool rough;

    /// <summary>True while the truck is on rough ground.</summary>
    public bool OnRoughGround => rough;

    protected override void FixedUpdate()
    {
        var vehicle = controller.Exists() ? controller!.currentVehicle : null;
        var driven = vehicle.Exists() ? vehicle!.GetComponent<VehicleController>() : null;
        if (driven != truck)
        {
            truck = driven;
            rough = false;
            if (truck is null) return;
            (baseLateral, baseLongitudinal, baseRolling) = (truck.lateralGrip, truck.longitudinalGrip, truck.rollingResistance);
        }
        if (truck is null || !guide.Exists()) return;
        int level = controller!.SelectedLevel;
        float reach = level >= 0 && level < roadReach.Length ? roadReach[level] : float.PositiveInfinity;
        bool off = guide!.DistanceFromLine > reach;
        if (off == rough) return;
        rough = off;
        truck.lateralGrip = off ? baseLateral * gripShare : baseLateral;
        truck.longitudinalGrip = off ? baseLongitudinal * gripShare : baseLongitudinal;
        truck.rollingResistance = off ? MathF.Max(baseRolling, roughRolling) : baseRolling;
    }
}
