using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Game.Names;

namespace Roadhaul.Game.LevelPlay;

/// <summary>
/// Turns a trigger entry or a collision with an object of one tag into a list of scene actions.
/// Each kind fires at most once per 3 seconds, and can remove the component after firing.
/// </summary>
public class CollisionAndTriggerHandler : Behaviour
{
    /// <summary>The tag of the objects that fire the actions.</summary>
    public string comparingTag = GameTags.PlayerCar;

    public bool isCollisionToBeCalled;
    public bool isDestroyAfterCollision;
    public SceneEvent collisionCallBack = new();
    public bool isTriggerToBeCalled;
    public bool isDestroyAfterTrigger;
    public SceneEvent triggerCallBack = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag(comparingTag) || !isTriggerToBeCalled) return;
        Log.Info("Trigger Called");
        isTriggerToBeCalled = false;
        Invoke(nameof(resetTriggerBool), 3f);
        triggerCallBack.Invoke();
        if (isDestroyAfterTrigger) Objects.Destroy(this);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.gameObject.CompareTag(comparingTag) || !isCollisionToBeCalled) return;
        Log.Info("Collision called");
        isCollisionToBeCalled = false;
        collisionCallBack.Invoke();
        Invoke(nameof(resetColliderBool), 3f);
        if (isDestroyAfterCollision) Objects.Destroy(this);
    }

    private void resetTriggerBool() => isTriggerToBeCalled = true;

    private void resetColliderBool() => isCollisionToBeCalled = true;
}
