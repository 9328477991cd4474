using Roadhaul.Platform.Vehicles;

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

    /// <summary>The driving camera; when given, the HUD has a button that steps through its views.</summary>
    public VehicleCamera? Camera { get; init; }

    /// <summary>Build the settings dialog, its saved-settings keeper and the frame counter (the pause screen opens the dialog).</summary>
    public bool WithSettings { get; init; } = true;

    /// <summary>The fuel amount the fuel gauge shows.</summary>
    public float Fuel { get; init; } = 100f;

    /// <summary>The colour the indicator lamp takes when pressed.</summary>
    public Engine.Color IndicatorPressedColor { get; init; } = new(1f, 0.62f, 0.1f);
}
