using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JWorld = Jitter2.World;

namespace Roadhaul.Engine.Physics;

/// <summary>
/// The run's physics: a Jitter2 world stepped inside each fixed step, the bodies of the scene's
/// rigid bodies and static colliders, contact and trigger tracking, joints and queries.
/// <para>
/// One fixed step (0.02 s by default) runs as <see cref="SubSteps"/> engine steps, because the
/// engine is not meant for steps longer than 1/60 s; stepping is single-threaded with a
/// repeatable solver order, so the same input gives the same poses. After the step, poses go to
/// the transforms, joints that broke are removed, and contact and trigger callbacks are sent.
/// </para>
/// </summary>
public sealed partial class PhysicsWorld : IFrameSystem, IDisposable
{
    /// <summary>Engine steps per fixed step.</summary>
    public const int SubSteps = 2;
    internal const float MinimumExtent = 1e-3f;
    internal const float MinimumMass = 1e-4f;

    private readonly JWorld world;
    private readonly PairSetCompactor pairSet;
    private readonly List<BodyHandle> bodies = new();
    private readonly List<BodyHandle> statics = new();
    private readonly List<Collider> colliders = new();
    private readonly List<Collider> resolveQueue = new();
    private readonly List<Collider> triggerColliders = new();
    private readonly Dictionary<ulong, Collider> shapeOwners = new();
    private readonly List<RigidBodyShape> shapeScratch = new();
    private readonly uint[] ignoredLayers = new uint[32];
    private int nextColliderId = 1;
    private int nextBodyOrder;
    private long stepIndex;
    private bool disposed;

    /// <summary>Set whenever a body's shapes are marked for rebuilding.</summary>
    internal bool shapesMayBeDirty;

    /// <summary>Counts changes to where shapes are outside a step (poses written, shapes built or taken off), for <see cref="CastRegion"/>.</summary>
    internal long shapeVersion;

    public PhysicsWorld()
    {
        world = new JWorld
        {
            SolveMode = SolveMode.Deterministic,
            BroadPhaseFilter = new LayerFilter(this),
            NarrowPhaseFilter = new TriangleEdgeCollisionFilter(),
        };
        world.Gravity = new Vector3(0, -9.81f, 0);
        pairSet = new PairSetCompactor(world.DynamicTree);
        rayPre = AcceptRayProxy;
        rayPost = AcceptRayResult;
        sweepPre = AcceptRayProxy;
        sweepPost = AcceptSweepResult;
    }

    /// <summary>Gravity in m/s².</summary>
    public Vector3 gravity
    {
        get => world.Gravity;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z)) return;
            world.Gravity = value;
            foreach (var h in bodies) if (h.body.MotionType == MotionType.Dynamic) h.body.SetActivationState(true);
        }
    }

    /// <summary>Whether ray and shape casts stop at triggers when a query does not say.</summary>
    public bool queriesHitTriggers { get; set; } = true;

    /// <summary>Fixed steps simulated since the run started.</summary>
    public long StepCount => stepIndex;

    /// <summary>Number of engine bodies (rigid bodies and static colliders) in the world.</summary>
    public int BodyCount => bodies.Count + statics.Count;

    internal JWorld Engine => world;

    /// <summary>Makes colliders on the two layers pass through each other (or collide again).</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        if ((uint)layerA > 31 || (uint)layerB > 31)
        {
            Log.Warning($"Physics.IgnoreLayerCollision: layers must be 0..31 (got {layerA}, {layerB}).");
            return;
        }
        if (ignore)
        {
            ignoredLayers[layerA] |= 1u << layerB;
            ignoredLayers[layerB] |= 1u << layerA;
        }
        else
        {
            ignoredLayers[layerA] &= ~(1u << layerB);
            ignoredLayers[layerB] &= ~(1u << layerA);
        }
        // Pairs already in contact keep their state until they part; new pairs see the new matrix.
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB)
        => (uint)layerA <= 31 && (uint)layerB <= 31 && (ignoredLayers[layerA] & (1u << layerB)) != 0;

    internal bool LayersCollide(int layerA, int layerB)
        => (uint)layerA > 31 || (uint)layerB > 31 || (ignoredLayers[layerA] & (1u << layerB)) == 0;

    // ---- registration -------------------------------------------------------------------

    internal void AddRigidbody(Rigidbody rb)
    {
        if (rb.handle is not null || disposed) return;
        var t = rb.transform;
        var body = world.CreateRigidBody();
        var handle = new BodyHandle(body, rb, t, nextBodyOrder++, this);
        rb.handle = handle;
        rb.ResetAppliedSettings();
        handle.WritePose(t.position, t.rotation);
        handle.previousPosition = handle.currentPosition = t.position;
        handle.previousRotation = handle.currentRotation = t.rotation;
        handle.syncedVersion = t.version;
        bodies.Add(handle);
        listenersStale = true;
        rb.ApplySettings(Time.fixedDeltaTime / SubSteps);
        rb.ApplyMass();
        // Colliders below this body that belonged to a parent body or were static move onto it.
        foreach (var c in rb.GetComponentsInChildren<Collider>(includeInactive: true)) QueueResolve(c);
    }

    internal void RemoveRigidbody(Rigidbody rb)
    {
        var handle = rb.handle;
        if (handle is null) return;
        rb.handle = null;
        rb.hasMoveTarget = rb.hadMoveTarget = false;
        // Keep what the body was doing, for a body that is switched back on.
        if (!disposed) DropJointsOf(handle);
        foreach (var c in handle.colliders)
        {
            DetachShapes(c);
            c.handle = null;
            QueueResolve(c);
        }
        handle.colliders.Clear();
        handle.removed = true;
        bodies.Remove(handle);
        shapeVersion++;
        if (!disposed) world.Remove(handle.body);
    }

    internal void AddCollider(Collider c)
    {
        if (c.physicsId != 0 || disposed) return;
        c.physicsId = nextColliderId++;
        colliders.Add(c);
        QueueResolve(c);
    }

    internal void RemoveCollider(Collider c)
    {
        if (c.physicsId == 0) return;
        EndPairsOf(c);
        Detach(c);
        colliders.Remove(c);
        triggerColliders.Remove(c);
        c.pendingResolve = false;
        c.physicsId = 0;
    }

    private void QueueResolve(Collider c)
    {
        if (c.physicsId == 0 || c.pendingResolve) return;
        c.pendingResolve = true;
        resolveQueue.Add(c);
    }

    /// <summary>Applies changes made since the last step: new colliders placed on their bodies, changed shapes rebuilt, new joints made.</summary>
    internal void ApplyPendingChanges()
    {
        if (resolveQueue.Count > 0)
        {
            for (int i = 0; i < resolveQueue.Count; i++)
            {
                var c = resolveQueue[i];
                if (!c.pendingResolve) continue;
                c.pendingResolve = false;
                if (c.physicsId == 0) continue;
                Place(c);
            }
            resolveQueue.Clear();
        }
        // Every query asks for this, so the body lists are only walked when a body was marked since the last walk.
        if (shapesMayBeDirty)
        {
            shapesMayBeDirty = false;
            for (int i = 0; i < bodies.Count; i++)
                if (bodies[i].shapesDirty) Rebuild(bodies[i]);
            for (int i = 0; i < statics.Count; i++)
                if (statics[i].shapesDirty) Rebuild(statics[i]);
        }
        if (pendingJoints.Count > 0) CreatePendingJoints();
    }

    /// <summary>Puts a collider on the body it belongs to: the nearest rigid body above it, else its own static body.</summary>
    private void Place(Collider c)
    {
        var rb = c.GetComponentInParent<Rigidbody>();
        var target = rb?.handle;
        if (target is not null && c.handle == target) return;
        if (target is null && c.handle is { IsStatic: true }) return;
        Detach(c);
        if (target is null)
        {
            var t = c.transform;
            var body = world.CreateRigidBody();
            body.MotionType = MotionType.Static;
            target = new BodyHandle(body, null, t, nextBodyOrder++, this);
            target.WritePose(t.position, t.rotation);
            target.syncedVersion = t.version;
            statics.Add(target);
        }
        c.handle = target;
        target.colliders.Add(c);
        target.shapesDirty = true;
        listenersStale = true;
    }

    private void Detach(Collider c)
    {
        var h = c.handle;
        if (h is null) return;
        DetachShapes(c);
        c.handle = null;
        h.colliders.Remove(c);
        listenersStale = true;
        if (h.IsStatic)
        {
            h.removed = true;
            statics.Remove(h);
            shapeVersion++;
            world.Remove(h.body);
        }
        else h.shapesDirty = true;
    }

    private void DetachShapes(Collider c)
    {
        var h = c.handle;
        shapeVersion++;
        foreach (var s in c.shapes)
        {
            shapeOwners.Remove(s.ShapeId);
            if (h is not null && !h.removed && s.RigidBody == h.body) h.body.RemoveShape(s, MassInertiaUpdateMode.Preserve);
        }
        c.shapes.Clear();
    }

    // ---- frame hooks --------------------------------------------------------------------

    void IFrameSystem.BeforeFixedStep() => RestoreTruePoses();

    void IFrameSystem.FixedStep(float deltaTime) => Step(deltaTime);

    void IFrameSystem.BeforeUpdate()
    {
        DispatchPending();
        ShowInterpolatedPoses();
    }

    void IFrameSystem.SceneUnloaded() => ForgetAllPairs();

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        world.Dispose();
    }
}
