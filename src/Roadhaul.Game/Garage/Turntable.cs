using System.Numerics;
using Roadhaul.Engine;

namespace Roadhaul.Game.Garage;

/// <summary>The showroom's turntable: turns round its vertical axis in real time, so it keeps turning while a dialog holds the game.</summary>
public class Turntable : Behaviour
{
    public float degreesPerSecond = 9f;

    protected override void Update() =>
        transform.Rotate(Vector3.UnitY, degreesPerSecond * Time.unscaledDeltaTime, Space.Self);
}
