using Roadhaul.Engine;

namespace Roadhaul.Game.Utilities.Animations;

/// <summary>Turns the scene's sky <see cref="RotationSpeed"/> degrees a second through its "_Rotation" property.</summary>
public class SkyboxRotation : Behaviour
{
    private const string RotationProperty = "_Rotation";

    public float RotationSpeed = 1f;
    [NotSaved] public float StartingRotation;

    protected override void Start()
    {
        var sky = RenderSettings.State.skybox;
        if (sky is null)
        {
            Log.Warning($"SkyboxRotation on '{gameObject.name}': the scene has no sky material; nothing turns.");
            enabled = false;
            return;
        }
        StartingRotation = sky.GetFloat(RotationProperty);
    }

    protected override void Update()
    {
        StartingRotation += RotationSpeed * Time.deltaTime;
        RenderSettings.State.skybox?.SetFloat(RotationProperty, StartingRotation);
    }
}
