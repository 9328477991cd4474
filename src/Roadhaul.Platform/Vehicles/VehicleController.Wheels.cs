using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;

namespace Roadhaul.Platform.Vehicles;

public sealed partial class VehicleController
{
    private Vector3 gravity;

    // The colliders the wheels' probes can meet this step, found once for all of them.
    private readonly CastRegion groundRegion = new();

    // Per wheel: the tangent of its angle per tangent of the steering angle (1 on the steering axle).
    private float[] followRatios = Array.Empty<float>();

    private void BuildFollowRatios()
    {
        followRatios = new float[wheels.Length];
        float pivot = RearAxleCentre.Z, wheelbase = Wheelbase;
        for (int i = 0; i < wheels.Length; i++)
            followRatios[i] = wheels[i].steers ? 1f : wheels[i].followsTurn ? (pivot - wheels[i].localPosition.Z) / wheelbase : 0f;
    }

    /// <summary>A wheel's steering angle for the steering axle's <paramref name="steerRadians"/>: all of them roll round one centre.</summary>
    private float SteerAngleOf(int wheel, float steerRadians)
    {
        float ratio = followRatios[wheel];
        if (ratio == 1f || steerRadians == 0f) return steerRadians * ratio;
        return ratio == 0f ? 0f : MathF.Atan(MathF.Tan(steerRadians) * ratio);
    }

    private void UpdateWheels(float dt)
    {
        gravity = Physics.gravity;
        float speedKmh = Speed;
        float steerRadians = steerInput * MaxSteerAngleAt(speedKmh) * (MathF.PI / 180f);
        PlaceProbes();
        for (int i = 0; i < states.Length; i++)
        {
            ref var s = ref states[i];
            var w = wheels[i];
            s.steerAngle = SteerAngleOf(i, steerRadians);
            Probe(w, ref s);
            if (s.grounded) ApplyWheelForces(w, ref s, dt);
            else
            {
                s.load = 0;
                s.slip = 0;
                s.lateralSpeed = 0;
                // A wheel in the air keeps turning and slowly runs down.
                s.angularVelocity *= MathF.Max(0f, 1f - dt * 0.5f);
            }
            s.spin = WrapAngle(s.spin - s.angularVelocity * dt);
        }
    }

    /// <summary>
    /// Puts every wheel's probe at the top of its suspension and gathers what the probes can meet
    /// in one broad-phase walk; the wheels' forces move nothing before the step, so it holds for all of them.
    /// </summary>
    private void PlaceProbes()
    {
        float travel = MathF.Max(0.01f, suspensionTravel);
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        for (int i = 0; i < states.Length; i++)
        {
            ref var s = ref states[i];
            var w = wheels[i];
            var t = s.body.transform;
            s.up = t.up;
            s.castStart = t.TransformPoint(w.localPosition + Vector3.UnitY * travel);
            float radius = MathF.Max(0.05f, w.radius);
            var end = s.castStart - s.up * (travel + radius);
            var reach = new Vector3(radius + ProbeRegionMargin);
            min = Vector3.Min(min, Vector3.Min(s.castStart, end) - reach);
            max = Vector3.Max(max, Vector3.Max(s.castStart, end) + reach);
        }
        if (states.Length > 0) Physics.GatherCastRegion(groundRegion, min, max, groundLayers, QueryTriggerInteraction.Ignore, ownBodies);
    }

    private const float ProbeRegionMargin = 0.1f;

    /// <summary>Finds the ground under a wheel: one sphere swept down the suspension, passing over the vehicle's own bodies.</summary>
    private void Probe(VehicleWheel w, ref WheelState s)
    {
        float radius = MathF.Max(0.05f, w.radius);
        float travel = MathF.Max(0.01f, suspensionTravel);
        bool wasGrounded = s.grounded;
        s.previousCompression = s.compression;
        float probe = Math.Clamp(probeRadiusFraction, 0f, 0.95f) * radius;
        float length = travel + radius - probe;
        bool hit = probe > 0
            ? Physics.SphereCast(groundRegion, s.castStart, probe, -s.up, out var info, length)
            : Physics.Raycast(s.castStart, -s.up, out info, length, groundLayers, QueryTriggerInteraction.Ignore, ownBodies);
        // The height of the touched point along the suspension: a sphere on an edge sees the edge's top.
        float drop = hit ? Vector3.Dot(s.castStart - info.point, s.up) : float.PositiveInfinity;
        if (drop - radius > travel + 1e-3f)
        {
            s.grounded = false;
            s.compression = 0;
            return;
        }
        float offset = Math.Clamp(drop - radius, 0f, travel);
        s.grounded = true;
        s.compression = travel - offset;
        // Touching down: no damper kick from a compression that jumped from nothing.
        if (!wasGrounded) s.previousCompression = s.compression;
        s.contactPoint = s.castStart - s.up * (offset + radius);
        var n = info.normal;
        s.normal = Vector3.Dot(n, s.up) > 0.3f ? n : s.up;
    }

    private void ApplyWheelForces(VehicleWheel w, ref WheelState s, float dt)
    {
        var rb = s.body;
        float massShare = MathF.Max(1f, rb.mass) / MathF.Max(1, CountWheelsOn(rb));
        float omega = MathF.Tau * MathF.Max(0.1f, suspensionFrequency);
        float spring = massShare * omega * omega;
        float damper = 2f * Math.Clamp(suspensionDamping, 0f, 2f) * MathF.Sqrt(spring * massShare);
        float compressionSpeed = (s.compression - s.previousCompression) / dt;
        float force = spring * s.compression + damper * compressionSpeed;
        // The bump stop: a much stiffer spring in the last tenth of the travel.
        float bump = s.compression - suspensionTravel * 0.9f;
        if (bump > 0) force += spring * 8f * bump;
        force = MathF.Max(0f, force);
        s.load = force;
        rb.AddForceAtPosition(s.up * force, s.contactPoint);

        // Tyre axes on the ground plane.
        var forward = Vector3.Transform(-Vector3.UnitZ, rb.rotation);
        if (s.steerAngle != 0) forward = Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(s.up, -s.steerAngle));
        forward -= s.normal * Vector3.Dot(forward, s.normal);
        if (forward.LengthSquared() < 1e-6f) return;
        forward = Vector3.Normalize(forward);
        var right = Vector3.Cross(forward, s.normal);

        var velocity = rb.GetPointVelocity(s.contactPoint);
        float vLong = Vector3.Dot(velocity, forward);
        float vLat = Vector3.Dot(velocity, right);
        s.longitudinalSpeed = vLong;
        s.lateralSpeed = vLat;
        float radius = MathF.Max(0.05f, w.radius);
        float stopMass = massShare / dt;
        bool locked = handbrakeOn && w.handbrake;

        // Side force from the slip angle, never more than would stop the sideways motion this step.
        float slipAngle = MathF.Atan2(MathF.Abs(vLat), MathF.Max(MathF.Abs(vLong), 1.5f));
        float normalized = slipAngle / (MathF.Max(0.5f, peakSlipAngleDegrees) * (MathF.PI / 180f));
        float sideGrip = lateralGrip * (locked ? handbrakeGrip : 1f);
        float maxSide = sideGrip * TyreModel.Curve(normalized, slideGrip) * force;
        float lateral = -Math.Clamp(vLat * stopMass, -maxSide, maxSide);

        // Drive, brakes and rolling resistance along the tyre.
        float drive = w.driven && !locked ? driveForcePerWheel : 0f;
        float resist = appliedBrake * brakeTorque / radius + rollingResistance * force + (w.driven ? engineDragPerWheel : 0f);
        if (locked) resist += handbrakeTorque / radius;
        // Brakes and rolling resistance push back with at most the force that stops the wheel this
        // step, counting gravity's pull along the slope so a held vehicle does not creep downhill.
        float stopping = -(vLong * stopMass + Vector3.Dot(gravity, forward) * massShare);
        float longitudinal = drive + Math.Clamp(stopping, -resist, resist);
        float maxLong = longitudinalGrip * force;
        float slip = 0;
        if (MathF.Abs(longitudinal) > maxLong)
        {
            // Traction control trims the drive to what the tyre holds; a locked or spun tyre slides.
            bool trimmed = tractionControl && drive != 0 && MathF.Sign(longitudinal) == MathF.Sign(drive);
            longitudinal = MathF.Sign(longitudinal) * maxLong * (trimmed ? 1f : slideGrip);
            slip = trimmed ? 0.3f : 1f;
        }

        // Both forces share one grip budget (a friction ellipse).
        float budgetSide = MathF.Max(1e-3f, sideGrip * force), budgetLong = MathF.Max(1e-3f, maxLong);
        float use = MathF.Sqrt(lateral * lateral / (budgetSide * budgetSide) + longitudinal * longitudinal / (budgetLong * budgetLong));
        if (use > 1f)
        {
            lateral /= use;
            longitudinal /= use;
        }
        s.slip = MathF.Max(slip, Math.Clamp(normalized - 1f, 0f, 1f));

        var com = rb.worldCenterOfMass;
        float height = Vector3.Dot(com - s.contactPoint, s.up);
        var at = s.contactPoint + s.up * (height * Math.Clamp(tyreForceHeight, 0f, 1f));
        rb.AddForceAtPosition(forward * longitudinal + right * lateral, at);

        float rolling = vLong / radius;
        if (locked && MathF.Abs(vLong) > 0.3f) s.angularVelocity = 0;
        else if (slip >= 1 && w.driven && drive != 0) s.angularVelocity += (MathF.Sign(drive) * 40f - s.angularVelocity) * MathF.Min(1f, dt * 3f);
        else s.angularVelocity = rolling;
    }

    private int CountWheelsOn(Rigidbody rb)
    {
        int n = 0;
        for (int i = 0; i < states.Length; i++) if (states[i].body == rb) n++;
        return n;
    }

    /// <summary>Anti-roll bars: across each axle, push the more compressed side up and the other down.</summary>
    private void ApplyAntiRoll()
    {
        if (antiRollStiffness <= 0) return;
        for (int i = 0; i < states.Length; i++)
        {
            ref var a = ref states[i];
            int j = a.axlePartner;
            if (j <= i) continue;
            ref var b = ref states[j];
            float force = (a.compression - b.compression) * antiRollStiffness;
            if (a.grounded) a.body.AddForceAtPosition(a.up * force, a.castStart);
            if (b.grounded) b.body.AddForceAtPosition(b.up * -force, b.castStart);
        }
    }

    private static float WrapAngle(float radians)
    {
        if (radians > MathF.PI * 4 || radians < -MathF.PI * 4) radians %= MathF.Tau;
        return radians;
    }
}
