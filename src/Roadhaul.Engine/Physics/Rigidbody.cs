using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Roadhaul.Engine.Physics;

/// <summary>
/// Puts its object under physics: gravity, forces, contacts and joints move it. Colliders on the
/// object and its children (down to the next body) make up its shape.
/// <para>
/// Pose: <see cref="position"/> and <see cref="rotation"/> are the body's true pose after the last
/// physics step. Its transform shows that same pose inside FixedUpdate; in Update, LateUpdate and
/// drawing it shows the pose blended between the last two steps when <see cref="interpolation"/>
/// is <see cref="RigidbodyInterpolation.Interpolate"/> (up to one fixed step behind the true pose),
/// else the last step's pose. Moving the transform from game code teleports the body.
/// </para>
/// <para>Forces added in FixedUpdate act in that same physics step; forces added in Update act in the next one.</para>
/// </summary>
public sealed class Rigidbody : Component
{
    /// <summary>Mass in kilograms.</summary>
    public float mass = 1f;

    /// <summary>Linear damping per second (0 none); a drag of d slows the body by about d·v each second.</summary>
    public float drag;

    /// <summary>Angular damping per second.</summary>
    public float angularDrag = 0.05f;

    public bool useGravity = true;

    /// <summary>A kinematic body is moved by game code (<see cref="MovePosition"/>, its transform) and pushes dynamic bodies, but forces and contacts do not move it.</summary>
    public bool isKinematic;

    public RigidbodyInterpolation interpolation = RigidbodyInterpolation.None;

    /// <summary>World axes the body may not move along or turn about.</summary>
    public RigidbodyConstraints constraints = RigidbodyConstraints.None;

    /// <summary>
    /// Discrete (the default) already stops bodies of 0.2 m and more at 0.2 m walls at 30 m/s, thanks to
    /// the 0.01 s sub-steps; Continuous also catches small or faster bodies, at about three times the cost while moving.
    /// </summary>
    public CollisionDetectionMode collisionDetectionMode = CollisionDetectionMode.Discrete;

    [Saved] private Vector3 centerOfMassValue;
    [Saved] private bool centerOfMassSet;

    internal PhysicsWorld? physics;
    internal BodyHandle? handle;
    internal Vector3 accumulatedForce, accumulatedTorque, accumulatedImpulse, accumulatedAngularImpulse;
    internal bool hasMoveTarget, hadMoveTarget;
    internal Vector3 movePosition;
    internal Quaternion moveRotation = Quaternion.Identity;

    private float appliedMass = float.NaN, appliedDrag = float.NaN, appliedAngularDrag = float.NaN, appliedStep;
    private bool appliedGravity, appliedKinematic;
    private RigidbodyConstraints appliedConstraints;
    private CollisionDetectionMode appliedDetection;
    private bool settingsApplied;
    private Vector3 pendingVelocity, pendingAngularVelocity;

    private RigidBody? Body => handle?.body;

    /// <summary>Velocity of the centre of mass in world space, m/s.</summary>
    public Vector3 velocity
    {
        get => Body is { } b ? b.Velocity : pendingVelocity;
        set
        {
            if (!IsFinite(value)) return;
            if (Body is { } b && b.MotionType != MotionType.Static) b.Velocity = value;
            else pendingVelocity = value;
        }
    }

    /// <summary>Angular velocity in world space, radians per second.</summary>
    public Vector3 angularVelocity
    {
        get => Body is { } b ? b.AngularVelocity : pendingAngularVelocity;
        set
        {
            if (!IsFinite(value)) return;
            if (Body is { } b && b.MotionType != MotionType.Static) b.AngularVelocity = value;
            else pendingAngularVelocity = value;
        }
    }

    /// <summary>The body's true position (its transform's origin) after the last physics step; setting it teleports.</summary>
    public Vector3 position
    {
        get
        {
            if (handle is null) return transform.position;
            handle.ReadPose(out var p, out _);
            return p;
        }
        set
        {
            if (!IsFinite(value)) return;
            Teleport(value, rotation);
        }
    }

    /// <summary>The body's true rotation after the last physics step; setting it teleports.</summary>
    public Quaternion rotation
    {
        get => handle is null ? transform.rotation : handle.body.Orientation;
        set => Teleport(position, value);
    }

    /// <summary>Centre of mass in the object's space. Found from the colliders unless set.</summary>
    public Vector3 centerOfMass
    {
        get => centerOfMassSet ? centerOfMassValue : handle?.localCenterOfMass ?? Vector3.Zero;
        set
        {
            if (!IsFinite(value)) return;
            centerOfMassValue = value;
            centerOfMassSet = true;
            if (handle is not null) handle.shapesDirty = true;
        }
    }

    /// <summary>Goes back to a centre of mass found from the colliders.</summary>
    public void ResetCenterOfMass()
    {
        centerOfMassSet = false;
        if (handle is not null) handle.shapesDirty = true;
    }

    internal bool HasCustomCenterOfMass => centerOfMassSet;

    /// <summary>Centre of mass in world space.</summary>
    public Vector3 worldCenterOfMass => handle is { } h ? h.body.Position : transform.TransformPoint(centerOfMass);

    public bool freezeRotation
    {
        get => (constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => constraints = value ? constraints | RigidbodyConstraints.FreezeRotation : constraints & ~RigidbodyConstraints.FreezeRotation;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(force)) return;
        switch (mode)
        {
            case ForceMode.Force: accumulatedForce += force; break;
            case ForceMode.Acceleration: accumulatedForce += force * EffectiveMass; break;
            case ForceMode.Impulse: accumulatedImpulse += force; break;
            case ForceMode.VelocityChange: accumulatedImpulse += force * EffectiveMass; break;
        }
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>Adds a force given in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Vector3.Transform(force, rotation), mode);

    /// <summary>Adds a torque in world space (N·m, or as <paramref name="mode"/> says).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(torque)) return;
        switch (mode)
        {
            case ForceMode.Force: accumulatedTorque += torque; break;
            case ForceMode.Impulse: accumulatedAngularImpulse += torque; break;
            // Mass-free modes scale by the inertia about the torque's axis.
            case ForceMode.Acceleration: accumulatedTorque += ScaleByInertia(torque); break;
            case ForceMode.VelocityChange: accumulatedAngularImpulse += ScaleByInertia(torque); break;
        }
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Vector3.Transform(torque, rotation), mode);

    /// <summary>Adds a force at a world point: it pushes the centre of mass and turns the body about it.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(force) || !IsFinite(worldPoint)) return;
        AddForce(force, mode);
        var torque = Vector3.Cross(worldPoint - worldCenterOfMass, force);
        switch (mode)
        {
            case ForceMode.Force: accumulatedTorque += torque; break;
            case ForceMode.Acceleration: accumulatedTorque += torque * EffectiveMass; break;
            case ForceMode.Impulse: accumulatedAngularImpulse += torque; break;
            case ForceMode.VelocityChange: accumulatedAngularImpulse += torque * EffectiveMass; break;
        }
    }

    /// <summary>Velocity of a world point that moves with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => velocity + Vector3.Cross(angularVelocity, worldPoint - worldCenterOfMass);

    /// <summary>Moves a kinematic body to a position over the next physics step, pushing what is in its way (a dynamic body teleports).</summary>
    public void MovePosition(Vector3 target)
    {
        if (!IsFinite(target)) return;
        if (!isKinematic) { position = target; return; }
        if (!hasMoveTarget) moveRotation = rotation;
        movePosition = target;
        hasMoveTarget = true;
    }

    /// <summary>Turns a kinematic body to a rotation over the next physics step (a dynamic body teleports).</summary>
    public void MoveRotation(Quaternion target)
    {
        if (!isKinematic) { rotation = target; return; }
        if (!hasMoveTarget) movePosition = position;
        moveRotation = Quaternion.Normalize(target);
        hasMoveTarget = true;
    }

    /// <summary>True while the engine has put the body to rest.</summary>
    public bool IsSleeping() => handle is { } h && !h.body.IsActive;

    /// <summary>Puts the body to rest from the next step, until something touches or pushes it.</summary>
    public void Sleep() => handle?.body.SetActivationState(false);

    public void WakeUp() => handle?.body.SetActivationState(true);

    protected internal override void OnEnable()
    {
        physics = gameObject.world.Run.GetSystem<PhysicsWorld>();
        physics.AddRigidbody(this);
    }

    protected internal override void OnDisable() => physics?.RemoveRigidbody(this);

    private float EffectiveMass => handle is { } h && h.body.MotionType == MotionType.Dynamic ? h.body.Mass : MathF.Max(mass, PhysicsWorld.MinimumMass);

    private Vector3 ScaleByInertia(Vector3 v)
    {
        if (handle is null) return v * MathF.Max(mass, PhysicsWorld.MinimumMass);
        // I·v in world space = R · I_local · R⁻¹ · v, with I_local the inverse of the body's local inverse inertia.
        var inv = handle.body.InverseInertia;
        if (!JSymmetricMatrix.Inverse(inv, out var inertia)) return v;
        var q = handle.body.Orientation;
        JVector local = Vector3.Transform(v, Quaternion.Conjugate(q));
        return Vector3.Transform((Vector3)JVector.Transform(local, inertia), q);
    }

    private void Teleport(Vector3 newPosition, Quaternion newRotation)
    {
        if (handle is null)
        {
            transform.SetPositionAndRotation(newPosition, newRotation);
            return;
        }
        handle.WritePose(newPosition, newRotation);
        handle.ReadPose(out var p, out var r);
        handle.previousPosition = handle.currentPosition = p;
        handle.previousRotation = handle.currentRotation = r;
        handle.showingInterpolated = false;
        handle.WriteTransform(p, r);
    }

    /// <summary>Copies changed settings into the engine body before a step.</summary>
    internal void ApplySettings(float subStep)
    {
        var body = handle!.body;
        if (!settingsApplied || appliedKinematic != isKinematic)
        {
            body.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
            appliedKinematic = isKinematic;
            handle.shapesDirty |= settingsApplied;
        }
        if (!settingsApplied)
        {
            if (pendingVelocity != Vector3.Zero) body.Velocity = pendingVelocity;
            if (pendingAngularVelocity != Vector3.Zero) body.AngularVelocity = pendingAngularVelocity;
            pendingVelocity = pendingAngularVelocity = Vector3.Zero;
        }
        if (!settingsApplied || appliedGravity != useGravity)
        {
            body.AffectedByGravity = useGravity;
            appliedGravity = useGravity;
        }
        if (!settingsApplied || appliedDrag != drag || appliedAngularDrag != angularDrag || appliedStep != subStep)
        {
            body.Damping = (DampingPerStep(drag, subStep), DampingPerStep(angularDrag, subStep));
            appliedDrag = drag;
            appliedAngularDrag = angularDrag;
            appliedStep = subStep;
        }
        if (!settingsApplied || appliedConstraints != constraints)
        {
            body.AllowedMotion = ToMotionAxes(constraints);
            appliedConstraints = constraints;
        }
        if (!settingsApplied || appliedDetection != collisionDetectionMode)
        {
            body.EnableCcd = collisionDetectionMode == CollisionDetectionMode.Continuous;
            appliedDetection = collisionDetectionMode;
        }
        if (appliedMass != mass && !handle.shapesDirty)
        {
            ApplyMass();
        }
        settingsApplied = true;
    }

    /// <summary>Sets the engine body's mass (after its shapes are in place).</summary>
    internal void ApplyMass()
    {
        var body = handle!.body;
        float m = float.IsFinite(mass) ? MathF.Max(mass, PhysicsWorld.MinimumMass) : 1f;
        try { body.SetMassInertia(m); }
        catch (ArgumentException)
        {
            // Only flat shapes (a mesh) give no inertia: fall back to a unit sphere's.
            var inertia = JSymmetricMatrix.Identity;
            body.SetMassInertia(inertia * (0.4f * m), m);
        }
        appliedMass = mass;
    }

    /// <summary>Turns the forces, torques and impulses gathered since the last step into velocity changes.</summary>
    internal void FlushForces(float fixedStep)
    {
        var body = handle!.body;
        bool any = accumulatedForce != Vector3.Zero || accumulatedTorque != Vector3.Zero || accumulatedImpulse != Vector3.Zero || accumulatedAngularImpulse != Vector3.Zero;
        if (any && body.MotionType == MotionType.Dynamic)
        {
            var linear = accumulatedForce * fixedStep + accumulatedImpulse;
            var angular = accumulatedTorque * fixedStep + accumulatedAngularImpulse;
            body.Velocity = (Vector3)body.Velocity + linear / body.Mass;
            JVector a = angular;
            var dw = JVector.Transform(a, body.Data.InverseInertiaWorld);
            body.AngularVelocity = (Vector3)body.AngularVelocity + (Vector3)dw;
            if (!body.IsActive) body.SetActivationState(true);
        }
        accumulatedForce = accumulatedTorque = accumulatedImpulse = accumulatedAngularImpulse = Vector3.Zero;
    }

    private static float DampingPerStep(float perSecond, float step)
    {
        if (!float.IsFinite(perSecond) || perSecond <= 0) return 0f;
        return Math.Clamp(1f - 1f / (1f + perSecond * step), 0f, 1f);
    }

    private static MotionAxes ToMotionAxes(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    internal void ResetAppliedSettings()
    {
        settingsApplied = false;
        appliedMass = float.NaN;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
