using System.Numerics;

namespace Roadhaul.Engine;

/// <summary>
/// One rotation tween: after its delay it reads the object's current Euler angles and moves each
/// angle by the shortest way (at most 180°) to the target angle, along the ease curve.
/// </summary>
internal sealed class RotateTween
{
    public required SceneObject target;
    public Vector3 rotation;
    public bool hasRotation;
    public float duration = 1f;
    public float delay;
    public bool isLocal;
    public EaseType ease;
    public TweenLoopType loop;

    private bool started;
    private float elapsed;
    private Vector3 from;
    private Vector3 to;

    /// <summary>Advances by <paramref name="deltaTime"/> scaled seconds; false once the tween has finished.</summary>
    public bool Advance(float deltaTime)
    {
        if (delay > 0f)
        {
            delay -= deltaTime;
            if (delay > 0f) return true;
            deltaTime = -delay;
            delay = 0f;
        }
        var t = target.transform;
        if (!started)
        {
            started = true;
            from = isLocal ? t.localEulerAngles : t.eulerAngles;
            if (!hasRotation) rotation = from;
            to = new Vector3(
                from.X + Mathf.DeltaAngle(from.X, rotation.X),
                from.Y + Mathf.DeltaAngle(from.Y, rotation.Y),
                from.Z + Mathf.DeltaAngle(from.Z, rotation.Z));
        }
        if (duration <= 0f)
        {
            Write(t, 1f);
            return false;
        }
        elapsed += deltaTime;
        float progress;
        switch (loop)
        {
            case TweenLoopType.Loop:
                elapsed %= duration;
                progress = elapsed / duration;
                break;
            case TweenLoopType.PingPong:
                elapsed %= 2f * duration;
                progress = elapsed <= duration ? elapsed / duration : 2f - elapsed / duration;
                break;
            default:
                if (elapsed >= duration)
                {
                    Write(t, 1f);
                    return false;
                }
                progress = elapsed / duration;
                break;
        }
        Write(t, progress);
        return true;
    }

    private void Write(Transform t, float progress)
    {
        float e = Ease.Evaluate(ease, progress);
        var angles = from + (to - from) * e;
        if (isLocal) t.localEulerAngles = angles;
        else t.eulerAngles = angles;
    }
}
