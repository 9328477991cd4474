namespace Roadhaul.Engine;

/// <summary>
/// Curves over time that move an object and its children: local position, Euler angles and
/// scale per axis, or a number field of a component. Played by <see cref="Animation"/> and
/// by the states of an <see cref="AnimatorController"/>.
/// </summary>
public sealed class AnimationClip : Asset
{
    /// <summary>Length in seconds; the builder methods stretch it to the last key.</summary>
    public float length;

    public AnimationWrapMode wrapMode = AnimationWrapMode.Clamp;

    public List<AnimationCurveBinding> curves = new();

    public List<AnimationEvent> events = new();

    public AnimationClip() { }

    public AnimationClip(string name, AnimationWrapMode wrapMode = AnimationWrapMode.Clamp)
    {
        this.name = name;
        this.wrapMode = wrapMode;
    }

    /// <summary>Drives a transform property of the object at <paramref name="path"/>; replaces a curve bound to the same property.</summary>
    public AnimationClip SetCurve(string path, AnimatedProperty property, AnimationCurve curve)
    {
        if (property == AnimatedProperty.ComponentField)
            throw new ArgumentException("Use SetFieldCurve for component fields.", nameof(property));
        return Bind(new AnimationCurveBinding { path = path, property = property, curve = curve });
    }

    /// <summary>Drives a number field of a component (by type name) on the object at <paramref name="path"/>.</summary>
    public AnimationClip SetFieldCurve(string path, string componentType, string fieldName, AnimationCurve curve) =>
        Bind(new AnimationCurveBinding { path = path, property = AnimatedProperty.ComponentField, component = componentType, field = fieldName, curve = curve });

    /// <summary>Calls <paramref name="functionName"/> on the animated object when playback passes <paramref name="time"/>.</summary>
    public AnimationClip AddEvent(float time, string functionName)
    {
        events.Add(new AnimationEvent { time = time, functionName = functionName });
        if (time > length) length = time;
        return this;
    }

    /// <summary>The mode that applies when a player asks for <paramref name="requested"/>.</summary>
    public AnimationWrapMode ResolveWrap(AnimationWrapMode requested)
    {
        var mode = requested == AnimationWrapMode.Default ? wrapMode : requested;
        return mode == AnimationWrapMode.Default ? AnimationWrapMode.Clamp : mode;
    }

    /// <summary>The time inside the clip (0..length) for a play time, under the given wrap mode.</summary>
    public float WrapTime(float playTime, AnimationWrapMode mode)
    {
        if (length <= 0f) return 0f;
        return ResolveWrap(mode) switch
        {
            AnimationWrapMode.Loop => Mathf.Repeat(playTime, length),
            AnimationWrapMode.PingPong => Mathf.PingPong(playTime, length),
            _ => Mathf.Clamp(playTime, 0f, length),
        };
    }

    private AnimationClip Bind(AnimationCurveBinding binding)
    {
        for (int i = 0; i < curves.Count; i++)
        {
            var c = curves[i];
            if (c.path == binding.path && c.property == binding.property && c.component == binding.component && c.field == binding.field)
            {
                curves.RemoveAt(i);
                break;
            }
        }
        curves.Add(binding);
        if (binding.curve.duration > length) length = binding.curve.duration;
        return this;
    }
}
