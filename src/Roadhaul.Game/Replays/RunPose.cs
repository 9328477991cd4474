using System.Numerics;

namespace Roadhaul.Game.Replays;

/// <summary>Where the truck stood at the start of one physics step.</summary>
public readonly record struct RunPose(Vector3 Position, Quaternion Rotation)
{
    /// <summary>The pose a fraction <paramref name="t"/> of the way to <paramref name="next"/>.</summary>
    public RunPose Towards(in RunPose next, float t) =>
        new(Vector3.Lerp(Position, next.Position, t), Quaternion.Slerp(Rotation, next.Rotation, t));
}
