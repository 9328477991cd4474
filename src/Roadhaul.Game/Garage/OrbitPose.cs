using System.Numerics;
using Roadhaul.Engine;

namespace Roadhaul.Game.Garage;

/// <summary>
/// The pose of a camera circling a target. Pitch is positive looking down on the target, yaw turns
/// round the vertical axis; the camera stands <c>distance</c> back along its own view direction.
/// </summary>
public static class OrbitPose
{
    /// <summary>Wraps an angle once into −360..360, then clamps it.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Math.Clamp(angle, min, max);
    }

    /// <summary>The rotation that looks along yaw and down by pitch (no roll).</summary>
    public static Quaternion Rotation(float pitch, float yaw) => EulerAngles.ToQuaternion(new Vector3(-pitch, yaw, 0f));

    /// <summary>Where the camera stands for that rotation and distance.</summary>
    public static Vector3 Position(Vector3 target, Quaternion rotation, float distance) =>
        target + Vector3.Transform(new Vector3(0f, 0f, distance), rotation);

    /// <summary>The pitch and yaw of a transform, in this pose's convention.</summary>
    public static (float Pitch, float Yaw) AnglesOf(Transform t)
    {
        var euler = t.eulerAngles;
        float pitch = -euler.X;
        if (pitch < -180f) pitch += 360f;
        if (pitch > 180f) pitch -= 360f;
        return (pitch, euler.Y);
    }
}
