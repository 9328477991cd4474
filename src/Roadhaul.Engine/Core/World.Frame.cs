namespace Roadhaul.Engine;

public sealed partial class World
{
    internal void RunFixedUpdate() => Walk(fixedUpdaters, FrameStage.FixedUpdate);

    internal void RunUpdate() => Walk(updaters, FrameStage.Update);

    internal void RunLateUpdate() => Walk(lateUpdaters, FrameStage.LateUpdate);

    // One try block around the walk, re-entered after a failing call, keeps the per-call cost to a virtual call.
    private static void Walk(UpdateList list, FrameStage stage)
    {
        int n = list.Snapshot;
        int i = 0;
        while (i < n)
        {
            try
            {
                for (; i < n; i++)
                {
                    var c = list[i];
                    if (c is null) continue;
                    switch (stage)
                    {
                        case FrameStage.FixedUpdate: c.FixedUpdate(); break;
                        case FrameStage.Update: c.Update(); break;
                        default: c.LateUpdate(); break;
                    }
                }
            }
            catch (Exception e)
            {
                var c = list[i];
                Log.Exception(e, $"{c?.GetType().Name}.{stage} on '{(c is null || c.destroyed ? "?" : c.gameObject.name)}'");
                i++;
            }
        }
    }

    /// <summary>End of the frame: timed and pending destroys, then list compaction.</summary>
    internal void EndOfFrame(double scaledTime)
    {
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].due > scaledTime) continue;
            QueueDestroy(delayedDestroys[i].target);
            delayedDestroys.RemoveAt(i);
        }
        // Destroy callbacks may queue more destroys; they are handled in the same pass.
        for (int i = 0; i < pendingDestroys.Count; i++) DestroyNow(pendingDestroys[i]);
        pendingDestroys.Clear();
        updaters.Compact();
        fixedUpdaters.Compact();
        lateUpdaters.Compact();
    }

    internal void QueueDestroy(EngineObject target)
    {
        if (target.destroyed || target.destroyPending) return;
        target.destroyPending = true;
        pendingDestroys.Add(target);
    }

    internal void QueueDestroy(EngineObject target, double due) => delayedDestroys.Add((target, due));

    internal void DestroyNow(EngineObject target)
    {
        if (target.destroyed) return;
        switch (target)
        {
            case SceneObject obj: DestroyObject(obj); break;
            case Transform t: DestroyObject(t.gameObject); break;
            case Component c: DestroyComponent(c, detach: true); break;
        }
    }

    private void DestroyObject(SceneObject obj)
    {
        if (obj.destroyed) return;
        var components = obj.components.ToArray();
        foreach (var c in components) DestroyComponent(c, detach: false);
        var children = obj.transform.children.ToArray();
        foreach (var child in children) DestroyObject(child.gameObject);
        obj.destroyed = true;
        obj.activeInHierarchyFlag = false;
        var parent = obj.transform.parent;
        if (parent is not null) parent.RemoveChildForDestroy(obj.transform);
        else roots.Remove(obj.transform);
        objects.Remove(obj);
    }

    private void DestroyComponent(Component c, bool detach)
    {
        if (c.destroyed) return;
        if (c is Transform && detach) { DestroyObject(c.gameObject); return; }
        Deactivate(c);
        if (c.awoken) Call(c, static x => x.OnDestroy(), "OnDestroy");
        c.destroyed = true;
        Interlocked.Increment(ref SceneObject.componentChanges);
        if (c is Behaviour b)
        {
            Invoker.Cancel(b, null);
            Routines.StopAll(b);
        }
        if (detach) c.gameObject.components.Remove(c);
    }

    /// <summary>Removes every object of the scene that does not survive scene loads.</summary>
    internal void UnloadScene()
    {
        foreach (var root in roots.ToArray())
            if (!root.gameObject.survivesSceneLoads) DestroyObject(root.gameObject);
        pendingStarts.RemoveAll(c => c.destroyed);
        delayedDestroys.RemoveAll(d => d.target.destroyed);
        EndOfFrame(double.NegativeInfinity);
    }
}
