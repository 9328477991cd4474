using System.Reflection;

namespace Roadhaul.Engine.Physics;

/// <summary>
/// Sends trigger and collision callbacks to a collider's object and, when different, to its
/// body's object. Every component of an active object that overrides the callback gets it,
/// switched-off behaviours included (so a callback can switch its behaviour on).
/// </summary>
internal static class ContactCallbacks
{
    private const int TriggerMask = 1, CollisionMask = 2;
    [ThreadStatic] private static List<Component[]>? scratch;
    [ThreadStatic] private static int depth;

    public static void Trigger(PhysicsWorld.ContactEvent kind, Collider self, Rigidbody? body, Collider other)
    {
        Send(self.gameObject, kind, other, null);
        if (body is not null && body.gameObject != self.gameObject) Send(body.gameObject, kind, other, null);
    }

    public static void Collide(PhysicsWorld.ContactEvent kind, Collider self, Rigidbody? body, Collision collision)
    {
        Send(self.gameObject, kind, null, collision);
        if (body is not null && body.gameObject != self.gameObject) Send(body.gameObject, kind, null, collision);
    }

    private static void Send(SceneObject target, PhysicsWorld.ContactEvent kind, Collider? other, Collision? collision)
    {
        if (target.destroyed || !target.activeInHierarchy) return;
        int wanted = other is not null ? TriggerMask : CollisionMask;
        var list = target.components;
        int count = 0;
        var buffer = Buffer(list.Count);
        for (int i = 0; i < list.Count; i++)
            if (!list[i].destroyed && (MaskOf(list[i]) & wanted) != 0) buffer[count++] = list[i];
        if (count == 0) return;
        depth++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var c = buffer[i];
                buffer[i] = null!;
                if (c.destroyed) continue;
                try
                {
                    if (other is not null)
                    {
                        if (kind == PhysicsWorld.ContactEvent.Enter) c.OnTriggerEnter(other);
                        else if (kind == PhysicsWorld.ContactEvent.Stay) c.OnTriggerStay(other);
                        else c.OnTriggerExit(other);
                    }
                    else
                    {
                        if (kind == PhysicsWorld.ContactEvent.Enter) c.OnCollisionEnter(collision!);
                        else if (kind == PhysicsWorld.ContactEvent.Stay) c.OnCollisionStay(collision!);
                        else c.OnCollisionExit(collision!);
                    }
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"{c.GetType().Name}.On{(other is not null ? "Trigger" : "Collision")}{kind} on '{target.name}'");
                }
            }
        }
        finally
        {
            depth--;
        }
    }

    // One buffer per nesting depth, so a callback that causes another dispatch does not clobber this one.
    private static Component[] Buffer(int size)
    {
        scratch ??= new List<Component[]>();
        while (scratch.Count <= depth) scratch.Add(new Component[8]);
        if (scratch[depth].Length < size) scratch[depth] = new Component[Math.Max(size, scratch[depth].Length * 2)];
        return scratch[depth];
    }

    /// <summary>Whether a collision callback for any collider of this engine body could reach a component (on the collider's object or the body's).</summary>
    public static bool HearsCollisions(BodyHandle h)
    {
        if (h.owner is { } rb && HasCollisionCallback(rb.gameObject)) return true;
        var colliders = h.colliders;
        for (int i = 0; i < colliders.Count; i++)
            if (HasCollisionCallback(colliders[i].gameObject)) return true;
        return false;
    }

    private static bool HasCollisionCallback(SceneObject target)
    {
        var list = target.components;
        for (int i = 0; i < list.Count; i++)
            if (!list[i].destroyed && (MaskOf(list[i]) & CollisionMask) != 0) return true;
        return false;
    }

    // Found once per component type, kept with the type's other facts.
    private static int MaskOf(Component c)
    {
        var info = c.TypeInfo;
        int mask = info.contactMask;
        if (mask >= 0) return mask;
        var t = info.Type;
        mask = 0;
        if (Overrides(t, nameof(Component.OnTriggerEnter), typeof(Collider)) || Overrides(t, nameof(Component.OnTriggerStay), typeof(Collider)) || Overrides(t, nameof(Component.OnTriggerExit), typeof(Collider))) mask |= TriggerMask;
        if (Overrides(t, nameof(Component.OnCollisionEnter), typeof(Collision)) || Overrides(t, nameof(Component.OnCollisionStay), typeof(Collision)) || Overrides(t, nameof(Component.OnCollisionExit), typeof(Collision))) mask |= CollisionMask;
        info.contactMask = mask;
        return mask;
    }

    private static bool Overrides(Type type, string name, Type parameter)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, new[] { parameter }, null);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
