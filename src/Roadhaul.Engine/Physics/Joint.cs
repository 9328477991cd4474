using System.Numerics;
using Jitter2.LinearMath;
using EngineJoint = Jitter2.Dynamics.Constraints.Joint;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Roadhaul.Engine.Physics;

/// <summary>
/// Ties this object's <see cref="Rigidbody"/> to <see cref="connectedBody"/> (or to the world when
/// that is null), at the pose both have when the joint is made. When the force or torque the
/// joint carries goes above <see cref="breakForce"/> or <see cref="breakTorque"/>, the joint
/// breaks: the object gets <c>OnJointBreak(float force)</c>, then the component is destroyed.
/// </summary>
public abstract class Joint : Component
{
    /// <summary>The other body, or null to hold this one to the world.</summary>
    public Rigidbody? connectedBody;

    /// <summary>The joint's point in this object's space.</summary>
    public Vector3 anchor;

    /// <summary>The hinge axis in this object's space.</summary>
    public Vector3 axis = Vector3.UnitX;

    /// <summary>Force in newtons above which the joint breaks.</summary>
    public float breakForce = float.PositiveInfinity;

    /// <summary>Torque in newton-metres above which the joint breaks.</summary>
    public float breakTorque = float.PositiveInfinity;

    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    public bool enableCollision;

    internal PhysicsWorld? physics;
    internal EngineJoint? engineJoint;
    internal JBody? engineBody1, engineBody2;
    internal bool breaking;

    private protected Joint() { }

    /// <summary>Force the joint carried in the last physics step, N.</summary>
    public Vector3 currentForce { get; internal set; }

    /// <summary>Torque the joint carried in the last physics step, N·m.</summary>
    public Vector3 currentTorque { get; internal set; }

    /// <summary>Makes the engine joint between two bodies (the second may be the world's null body).</summary>
    internal abstract EngineJoint Create(JWorld world, JBody own, JBody other, Vector3 worldAnchor, Vector3 worldAxis);

    /// <summary>The impulses the joint's parts applied in the last engine step.</summary>
    internal abstract void ReadImpulses(out JVector linear, out JVector angular);

    protected internal override void OnEnable()
    {
        physics = gameObject.world.Run.GetSystem<PhysicsWorld>();
        physics.AddJoint(this);
    }

    protected internal override void OnDisable() => physics?.RemoveJoint(this);
}
