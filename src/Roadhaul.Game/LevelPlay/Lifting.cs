using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Game.Names;

namespace Roadhaul.Game.LevelPlay;

/// <summary>A lift zone: the lift's animation starts once the player's truck is inside and then keeps running.</summary>
public class Lifting : Behaviour
{
    /// <summary>The lift, carrying an <see cref="Animation"/>.</summary>
    public SceneObject? Lifter;

    private Animation? animation;

    protected override void Start()
    {
        animation = CourseAnimation.Find(Lifter, this, nameof(Lifter));
        CourseAnimation.Switch(animation, false);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.gameObject.CompareTag(GameTags.Player)) CourseAnimation.Switch(animation, true);
    }

    /// <summary>Hook for an animation event at the start of the lift's clip.</summary>
    public void animation_start() { }

    /// <summary>Hook for an animation event at the end of the lift's clip.</summary>
    public void animation_end() { }
}
