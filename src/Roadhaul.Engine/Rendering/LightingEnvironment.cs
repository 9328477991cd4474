namespace Roadhaul.Engine;

/// <summary>
/// A lighting environment: ambient light, fog, the sky material and, when it names one, the sun
/// and how bright it shines. Scenes save one and hand it to <see cref="RenderSettings.Apply"/>;
/// <see cref="RenderSettings.State"/> holds the one in use.
/// </summary>
[Serializable]
public sealed class LightingEnvironment
{
    public Color ambientLight = new(0.42f, 0.45f, 0.5f);
    public bool fog;
    public FogMode fogMode = FogMode.Linear;
    public Color fogColor = new(0.7f, 0.78f, 0.86f);
    public float fogDensity = 0.002f;
    public float fogStartDistance = 150f;
    public float fogEndDistance = 1200f;
    public Material? skybox;
    /// <summary>The light this environment sets the brightness of; none leaves the lights as they are.</summary>
    public Light? sun;
    public float sunIntensity = 1f;

    /// <summary>Copies every value into <paramref name="target"/>.</summary>
    public void CopyTo(LightingEnvironment target)
    {
        target.ambientLight = ambientLight;
        target.fog = fog;
        target.fogMode = fogMode;
        target.fogColor = fogColor;
        target.fogDensity = fogDensity;
        target.fogStartDistance = fogStartDistance;
        target.fogEndDistance = fogEndDistance;
        target.skybox = skybox;
        target.sun = sun;
        target.sunIntensity = sunIntensity;
    }
}
