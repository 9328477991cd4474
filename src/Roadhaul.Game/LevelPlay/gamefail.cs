using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Game.Names;

namespace Roadhaul.Game.LevelPlay;

// Scene documents name this component by its lower-case type name.
/// <summary>A fail zone: the player's truck entering it fails the level.</summary>
public class gamefail : Behaviour
{
    /// <summary>What the failed screen says happened (the course names its river or ravine).</summary>
    public string reason = FailReasons.LeftTheCourse;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag(GameTags.Player)) return;
        Log.Info("Player lost");
        GameplayController.instance!.FailBecause(reason);
    }
}
