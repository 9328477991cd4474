using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Names;

namespace Roadhaul.Game.Garage;

/// <summary>
/// A camera that circles the showroom truck (the object tagged "GarageVehicle") as the player drags,
/// with momentum that dies away, pitch limits, and the wheel to come closer or go back. A UI control
/// that is selected keeps the drag from starting or turning the view.
/// </summary>
public class DragMouseOrbitDefault : Behaviour
{
    public Transform? target;
    public float distance = 5f;
    public float xSpeed = 120f;
    public float ySpeed = 120f;
    public float yMinLimit = -20f;
    public float yMaxLimit = 80f;
    public float distanceMin = 0.5f;
    public float distanceMax = 15f;
    public float smoothTime = 2f;
    public LayerMask Layermask;
    public float rotationYAxis;
    public float rotationXAxis;
    public float velocityX;
    public float velocityY;
    public bool dragging;

    protected override void Start()
    {
        (rotationXAxis, rotationYAxis) = OrbitPose.AnglesOf(transform);
        var body = GetComponent<Rigidbody>();
        if (body.Exists()) body!.freezeRotation = true;
    }

    protected override void LateUpdate()
    {
        if (!target.Exists())
        {
            target = Objects.FindWithTag(GameTags.GarageVehicle)?.transform;
            return;
        }
        bool uiSelected = EventSystem.current.currentSelectedGameObject is not null;
        if (Input.GetMouseButtonDown(0) && !uiSelected) dragging = true;
        else if (Input.GetMouseButtonUp(0) && !uiSelected) dragging = false;
        else if (Input.GetMouseButton(0) && dragging && !uiSelected)
        {
            velocityX += xSpeed * Input.GetAxis("Mouse X") * distance * 0.02f;
            velocityY += ySpeed * Input.GetAxis("Mouse Y") * 0.02f;
        }

        rotationYAxis += velocityX;
        rotationXAxis -= velocityY;
        rotationXAxis = OrbitPose.ClampAngle(rotationXAxis, yMinLimit, yMaxLimit);
        var rotation = OrbitPose.Rotation(rotationXAxis, rotationYAxis);

        distance = Math.Clamp(distance - Input.GetAxis("Mouse ScrollWheel") * 5f, distanceMin, distanceMax);
        var targetPosition = target!.position;
        if (Physics.Linecast(targetPosition, transform.position, out var hit, Layermask)) distance -= hit.distance;

        transform.rotation = rotation;
        transform.position = OrbitPose.Position(targetPosition, rotation, distance);

        float t = Math.Clamp(Time.deltaTime * smoothTime, 0f, 1f);
        velocityX += (0f - velocityX) * t;
        velocityY += (0f - velocityY) * t;
    }
}
