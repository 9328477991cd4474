using System.Numerics;

namespace Roadhaul.Engine;

/// <summary>Ready-made clips for common moving parts: swinging arms, rising platforms, poses for UI states.</summary>
public static class AnimationClips
{
    /// <summary>Turns the object at <paramref name="path"/> from one set of local Euler angles to another.</summary>
    public static AnimationClip Rotate(string path, Vector3 fromEuler, Vector3 toEuler, float seconds, AnimationWrapMode wrap = AnimationWrapMode.Clamp, bool smooth = true) =>
        Between(new AnimationClip("Rotate", wrap), path, AnimatedProperty.LocalEulerX, fromEuler, toEuler, seconds, smooth);

    /// <summary>Moves the object at <paramref name="path"/> between two local positions.</summary>
    public static AnimationClip Move(string path, Vector3 from, Vector3 to, float seconds, AnimationWrapMode wrap = AnimationWrapMode.Clamp, bool smooth = true) =>
        Between(new AnimationClip("Move", wrap), path, AnimatedProperty.LocalPositionX, from, to, seconds, smooth);

    /// <summary>Scales the object at <paramref name="path"/> between two local scales.</summary>
    public static AnimationClip Scale(string path, Vector3 from, Vector3 to, float seconds, AnimationWrapMode wrap = AnimationWrapMode.Clamp, bool smooth = true) =>
        Between(new AnimationClip("Scale", wrap), path, AnimatedProperty.LocalScaleX, from, to, seconds, smooth);

    /// <summary>
    /// Moves from <paramref name="from"/> to <paramref name="to"/>, waits, comes back and waits again, for ever
    /// (a platform that rises and lowers).
    /// </summary>
    public static AnimationClip MoveBackAndForth(string path, Vector3 from, Vector3 to, float travelSeconds, float pauseSeconds)
    {
        var clip = new AnimationClip("MoveBackAndForth", AnimationWrapMode.Loop);
        float t1 = travelSeconds, t2 = t1 + pauseSeconds, t3 = t2 + travelSeconds, t4 = t3 + pauseSeconds;
        for (int axis = 0; axis < 3; axis++)
        {
            float a = Axis(from, axis), b = Axis(to, axis);
            var curve = new AnimationCurve(CurveInterpolation.Tangents,
                new Keyframe(0f, a), new Keyframe(t1, b), new Keyframe(t2, b), new Keyframe(t3, a), new Keyframe(t4, a));
            clip.SetCurve(path, AnimatedProperty.LocalPositionX + axis, curve);
        }
        clip.length = t4;
        return clip;
    }

    /// <summary>Holds the object at <paramref name="path"/> at one local scale (a state pose; blends make the change smooth).</summary>
    public static AnimationClip ScalePose(string path, Vector3 scale) => Pose(new AnimationClip("ScalePose"), path, AnimatedProperty.LocalScaleX, scale);

    /// <summary>Holds the object at <paramref name="path"/> at one set of local Euler angles.</summary>
    public static AnimationClip RotatePose(string path, Vector3 euler) => Pose(new AnimationClip("RotatePose"), path, AnimatedProperty.LocalEulerX, euler);

    /// <summary>Holds the object at <paramref name="path"/> at one local position.</summary>
    public static AnimationClip MovePose(string path, Vector3 position) => Pose(new AnimationClip("MovePose"), path, AnimatedProperty.LocalPositionX, position);

    private static AnimationClip Between(AnimationClip clip, string path, AnimatedProperty firstAxis, Vector3 from, Vector3 to, float seconds, bool smooth)
    {
        seconds = MathF.Max(seconds, 0f);
        for (int axis = 0; axis < 3; axis++)
        {
            float a = Axis(from, axis), b = Axis(to, axis);
            var curve = smooth ? AnimationCurve.EaseInOut(0f, a, seconds, b) : AnimationCurve.Linear(0f, a, seconds, b);
            clip.SetCurve(path, firstAxis + axis, curve);
        }
        clip.length = seconds;
        return clip;
    }

    private static AnimationClip Pose(AnimationClip clip, string path, AnimatedProperty firstAxis, Vector3 value)
    {
        for (int axis = 0; axis < 3; axis++)
            clip.SetCurve(path, firstAxis + axis, AnimationCurve.Constant(Axis(value, axis)));
        return clip;
    }

    private static float Axis(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
}
