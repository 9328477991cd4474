using System.Numerics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using EngineJoint = Jitter2.Dynamics.Constraints.Joint;
using EngineHinge = Jitter2.Dynamics.Constraints.HingeJoint;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Roadhaul.Engine.Physics;

/// <summary>Lets two bodies turn about one axis through the anchor, optionally between two angles.</summary>
public sealed class HingeJoint : Joint
{
    private const float StiffSoftness = 1e-5f;

    /// <summary>Whether <see cref="limits"/> bound the hinge's angle.</summary>
    public bool useLimits;

    /// <summary>Allowed angles in degrees, measured from the pose the joint was made in.</summary>
    public JointLimits limits = new(-45f, 45f);

    /// <summary>The hinge's angle in degrees from where it was made (0 before the joint exists).</summary>
    public float angle => engineJoint is EngineHinge h ? h.HingeAngle.Angle.Degree : 0f;

    internal override EngineJoint Create(JWorld world, JBody own, JBody other, Vector3 worldAnchor, Vector3 worldAxis)
    {
        var limit = AngularLimit.Full;
        if (useLimits)
        {
            float min = Math.Clamp(Math.Min(limits.min, limits.max), -179.9f, 179.9f);
            float max = Math.Clamp(Math.Max(limits.min, limits.max), -179.9f, 179.9f);
            limit = AngularLimit.FromDegree(min, max);
        }
        var hinge = new EngineHinge(world, own, other, worldAnchor, worldAxis, limit, JointDrive.None);
        // The engine's default softness lets heavy gates sag well past their limits; hold them firmly.
        hinge.HingeAngle.Softness = StiffSoftness;
        hinge.HingeAngle.LimitSoftness = StiffSoftness;
        hinge.HingeAngle.LimitBias = 0.2f;
        return hinge;
    }

    internal override void ReadImpulses(out JVector linear, out JVector angular)
    {
        var hinge = (EngineHinge)engineJoint!;
        linear = hinge.BallSocket.Impulse;
        angular = hinge.HingeAngle.Impulse;
    }
}
