using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Game.Names;

namespace Roadhaul.Game.LevelPlay;

/// <summary>On the player's truck: crossing a collider tagged "Finish" completes the level 1.1 s later.</summary>
public class finishLineCrossed : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag(GameTags.Finish)) GameplayController.instance!.ColDetected();
    }
}
