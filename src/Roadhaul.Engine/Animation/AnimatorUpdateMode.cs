namespace Roadhaul.Engine;

/// <summary>The clock that drives an <see cref="Animator"/>.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Every frame in scaled time.</summary>
    Normal = 0,
    /// <summary>In the fixed steps, together with physics.</summary>
    AnimatePhysics = 1,
    /// <summary>Every frame in real time, so menus animate while the game is paused.</summary>
    UnscaledTime = 2,
}
