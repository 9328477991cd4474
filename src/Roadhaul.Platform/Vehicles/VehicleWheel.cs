using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;

namespace Roadhaul.Platform.Vehicles;

/// <summary>One wheel of a vehicle: where it hangs, how big it is, and what it does.</summary>
[Serializable]
public class VehicleWheel
{
    /// <summary>Wheel centre at full droop, in the space of the body it hangs from.</summary>
    public Vector3 localPosition;

    /// <summary>Radius in metres.</summary>
    public float radius = 0.45f;

    public bool steers;
    public bool driven;

    /// <summary>The handbrake locks this wheel.</summary>
    public bool handbrake;

    /// <summary>The drawn wheel (a child object); spun and steered to match.</summary>
    public Transform? visual;

    /// <summary>The body this wheel hangs from (a trailer's, say); the vehicle's own body when empty.</summary>
    public Rigidbody? body;
}
