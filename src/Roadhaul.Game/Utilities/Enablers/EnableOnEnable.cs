using Roadhaul.Engine;

namespace Roadhaul.Game.Utilities.Enablers;

/// <summary>Each time this is enabled, switches every object of <see cref="ToEnable"/> on.</summary>
public sealed class EnableOnEnable : Behaviour
{
    public SceneObject[] ToEnable = [];

    protected override void OnEnable()
    {
        foreach (var obj in ToEnable) obj.SetActive(true);
    }
}
