namespace Roadhaul.Game.Names;

/// <summary>
/// The time scales that hold play. The game's own holds are tiny but not zero, so the engine's scaled
/// clocks never stand fully still; only the capture tool stops time outright. Every way back to play
/// sets <see cref="Running"/>.
/// </summary>
public static class PauseTimeScales
{
    /// <summary>The pause screen and the controller's result screens (level complete, failed).</summary>
    public const float Held = 0.0001f;

    /// <summary>The screens handler's result screens: the countdown ran out, or a gift led to the result.</summary>
    public const float Slowed = 0.01f;

    /// <summary>
    /// An exit dialog opened by the back key, in the menu or in a level. It holds play as firmly as the pause screen:
    /// at a hundredth of normal speed, traffic would still creep on behind the dialog.
    /// </summary>
    public const float ExitDialog = Held;

    /// <summary>The objective panel.</summary>
    public const float Objective = 0.00001f;

    /// <summary>The rating dialogue: the game runs on, slowed, while it is open.</summary>
    public const float RatingDialog = 0.1f;

    /// <summary>The capture tool's pause key and each frame of a recording: time stands still until it is raised again.</summary>
    public const float Frozen = 0f;

    /// <summary>Normal play.</summary>
    public const float Running = 1f;
}
