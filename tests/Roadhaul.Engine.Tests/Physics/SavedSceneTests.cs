using System.Numerics;
using Roadhaul.Engine.Physics;

namespace Roadhaul.Engine.Tests.Physics;

public class SavedSceneTests
{
    [Fact]
    public void PhysicsComponentsSurviveSaveAndLoadAndSimulate()
    {
        using var f = new PhysicsFixture();
        f.Host.LoadBuilt("Yard", () =>
        {
            var ground = new SceneObject("Ground");
            var mesh = ground.AddComponent<MeshCollider>();
            mesh.SetGeometry(new[] { new Vector3(-20, 0, -20), new Vector3(20, 0, -20), new Vector3(20, 0, 20), new Vector3(-20, 0, 20) }, new[] { 0, 2, 1, 0, 3, 2 });

            var post = new SceneObject("Post");
            post.transform.position = new Vector3(0, 3, 0);
            var postBody = post.AddComponent<Rigidbody>();
            postBody.isKinematic = true;
            post.AddComponent<CapsuleCollider>().direction = 2;

            var gate = new SceneObject("Gate");
            gate.transform.position = new Vector3(1.5f, 3, 0);
            gate.layer = 9;
            gate.AddComponent<BoxCollider>().size = new Vector3(3, 0.2f, 0.2f);
            var gateBody = gate.AddComponent<Rigidbody>();
            gateBody.mass = 40;
            gateBody.interpolation = RigidbodyInterpolation.Interpolate;
            var hinge = gate.AddComponent<HingeJoint>();
            hinge.connectedBody = postBody;
            hinge.anchor = new Vector3(-1.5f, 0, 0);
            hinge.axis = Vector3.UnitZ;
            hinge.useLimits = true;
            hinge.limits = new JointLimits(-20, 20);

            var zone = new SceneObject("Zone");
            zone.transform.position = new Vector3(1.5f, 1, 0);
            zone.AddComponent<SphereCollider>().isTrigger = true;
        });

        var gateObj = Objects.Find("Gate")!;
        var loaded = gateObj.GetComponent<HingeJoint>()!;
        Assert.Equal("Post", loaded.connectedBody!.name);
        Assert.True(float.IsPositiveInfinity(loaded.breakForce));
        Assert.Equal(new JointLimits(-20, 20), loaded.limits);
        Assert.Equal(40f, gateObj.GetComponent<Rigidbody>()!.mass);
        Assert.Equal(2, Objects.Find("Post")!.GetComponent<CapsuleCollider>()!.direction);
        Assert.Equal(6, Objects.Find("Ground")!.GetComponent<MeshCollider>()!.sharedTriangles.Length);

        f.Steps(100);
        // The gate swings down on its hinge to the limit and hangs there; the mesh ground is below it all.
        Assert.True(loaded.Exists());
        Assert.InRange(MathF.Abs(loaded.angle), 15f, 25f);
        Assert.True(Roadhaul.Engine.Physics.Physics.Raycast(new Vector3(5, 5, -3), -Vector3.UnitY, out var hit));
        Assert.Equal("Ground", hit.collider.name);
    }
}
