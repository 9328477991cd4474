using System.Numerics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using EngineJoint = Jitter2.Dynamics.Constraints.Joint;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Roadhaul.Engine.Physics;

/// <summary>Holds two bodies (or a body and the world) rigidly together.</summary>
public sealed class FixedJoint : Joint
{
    internal override EngineJoint Create(JWorld world, JBody own, JBody other, Vector3 worldAnchor, Vector3 worldAxis)
    {
        var weld = new WeldJoint(world, own, other, worldAnchor);
        // Stiffer than the engine's default, so a heavy load does not droop on its weld.
        weld.FixedAngle.Softness = 1e-5f;
        return weld;
    }

    internal override void ReadImpulses(out JVector linear, out JVector angular)
    {
        var weld = (WeldJoint)engineJoint!;
        linear = weld.BallSocket.Impulse;
        angular = weld.FixedAngle.Impulse;
    }
}
