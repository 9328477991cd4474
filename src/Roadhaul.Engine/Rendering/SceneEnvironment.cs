namespace Roadhaul.Engine;

/// <summary>
/// The lighting environment saved with a scene: ambient light, fog and sky. It applies itself
/// to <see cref="RenderSettings"/> when the scene loads and whenever <see cref="Apply"/> is called.
/// </summary>
public sealed class SceneEnvironment : Component
{
    public Color ambientLight = new(0.42f, 0.45f, 0.5f);
    public bool fog;
    public FogMode fogMode = FogMode.Linear;
    public Color fogColor = new(0.7f, 0.78f, 0.86f);
    public float fogDensity = 0.002f;
    public float fogStartDistance = 150f;
    public float fogEndDistance = 1200f;
    public Material? skybox;

    protected internal override void Awake() => Apply();

    /// <summary>Copies these values into the run's render settings.</summary>
    public void Apply()
    {
        var s = RenderSettings.State;
        s.ambientLight = ambientLight;
        s.fog = fog;
        s.fogMode = fogMode;
        s.fogColor = fogColor;
        s.fogDensity = fogDensity;
        s.fogStartDistance = fogStartDistance;
        s.fogEndDistance = fogEndDistance;
        s.skybox = skybox;
    }
}
