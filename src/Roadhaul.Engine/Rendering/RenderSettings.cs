namespace Roadhaul.Engine;

/// <summary>
/// The current run's lighting environment. A scene sets it when it loads, through its
/// <see cref="SceneEnvironment"/> or a component of the game that chooses between environments.
/// </summary>
public static class RenderSettings
{
    private static readonly RunLocal<LightingEnvironment> state = new(() => new LightingEnvironment());

    /// <summary>The environment in use (the renderer reads it once per frame).</summary>
    public static LightingEnvironment State => state.Value;

    /// <summary>Makes <paramref name="environment"/> the one in use: copies its values and sets its sun's brightness.</summary>
    public static void Apply(LightingEnvironment environment)
    {
        environment.CopyTo(State);
        if (environment.sun.Exists()) environment.sun!.intensity = environment.sunIntensity;
    }
}
