using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Game.LevelPlay;

namespace Roadhaul.Game.Tests.LevelPlay;

public class CollisionAndTriggerHandlerTests
{
    /// <summary>The scene action the handler's lists call, by name as a saved scene would.</summary>
    private sealed class Counter : Behaviour
    {
        public int hits;

        public void Hit() => hits++;
    }

    private static void Visit(CourseFixture f, Rigidbody car, Vector3 at)
    {
        CourseFixture.MoveTo(car, at);
        f.Steps(3);
        CourseFixture.MoveTo(car, CourseFixture.Away);
        f.Steps(3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FiresItsActionsAtMostOncePerThreeSeconds(bool trigger)
    {
        using var f = new CourseFixture();
        var obj = new SceneObject("Gate");
        obj.AddComponent<BoxCollider>().isTrigger = trigger;
        var handler = obj.AddComponent<CollisionAndTriggerHandler>();
        var counter = new SceneObject("Actions").AddComponent<Counter>();
        (trigger ? handler.triggerCallBack : handler.collisionCallBack).Bind(counter, nameof(Counter.Hit));
        if (trigger) handler.isTriggerToBeCalled = true; else handler.isCollisionToBeCalled = true;
        var car = CourseFixture.Vehicle("PlayerCar", "Car");
        var truck = CourseFixture.Vehicle("Player", "Truck", new Vector3(0, 0, 30));

        Visit(f, truck, Vector3.Zero);
        Assert.Equal(0, counter.hits);

        Visit(f, car, Vector3.Zero);
        Visit(f, car, Vector3.Zero);
        Assert.Equal(1, counter.hits);
        Assert.True(f.Host.Logged(trigger ? "Trigger Called" : "Collision called"));

        f.Seconds(2.5);
        Visit(f, car, Vector3.Zero);
        Assert.Equal(1, counter.hits);

        f.Seconds(0.5);
        Visit(f, car, Vector3.Zero);
        Assert.Equal(2, counter.hits);
    }

    [Fact]
    public void RemovesItselfAfterFiringWhenAskedAndNeverFiresAgain()
    {
        using var f = new CourseFixture();
        var handler = CourseFixture.Zone<CollisionAndTriggerHandler>("Checkpoint");
        var counter = new SceneObject("Actions").AddComponent<Counter>();
        handler.triggerCallBack.Bind(counter, nameof(Counter.Hit));
        handler.isTriggerToBeCalled = true;
        handler.isDestroyAfterTrigger = true;
        var car = CourseFixture.Vehicle("PlayerCar", "Car");

        Visit(f, car, Vector3.Zero);
        Assert.False(handler.Exists());
        f.Seconds(4);
        Visit(f, car, Vector3.Zero);
        Assert.Equal(1, counter.hits);
    }
}
