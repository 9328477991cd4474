using System.Numerics;
using Roadhaul.Engine;

namespace Roadhaul.Game.Utilities.Animations;

/// <summary>Pulses its object's scale from <see cref="targetScale"/> up by <see cref="length"/> and back, at <see cref="scalingSpeed"/>.</summary>
public class ScaleUpDown : Behaviour
{
    [NotSaved] public float scalingTime;
    public float length = 0.1f;
    public float scalingSpeed = 0.1f;
    public float targetScale = 1f;

    protected override void Update()
    {
        scalingTime = Time.time * scalingSpeed;
        transform.localScale = new Vector3(targetScale + PingPong(scalingTime, length));
    }

    /// <summary>Runs 0 → <paramref name="length"/> → 0 as <paramref name="t"/> grows.</summary>
    public static float PingPong(float t, float length)
    {
        if (length <= 0f) return 0f;
        float cycle = t % (2f * length);
        if (cycle < 0f) cycle += 2f * length;
        return length - MathF.Abs(cycle - length);
    }
}
