namespace Roadhaul.Engine;

/// <summary>
/// A move from one state (or from any state) to another, taken when every condition holds and,
/// with <see cref="hasExitTime"/>, once the state has played to <see cref="exitTime"/>.
/// </summary>
[Serializable]
public sealed class AnimatorTransition
{
    /// <summary>The state it leaves; empty for a transition from any state.</summary>
    public string from = "";

    public string to = "";

    public List<AnimatorCondition> conditions = new();

    public bool hasExitTime;

    /// <summary>Normalized time (1 = one pass of the clip) the state must reach first when <see cref="hasExitTime"/> is set.</summary>
    public float exitTime = 1f;

    /// <summary>Seconds over which the old state's pose blends into the new one; 0 switches at once.</summary>
    public float duration;

    /// <summary>The new state starts at the clip time the old one had reached (states playing one clip in opposite directions).</summary>
    public bool continueClipTime;

    /// <summary>For a transition from any state: whether it may restart the state it leads to.</summary>
    public bool canTransitionToSelf;

    /// <summary>True for a transition from any state.</summary>
    public bool fromAnyState => string.IsNullOrEmpty(from);
}
