using Roadhaul.Engine;
using Roadhaul.Game.Weather;

namespace Roadhaul.Game.Lighting;

/// <summary>
/// The light of one course, dry and under rain. It takes over the scene's render settings when its
/// course starts or is switched on, so the active level decides between day and night, and it
/// switches to the rain environment while <see cref="WetWeather.IsRaining"/>.
/// </summary>
public sealed class CourseLighting : Behaviour
{
    private static readonly RunLocal<CourseLighting?> active = new((CourseLighting?)null);

    public LightingEnvironment clear = new();
    /// <summary>The same course while it rains: dimmer, greyer, foggier.</summary>
    public LightingEnvironment rain = new();
    /// <summary>A night course: vehicles drive with their headlights on.</summary>
    public bool night;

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

    /// <summary>Writes this course's light into the render settings: the rain environment while it rains.</summary>
    public void Apply()
    {
        active.Value = this;
        RenderSettings.Apply(WetWeather.IsRaining ? rain : clear);
    }
}
