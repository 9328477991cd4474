namespace Roadhaul.Engine;

/// <summary>Ease curves for tweens. Names match the usual tween vocabulary ("easeInOutCubic"), compared without case.</summary>
public enum EaseType
{
    Linear = 0,
    EaseInQuad,
    EaseOutQuad,
    EaseInOutQuad,
    EaseInCubic,
    EaseOutCubic,
    EaseInOutCubic,
    EaseInSine,
    EaseOutSine,
    EaseInOutSine,
    /// <summary>Overshoots the target and settles on it.</summary>
    Spring,
    EaseInBounce,
    EaseOutBounce,
    EaseInOutBounce,
}
