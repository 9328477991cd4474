namespace Roadhaul.Engine;

public sealed partial class World
{
    /// <summary>
    /// The authoring pass: components that run while a scene is authored get Awake, OnEnable,
    /// Start, Update and LateUpdate once, parents before children. Those that ask for hidden objects
    /// too get Update and LateUpdate there as well.
    /// </summary>
    internal void RunAuthoringPass()
    {
        var marked = new List<Component>();
        var hidden = new List<Component>();
        foreach (var root in roots.ToArray()) CollectAuthoring(root.gameObject, true, marked, hidden);
        foreach (var c in marked) Call(c, static x => x.Awake(), "Awake");
        foreach (var c in marked) if (c.EnabledSelf) Call(c, static x => x.OnEnable(), "OnEnable");
        foreach (var c in marked) if (c.EnabledSelf) Call(c, static x => x.Start(), "Start");
        RunAuthoringSteps(marked, hidden);
        foreach (var c in marked) if (c.EnabledSelf) Call(c, static x => x.OnDisable(), "OnDisable");
        // Destroys asked for while authoring (a style removing an effect) apply before the scene is saved.
        for (int i = 0; i < pendingDestroys.Count; i++) DestroyNow(pendingDestroys[i]);
        pendingDestroys.Clear();
    }

    private readonly List<Component> editing = new();
    private readonly List<Component> editingHidden = new();

    /// <summary>
    /// One frame of a scene open for editing: only the components that run while authoring get their Update and
    /// end-of-frame step; nothing else plays.
    /// </summary>
    internal void RunEditingFrame()
    {
        editing.Clear();
        editingHidden.Clear();
        foreach (var root in roots.ToArray()) CollectAuthoring(root.gameObject, true, editing, editingHidden);
        RunAuthoringSteps(editing, editingHidden);
        for (int i = 0; i < pendingDestroys.Count; i++) DestroyNow(pendingDestroys[i]);
        pendingDestroys.Clear();
    }

    private static void RunAuthoringSteps(List<Component> shown, List<Component> hidden)
    {
        foreach (var c in shown) if (c.EnabledSelf) Call(c, static x => x.Update(), "Update");
        foreach (var c in hidden) if (c.EnabledSelf) Call(c, static x => x.Update(), "Update");
        foreach (var c in shown) if (c.EnabledSelf) Call(c, static x => x.LateUpdate(), "LateUpdate");
        foreach (var c in hidden) if (c.EnabledSelf) Call(c, static x => x.LateUpdate(), "LateUpdate");
    }

    private static void CollectAuthoring(SceneObject obj, bool parentActive, List<Component> shown, List<Component> hidden)
    {
        bool active = parentActive && obj.activeSelfFlag;
        foreach (var c in obj.components)
        {
            if (!c.TypeInfo.RunsInAuthoring || c.destroyed) continue;
            if (active) shown.Add(c);
            else if (c.TypeInfo.RunsInAuthoringWhenHidden) hidden.Add(c);
        }
        foreach (var child in obj.transform.children) CollectAuthoring(child.gameObject, active, shown, hidden);
    }
}
