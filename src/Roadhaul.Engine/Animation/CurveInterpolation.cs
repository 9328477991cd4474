namespace Roadhaul.Engine;

/// <summary>How an <see cref="AnimationCurve"/> moves between two keys.</summary>
public enum CurveInterpolation
{
    /// <summary>A cubic through both keys following their tangents (flat tangents ease in and out).</summary>
    Tangents = 0,

    /// <summary>A straight line between the keys; tangents are ignored.</summary>
    Linear = 1,

    /// <summary>Holds each key's value until the next key.</summary>
    Step = 2,
}
