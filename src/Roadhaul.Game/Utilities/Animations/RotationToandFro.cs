using System.Collections;
using System.Numerics;
using Roadhaul.Engine;

namespace Roadhaul.Game.Utilities.Animations;

/// <summary>Swings its object between where it starts and the local angles <see cref="Rotation"/>, <see cref="AnimationTime"/> seconds each way, for ever.</summary>
public class RotationToandFro : Behaviour
{
    [NotSaved] public Hashtable? tweenArgs;
    public Vector3 Rotation;
    public float AnimationTime = 1f;

    protected override void Start()
    {
        tweenArgs = Tween.Hash("rotation", Rotation, "time", AnimationTime, "islocal", true,
            "easeType", EaseType.EaseInOutCubic, "looptype", TweenLoopType.PingPong);
        Tween.RotateTo(gameObject, tweenArgs);
    }
}
