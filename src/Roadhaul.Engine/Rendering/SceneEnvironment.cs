namespace Roadhaul.Engine;

/// <summary>
/// The lighting environment saved with a scene. It applies itself to <see cref="RenderSettings"/>
/// when the scene loads and whenever <see cref="Apply"/> is called.
/// </summary>
public sealed class SceneEnvironment : Component
{
    public LightingEnvironment environment = new();

    protected internal override void Awake() => Apply();

    /// <summary>Makes this scene's environment the run's.</summary>
    public void Apply() => RenderSettings.Apply(environment);
}
