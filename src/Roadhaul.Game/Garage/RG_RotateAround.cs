using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;

namespace Roadhaul.Game.Garage;

/// <summary>
/// A camera that turns slowly round its target by itself and follows the pointer while dragged. A
/// release after a short travel (under 5 pixels both ways) ends the drag at once; a longer one ends it
/// a moment later, so the release does not also count as a tap. The drag flag is shared by every
/// instance.
/// </summary>
public class RG_RotateAround : Behaviour
{
    private static readonly RunLocal<bool> dragShared = new(false);

    public Transform? target;
    public float distance = 10f;
    public float xSpeed = 250f;
    public float ySpeed = 120f;
    public float yMinLimit = -20f;
    public float yMaxLimit = 80f;
    public float xMinLimit = -20f;
    public float xMaxLimit = 80f;
    public float rotationSpeed;
    public float x;
    public float y;
    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;
    public float counter;
    public Vector2 mouseUpPosition;
    public Vector2 mouseDownPosition;
    public float xMouseMoved;
    public float yMouseMoved;
    public Rect isInMotionStartingArea;

    /// <summary>True while any turning camera is being dragged.</summary>
    public static bool isDrag
    {
        get => dragShared.Value;
        set => dragShared.Value = value;
    }

    /// <summary>The travel, in pixels, below which a release ends the drag at once.</summary>
    public const float TapTravel = 5f;

    protected override void Start()
    {
        isDrag = false;
        (y, x) = OrbitPose.AnglesOf(transform);
        var body = GetComponent<Rigidbody>();
        if (body.Exists()) body!.freezeRotation = true;
        rotation = OrbitPose.Rotation(y, x);
        position = OrbitPose.Position(target!.position, rotation, distance);
        transform.rotation = rotation;
        transform.position = position;
    }

    protected override void Update()
    {
        var run = EngineRun.Current;
        isInMotionStartingArea = run.Renderer is { } r ? new Rect(0, 0, r.ScreenWidth, r.ScreenHeight) : new Rect(0, 0, run.Input.screenSize.X, run.Input.screenSize.Y);
        PointerEvents();
    }

    // The pointer's down, drag and up of this frame, in the order a GUI event stream would bring them.
    private void PointerEvents()
    {
        if (Application.isMobilePlatform && Input.touchCount >= 2) isDrag = false;
        if (Input.GetMouseButtonDown(0)) mouseDownPosition = PointerPosition();
        else if (Input.GetMouseButton(0) && (Input.GetAxis("Mouse X") != 0f || Input.GetAxis("Mouse Y") != 0f)
                 && isInMotionStartingArea.Contains(Input.mousePosition))
        {
            CancelInvoke(nameof(StartCounting));
            counter = 0f;
            isDrag = true;
        }
        if (Input.GetMouseButtonUp(0))
        {
            mouseUpPosition = PointerPosition();
            xMouseMoved = MathF.Abs(mouseUpPosition.X - mouseDownPosition.X);
            yMouseMoved = MathF.Abs(mouseUpPosition.Y - mouseDownPosition.Y);
            if (xMouseMoved < TapTravel || yMouseMoved < TapTravel) isDrag = false;
            else InvokeRepeating(nameof(StartCounting), 0.02f, 0.02f);
        }
    }

    private static Vector2 PointerPosition() =>
        Application.isMobilePlatform && Input.touchCount > 0 ? Input.GetTouch(0).position : Input.mousePosition;

    /// <summary>Ends a long drag shortly after the release (repeated every 0.02 s until the next drag).</summary>
    public void StartCounting()
    {
        counter += Time.deltaTime;
        if (counter > 0.01f) isDrag = false;
    }

    protected override void LateUpdate()
    {
        if (!target.Exists()) return;
        if (isDrag && Application.isMobilePlatform && Input.touchCount > 0)
        {
            var move = Input.GetTouch(0).deltaPosition;
            x += move.X * xSpeed * 0.008f;
            y += move.Y * ySpeed * -0.008f;
        }
        else if (isDrag)
        {
            x += Input.GetAxis("Mouse X") * xSpeed * 0.02f;
            y -= Input.GetAxis("Mouse Y") * ySpeed * 0.02f;
        }
        else x += Time.deltaTime * xSpeed * 0.02f * rotationSpeed;

        y = OrbitPose.ClampAngle(y, yMinLimit, yMaxLimit);
        x = OrbitPose.ClampAngle(x, xMinLimit, xMaxLimit);
        rotation = OrbitPose.Rotation(y, x);
        position = OrbitPose.Position(target!.position, rotation, distance);
        transform.rotation = rotation;
        transform.position = position;
    }
}
