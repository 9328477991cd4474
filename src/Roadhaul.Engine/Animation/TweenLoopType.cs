namespace Roadhaul.Engine;

/// <summary>What a tween does when it reaches its target.</summary>
public enum TweenLoopType
{
    /// <summary>Stop at the target.</summary>
    None = 0,
    /// <summary>Jump back to the start and play again.</summary>
    Loop = 1,
    /// <summary>Play back to the start, then forwards again, for ever (each way takes the tween's time).</summary>
    PingPong = 2,
}
