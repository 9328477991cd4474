using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Game.Names;

namespace Roadhaul.Game.LevelPlay;

/// <summary>
/// A barrier zone: the barrier's animation runs only while the player's truck is in the zone and
/// stops where it is when the truck leaves.
/// </summary>
public class Barrier : Behaviour
{
    /// <summary>The barrier, carrying an <see cref="Animation"/>.</summary>
    public SceneObject? Barriers;

    private Animation? animation;

    protected override void Start()
    {
        animation = CourseAnimation.Find(Barriers, this, nameof(Barriers));
        CourseAnimation.Switch(animation, false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag(GameTags.Player)) CourseAnimation.Switch(animation, true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.gameObject.CompareTag(GameTags.Player)) CourseAnimation.Switch(animation, false);
    }

    /// <summary>Hook for an animation event at the start of the barrier's clip.</summary>
    public void animation_start() { }

    /// <summary>Hook for an animation event at the end of the barrier's clip.</summary>
    public void animation_end() { }
}
