using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;

namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// Follows a vehicle with one of three cameras: a smoothed chase camera that pulls in before
/// walls and scenery (tree crowns are triggers on <see cref="BlockerLayer"/>), the driver's view from the cab, or a view from above. C, the gamepad's right bumper (as bound) or
/// <see cref="NextCamera"/> steps through them. A device vibration shakes the view briefly.
/// </summary>
public sealed class VehicleCamera : Behaviour
{
    /// <summary>The vehicle to follow; the first one in the scene when empty.</summary>
    public VehicleController? target;
    public VehicleCameraMode mode = VehicleCameraMode.Chase;

    /// <summary>Chase distance behind the vehicle's middle besides <see cref="distancePerLength"/> of its length, metres.</summary>
    public float chaseDistance = 5f;
    public float distancePerLength = 0.85f;
    /// <summary>Camera height above the ground besides <see cref="heightPerHeight"/> of the vehicle's height, metres.</summary>
    public float chaseHeight = 2f;
    public float heightPerHeight = 1.25f;
    /// <summary>Height above the vehicle's origin that the chase camera looks at, as a share of the vehicle's height.</summary>
    public float lookHeight = 0.85f;
    /// <summary>How far ahead of the vehicle's middle the chase camera looks, as a share of its length: a long truck is looked over, not at.</summary>
    public float lookAhead = 0.45f;
    /// <summary>How quickly the chase camera catches up, per second.</summary>
    public float followSharpness = 5f;
    public float rotationSharpness = 8f;
    /// <summary>Radius of the camera's clearance from walls, metres.</summary>
    public float clearance = 0.35f;
    public int obstacleLayers = Physics.DefaultRaycastLayers;

    /// <summary>Layer of trigger shapes that only keep the chase camera out (tree crowns): nothing drives into them.</summary>
    public const int BlockerLayer = 9;
    public int blockerLayers = 1 << BlockerLayer;
    public float topHeight = 32f;
    /// <summary>How far the cab view looks down from straight ahead, degrees.</summary>
    public float cabPitchDegrees = 6f;

    public float shakeSeconds = 0.35f;
    public float shakeAmplitude = 0.12f;

    private Camera? cameraComponent;
    private bool placed;
    private float shakeLeft;
    private float searchCooldown;
    private Vector3 followPosition;
    private Quaternion followRotation = Quaternion.Identity;
    private Action? onVibrate;

    /// <summary>Steps to the next driving camera (chase, cab, top, chase …); bound to a camera button.</summary>
    public void NextCamera()
    {
        mode = mode switch
        {
            VehicleCameraMode.Chase => VehicleCameraMode.Cab,
            VehicleCameraMode.Cab => VehicleCameraMode.Top,
            _ => VehicleCameraMode.Chase,
        };
        placed = false;
    }

    /// <summary>Shakes the view for <see cref="shakeSeconds"/>.</summary>
    public void Shake() => shakeLeft = shakeSeconds;

    /// <summary>True while a shake is playing.</summary>
    public bool IsShaking => shakeLeft > 0;

    protected override void Awake()
    {
        // The blockers are for the camera's casts only: no body or trigger ever meets them.
        for (int layer = 0; layer < 32; layer++) Physics.IgnoreLayerCollision(BlockerLayer, layer);
    }

    protected override void OnEnable()
    {
        onVibrate ??= Shake;
        Device.vibrated += onVibrate;
        placed = false;
    }

    protected override void OnDisable()
    {
        if (onVibrate is not null) Device.vibrated -= onVibrate;
    }

    protected override void Update()
    {
        if (PlayerDriveInput.CameraPressed()) NextCamera();
    }

    protected override void LateUpdate()
    {
        if (!FindTarget()) return;
        float dt = Time.deltaTime;
        var vehicle = target!.transform;
        var flatForward = FlatForward(vehicle);
        cameraComponent ??= GetComponent<Camera>();
        if (cameraComponent is not null) cameraComponent.nearClipPlane = mode == VehicleCameraMode.Cab ? 0.05f : 0.3f;

        switch (mode)
        {
            case VehicleCameraMode.Cab:
                followPosition = vehicle.TransformPoint(target.cabViewPoint);
                // Looking a little down shows the dashboard's wheel and the road just ahead.
                followRotation = vehicle.rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -cabPitchDegrees * MathF.PI / 180f);
                break;
            case VehicleCameraMode.Top:
                followPosition = vehicle.position + Vector3.UnitY * topHeight;
                followRotation = Transform.LookRotation(-Vector3.UnitY, flatForward);
                break;
            default:
                Chase(vehicle, flatForward, dt);
                break;
        }
        placed = true;
        transform.SetPositionAndRotation(followPosition + ShakeOffset(dt), followRotation);
    }

    private void Chase(Transform vehicle, Vector3 flatForward, float dt)
    {
        var size = target!.size;
        var pivot = vehicle.position + Vector3.UnitY * (lookHeight * size.Y);
        float distance = chaseDistance + distancePerLength * size.Z;
        var desired = vehicle.position - flatForward * distance + Vector3.UnitY * (chaseHeight + heightPerHeight * size.Y);
        var look = Transform.LookRotation(Vector3.Normalize(pivot + flatForward * (2f + lookAhead * size.Z) - desired), Vector3.UnitY);
        if (!placed)
        {
            followPosition = desired;
            followRotation = look;
        }
        else
        {
            followPosition = Vector3.Lerp(followPosition, desired, 1f - MathF.Exp(-followSharpness * dt));
            followRotation = Quaternion.Slerp(followRotation, look, 1f - MathF.Exp(-rotationSharpness * dt));
        }
        // A wall between the vehicle and the camera pulls the camera in at once; it eases back out.
        var toCamera = followPosition - pivot;
        float reach = toCamera.Length();
        if (reach <= 0.01f) return;
        var direction = toCamera / reach;
        bool blocked = CastPastVehicle(pivot, direction, reach, out float free);
        if (Physics.SphereCast(pivot, clearance, direction, out var leaves, reach, blockerLayers, QueryTriggerInteraction.Collide) && leaves.distance < free)
        {
            free = leaves.distance;
            blocked = true;
        }
        if (blocked) followPosition = pivot + direction * MathF.Max(0.5f, free - clearance * 0.5f);
    }

    private bool CastPastVehicle(Vector3 origin, Vector3 direction, float length, out float free)
    {
        float travelled = 0;
        for (int attempt = 0; attempt < 4; attempt++)
        {
            if (!Physics.SphereCast(origin + direction * travelled, clearance, direction, out var hit, length - travelled, obstacleLayers, QueryTriggerInteraction.Ignore))
                break;
            if (hit.rigidbody is { } rb && target!.Body == rb)
            {
                travelled += hit.distance + 0.05f;
                if (travelled >= length) break;
                continue;
            }
            free = travelled + hit.distance;
            return true;
        }
        free = length;
        return false;
    }

    private Vector3 ShakeOffset(float dt)
    {
        if (shakeLeft <= 0) return Vector3.Zero;
        shakeLeft = MathF.Max(0f, shakeLeft - MathF.Max(dt, Time.unscaledDeltaTime));
        float fade = shakeLeft / MathF.Max(0.01f, shakeSeconds);
        float t = Time.unscaledTime;
        var right = Vector3.Transform(Vector3.UnitX, followRotation);
        var up = Vector3.Transform(Vector3.UnitY, followRotation);
        return (right * MathF.Sin(t * 53f) + up * 0.7f * MathF.Sin(t * 71f + 1f)) * shakeAmplitude * fade;
    }

    private bool FindTarget()
    {
        if (target.Exists() && target!.isActiveAndEnabled) return true;
        searchCooldown -= Time.unscaledDeltaTime;
        if (searchCooldown > 0) return false;
        searchCooldown = 0.5f;
        target = Objects.FindObjectOfType<VehicleController>();
        placed = false;
        return target is not null;
    }

    private static Vector3 FlatForward(Transform t)
    {
        var f = t.forward;
        f.Y = 0;
        return f.LengthSquared() > 1e-6f ? Vector3.Normalize(f) : -Vector3.UnitZ;
    }
}
