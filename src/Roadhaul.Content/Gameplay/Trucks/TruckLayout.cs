using System.Numerics;

namespace Roadhaul.Content.Gameplay.Trucks;

/// <summary>Which kind of breakable part a plan describes; decides its look, mass and how hard it holds on.</summary>
public enum BreakablePartKind { Mirror, FrontBumper, RearBumper, Headlight, TailLight, CargoDoor }

/// <summary>
/// A breakable part of a model: its box (centre and size in the truck's space) and, for a hinged
/// part, the hinge line (a point and an axis in the truck's space). No hinge means a fixed joint.
/// </summary>
public sealed record BreakablePartPlan(string Name, BreakablePartKind Kind, Vector3 Centre, Vector3 Size, Vector3? HingePoint = null, Vector3 HingeAxis = default);

/// <summary>A box collider of the truck's body, in the truck's space.</summary>
public readonly record struct BodyBox(string Name, Vector3 Centre, Vector3 Size);

/// <summary>Everything a body style's model function lays out: the drawn body, the breakable parts, the colliders and the cab's seat.</summary>
public sealed class TruckLayout
{
    public readonly TruckMeshKit Body = new();
    public readonly List<BreakablePartPlan> Parts = new();
    public readonly List<BodyBox> Colliders = new();

    /// <summary>Centre of the steering wheel's rim.</summary>
    public Vector3 SteeringWheel;

    /// <summary>Pivots of the cab's needles, on the dial faces: engine speed, fuel, road speed.</summary>
    public readonly Vector3[] Gauges = new Vector3[3];

    /// <summary>Centre of the gear readout's window, low on the engine-speed dial's face.</summary>
    public Vector3 GearWindow;

    /// <summary>Where the driver's eyes are.</summary>
    public Vector3 Eye;
}
