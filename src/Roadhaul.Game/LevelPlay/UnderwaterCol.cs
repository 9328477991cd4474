using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Game.Names;

namespace Roadhaul.Game.LevelPlay;

/// <summary>
/// Water: shows the underwater overlay while the player's truck is inside the trigger. Water by
/// itself does not fail the level; a course that should fail the player there adds a fail zone.
/// </summary>
public class UnderwaterCol : Behaviour
{
    /// <summary>The underwater overlay.</summary>
    public SceneObject? UnderWaterImage;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.gameObject.CompareTag(GameTags.Player)) SetOverlay(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.gameObject.CompareTag(GameTags.Player)) SetOverlay(false);
    }

    private void SetOverlay(bool shown)
    {
        if (UnderWaterImage.Exists()) UnderWaterImage!.SetActive(shown);
    }
}
