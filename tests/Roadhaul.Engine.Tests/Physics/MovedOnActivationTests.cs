using System.Numerics;
using Roadhaul.Engine.Physics;

namespace Roadhaul.Engine.Tests.Physics;

using Physics = Roadhaul.Engine.Physics.Physics;

/// <summary>
/// A body switched on and moved in the same frame (a vehicle standing hidden in a scene until a
/// controller picks it and puts it at the start) carries its colliders where it stands, even when
/// a query builds its shapes before the step takes the move in.
/// </summary>
public class MovedOnActivationTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a wheel or camera ray cast in the same frame
    public void CollidersUnderABodyMovedAsItIsSwitchedOnStandWhereTheBodyStands(bool queryFirst)
    {
        using var f = new PhysicsFixture();
        var zone = PhysicsFixture.StaticBox("Zone", new Vector3(30, 0, -30), new Vector3(4, 4, 4), trigger: true);
        var zoneLog = zone.gameObject.AddComponent<ContactLog>();

        var truck = new SceneObject("Truck");
        truck.SetActive(false);
        truck.transform.position = new Vector3(0, 0, -3);
        var rb = truck.AddComponent<Rigidbody>();
        rb.useGravity = false;
        var part = new SceneObject("Body Collider");
        part.transform.SetParent(truck.transform, false);
        part.transform.localPosition = new Vector3(0, 0.5f, 0);
        part.AddComponent<BoxCollider>();
        f.Steps(2);

        truck.SetActive(true);
        truck.transform.position = new Vector3(30, 0, -30);
        if (queryFirst) Physics.Raycast(new Vector3(0, 50, 0), -Vector3.UnitY);
        f.Steps(3);

        Assert.StartsWith("enter Body Collider", zoneLog.Summary());
        Assert.True(Physics.Raycast(new Vector3(30, 10, -30), -Vector3.UnitY, out var hit, 20f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore));
        Assert.Equal("Body Collider", hit.collider!.name);
        Assert.False(Physics.Raycast(new Vector3(0, 10, -3), -Vector3.UnitY, 20f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore), "nothing is left where the body stood");
    }
}
