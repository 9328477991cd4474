namespace Roadhaul.Engine;

/// <summary>
/// An object of the scene: a name, tag and layer, an active flag, a transform and the
/// components attached to it.
/// </summary>
public sealed class SceneObject : EngineObject
{
    private string objectName;
    internal readonly List<Component> components = new(4);

    /// <summary>Components added or destroyed so far, in every run: tells a cache of which components objects have that it is stale.</summary>
    internal static int componentChanges;
    internal bool activeSelfFlag = true;
    internal bool activeInHierarchyFlag;
    internal bool survivesSceneLoads;
    internal readonly World world;

    /// <summary>Creates an object with a plain <see cref="Engine.Transform"/> in the current run's world.</summary>
    public SceneObject(string name = "Object") : this(name, typeof(Transform)) { }

    /// <summary>Creates an object whose transform is of the given type (for example a UI rect).</summary>
    public SceneObject(string name, Type transformType) : this(EngineRun.Current.World, name, transformType) { }

    internal SceneObject(World world, string name, Type transformType)
    {
        this.world = world;
        objectName = name;
        var t = (Transform)Activator.CreateInstance(transformType)!;
        t.Attach(this);
        components.Add(t);
        transform = t;
        world.Register(this);
    }

    public override string name { get => objectName; set => objectName = value ?? ""; }
    public string tag { get; set; } = BuiltInTags.Untagged;
    public int layer { get; set; }
    public Transform transform { get; private set; }
    public bool activeSelf => activeSelfFlag;
    public bool activeInHierarchy => activeInHierarchyFlag && !destroyed;
    public SceneObject gameObject => this;
    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string other) => tag == other;

    public void SetActive(bool value)
    {
        if (activeSelfFlag == value) return;
        activeSelfFlag = value;
        world.RefreshActive(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (typeof(Transform).IsAssignableFrom(type))
            throw new InvalidOperationException($"'{name}' already has a transform; a second one cannot be added.");
        var component = (Component)Activator.CreateInstance(type)!;
        component.Attach(this);
        components.Add(component);
        Interlocked.Increment(ref componentChanges);
        world.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T match && !c.destroyed) return match;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.destroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T match && !c.destroyed) list.Add(match);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in components)
            if (c is T match && !c.destroyed) list.Add(match);
        foreach (var child in transform.children)
            child.gameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Calls every method of that name on every component of this object.</summary>
    public void SendMessage(string methodName, object? argument = null) => MessageDispatch.Send(this, methodName, argument, hasArgument: argument is not null);

    public override string ToString() => name;
}
