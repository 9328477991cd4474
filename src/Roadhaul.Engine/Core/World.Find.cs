namespace Roadhaul.Engine;

// Look-ups over the world's objects: inactive and destroyed objects are found only when asked for.
public sealed partial class World
{
    public SceneObject? FindByName(string name)
    {
        if (name.Contains('/'))
        {
            var parts = name.TrimStart('/').Split('/', 2);
            foreach (var root in roots)
                if (root.gameObject.activeInHierarchy && root.gameObject.name == parts[0])
                {
                    var t = root.Find(parts[1]);
                    if (t is not null && t.gameObject.activeInHierarchy) return t.gameObject;
                }
            return null;
        }
        foreach (var o in objects)
            if (o.activeInHierarchyFlag && !o.destroyed && o.name == name) return o;
        return null;
    }

    public SceneObject? FindByTag(string tag)
    {
        foreach (var o in objects)
            if (o.activeInHierarchyFlag && !o.destroyed && o.tag == tag) return o;
        return null;
    }

    public SceneObject[] FindAllByTag(string tag)
    {
        var found = new List<SceneObject>();
        foreach (var o in objects)
            if (o.activeInHierarchyFlag && !o.destroyed && o.tag == tag) found.Add(o);
        return found.ToArray();
    }

    public T[] FindAllOfType<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var o in objects)
        {
            if (o.destroyed || (!includeInactive && !o.activeInHierarchyFlag)) continue;
            foreach (var c in o.components)
                if (c is T match && !c.destroyed && (includeInactive || c.EnabledSelf || c is not Behaviour)) found.Add(match);
        }
        return found.ToArray();
    }

    public T? FindOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in objects)
        {
            if (o.destroyed || (!includeInactive && !o.activeInHierarchyFlag)) continue;
            foreach (var c in o.components)
                if (c is T match && !c.destroyed && (includeInactive || c.EnabledSelf)) return match;
        }
        return null;
    }
}
