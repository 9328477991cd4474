namespace Roadhaul.Engine;

/// <summary>
/// A value over time given by keys. Before the first key the curve holds the first value,
/// after the last key the last value; between keys it follows <see cref="interpolation"/>.
/// </summary>
[Serializable]
public sealed class AnimationCurve
{
    /// <summary>Keys in increasing time order (use <see cref="AddKey(Keyframe)"/> to keep them sorted).</summary>
    public List<Keyframe> keys = new();

    public CurveInterpolation interpolation = CurveInterpolation.Tangents;

    public AnimationCurve() { }

    public AnimationCurve(CurveInterpolation interpolation, params Keyframe[] keys)
    {
        this.interpolation = interpolation;
        foreach (var k in keys) AddKey(k);
    }

    /// <summary>Time of the last key (0 for an empty curve).</summary>
    public float duration => keys.Count == 0 ? 0f : keys[^1].time;

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        float slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(CurveInterpolation.Linear, new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>From (t0, v0) to (t1, v1), starting and arriving gently (flat tangents).</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(CurveInterpolation.Tangents, new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>One value for all time.</summary>
    public static AnimationCurve Constant(float value) => new(CurveInterpolation.Step, new Keyframe(0f, value));

    /// <summary>A smooth curve through the points: tangents from the neighbouring keys, flat at both ends.</summary>
    public static AnimationCurve Smooth(params (float time, float value)[] points)
    {
        var curve = new AnimationCurve();
        foreach (var (t, v) in points) curve.AddKey(new Keyframe(t, v));
        curve.SmoothTangents();
        return curve;
    }

    /// <summary>Inserts a key in time order (replacing a key at the same time) and returns its index.</summary>
    public int AddKey(Keyframe key)
    {
        int i = 0;
        while (i < keys.Count && keys[i].time < key.time) i++;
        if (i < keys.Count && keys[i].time == key.time) keys[i] = key;
        else keys.Insert(i, key);
        return i;
    }

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>Sets every key's tangents from its neighbours (flat at the first and last key).</summary>
    public void SmoothTangents()
    {
        for (int i = 0; i < keys.Count; i++)
        {
            var k = keys[i];
            float slope = 0f;
            if (i > 0 && i < keys.Count - 1)
            {
                float dt = keys[i + 1].time - keys[i - 1].time;
                slope = dt <= 0f ? 0f : (keys[i + 1].value - keys[i - 1].value) / dt;
            }
            k.inTangent = slope;
            k.outTangent = slope;
            keys[i] = k;
        }
    }

    /// <summary>The curve's value at <paramref name="time"/> seconds.</summary>
    public float Evaluate(float time)
    {
        int n = keys.Count;
        if (n == 0) return 0f;
        var first = keys[0];
        if (n == 1 || time <= first.time || float.IsNaN(time)) return first.value;
        var last = keys[n - 1];
        if (time >= last.time) return last.value;

        int lo = 0, hi = n - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].time <= time) lo = mid;
            else hi = mid;
        }
        var a = keys[lo];
        var b = keys[hi];
        float span = b.time - a.time;
        if (span <= 0f) return b.value;
        float t = (time - a.time) / span;
        switch (interpolation)
        {
            case CurveInterpolation.Step:
                return a.value;
            case CurveInterpolation.Linear:
                return a.value + (b.value - a.value) * t;
            default:
                if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent)) return a.value;
                float t2 = t * t, t3 = t2 * t;
                return (2f * t3 - 3f * t2 + 1f) * a.value
                     + (t3 - 2f * t2 + t) * span * a.outTangent
                     + (-2f * t3 + 3f * t2) * b.value
                     + (t3 - t2) * span * b.inTangent;
        }
    }
}
