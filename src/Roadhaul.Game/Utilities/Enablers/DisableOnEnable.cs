using Roadhaul.Engine;

namespace Roadhaul.Game.Utilities.Enablers;

/// <summary>Each time this is enabled, switches every object of <see cref="ToDisable"/> off.</summary>
public sealed class DisableOnEnable : Behaviour
{
    public SceneObject[] ToDisable = [];

    protected override void OnEnable()
    {
        foreach (var obj in ToDisable) obj.SetActive(false);
    }
}
