using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;

namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// Drives a vehicle: raycast wheels with springs and tyre grip, an engine with an automatic gearbox (or
/// the player's manual one), brakes, handbrake and speed-dependent steering. It sits on the vehicle's root next to its
/// <see cref="Rigidbody"/> and drives from the keyboard, the gamepad and the on-screen controls with
/// no further set-up; an enabled <see cref="VehicleAutopilot"/> on the same object drives instead.
/// </summary>
public sealed partial class VehicleController : Behaviour
{
    /// <summary>The wheels, each hanging from this body (or from the body the wheel names).</summary>
    public VehicleWheel[] wheels = Array.Empty<VehicleWheel>();

    /// <summary>Off: the engine gives no drive (brakes still work).</summary>
    public bool engineOn = true;

    /// <summary>The gear lever's position; <see cref="DriveSelector.Automatic"/> when the cab has no lever.</summary>
    public DriveSelector selector = DriveSelector.Automatic;

    /// <summary>Peak engine torque, N·m.</summary>
    public float maxEngineTorque = 420f;
    public float idleRpm = 800f;
    public float peakTorqueRpm = 2000f;
    /// <summary>The engine makes no torque above this.</summary>
    public float maxRpm = 3600f;
    /// <summary>Forward gear ratios, first gear first.</summary>
    public float[] gearRatios = { 3.8f, 2.3f, 1.55f, 1.12f, 0.85f };
    public float reverseRatio = 3.6f;
    public float finalDriveRatio = 3.9f;
    public float drivetrainEfficiency = 0.85f;
    /// <summary>Seconds with no drive while the gearbox changes gear.</summary>
    public float shiftTime = 0.25f;
    public float upshiftRpmFraction = 0.88f;
    public float downshiftRpmFraction = 0.45f;
    /// <summary>Engine drag with the gas released, as a fraction of peak torque.</summary>
    public float engineBraking = 0.12f;
    public float topSpeedKmh = 130f;
    public float reverseTopSpeedKmh = 22f;

    /// <summary>Service brake torque per wheel, N·m.</summary>
    public float brakeTorque = 2600f;
    /// <summary>Handbrake torque per handbrake wheel, N·m.</summary>
    public float handbrakeTorque = 5000f;

    /// <summary>Steering angle of the front wheels at a standstill, degrees.</summary>
    public float steerLockDegrees = 36f;
    /// <summary>Fraction of the lock left at <see cref="steerReductionSpeedKmh"/> and above.</summary>
    public float highSpeedSteerFactor = 0.3f;
    public float steerReductionSpeedKmh = 110f;
    /// <summary>How fast the steering follows the input, full ranges per second.</summary>
    public float steerSpeed = 2.5f;
    /// <summary>How fast the steering returns to centre when let go.</summary>
    public float steerReturnSpeed = 4f;

    /// <summary>Spring travel from full droop to the bump stop, metres.</summary>
    public float suspensionTravel = 0.3f;
    /// <summary>Bounce frequency of the sprung body, Hz (stiffer springs for a higher value).</summary>
    public float suspensionFrequency = 1.6f;
    /// <summary>Damping as a fraction of critical damping.</summary>
    public float suspensionDamping = 0.45f;
    /// <summary>Anti-roll bar stiffness, N per metre of difference in compression across an axle.</summary>
    public float antiRollStiffness = 30000f;

    public float lateralGrip = 1.0f;
    public float longitudinalGrip = 1.05f;
    /// <summary>Slip angle at which the tyre grips most, degrees.</summary>
    public float peakSlipAngleDegrees = 8f;
    /// <summary>Grip of a fully sliding tyre as a fraction of its peak.</summary>
    public float slideGrip = 0.7f;
    /// <summary>Side grip of the handbrake wheels while the handbrake is on, as a fraction.</summary>
    public float handbrakeGrip = 0.4f;
    public float rollingResistance = 0.015f;
    /// <summary>Trims the drive to the grip of the driven tyres, so starts do not spin the wheels.</summary>
    public bool tractionControl = true;
    /// <summary>Where tyre forces act: 0 at the contact patch, 1 at the height of the centre of mass (less body roll).</summary>
    public float tyreForceHeight = 0.35f;

    /// <summary>Drag coefficient times frontal area, m².</summary>
    public float dragArea = 2.2f;
    /// <summary>Whether <see cref="centerOfMass"/> replaces the centre found from the colliders.</summary>
    public bool overrideCenterOfMass = true;
    /// <summary>Centre of mass in the root's space; keep it low so the vehicle does not tip.</summary>
    public Vector3 centerOfMass = new(0, 0.45f, 0);
    /// <summary>Layers the wheels stand on.</summary>
    public int groundLayers = Physics.DefaultRaycastLayers;
    /// <summary>Wheel probe: a sphere of this fraction of the wheel radius (0 for a thin ray), which rides over edges.</summary>
    public float probeRadiusFraction = 0.5f;

    /// <summary>Where the cab camera sits, in the root's space.</summary>
    public Vector3 cabViewPoint = new(-0.35f, 1.6f, -0.6f);

    /// <summary>How far the cab camera turns right toward the middle of the road (the driver sits on the left), degrees: a wide cab turns further, so both door mirrors are in view.</summary>
    public float cabViewYawDegrees = 11f;

    /// <summary>Outer size of the vehicle (width, height above the ground, length), metres: the cameras and the guide keep clear of it.</summary>
    public Vector3 size = new(1.9f, 1.6f, 4.5f);

    /// <summary>The autopilot that drives when enabled; found on this object when empty.</summary>
    public VehicleAutopilot? autopilot;

    /// <summary>Sees (and may replace) the input of every step; null drives with the live input.</summary>
    public IDriveInputFilter? InputFilter { get; set; }

    private Rigidbody? body;
    private WheelState[] states = Array.Empty<WheelState>();
    // The body and every wheel's body: what the wheel probes pass over.
    private Rigidbody[] ownBodies = Array.Empty<Rigidbody>();
    private DriveInput lastInput;
    private float steerInput;
    private int gear = 1;
    private float shiftTimer;
    private float engineRpm;
    private float appliedGas, appliedBrake;
    private bool handbrakeOn;
    private int drivenCount;

    /// <summary>Current steering input, −1 full left … 0 straight … 1 full right.</summary>
    public float SteerInput => steerInput;

    /// <summary>Speed in km/h: the body's speed in m/s × 3.6, never negative.</summary>
    public float Speed => body is null ? 0f : body.velocity.Length() * 3.6f;

    /// <summary>Speed along the vehicle's forward axis, m/s (negative when reversing).</summary>
    public float ForwardSpeed => body is null ? 0f : Vector3.Dot(body.velocity, transform.forward);

    public float EngineRpm => engineRpm;

    /// <summary>Selected gear: 1 and up forward, −1 reverse, 0 neutral (the manual gearbox only).</summary>
    public int Gear => gear;

    /// <summary>Gas applied this step after the gearbox's reading of the pedals, 0..1.</summary>
    public float Gas => appliedGas;

    /// <summary>Brake applied this step, 0..1.</summary>
    public float Brake => appliedBrake;

    public bool HandbrakeOn => handbrakeOn;

    /// <summary>The input the vehicle drove with in the last physics step.</summary>
    public DriveInput LastInput => lastInput;

    /// <summary>The body this controller drives (null before it starts or without one).</summary>
    public Rigidbody? Body => body;

    public int WheelCount => states.Length;

    internal WheelState WheelStateAt(int index) => states[index];

    public bool IsWheelGrounded(int index) => (uint)index < (uint)states.Length && states[index].grounded;

    /// <summary>Whether any wheel touches the ground.</summary>
    public bool IsGrounded
    {
        get
        {
            for (int i = 0; i < states.Length; i++) if (states[i].grounded) return true;
            return false;
        }
    }

    /// <summary>Largest sideways sliding speed of a grounded tyre, m/s (tyre squeal).</summary>
    public float MaxLateralSlip
    {
        get
        {
            float m = 0;
            for (int i = 0; i < states.Length; i++)
                if (states[i].grounded) m = MathF.Max(m, MathF.Abs(states[i].lateralSpeed) * states[i].slip);
            return m;
        }
    }

    /// <summary>Steering angle of the front wheels at full lock for a speed in km/h, degrees.</summary>
    public float MaxSteerAngleAt(float speedKmh)
    {
        float t = Math.Clamp(speedKmh / MathF.Max(1f, steerReductionSpeedKmh), 0f, 1f);
        return steerLockDegrees * (1f + (highSpeedSteerFactor - 1f) * t);
    }

    /// <summary>Distance from the steering axle to the middle of the fixed axles of the vehicle's own body, metres.</summary>
    public float Wheelbase
    {
        get
        {
            float front = 0;
            int n = 0;
            foreach (var w in wheels)
            {
                if (!w.steers || (w.body.Exists() && w.body != body)) continue;
                front += w.localPosition.Z;
                n++;
            }
            float wheelbase = n > 0 ? RearAxleCentre.Z - front / n : 0f;
            return wheelbase > 0.5f ? wheelbase : 2.5f;
        }
    }

    /// <summary>The point the steering turns about (middle of the axles that never turn), in the root's space.</summary>
    public Vector3 RearAxleCentre
    {
        get
        {
            Vector3 sum = Vector3.Zero;
            int n = 0;
            foreach (var w in wheels)
            {
                if (w.steers || w.followsTurn || (w.body.Exists() && w.body != body)) continue;
                sum += w.localPosition;
                n++;
            }
            return n > 0 ? new Vector3(0, sum.Y / n, sum.Z / n) : Vector3.Zero;
        }
    }

    protected override void Start() => Initialise();

    private bool Initialise()
    {
        if (body is not null) return true;
        body = GetComponent<Rigidbody>();
        if (body is null)
        {
            Log.Error($"VehicleController on '{name}' needs a Rigidbody on the same object; it will not drive.");
            enabled = false;
            return false;
        }
        if (overrideCenterOfMass) body.centerOfMass = centerOfMass;
        if (!autopilot.Exists()) autopilot = GetComponent<VehicleAutopilot>();
        BuildWheelStates();
        engineRpm = idleRpm;
        return true;
    }

    private void BuildWheelStates()
    {
        states = new WheelState[wheels.Length];
        drivenCount = 0;
        for (int i = 0; i < wheels.Length; i++)
        {
            var w = wheels[i] ?? new VehicleWheel();
            wheels[i] = w;
            states[i].body = w.body.Exists() ? w.body! : body!;
            states[i].axlePartner = -1;
            if (w.driven) drivenCount++;
        }
        BuildFollowRatios();
        var own = new List<Rigidbody>();
        for (int i = 0; i < states.Length; i++) if (!own.Contains(states[i].body)) own.Add(states[i].body);
        if (body is not null && !own.Contains(body)) own.Add(body);
        ownBodies = own.ToArray();
        for (int i = 0; i < wheels.Length; i++)
        {
            if (states[i].axlePartner >= 0) continue;
            for (int j = i + 1; j < wheels.Length; j++)
            {
                var a = wheels[i].localPosition;
                var b = wheels[j].localPosition;
                if (states[j].axlePartner < 0 && states[i].body == states[j].body && MathF.Abs(a.Z - b.Z) < 0.25f && a.X * b.X < 0 && MathF.Abs(a.X + b.X) < 0.25f)
                {
                    states[i].axlePartner = j;
                    states[j].axlePartner = i;
                    break;
                }
            }
        }
    }

    protected override void FixedUpdate()
    {
        if (!Initialise()) return;
        float dt = Time.fixedDeltaTime;
        if (!(dt > 0)) return;
        lastInput = GatherInput();
        if (InputFilter is { } filter) lastInput = filter.Filter(this, lastInput);
        if (lastInput.steerProportional) steerInput = Math.Clamp(float.IsFinite(lastInput.steer) ? lastInput.steer : 0f, -1f, 1f);
        else UpdateSteering(lastInput.steer, dt);
        ChooseGearbox(lastInput);
        if (mode == GearboxMode.Automatic) UpdateDrivetrain(lastInput, dt);
        else UpdateManualDrivetrain(lastInput, dt);
        UpdateWheels(dt);
        ApplyAntiRoll();
        ApplyAirDrag();
    }

    protected override void Update()
    {
        LatchShiftPresses();
        UpdateWheelVisuals();
    }

    private DriveInput GatherInput()
    {
        if (AutopilotDriving) return autopilot!.ComputeInput(this);
        return WithLatchedShifts(PlayerDriveInput.Read() + OnScreenInputs.Read(VehicleSettings.Scheme));
    }

    private void UpdateSteering(float target, float dt)
    {
        target = Math.Clamp(float.IsFinite(target) ? target : 0f, -1f, 1f);
        // Centring is quicker than turning in, like a wheel that springs back.
        bool returning = MathF.Abs(target) < MathF.Abs(steerInput) || MathF.Sign(target) != MathF.Sign(steerInput);
        float rate = (returning ? steerReturnSpeed : steerSpeed) * dt;
        steerInput = MathF.Abs(target - steerInput) <= rate ? target : steerInput + MathF.Sign(target - steerInput) * rate;
    }

    private void ApplyAirDrag()
    {
        var v = body!.velocity;
        float speed = v.Length();
        if (speed < 0.01f) return;
        body.AddForce(-0.5f * 1.225f * dragArea * speed * v);
    }

    private void UpdateWheelVisuals()
    {
        for (int i = 0; i < states.Length; i++)
        {
            var visual = wheels[i].visual;
            if (!visual.Exists()) continue;
            ref var s = ref states[i];
            visual!.localPosition = wheels[i].localPosition + Vector3.UnitY * s.compression;
            // Steering right turns the wheel clockwise seen from above (a negative turn about +Y).
            visual.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -s.steerAngle) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, s.spin);
        }
    }
}
