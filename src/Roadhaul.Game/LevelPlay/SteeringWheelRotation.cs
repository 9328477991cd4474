using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.LevelPlay;

/// <summary>
/// Turns the cab's steering wheel model with the truck's steering input: 320° at full lock at
/// standstill, narrowing with speed, plus a random wobble that grows with speed. The wheel eases
/// toward its target every frame and keeps its last rotation while <see cref="controlled"/> is off.
/// </summary>
public class SteeringWheelRotation : Behaviour
{
    /// <summary>Seconds until the next wobble offset is drawn.</summary>
    public float angleChangeTimer;

    /// <summary>Current wobble, degrees of wheel rotation.</summary>
    public float steerwheelOffset;

    /// <summary>Speed in m/s at which the steering range has shrunk to <see cref="highSpeedSteerAngle"/>.</summary>
    public float lowestSpeedAtSteer = 45f;

    /// <summary>Steering range for the current speed, times the steering input.</summary>
    public float currentSteerAngle;

    /// <summary>How fast the wheel follows its target (fraction per second).</summary>
    public float steerWheelRotateFactor = 1f;

    public float lowSpeedSteerAngle = 32f;
    public float highSpeedSteerAngle = 1f;

    /// <summary>The truck's speed, km/h.</summary>
    public float speed;

    /// <summary>Follow factor of the current frame; 0 between frames.</summary>
    public float timer;

    public float oldAngle;
    public float newAngle;
    public float steerWheelAngle;

    /// <summary>The wheel model; it turns about its own +Y axis, which points along the column toward the driver.</summary>
    public Transform? steerWheel;

    /// <summary>The wheel's rest rotation, taken when the component starts.</summary>
    public Quaternion rot;

    public bool controlled = true;

    /// <summary>The truck's body; its object carries the vehicle controller.</summary>
    public Rigidbody? RB;

    private VehicleController? vehicle;

    protected override void Start()
    {
        if (steerWheel.Exists()) rot = steerWheel!.localRotation;
        else Log.Warning($"SteeringWheelRotation on '{name}' has no wheel model to turn.");
    }

    protected override void Update()
    {
        if (!controlled || !RB.Exists() || !steerWheel.Exists()) return;
        float dt = Time.deltaTime;

        speed = RB!.velocity.Length() * 3.6f;
        if (angleChangeTimer < 0f)
        {
            steerwheelOffset = RandomRange.Float(-0.4f, 0.4f) * speed;
            angleChangeTimer += RandomRange.Float(0.2f, 1.0f);
        }
        float k = Mathf.Clamp01(speed / 3.6f / lowestSpeedAtSteer);
        currentSteerAngle = lowSpeedSteerAngle + (highSpeedSteerAngle - lowSpeedSteerAngle) * k;
        currentSteerAngle *= SteerInput();

        timer = dt * steerWheelRotateFactor;
        float f = Mathf.Clamp01(timer);
        float target = currentSteerAngle * 10f + steerwheelOffset;
        newAngle = oldAngle + f * (target - oldAngle);
        steerWheelAngle = newAngle;

        // Positive angles turn the wheel clockwise as the driver sees it (a negative turn about +Y
        // in this right-handed world), the way the road wheels turn for a right-hand steer.
        steerWheel!.localRotation = rot * Quaternion.CreateFromAxisAngle(Vector3.UnitY, -steerWheelAngle * (MathF.PI / 180f));

        oldAngle = steerWheelAngle;
        timer = 0f;
        angleChangeTimer -= dt;
    }

    private float SteerInput()
    {
        if (!vehicle.Exists() || vehicle!.gameObject != RB!.gameObject) vehicle = RB!.GetComponent<VehicleController>();
        return vehicle?.SteerInput ?? 0f;
    }
}
