using Roadhaul.Engine;

namespace Roadhaul.Game.Utilities.Enablers;

/// <summary>Switches <see cref="Objects"/> on <see cref="Delay"/> seconds (game time) after it starts; missing entries are skipped.</summary>
public sealed class EnableAfterDelay : Behaviour
{
    public SceneObject?[] Objects = [];
    public float Delay;

    protected override void Start() => Invoke(nameof(Enable), Delay);

    public void Enable()
    {
        foreach (var obj in Objects)
            if (obj.Exists()) obj!.SetActive(true);
    }
}
