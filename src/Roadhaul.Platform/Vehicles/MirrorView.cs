using System.Numerics;
using Roadhaul.Engine;

namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// The glass of a door mirror that shows the road behind: a small camera at the mirror looks back
/// (a little outward, to this mirror's side) into a low-resolution picture that the glass's own
/// material draws, mirrored by the glass's texture coordinates. The camera only runs while the
/// driving camera is in the cab, where the mirrors can be seen.
/// </summary>
public sealed class MirrorView : Behaviour
{
    /// <summary>The vehicle the mirror hangs on: it only shows while the driving camera sits in this vehicle's cab.</summary>
    public VehicleController? vehicle;

    /// <summary>The glass's renderer; it gets a material of its own that draws the mirror's picture.</summary>
    public MeshRenderer? glass;

    /// <summary>Picture size in pixels; small, as a mirror is.</summary>
    public int width = 192, height = 160;
    public float fieldOfView = 34f;
    /// <summary>How far the view turns out to the mirror's side, degrees (negative on the left).</summary>
    public float outwardDegrees = 10f;
    public float downDegrees = 4f;

    private Camera? view;
    private VehicleCamera? driving;
    private float searchCooldown;

    /// <summary>The camera behind the picture (made on start).</summary>
    public Camera? ViewCamera => view;

    protected override void Start()
    {
        if (!glass.Exists()) glass = GetComponent<MeshRenderer>();
        if (glass is null)
        {
            Log.Warning($"MirrorView on '{name}' has no glass to draw on.");
            enabled = false;
            return;
        }
        var obj = new SceneObject(name + " View");
        obj.transform.SetParent(transform, false);
        view = obj.AddComponent<Camera>();
        view.targetTexture = new RenderTexture(width, height, 24, hasAlpha: false) { name = name + " Picture" };
        view.fieldOfView = fieldOfView;
        view.nearClipPlane = 0.3f;
        view.farClipPlane = 400f;
        view.depth = -10;
        view.enabled = false;
        var material = new Material(ShaderKind.Unlit, new Color(0.92f, 0.95f, 1f)) { name = name + " Glass", renderTexture = view.targetTexture };
        glass.material = material;
    }

    protected override void LateUpdate()
    {
        if (view is null) return;
        // A mirror torn off in a crash shows nothing more.
        bool inCab = FindDrivingCamera() && driving!.mode == VehicleCameraMode.Cab && vehicle.Exists() && driving.target == vehicle
            && Vector3.DistanceSquared(transform.position, vehicle!.transform.position) < vehicle.size.LengthSquared();
        if (view.enabled != inCab) view.enabled = inCab;
        if (!inCab) return;
        // Look back along the truck, turned out to this mirror's side and a little down.
        var t = transform;
        var back = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI + outwardDegrees * MathF.PI / 180f);
        var down = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -downDegrees * MathF.PI / 180f);
        view.transform.rotation = Quaternion.Normalize(t.rotation * back * down);
    }

    private bool FindDrivingCamera()
    {
        if (driving.Exists()) return true;
        searchCooldown -= Time.unscaledDeltaTime;
        if (searchCooldown > 0) return false;
        searchCooldown = 1f;
        driving = Objects.FindObjectOfType<VehicleCamera>();
        return driving is not null;
    }
}
