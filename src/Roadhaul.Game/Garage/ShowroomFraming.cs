using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.Garage;

/// <summary>
/// Frames the browsed showroom truck by its size: whenever another truck is browsed (or the window changes
/// shape), both cameras aim at the middle of its body and stand back just far enough for the whole truck,
/// seen from any side, to fit the opening the garage's cards leave: between the side cards, below the title
/// and above the browse buttons. A long truck is seen from further away than a pickup.
/// </summary>
public class ShowroomFraming : Behaviour
{
    public VehiclesController? room;
    public DragMouseOrbitDefault? dragCamera;
    public RG_RotateAround? tourCamera;

    /// <summary>The point both cameras circle; it is moved to the middle of the browsed truck's body.</summary>
    public Transform? focus;

    /// <summary>Per truck of the showroom: its body's width, height and length, metres.</summary>
    public Vector3[] sizes = Array.Empty<Vector3>();

    /// <summary>The controls that bound the opening: the truck stays right of the first, left of the second, below the third and above the fourth.</summary>
    public RectTransform? leftCard;
    public RectTransform? rightCard;
    public RectTransform? title;
    public RectTransform? bottomControls;

    /// <summary>Room kept free round the truck inside the opening, as a share of its size.</summary>
    public float margin = 0.06f;

    private int framedTruck = -1;
    private (float, float, float) framedOpening;

    // Framed again only when the truck or the opening changes (another truck, a resized window), so the
    // player's own zoom stays until then.
    protected override void Update()
    {
        if (!room.Exists() || !focus.Exists()) return;
        int truck = room!.SelectedVehicle;
        var opening = Opening(View());
        if (truck == framedTruck && framedOpening == opening) return;
        (framedTruck, framedOpening) = (truck, opening);
        if (truck < 0 || truck >= sizes.Length || truck >= room.Vehicles.Length)
        {
            Log.Warning($"ShowroomFraming: no size for truck {truck} (it knows {sizes.Length}); the view is left as it is.");
            return;
        }
        Frame(sizes[truck], room.Vehicles[truck].transform.position, opening);
    }

    // The size of the picture the cameras draw (the window, in a window).
    private (int Width, int Height) View()
    {
        var camera = dragCamera.Exists() ? dragCamera!.GetComponent<Camera>() : tourCamera.Exists() ? tourCamera!.GetComponent<Camera>() : null;
        return camera is null ? (Screen.width, Screen.height) : (camera.pixelWidth, camera.pixelHeight);
    }

    private void Frame(Vector3 size, Vector3 truckPosition, (float Side, float Up, float Down) opening)
    {
        focus!.position = truckPosition + new Vector3(0, size.Y / 2, 0);
        if (dragCamera.Exists())
        {
            dragCamera!.target = focus;
            float d = FitDistance(size, OrbitPose.AnglesOf(dragCamera.transform).Pitch, FieldOfView(dragCamera), opening);
            dragCamera.distance = d;
            dragCamera.distanceMax = MathF.Max(dragCamera.distanceMax, d * 1.5f);
        }
        if (tourCamera.Exists())
        {
            tourCamera!.target = focus;
            tourCamera.distance = FitDistance(size, OrbitPose.AnglesOf(tourCamera.transform).Pitch, FieldOfView(tourCamera), opening);
        }
    }

    private static float FieldOfView(Component camera) => camera.GetComponent<Camera>()?.fieldOfView ?? 60f;

    /// <summary>
    /// The opening as tangents of the view angle from the screen's middle: left/right, up and down (each at
    /// least a sliver, so a crowded screen still gets a finite distance).
    /// </summary>
    private (float Side, float Up, float Down) Opening((int Width, int Height) view)
    {
        float w = Math.Max(1, view.Width), h = Math.Max(1, view.Height);
        float left = leftCard.Exists() ? leftCard!.GetScreenRect().xMax : 0;
        float right = rightCard.Exists() ? rightCard!.GetScreenRect().xMin : w;
        float top = title.Exists() ? title!.GetScreenRect().yMin : h;
        float bottom = bottomControls.Exists() ? bottomControls!.GetScreenRect().yMax : 0;
        float side = MathF.Min(w / 2 - left, right - w / 2), up = top - h / 2, down = h / 2 - bottom;
        float sliver = h * 0.05f;
        // Pixels from the middle, over half the height, give the view's tangent in units of the half-angle's tangent.
        return (MathF.Max(side, sliver) / (h / 2), MathF.Max(up, sliver) / (h / 2), MathF.Max(down, sliver) / (h / 2));
    }

    /// <summary>
    /// The distance at which a truck of <paramref name="size"/> fits the opening (tangents in units of the
    /// vertical half-angle's tangent) from a camera looking down at <paramref name="pitch"/> degrees at the
    /// middle of its body, whichever way round the camera stands. The truck is taken as the upright
    /// cylinder round its body, so turning the view never brings an end of it out of the opening.
    /// </summary>
    public float FitDistance(Vector3 size, float pitch, float fieldOfView, (float Side, float Up, float Down) opening)
    {
        float tanHalf = MathF.Tan(fieldOfView * MathF.PI / 360f);
        float grow = 1f + margin;
        float radius = 0.5f * MathF.Sqrt(size.X * size.X + size.Z * size.Z) * grow, half = size.Y / 2 * grow;
        float p = pitch * MathF.PI / 180f, sin = MathF.Sin(p), cos = MathF.Cos(p);
        float sideTan = opening.Side * tanHalf, upTan = opening.Up * tanHalf, downTan = opening.Down * tanHalf;
        float near = 0.1f, far = 1000f;
        if (!Fits(far)) return far;
        for (int i = 0; i < 40; i++)
        {
            float mid = (near + far) / 2;
            if (Fits(mid)) far = mid; else near = mid;
        }
        return far;

        // Every point of the cylinder's two rims, seen from distance d: within the opening and in front of the camera.
        bool Fits(float d)
        {
            const int Around = 24;
            for (int k = 0; k < Around; k++)
            {
                float a = k * MathF.Tau / Around;
                // Across the view and along it (positive away from the camera), in the ground plane.
                float across = radius * MathF.Cos(a), along = radius * MathF.Sin(a);
                for (int rim = -1; rim <= 1; rim += 2)
                {
                    float upward = rim * half;
                    float depth = d + along * cos - upward * sin;
                    float y = along * sin + upward * cos;
                    if (depth <= 0.05f) return false;
                    if (MathF.Abs(across) > sideTan * depth || y > upTan * depth || -y > downTan * depth) return false;
                }
            }
            return true;
        }
    }
}
