namespace Roadhaul.Engine;

/// <summary>The value a curve of an <see cref="AnimationClip"/> drives.</summary>
public enum AnimatedProperty
{
    LocalPositionX = 0,
    LocalPositionY = 1,
    LocalPositionZ = 2,
    /// <summary>Local Euler angle about X, in degrees.</summary>
    LocalEulerX = 3,
    LocalEulerY = 4,
    LocalEulerZ = 5,
    LocalScaleX = 6,
    LocalScaleY = 7,
    LocalScaleZ = 8,
    /// <summary>A number field of a component, named by the binding's component type and field.</summary>
    ComponentField = 9,
}
