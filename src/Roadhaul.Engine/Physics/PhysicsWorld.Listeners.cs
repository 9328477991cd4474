namespace Roadhaul.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<BodyHandle> newlyHeard = new();
    private int listenersMarkedAt = -1;
    // Set when a collider moves onto, off or between bodies: which bodies are heard may have changed.
    private bool listenersStale = true;
    private bool anyListener;

    /// <summary>
    /// Before the sub-steps: marks the bodies whose collision callbacks some component hears, and
    /// says whether there is any. Contacts between two bodies nobody hears are not tracked at all;
    /// a body that comes to be heard takes over the contacts it already has as touching pairs, so
    /// its new listener gets stay callbacks for them, not enters. The marks are kept until a
    /// component is added or destroyed or a collider changes body.
    /// </summary>
    private bool MarkCollisionListeners()
    {
        int changes = Volatile.Read(ref SceneObject.componentChanges);
        if (!listenersStale && changes == listenersMarkedAt) return anyListener;
        listenersStale = false;
        listenersMarkedAt = changes;
        anyListener = MarkListeners(bodies) | MarkListeners(statics);
        if (newlyHeard.Count > 0) AdoptTouchingPairs();
        return anyListener;
    }

    private bool MarkListeners(List<BodyHandle> handles)
    {
        bool any = false;
        for (int i = 0; i < handles.Count; i++)
        {
            var h = handles[i];
            bool hears = ContactCallbacks.HearsCollisions(h);
            if (hears && !h.hearsCollisions) newlyHeard.Add(h);
            h.hearsCollisions = hears;
            any |= hears;
        }
        return any;
    }

    /// <summary>Starts the touching pairs of bodies that were not heard before this step as pairs already entered and seen last step.</summary>
    private void AdoptTouchingPairs()
    {
        for (int i = 0; i < newlyHeard.Count; i++)
            foreach (var arbiter in newlyHeard[i].body.Contacts)
            {
                if (!TouchingColliders(arbiter, out var c1, out var c2)) continue;
                if (pairsByKey.ContainsKey(ContactPair.KeyOf(c1, c2))) continue;
                var pair = TouchPair(c1, c2, trigger: false)!;
                pair.entered = true;
                pair.lastSeen = stepIndex - 1;
            }
        newlyHeard.Clear();
    }
}
