namespace Roadhaul.Engine;

/// <summary>One curve of a clip and what it drives: a property of the object at <see cref="path"/> below the animated object.</summary>
[Serializable]
public sealed class AnimationCurveBinding
{
    /// <summary>Names of children separated by '/', relative to the animated object; empty for the object itself.</summary>
    public string path = "";

    public AnimatedProperty property;

    /// <summary>For <see cref="AnimatedProperty.ComponentField"/>: the component's type name (short or full).</summary>
    public string component = "";

    /// <summary>For <see cref="AnimatedProperty.ComponentField"/>: the field (float, double, int or bool) the curve writes.</summary>
    public string field = "";

    public AnimationCurve curve = new();
}
