namespace Roadhaul.Engine;

/// <summary>
/// The current run's ambient light, fog and sky. A scene sets them through its
/// <see cref="SceneEnvironment"/> component when it loads.
/// </summary>
public static class RenderSettings
{
    private static readonly RunLocal<RenderSettingsState> state = new(() => new RenderSettingsState());

    /// <summary>The values themselves (the renderer reads them once per frame).</summary>
    public static RenderSettingsState State => state.Value;

    public static Color ambientLight { get => State.ambientLight; set => State.ambientLight = value; }
    public static bool fog { get => State.fog; set => State.fog = value; }
    public static FogMode fogMode { get => State.fogMode; set => State.fogMode = value; }
    public static Color fogColor { get => State.fogColor; set => State.fogColor = value; }
    public static float fogDensity { get => State.fogDensity; set => State.fogDensity = value; }
    public static float fogStartDistance { get => State.fogStartDistance; set => State.fogStartDistance = value; }
    public static float fogEndDistance { get => State.fogEndDistance; set => State.fogEndDistance = value; }
    public static Material? skybox { get => State.skybox; set => State.skybox = value; }
}
