using System.Numerics;
using Roadhaul.Engine;

namespace Roadhaul.Platform.Vehicles;

/// <summary>Turns the cab's steering wheel with the vehicle's steering input (lock to lock ±<see cref="lockDegrees"/>).</summary>
public sealed class SteeringWheelVisual : Behaviour
{
    public VehicleController? vehicle;
    public float lockDegrees = 450f;
    /// <summary>The wheel's resting rotation; the turn is added about its own up axis (the column).</summary>
    public Quaternion restRotation = Quaternion.Identity;

    protected override void LateUpdate()
    {
        if (!vehicle.Exists()) vehicle = GetComponentInParent<VehicleController>();
        if (vehicle is null) return;
        float angle = -vehicle.SteerInput * lockDegrees * (MathF.PI / 180f);
        transform.localRotation = restRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);
    }
}
