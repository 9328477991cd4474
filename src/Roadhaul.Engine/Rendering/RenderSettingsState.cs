namespace Roadhaul.Engine;

/// <summary>The run's lighting environment: ambient light, fog and the sky material.</summary>
public sealed class RenderSettingsState
{
    public Color ambientLight = new(0.42f, 0.45f, 0.5f);
    public bool fog;
    public FogMode fogMode = FogMode.Linear;
    public Color fogColor = new(0.7f, 0.78f, 0.86f);
    public float fogDensity = 0.002f;
    public float fogStartDistance = 150f;
    public float fogEndDistance = 1200f;
    public Material? skybox;
}
