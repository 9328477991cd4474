using System.Numerics;
using Roadhaul.Engine;

namespace Roadhaul.Game.Menus;

/// <summary>
/// Circles the menu's camera slowly round the truck in the yard, in real time, so the backdrop keeps
/// moving while a dialog holds the game. The view is turned by <see cref="yawOffset"/> so the truck
/// stands beside the menu's buttons rather than behind them.
/// </summary>
public class MenuCameraOrbit : Behaviour
{
    public Vector3 centre;
    public float radius = 11f;
    public float height = 3.2f;
    public float lookHeight = 1.4f;
    public float degreesPerSecond = 5f;
    public float yawOffset = -18f;
    public float angle = 35f;

    protected override void Start() => Place();

    protected override void LateUpdate()
    {
        angle = (angle + degreesPerSecond * Time.unscaledDeltaTime) % 360f;
        Place();
    }

    private void Place()
    {
        float a = angle * MathF.PI / 180f;
        transform.position = centre + new Vector3(MathF.Sin(a) * radius, height, MathF.Cos(a) * radius);
        transform.LookAt(centre + new Vector3(0, lookHeight, 0));
        transform.Rotate(Vector3.UnitY, yawOffset, Space.World);
    }
}
