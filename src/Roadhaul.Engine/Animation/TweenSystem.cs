namespace Roadhaul.Engine;

/// <summary>
/// The run's running tweens, advanced once per frame before Update in scaled time. A tween whose
/// object is destroyed ends; one whose object is inactive waits.
/// </summary>
public sealed class TweenSystem : IFrameSystem
{
    private readonly List<RotateTween> active = new();

    /// <summary>Tweens running or waiting for their delay.</summary>
    public int Count => active.Count;

    internal void Add(RotateTween tween)
    {
        // A second rotation of the same object replaces the first instead of fighting it.
        Stop(tween.target);
        active.Add(tween);
    }

    /// <summary>Ends every tween of <paramref name="target"/>, leaving it where it is.</summary>
    public void Stop(SceneObject target)
    {
        for (int i = active.Count - 1; i >= 0; i--)
            if (ReferenceEquals(active[i].target, target)) active.RemoveAt(i);
    }

    public bool IsTweening(SceneObject target)
    {
        for (int i = 0; i < active.Count; i++)
            if (ReferenceEquals(active[i].target, target)) return true;
        return false;
    }

    void IFrameSystem.BeforeUpdate()
    {
        float dt = Time.deltaTime;
        for (int i = active.Count - 1; i >= 0; i--)
        {
            var tween = active[i];
            if (!tween.target.Exists()) { active.RemoveAt(i); continue; }
            if (!tween.target.activeInHierarchy) continue;
            bool running;
            try { running = tween.Advance(dt); }
            catch (Exception e)
            {
                Log.Exception(e, $"Tween on '{tween.target.name}'");
                running = false;
            }
            // Advance may have stopped or replaced tweens (through a transform callback); find this one again.
            if (!running)
            {
                int at = i < active.Count && ReferenceEquals(active[i], tween) ? i : active.IndexOf(tween);
                if (at >= 0) active.RemoveAt(at);
            }
        }
    }

    void IFrameSystem.SceneUnloaded() => active.RemoveAll(static t => !t.target.Exists());
}
