using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;

namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// Follows a vehicle with one of three cameras: a smoothed chase camera that pulls in before
/// walls and scenery (tree crowns, gantries, arches, canopies and signs are triggers on <see cref="BlockerLayer"/>)
/// and rises over its own vehicle rather than enter it, the driver's view from the cab, or a view from above the
/// road ahead. The next-camera control (V, the gamepad's right bumper, as bound) or <see cref="NextCamera"/> steps through them;
/// while the look-back control (C, the right stick's click) is held, a chase camera looks back from ahead of the
/// vehicle. A device vibration shakes the view briefly.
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
    /// <summary>How far ahead of the vehicle the top camera centres the picture besides a quarter of the vehicle's length, metres.</summary>
    public float topLead = 9f;
    /// <summary>The early look's radius as a multiple of <see cref="clearance"/>, and how quickly the chase camera shortens to it, per second.</summary>
    public float earlyLookFactor = 4f;
    public float shortenSharpness = 10f;
    /// <summary>How far the cab view looks down from straight ahead, degrees.</summary>
    public float cabPitchDegrees = 6f;
    /// <summary>The cab view's vertical field of view, degrees: wide enough to take in both door mirrors.</summary>
    public float cabFieldOfView = 74f;

    /// <summary>The orbit camera's angle round the vehicle from straight behind it (degrees, positive to its right) and above the ground.</summary>
    [NotSaved] public float orbitYawDegrees = 35f;
    [NotSaved] public float orbitPitchDegrees = 22f;
    /// <summary>The orbit camera's distance from the vehicle's middle, metres.</summary>
    [NotSaved] public float orbitDistance = 18f;
    public const float OrbitPitchMin = 3f, OrbitPitchMax = 85f, OrbitDistanceMin = 4f, OrbitDistanceMax = 90f;

    /// <summary>False while something else holds the camera (the replay viewer): the player's camera and look-back controls are not read.</summary>
    [NotSaved] public bool listensToPlayer = true;

    public float shakeSeconds = 0.35f;
    public float shakeAmplitude = 0.12f;

    private Camera? cameraComponent;
    private bool placed;
    private float shakeLeft;
    private float searchCooldown;
    private Vector3 followPosition;
    private Quaternion followRotation = Quaternion.Identity;
    private Action? onVibrate;
    private bool lookingBack;

    /// <summary>A point the top camera keeps in the picture beside the vehicle (the road, while the vehicle is off it); null for none.</summary>
    [NotSaved] public Vector3? topFocus;
    private float reach = float.PositiveInfinity;
    private float baseFieldOfView = float.NaN;

    /// <summary>Steps to the next driving camera (chase, cab, top, chase …); bound to a camera button.</summary>
    public void NextCamera()
    {
        mode = mode switch
        {
            VehicleCameraMode.Chase or VehicleCameraMode.Orbit => VehicleCameraMode.Cab,
            VehicleCameraMode.Cab => VehicleCameraMode.Top,
            _ => VehicleCameraMode.Chase,
        };
        placed = false;
    }

    /// <summary>Turns the orbit camera by the given degrees and scales its distance, within its limits.</summary>
    public void Orbit(float yawDegrees, float pitchDegrees, float distanceScale = 1f)
    {
        orbitYawDegrees = (orbitYawDegrees + yawDegrees) % 360f;
        orbitPitchDegrees = Math.Clamp(orbitPitchDegrees + pitchDegrees, OrbitPitchMin, OrbitPitchMax);
        if (float.IsFinite(distanceScale) && distanceScale > 0)
            orbitDistance = Math.Clamp(orbitDistance * distanceScale, OrbitDistanceMin, OrbitDistanceMax);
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
        if (!listensToPlayer)
        {
            if (lookingBack) placed = false;
            lookingBack = false;
            return;
        }
        if (PlayerDriveInput.CameraPressed()) NextCamera();
        bool back = PlayerDriveInput.Held(DriveAction.LookBack);
        if (back != lookingBack) placed = false;
        lookingBack = back;
    }

    /// <summary>True while the player holds the look-back control: the camera looks back along the road from ahead of the vehicle.</summary>
    public bool LookingBack => lookingBack;

    protected override void LateUpdate()
    {
        if (!FindTarget()) return;
        float dt = Time.deltaTime;
        var vehicle = target!.transform;
        var flatForward = FlatForward(vehicle);
        cameraComponent ??= GetComponent<Camera>();
        bool inCab = mode == VehicleCameraMode.Cab && !lookingBack;
        if (cameraComponent is not null)
        {
            if (float.IsNaN(baseFieldOfView)) baseFieldOfView = cameraComponent.fieldOfView;
            cameraComponent.nearClipPlane = inCab ? 0.05f : 0.3f;
            cameraComponent.fieldOfView = inCab ? CabFieldOfView(cameraComponent.aspect) : baseFieldOfView;
        }

        if (lookingBack) Chase(vehicle, -flatForward, dt);
        else switch (mode)
        {
            case VehicleCameraMode.Cab:
                followPosition = vehicle.TransformPoint(target.cabViewPoint);
                // Looking a little down shows the dashboard's wheel and the road just ahead.
                followRotation = vehicle.rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, -target.cabViewYawDegrees * MathF.PI / 180f)
                    * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -cabPitchDegrees * MathF.PI / 180f);
                break;
            case VehicleCameraMode.Top:
                Top(vehicle, flatForward);
                break;
            case VehicleCameraMode.Orbit:
                OrbitAround(vehicle, flatForward);
                break;
            default:
                Chase(vehicle, flatForward, dt);
                break;
        }
        placed = true;
        transform.SetPositionAndRotation(followPosition + ShakeOffset(dt), followRotation);
    }

    /// <summary>
    /// The cab view's vertical field of view on a screen of <paramref name="aspect"/>: <see cref="cabFieldOfView"/> on a
    /// wide screen, opened up on a narrower one so the view still reaches from mirror to mirror.
    /// </summary>
    public float CabFieldOfView(float aspect)
    {
        const float wide = 16f / 9f;
        float half = cabFieldOfView * MathF.PI / 360f;
        if (!(aspect > 0) || aspect >= wide) return cabFieldOfView;
        return MathF.Min(100f, 2f * MathF.Atan(MathF.Tan(half) * wide / aspect) * 180f / MathF.PI);
    }

    // High above a point ahead of the vehicle, heading up the screen: the truck sits low in the picture
    // and the road it is about to take fills the rest.
    private void Top(Transform vehicle, Vector3 flatForward)
    {
        var centre = vehicle.position + flatForward * (topLead + target!.size.Z * 0.25f);
        float height = topHeight + target.size.Z * 0.5f;
        // Off the road the picture takes in the way back as well: the truck and the road's nearest point together.
        if (topFocus is { } road)
        {
            var gap = new Vector3(road.X - vehicle.position.X, 0, road.Z - vehicle.position.Z);
            centre = vehicle.position + gap * 0.5f;
            height = MathF.Max(height, gap.Length() * 1.2f + 12f);
        }
        followPosition = centre + Vector3.UnitY * height;
        followRotation = Transform.LookRotation(-Vector3.UnitY, flatForward);
    }

    // On a sphere round the vehicle's middle, turned with the vehicle's heading so it keeps its angle as the vehicle turns.
    private void OrbitAround(Transform vehicle, Vector3 flatForward)
    {
        var pivot = vehicle.position + Vector3.UnitY * (0.5f * target!.size.Y);
        float yaw = orbitYawDegrees * MathF.PI / 180f, pitch = orbitPitchDegrees * MathF.PI / 180f;
        var right = Vector3.Cross(Vector3.UnitY, flatForward);
        var around = -flatForward * MathF.Cos(yaw) - right * MathF.Sin(yaw);
        var offset = (around * MathF.Cos(pitch) + Vector3.UnitY * MathF.Sin(pitch)) * orbitDistance;
        followPosition = pivot + offset;
        followRotation = Transform.LookRotation(Vector3.Normalize(-offset), Vector3.UnitY);
    }

    // Behind the vehicle along <paramref name="behind"/>'s opposite, looking the way it points. Whatever blocks
    // the view (a wall, or a camera blocker: a gantry, an arch, a sign, a tree's crown) shortens the reach: a wide
    // early look eases the camera in before the blocker arrives, and a narrow one never lets it inside.
    private void Chase(Transform vehicle, Vector3 along, float dt)
    {
        var size = target!.size;
        var pivot = vehicle.position + Vector3.UnitY * (lookHeight * size.Y);
        float distance = chaseDistance + distancePerLength * size.Z;
        var desired = vehicle.position - along * distance + Vector3.UnitY * (chaseHeight + heightPerHeight * size.Y);
        var look = Transform.LookRotation(Vector3.Normalize(pivot + along * (2f + lookAhead * size.Z) - desired), Vector3.UnitY);
        if (!placed)
        {
            followPosition = desired;
            followRotation = look;
            reach = float.PositiveInfinity;
        }
        else
        {
            followPosition = Vector3.Lerp(followPosition, desired, 1f - MathF.Exp(-followSharpness * dt));
            followRotation = Quaternion.Slerp(followRotation, look, 1f - MathF.Exp(-rotationSharpness * dt));
        }
        var toCamera = followPosition - pivot;
        float length = toCamera.Length();
        if (length <= 0.01f) return;
        var direction = toCamera / length;

        float soft = FreeReach(pivot, direction, length, clearance * earlyLookFactor);
        float hard = FreeReach(pivot, direction, length, clearance);
        // Ease toward what the early look allows; give way at once where the close look demands it.
        float wanted = soft < length ? MathF.Max(0.5f, soft - clearance) : length;
        reach = float.IsFinite(reach) ? reach + (wanted - reach) * (1f - MathF.Exp(-shortenSharpness * dt)) : wanted;
        if (hard < length) reach = MathF.Min(reach, MathF.Max(0.5f, hard - clearance * 0.5f));
        if (reach < length) followPosition = pivot + direction * reach;
        else reach = length;
        followPosition = ClearOfOwnBody(vehicle, followPosition);
    }

    // Metres from <paramref name="origin"/> along <paramref name="direction"/> before a sphere of <paramref name="radius"/> meets a wall or a blocker.
    private float FreeReach(Vector3 origin, Vector3 direction, float length, float radius)
    {
        CastPastVehicle(origin, direction, length, radius, out float free);
        if (Physics.SphereCast(origin, radius, direction, out var leaves, length, blockerLayers, QueryTriggerInteraction.Collide) && leaves.distance < free)
            free = leaves.distance;
        return free;
    }

    // A camera pulled in close to a long vehicle would sit inside its load: it rises over the roof instead.
    private Vector3 ClearOfOwnBody(Transform vehicle, Vector3 position)
    {
        var size = target!.size;
        var local = vehicle.InverseTransformPoint(position);
        float margin = clearance + 0.3f;
        bool over = MathF.Abs(local.X) < size.X / 2 + margin && MathF.Abs(local.Z) < size.Z / 2 + margin && local.Y < size.Y + margin;
        if (!over) return position;
        local.Y = size.Y + margin;
        return vehicle.TransformPoint(local);
    }

    private bool CastPastVehicle(Vector3 origin, Vector3 direction, float length, float radius, out float free)
    {
        float travelled = 0;
        for (int attempt = 0; attempt < 4; attempt++)
        {
            if (!Physics.SphereCast(origin + direction * travelled, radius, direction, out var hit, length - travelled, obstacleLayers, QueryTriggerInteraction.Ignore))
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
