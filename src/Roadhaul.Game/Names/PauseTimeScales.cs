namespace Roadhaul.Game.Names;

/// <summary>
/// The time scales that hold play. They are tiny but not zero, so the engine's scaled clocks never
/// stand fully still; every way back to play sets <see cref="Running"/>.
/// </summary>
public static class PauseTimeScales
{
    /// <summary>The pause screen and the controller's result screens (level complete, failed).</summary>
    public const float Held = 0.0001f;

    /// <summary>The screens handler's result screens: the countdown ran out, or a gift led to the result.</summary>
    public const float Slowed = 0.01f;

    /// <summary>An exit dialog opened by the back key, in the menu or in a level.</summary>
    public const float ExitDialog = 0.01f;

    /// <summary>The objective panel.</summary>
    public const float Objective = 0.00001f;

    /// <summary>The rating dialogue: the game runs on, slowed, while it is open.</summary>
    public const float RatingDialog = 0.1f;

    /// <summary>Normal play.</summary>
    public const float Running = 1f;
}
