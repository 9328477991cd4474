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

    /// <summary>
    /// Turns with the steering so that it rolls round the same centre as the fixed axles: a
    /// tractor's drive axle under its trailer, which the hitch swings into the bend.
    /// </summary>
    public bool followsTurn;

    public bool driven;

    /// <summary>The handbrake locks this wheel.</summary>
    public bool handbrake;

    /// <summary>The drawn wheel (a child object); spun and steered to match.</summary>
    public Transform? visual;

    /// <summary>The body this wheel hangs from (a trailer's, say); the vehicle's own body when empty.</summary>
    public Rigidbody? body;
}
