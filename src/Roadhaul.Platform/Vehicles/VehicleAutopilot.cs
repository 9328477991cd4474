using System.Numerics;
using Roadhaul.Engine;

namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// Drives the vehicle on its object along a <see cref="DrivingPath"/> while enabled: pure-pursuit
/// steering towards a point that runs further ahead the faster it goes, speed held to the path's
/// targets, slowing before bends and stopping at the end of the path, where it holds the brakes.
/// Bots and tests drive with it; it reads nothing but the physics state, so runs repeat exactly.
/// </summary>
public sealed class VehicleAutopilot : Behaviour
{
    public DrivingPath? path;

    /// <summary>Passes of a looping path before stopping; 0 drives a loop for ever.</summary>
    public int laps;

    /// <summary>Look-ahead at a standstill, metres.</summary>
    public float minLookAhead = 5f;
    /// <summary>Extra look-ahead per metre per second of speed, seconds.</summary>
    public float lookAheadSeconds = 0.7f;
    public float maxLookAhead = 30f;

    /// <summary>Sideways acceleration allowed in bends, m/s² (sets the speed through a bend).</summary>
    public float maxLateralAcceleration = 3.2f;
    /// <summary>Deceleration the autopilot plans with before bends and the end, m/s².</summary>
    public float planningDeceleration = 3f;
    /// <summary>Scales every target speed of the path.</summary>
    public float speedScale = 1f;
    /// <summary>Within this many metres of the end the vehicle counts as arrived.</summary>
    public float arrivalDistance = 1.5f;

    private float travelled, startProgress;
    private bool tracking;
    private bool finished;
    private int lapsCompleted;
    private float lastLapTime = -1f, lapStartTime;

    /// <summary>True once the vehicle has stopped at the end of the path (or after its laps).</summary>
    public bool IsFinished => finished;

    /// <summary>Metres still to drive along the path; infinity on an endless loop, 0 when there is no path.</summary>
    public float DistanceToEnd
    {
        get
        {
            if (!path.Exists()) return 0f;
            float end = EndDistance();
            return float.IsPositiveInfinity(end) ? end : MathF.Max(0f, end - travelled);
        }
    }

    /// <summary>Metres driven along the path since the autopilot took over (laps counted in).</summary>
    public float Progress => travelled - startProgress;

    public int LapsCompleted => lapsCompleted;

    /// <summary>Seconds the last completed lap took, or −1 before the first lap.</summary>
    public float LastLapTime => lastLapTime;

    /// <summary>Starts over from wherever the vehicle stands.</summary>
    public void ResetProgress()
    {
        tracking = false;
        finished = false;
        lapsCompleted = 0;
        lastLapTime = -1f;
    }

    protected override void OnEnable() => tracking = false;

    /// <summary>This physics step's input for <paramref name="vehicle"/>; called by the vehicle controller.</summary>
    public DriveInput ComputeInput(VehicleController vehicle)
    {
        if (!path.Exists() || path!.Count < 2) return Hold();
        var p = path;
        float length = p.Length;
        if (length <= 0) return Hold();
        var t = vehicle.transform;
        var pivot = t.TransformPoint(vehicle.RearAxleCentre);
        float speed = vehicle.ForwardSpeed;
        Track(p, pivot, speed);
        if (finished) return Hold();

        float end = EndDistance();
        float toEnd = end - travelled;
        if (toEnd <= arrivalDistance)
        {
            if (MathF.Abs(speed) < 0.3f) Finish(p);
            return Hold();
        }

        // Pure pursuit: the arc through the look-ahead point from the rear axle.
        float lookAhead = Math.Clamp(minLookAhead + lookAheadSeconds * MathF.Abs(speed), minLookAhead, maxLookAhead);
        float aim = MathF.Min(travelled + lookAhead, end);
        var target = p.PointAt(aim);
        // Past the end of an open path, aim along the last segment so the approach stays straight.
        if (aim >= end && !p.loop && travelled + lookAhead > end)
        {
            var last = p.PointAt(length) - p.PointAt(length - 1f);
            if (last.LengthSquared() > 1e-6f) target += Vector3.Normalize(last) * (travelled + lookAhead - end);
        }
        var local = t.InverseTransformPoint(target) - vehicle.RearAxleCentre;
        float lateral = local.X, ahead = -local.Z;
        float distanceSquared = MathF.Max(0.25f, lateral * lateral + ahead * ahead);
        float curvature = 2f * lateral / distanceSquared;
        float steerAngle = MathF.Atan(curvature * vehicle.Wheelbase) * (180f / MathF.PI);
        float steer = ahead < 0 ? MathF.Sign(lateral == 0 ? 1 : lateral) : steerAngle / MathF.Max(1f, vehicle.MaxSteerAngleAt(vehicle.Speed));

        float targetSpeed = TargetSpeed(p, toEnd, MathF.Abs(speed));
        // Off the line with the steering at full lock: crawl until it points the right way again.
        if (MathF.Abs(steer) > 1f) targetSpeed = MathF.Min(targetSpeed, MathF.Max(4f, targetSpeed / MathF.Abs(steer)));
        float error = targetSpeed - speed;
        var input = new DriveInput { steer = Math.Clamp(steer, -1f, 1f) };
        if (error > 0.2f) input.throttle = Math.Clamp(0.15f + error * 0.5f, 0f, 1f);
        else if (error < -0.6f) input.brake = Math.Clamp(-error * 0.3f, 0f, 1f);
        return input;
    }

    private void Finish(DrivingPath p)
    {
        finished = true;
        // The last lap ends at the line even though the vehicle stops just short of it.
        if (p.loop && laps > 0 && lapsCompleted < laps)
        {
            lapsCompleted = laps;
            lastLapTime = Time.time - lapStartTime;
        }
    }

    private static DriveInput Hold() => new() { brake = 1f, handbrake = true };

    private float EndDistance()
    {
        var p = path!;
        if (!p.loop) return p.Length;
        return laps > 0 ? startProgress + laps * p.Length : float.PositiveInfinity;
    }

    /// <summary>Follows the vehicle along the path, searching only near the last position so a loop's far side is never mistaken for here.</summary>
    private void Track(DrivingPath p, Vector3 pivot, float speed)
    {
        float length = p.Length;
        if (!tracking)
        {
            tracking = true;
            finished = false;
            travelled = p.Project(pivot);
            // On a loop, laps count from where the vehicle joined it (a start just behind the line is nearly a lap along).
            if (p.loop && travelled > length * 0.5f) travelled -= length;
            startProgress = travelled;
            lapsCompleted = 0;
            lapStartTime = Time.time;
            return;
        }
        float window = 15f + MathF.Abs(speed) * Time.fixedDeltaTime * 4f;
        float here = p.Wrap(travelled);
        float found = p.Project(pivot, here, window);
        float delta = found - here;
        if (p.loop)
        {
            if (delta > length * 0.5f) delta -= length;
            else if (delta < -length * 0.5f) delta += length;
        }
        travelled += delta;
        if (p.loop && travelled - startProgress >= (lapsCompleted + 1) * length)
        {
            lapsCompleted++;
            lastLapTime = Time.time - lapStartTime;
            lapStartTime = Time.time;
        }
    }

    /// <summary>The speed to drive now: the path's target here, or less where a slower point ahead needs braking for.</summary>
    private float TargetSpeed(DrivingPath p, float toEnd, float speed)
    {
        float scale = MathF.Max(0f, speedScale);
        float target = p.SpeedAt(travelled) / 3.6f * scale;
        float decel = MathF.Max(0.5f, planningDeceleration);
        float horizon = speed * speed / (2f * decel) + 15f;
        int n = p.Count;
        float here = p.Wrap(travelled);
        // Waypoints within the braking horizon, in driving order.
        int first = FirstWaypointAfter(p, here);
        for (int k = 0; k < n; k++)
        {
            int i = first + k;
            if (i >= n)
            {
                if (!p.loop) break;
                i -= n;
            }
            float ahead = p.DistanceOf(i) - here;
            if (ahead < 0) ahead += p.Length;
            if (ahead > horizon || ahead > toEnd) break;
            float v = p.waypoints[i].speedKmh / 3.6f * scale;
            float bend = p.CurvatureAt(i);
            if (bend > 1e-4f) v = MathF.Min(v, MathF.Sqrt(maxLateralAcceleration / bend));
            target = MathF.Min(target, MathF.Sqrt(v * v + 2f * decel * MathF.Max(0f, ahead - 3f)));
        }
        if (!float.IsPositiveInfinity(toEnd)) target = MathF.Min(target, MathF.Sqrt(2f * decel * MathF.Max(0f, toEnd - arrivalDistance * 0.5f)));
        return target;
    }

    private static int FirstWaypointAfter(DrivingPath p, float distance)
    {
        int lo = 0, hi = p.Count - 1;
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (p.DistanceOf(mid) <= distance) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }
}
