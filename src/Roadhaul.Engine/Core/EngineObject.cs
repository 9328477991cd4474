namespace Roadhaul.Engine;

/// <summary>Base of scene objects and components: a name and a destroyed flag.</summary>
public abstract class EngineObject
{
    internal bool destroyed;
    internal bool destroyPending;

    /// <summary>Name of the object (a component reports its object's name).</summary>
    public abstract string name { get; set; }

    public override string ToString() => $"{name} ({GetType().Name})";
}

public static class EngineObjectExtensions
{
    /// <summary>False for null and for destroyed objects and components.</summary>
    public static bool Exists(this EngineObject? obj) => obj is not null && !obj.destroyed;

    /// <summary>
    /// True when the component, its object or an object above it is destroyed or set to be destroyed at the end of
    /// this frame: whatever it starts now ends with the frame.
    /// </summary>
    public static bool IsLeaving(this Component component)
    {
        if (component.destroyed || component.destroyPending) return true;
        for (var t = component.gameObject.transform; t is not null; t = t.parent)
            if (t.gameObject.destroyed || t.gameObject.destroyPending) return true;
        return false;
    }
}
