namespace Roadhaul.Content.Gameplay.Hud;

/// <summary>Choices for <see cref="HudBuilder.Build"/>.</summary>
public sealed class HudOptions
{
    /// <summary>One objective title per level; null takes them from the level catalogue.</summary>
    public string[]? ObjectiveTitles { get; init; }

    /// <summary>One objective task per level; null takes them from the level catalogue.</summary>
    public string[]? ObjectiveTasks { get; init; }

    /// <summary>Open the objective panel when the level starts (it holds play until OK).</summary>
    public bool ShowObjectiveAtStart { get; init; }
}
