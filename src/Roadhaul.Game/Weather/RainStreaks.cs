using System.Numerics;
using Roadhaul.Engine;

namespace Roadhaul.Game.Weather;

/// <summary>
/// Moves a block of falling streaks with the main camera: the block's mesh holds two identical
/// layers stacked <see cref="layerHeight"/> apart, so sliding it down and wrapping once per layer
/// looks like endless rain around the viewer.
/// </summary>
public sealed class RainStreaks : Behaviour
{
    public float fallSpeed = 26f;
    public float layerHeight = 16f;
    /// <summary>Sideways drift per metre of fall (wind).</summary>
    public Vector2 slant = new(0.12f, 0.05f);

    [NotSaved] public float fallen;

    protected override void LateUpdate()
    {
        var cam = Camera.main;
        var centre = cam is null ? Vector3.Zero : cam.transform.position;
        fallen += Time.deltaTime * fallSpeed;
        if (fallen >= layerHeight) fallen -= layerHeight * MathF.Floor(fallen / layerHeight);
        transform.position = new Vector3(
            centre.X - slant.X * fallen,
            centre.Y - layerHeight * 1.5f - fallen,
            centre.Z - slant.Y * fallen);
    }
}
