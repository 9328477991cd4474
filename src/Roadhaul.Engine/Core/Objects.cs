namespace Roadhaul.Engine;

/// <summary>Creating, copying, finding and destroying objects of the current world.</summary>
public static class Objects
{
    private static World World => EngineRun.Current.World;

    /// <summary>Copies an object tree with all its components; references inside the tree point into the copy.</summary>
    public static SceneObject Instantiate(SceneObject template, Transform? parent = null, bool worldPositionStays = false)
        => Serialization.TreeCopier.Copy(template, parent, worldPositionStays);

    public static SceneObject Instantiate(SceneObject template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
    {
        var copy = Serialization.TreeCopier.Copy(template, parent, false, activate: false);
        copy.transform.SetPositionAndRotation(position, rotation);
        EngineRun.Current.World.ActivateTree(copy);
        return copy;
    }

    /// <summary>Copies the object tree of a component and returns the same component on the copy.</summary>
    public static T Instantiate<T>(T template, Transform? parent = null) where T : Component
    {
        var copy = Instantiate(template.gameObject, parent);
        var index = template.gameObject.components.IndexOf(template);
        return (T)copy.components[index];
    }

    /// <summary>Destroys at the end of the frame (or after <paramref name="delay"/> scaled seconds).</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (target is null || target.destroyed) return;
        var world = target is SceneObject o ? o.world : ((Component)target).gameObject.world;
        if (delay > 0f) world.QueueDestroy(target, world.Run.Time.timeAsDouble + delay);
        else world.QueueDestroy(target);
    }

    /// <summary>Destroys at once: OnDisable and OnDestroy run before this returns.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (target is null || target.destroyed) return;
        var world = target is SceneObject o ? o.world : ((Component)target).gameObject.world;
        world.DestroyNow(target);
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject target)
    {
        var obj = target is SceneObject o ? o : ((Component)target).gameObject;
        if (obj.transform.parent is not null) obj = obj.transform.root.gameObject;
        obj.survivesSceneLoads = true;
    }

    /// <summary>The first active object of that name (a path with '/' walks from a root).</summary>
    public static SceneObject? Find(string name) => World.FindByName(name);

    public static SceneObject? FindWithTag(string tag) => World.FindByTag(tag);

    public static SceneObject[] FindGameObjectsWithTag(string tag) => World.FindAllByTag(tag);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => World.FindOfType<T>(includeInactive);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => World.FindAllOfType<T>(includeInactive);
}
