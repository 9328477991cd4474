using System.Numerics;
using Roadhaul.Engine.Physics;

namespace Roadhaul.Platform.Vehicles;

/// <summary>What one wheel is doing this physics step (runtime only).</summary>
internal struct WheelState
{
    public Rigidbody body;
    public bool grounded;
    /// <summary>Metres the spring is pushed in from full droop (0 … travel).</summary>
    public float compression, previousCompression;
    public Vector3 castStart, up, contactPoint, normal;
    public float load;
    public float steerAngle;
    public float spin, angularVelocity;
    public float longitudinalSpeed, lateralSpeed;
    /// <summary>0 when the tyre grips, towards 1 as it slides.</summary>
    public float slip;
    /// <summary>Index of the wheel across the axle, or −1.</summary>
    public int axlePartner;
}
