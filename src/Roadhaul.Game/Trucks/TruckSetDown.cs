using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Trucks;

/// <summary>
/// Lowers a lifted truck onto its wheels as a crane would: for a few seconds after
/// <see cref="Begin"/> the truck and the parts still hanging on it sink no faster than
/// <see cref="lowerSpeed"/>, with no spin and no drift, so setting a truck upright never
/// drops it hard enough to break a part.
/// </summary>
public sealed class TruckSetDown : Behaviour
{
    /// <summary>Fastest sinking speed while lowering, m/s.</summary>
    public float lowerSpeed = 1.5f;

    /// <summary>Longest the lowering lasts, seconds.</summary>
    public float maxSeconds = 5f;

    /// <summary>Seconds the truck rests on its wheels before the lowering lets go.</summary>
    public float settleSeconds = 0.6f;

    private Rigidbody? body;
    private VehicleController? vehicle;
    private Rigidbody[] parts = Array.Empty<Rigidbody>();
    private float left, grounded;

    /// <summary>True while the truck is being lowered.</summary>
    public bool IsLowering => left > 0f;

    /// <summary>Starts lowering the truck from where it is now.</summary>
    public void Begin()
    {
        body = GetComponent<Rigidbody>();
        vehicle = GetComponent<VehicleController>();
        var found = new List<Rigidbody>();
        foreach (var part in Objects.FindObjectsOfType<BreakablePart>())
            if (part.truck == body && !part.IsBroken && part.GetComponent<Rigidbody>() is { } rb) found.Add(rb);
        parts = found.ToArray();
        left = maxSeconds;
        grounded = 0f;
        Hold();
    }

    protected override void FixedUpdate()
    {
        if (left <= 0f || body is null) return;
        left -= Time.fixedDeltaTime;
        grounded = vehicle is not null && vehicle.IsGrounded ? grounded + Time.fixedDeltaTime : 0f;
        if (grounded >= settleSeconds) left = 0f;
        Hold();
    }

    private void Hold()
    {
        if (body is null) return;
        var v = new Vector3(0f, MathF.Max(body.velocity.Y, -lowerSpeed), 0f);
        body.velocity = v;
        body.angularVelocity = Vector3.Zero;
        foreach (var part in parts)
        {
            if (!part.Exists()) continue;
            part.velocity = v;
            part.angularVelocity = Vector3.Zero;
        }
    }
}
