using System.Numerics;
using Roadhaul.Engine;

namespace Roadhaul.Game.Utilities.Animations;

/// <summary>Spins its object <see cref="Speed"/> degrees a second: about its own X axis, and about the world's Y and Z axes.</summary>
public class RotateLoop : Behaviour
{
    public float Speed = 1f;
    public bool RotateX;
    public bool RotateY;
    public bool RotateZ;

    protected override void Update()
    {
        float angle = Speed * Time.deltaTime;
        if (RotateX) transform.Rotate(Vector3.UnitX, angle, Space.Self);
        if (RotateY) transform.Rotate(Vector3.UnitY, angle, Space.World);
        if (RotateZ) transform.Rotate(Vector3.UnitZ, angle, Space.World);
    }
}
