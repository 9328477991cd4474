using Roadhaul.Engine;

namespace Roadhaul.Game.LevelPlay;

/// <summary>One level of the gameplay scene: where the vehicle starts, its course, reward, time limit and chances.</summary>
[Serializable]
public sealed class LevelInfo
{
    /// <summary>Start position and rotation of the vehicle.</summary>
    public Transform? PlayerPosition;

    /// <summary>Root object of the level's course; only the selected level's root is active.</summary>
    public SceneObject? LevelItem;

    /// <summary>Coins paid on completion, on top of the damage-band coins.</summary>
    public int CashReward;

    /// <summary>Time limit in timer units of 1/60 second.</summary>
    public float Time;

    /// <summary>Collisions the player may survive; the level fails on the one after the last chance.</summary>
    public int NoOfChances;
}
