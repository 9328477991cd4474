using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Game.Names;

namespace Roadhaul.Game.LevelPlay;

/// <summary>An obstacle: each new contact with the player's truck costs one chance and buzzes.</summary>
public class ColDetector : Behaviour
{
    public GameplayController? gpController;
    public int counter;

    protected override void Start() => gpController = Objects.FindObjectOfType<GameplayController>();

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.gameObject.CompareTag(GameTags.Player) || counter != 0) return;
        Device.Vibrate();
        counter = 1;
        gpController!.ColDetection();
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (collision.gameObject.CompareTag(GameTags.Player)) counter = 0;
    }
}
