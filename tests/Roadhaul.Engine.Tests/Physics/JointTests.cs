using System.Numerics;
using Roadhaul.Engine.Physics;

namespace Roadhaul.Engine.Tests.Physics;

public class JointTests
{
    [Theory]
    [InlineData("fixed", 5f, float.PositiveInfinity, true)]
    [InlineData("fixed", 500f, float.PositiveInfinity, false)]
    [InlineData("hinge", 5f, float.PositiveInfinity, true)]
    [InlineData("hinge", float.PositiveInfinity, 2f, true)]
    [InlineData("hinge", float.PositiveInfinity, float.PositiveInfinity, false)]
    public void JointOverItsLimitBreaksAndNoLongerExists(string kind, float breakForce, float breakTorque, bool breaks)
    {
        using var f = new PhysicsFixture();
        // A 1 kg sign hung from the world one metre to the side of its anchor: 9.81 N of force, 9.81 N·m of torque.
        var sign = PhysicsFixture.Body("Sign", new Vector3(0, 5, 0));
        var listener = sign.gameObject.AddComponent<BreakListener>();
        Roadhaul.Engine.Physics.Joint joint = kind == "fixed" ? sign.gameObject.AddComponent<FixedJoint>() : sign.gameObject.AddComponent<HingeJoint>();
        joint.anchor = new Vector3(-1, 0, 0);
        joint.axis = Vector3.UnitX;
        if (joint is HingeJoint hinge)
        {
            // The sign hangs off the hinge sideways, held level by the limit.
            hinge.axis = Vector3.UnitZ;
            hinge.useLimits = true;
            hinge.limits = new JointLimits(-1, 1);
        }
        joint.breakForce = breakForce;
        joint.breakTorque = breakTorque;
        f.Steps(30);

        if (breaks)
        {
            Assert.False(joint.Exists());
            Assert.Null(sign.GetComponent<Roadhaul.Engine.Physics.Joint>());
            Assert.Single(listener.forces);
            Assert.True(sign.position.Y < 4.9f, "the sign falls once free");
            if (float.IsFinite(breakForce)) Assert.True(listener.forces[0] > breakForce, $"force {listener.forces[0]}");
        }
        else
        {
            Assert.True(joint.Exists());
            Assert.Empty(listener.forces);
            Assert.InRange(sign.position.Y, 4.8f, 5.05f);
            Assert.InRange(joint.currentForce.Length(), 8f, 12f);
        }
    }

    [Fact]
    public void HingeTurnsFreelyAboutItsAxisWithinItsLimits()
    {
        using var f = new PhysicsFixture();
        var arm = PhysicsFixture.Body("Arm", new Vector3(1, 5, 0), new Vector3(2, 0.2f, 0.2f));
        var hinge = arm.gameObject.AddComponent<HingeJoint>();
        hinge.anchor = new Vector3(-1, 0, 0);
        hinge.axis = Vector3.UnitZ;
        hinge.useLimits = true;
        hinge.limits = new JointLimits(-30, 30);
        f.Steps(150);
        // The arm swings down about the hinge at x = 0 and stops at the 30° limit.
        float drop = 5 - arm.position.Y;
        Assert.InRange(drop, 0.35f, 0.65f);
        Assert.InRange(MathF.Abs(hinge.angle), 25f, 35f);
        Assert.InRange(arm.position.Z, -0.01f, 0.01f);
    }

    private sealed class BreakListener : Behaviour
    {
        public readonly List<float> forces = new();

        private void OnJointBreak(float force) => forces.Add(force);
    }
}
