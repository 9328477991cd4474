using Roadhaul.Engine;
using Roadhaul.Game.Weather;

namespace Roadhaul.Game.Lighting;

/// <summary>
/// The light of one course: ambient, fog, sky and its sun. It takes over the scene's render settings
/// when its course starts or is switched on, so the active level decides between day and night, and
/// it dims everything while it rains.
/// </summary>
public sealed class CourseLighting : Behaviour
{
    private static readonly RunLocal<CourseLighting?> active = new((CourseLighting?)null);

    public Light? sun;
    public float sunIntensity = 1.05f;
    public Color ambient = new(0.46f, 0.5f, 0.58f);
    public Color fogColor = new(0.76f, 0.84f, 0.92f);
    public float fogStart = 180f;
    public float fogEnd = 900f;
    public Material? sky;

    public Material? rainSky;
    public Color rainFogColor = new(0.45f, 0.48f, 0.52f);
    public float rainFogStart = 40f;
    public float rainFogEnd = 420f;
    /// <summary>Share of the light left while it rains.</summary>
    public float rainLight = 0.55f;

    [NotSaved] public bool started;

    /// <summary>The lighting applied last in this run (the active course's).</summary>
    public static CourseLighting? Current => active.Value;

    protected override void Start()
    {
        started = true;
        Apply();
    }

    protected override void OnEnable()
    {
        if (started) Apply();
    }

    /// <summary>Writes this course's light into the render settings, dimmed when <see cref="WetWeather.IsRaining"/>.</summary>
    public void Apply()
    {
        active.Value = this;
        bool rain = WetWeather.IsRaining;
        var s = RenderSettings.State;
        s.ambientLight = rain ? ambient * rainLight + new Color(0.06f, 0.06f, 0.07f) : ambient;
        s.fog = true;
        s.fogMode = FogMode.Linear;
        s.fogColor = rain ? rainFogColor : fogColor;
        s.fogStartDistance = rain ? rainFogStart : fogStart;
        s.fogEndDistance = rain ? rainFogEnd : fogEnd;
        s.skybox = rain && rainSky is not null ? rainSky : sky;
        if (sun.Exists()) sun!.intensity = rain ? sunIntensity * rainLight : sunIntensity;
    }
}
