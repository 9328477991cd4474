namespace Roadhaul.Engine;

/// <summary>What a clip does when its time runs past its length.</summary>
public enum AnimationWrapMode
{
    /// <summary>Use the clip's own wrap mode (on a clip itself, the same as <see cref="Clamp"/>).</summary>
    Default = 0,

    /// <summary>Play once and hold the last pose.</summary>
    Clamp = 1,

    /// <summary>Start again from the beginning.</summary>
    Loop = 2,

    /// <summary>Play forwards, then backwards, for ever.</summary>
    PingPong = 3,
}
