namespace Roadhaul.Engine;

/// <summary>
/// The objects of one world (the playing world, or the world a scene is authored in), their
/// lifecycle calls, per-frame lists, scheduled invocations, routines and pending destroys.
/// </summary>
public sealed partial class World
{
    private readonly List<SceneObject> objects = new();
    private readonly List<Transform> roots = new();
    private readonly List<Component> pendingStarts = new();
    private readonly List<EngineObject> pendingDestroys = new();
    private readonly List<(EngineObject target, double due)> delayedDestroys = new();
    internal readonly UpdateList updaters = new();
    internal readonly UpdateList fixedUpdaters = new();
    internal readonly UpdateList lateUpdaters = new();
    private int suspendDepth;

    internal World(EngineRun run, bool authoring = false)
    {
        Run = run;
        IsAuthoring = authoring;
        Invoker = new Invoker(this);
        Routines = new RoutineScheduler(this);
        if (authoring) suspendDepth = 1;
    }

    public EngineRun Run { get; }

    /// <summary>True for a world in which a scene is being authored: no lifecycle runs by itself.</summary>
    public bool IsAuthoring { get; }

    internal Invoker Invoker { get; }
    internal RoutineScheduler Routines { get; }
    public IReadOnlyList<SceneObject> Objects => objects;
    public IReadOnlyList<Transform> Roots => roots;

    /// <summary>While suspended (a scene document is being read), new components get no callbacks.</summary>
    internal bool LifecycleSuspended => suspendDepth > 0;

    internal void Suspend() => suspendDepth++;

    internal void Resume() => suspendDepth--;

    internal void Register(SceneObject obj)
    {
        objects.Add(obj);
        roots.Add(obj.transform);
        obj.activeInHierarchyFlag = obj.activeSelfFlag;
    }

    internal int RootIndexOf(Transform t) => roots.IndexOf(t);

    internal void SetRootIndex(Transform t, int index)
    {
        roots.Remove(t);
        roots.Insert(Math.Clamp(index, 0, roots.Count), t);
    }

    internal void ParentChanged(Transform t, Transform? oldParent)
    {
        if (oldParent is null) roots.Remove(t);
        if (t.parent is null) roots.Add(t);
        RefreshActive(t.gameObject);
    }

    internal void OnComponentAdded(Component c)
    {
        if (LifecycleSuspended) return;
        if (c.gameObject.activeInHierarchyFlag) Activate(c);
    }

    /// <summary>Re-evaluates active-in-hierarchy for an object and its children, calling Awake, OnEnable and OnDisable as states change.</summary>
    internal void RefreshActive(SceneObject obj)
    {
        bool parentActive = obj.transform.parent is null || obj.transform.parent.gameObject.activeInHierarchyFlag;
        Propagate(obj, parentActive);
    }

    private void Propagate(SceneObject obj, bool parentActive)
    {
        bool now = parentActive && obj.activeSelfFlag;
        bool was = obj.activeInHierarchyFlag;
        obj.activeInHierarchyFlag = now;
        if (now != was && !LifecycleSuspended && !obj.destroyed)
        {
            if (now) ActivateObject(obj);
            else DeactivateObject(obj);
        }
        var children = obj.transform.children;
        for (int i = 0; i < children.Count; i++) Propagate(children[i].gameObject, now);
    }

    private void ActivateObject(SceneObject obj)
    {
        var list = obj.components;
        for (int i = 0; i < list.Count; i++)
            if (!list[i].destroyed) Activate(list[i]);
    }

    private void DeactivateObject(SceneObject obj)
    {
        var list = obj.components;
        for (int i = 0; i < list.Count; i++) Deactivate(list[i]);
        Routines.StopAllOf(obj);
    }

    internal void RefreshEnabled(Behaviour b)
    {
        if (LifecycleSuspended || !b.gameObject.activeInHierarchyFlag) return;
        if (b.EnabledSelf) Activate(b);
        else Deactivate(b);
    }

    private void Activate(Component c)
    {
        if (!c.awoken)
        {
            c.awoken = true;
            Call(c, static x => x.Awake(), "Awake");
            if (c.destroyed || !c.gameObject.activeInHierarchyFlag) return;
        }
        if (!c.EnabledSelf || c.enabledCallbackState) return;
        c.enabledCallbackState = true;
        Call(c, static x => x.OnEnable(), "OnEnable");
        if (c.destroyed || !c.enabledCallbackState) return;
        if (!c.started)
        {
            if (!c.startQueued) { c.startQueued = true; pendingStarts.Add(c); }
        }
        else JoinLists(c);
    }

    private void Deactivate(Component c)
    {
        if (!c.enabledCallbackState) return;
        c.enabledCallbackState = false;
        LeaveLists(c);
        Call(c, static x => x.OnDisable(), "OnDisable");
    }

    private void JoinLists(Component c)
    {
        var info = c.TypeInfo;
        if (info.HasUpdate) updaters.Add(c);
        if (info.HasFixedUpdate) fixedUpdaters.Add(c);
        if (info.HasLateUpdate) lateUpdaters.Add(c);
    }

    private void LeaveLists(Component c)
    {
        var info = c.TypeInfo;
        if (info.HasUpdate) updaters.Remove(c);
        if (info.HasFixedUpdate) fixedUpdaters.Remove(c);
        if (info.HasLateUpdate) lateUpdaters.Remove(c);
    }

    /// <summary>Runs Start for every component enabled since the last call, then lets it take per-frame calls.</summary>
    internal void RunPendingStarts()
    {
        // Starts may enable further components; those start in this same pass.
        for (int i = 0; i < pendingStarts.Count; i++)
        {
            var c = pendingStarts[i];
            c.startQueued = false;
            if (c.destroyed || c.started || !c.enabledCallbackState) continue;
            c.started = true;
            Call(c, static x => x.Start(), "Start");
            if (!c.destroyed && c.enabledCallbackState) JoinLists(c);
        }
        pendingStarts.Clear();
    }

    /// <summary>Makes a freshly read scene (or copied tree) live: Awake and OnEnable for every active component, parents first.</summary>
    internal void ActivateTree(SceneObject root)
    {
        RefreshActiveFlags(root);
        if (!LifecycleSuspended) AwakenTree(root);
    }

    private void RefreshActiveFlags(SceneObject obj)
    {
        var p = obj.transform.parent;
        obj.activeInHierarchyFlag = obj.activeSelfFlag && (p is null || p.gameObject.activeInHierarchyFlag);
        foreach (var child in obj.transform.children) RefreshActiveFlags(child.gameObject);
    }

    private void AwakenTree(SceneObject obj)
    {
        if (!obj.activeInHierarchyFlag || obj.destroyed) return;
        var list = obj.components;
        for (int i = 0; i < list.Count; i++)
            if (!list[i].destroyed) Activate(list[i]);
        var children = obj.transform.children.ToArray();
        foreach (var child in children) AwakenTree(child.gameObject);
    }

    internal static void Call(Component c, Action<Component> callback, string what)
    {
        try { callback(c); }
        catch (Exception e) { Log.Exception(e, $"{c.GetType().Name}.{what} on '{SafeName(c)}'"); }
    }

    private static string SafeName(Component c)
    {
        try { return c.gameObject.name; } catch { return "?"; }
    }
}
