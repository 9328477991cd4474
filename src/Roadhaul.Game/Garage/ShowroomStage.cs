using Roadhaul.Engine;

namespace Roadhaul.Game.Garage;

/// <summary>
/// Puts the showroom on stage while the garage panel is shown: the studio (its trucks, light and
/// cameras) comes on and the scenery it replaces goes off, and back again when the panel closes. The
/// renderer lights a scene with its first sun only, so the yard's sun must go for the studio's to shine.
/// </summary>
public class ShowroomStage : Behaviour
{
    public SceneObject? studio;
    public SceneObject[] replaced = Array.Empty<SceneObject>();

    protected override void OnEnable() => Show(true);

    protected override void OnDisable() => Show(false);

    private void Show(bool on)
    {
        foreach (var scenery in replaced)
            if (scenery.Exists()) scenery.SetActive(!on);
        if (studio.Exists()) studio!.SetActive(on);
    }
}
