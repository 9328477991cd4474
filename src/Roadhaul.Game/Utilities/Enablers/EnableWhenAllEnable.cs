using Roadhaul.Engine;

namespace Roadhaul.Game.Utilities.Enablers;

/// <summary>
/// At the end of every frame in which every existing object of <see cref="ToCheck"/> is itself switched on, switches
/// <see cref="ToEnable"/> on; with <see cref="SelfDestructAfter"/> its object then goes.
/// </summary>
public sealed class EnableWhenAllEnable : Behaviour
{
    public SceneObject?[] ToCheck = [];
    public SceneObject?[] ToEnable = [];
    public bool SelfDestructAfter;

    protected override void LateUpdate()
    {
        foreach (var obj in ToCheck)
            if (obj.Exists() && !obj!.activeSelf) return;
        foreach (var obj in ToEnable)
            if (obj.Exists()) obj!.SetActive(true);
        if (SelfDestructAfter) Roadhaul.Engine.Objects.Destroy(gameObject);
    }
}
