using System.Collections;
using System.Numerics;

namespace Roadhaul.Engine;

/// <summary>
/// The tweening service: turns an object to given Euler angles over a time with an ease curve
/// and a loop mode. Each angle moves from the object's angle when the tween starts (after its
/// delay) to the target by the shorter way round (at most 180°), the way designers expect from
/// tween tables; a ping-pong swings between the starting orientation and the target for ever.
/// Runs in scaled time and ends when its object is destroyed.
/// </summary>
public static class Tween
{
    private static TweenSystem System => EngineRun.Current.GetSystem<TweenSystem>();

    /// <summary>
    /// Rotates <paramref name="target"/> as the argument table says: "rotation" (Vector3 degrees, default: where it is),
    /// "time" (seconds, default 1), "islocal" (bool, default false: world angles), "easeType" (name or <see cref="EaseType"/>,
    /// default linear), "looptype" ("none", "loop", "pingPong" or <see cref="TweenLoopType"/>, default none),
    /// "delay" (seconds, default 0). A <see cref="Hashtable"/> or a <c>Dictionary&lt;string, object&gt;</c> both work.
    /// Starting a rotation replaces one already running on the object.
    /// </summary>
    public static void RotateTo(SceneObject target, IDictionary args)
    {
        if (!target.Exists())
        {
            Log.Warning("Tween.RotateTo: the object does not exist; nothing is tweened.");
            return;
        }
        System.Add(TweenArguments.ReadRotate(target, args));
    }

    /// <summary>Rotates <paramref name="target"/> to <paramref name="rotation"/> (degrees) over <paramref name="time"/> seconds.</summary>
    public static void RotateTo(SceneObject target, Vector3 rotation, float time, EaseType ease = EaseType.Linear,
        TweenLoopType loop = TweenLoopType.None, bool isLocal = false, float delay = 0f) =>
        RotateTo(target, Hash("rotation", rotation, "time", time, "easeType", ease, "looptype", loop, "islocal", isLocal, "delay", delay));

    /// <summary>Ends every tween of <paramref name="target"/>, leaving it where it is.</summary>
    public static void Stop(SceneObject target) => System.Stop(target);

    public static bool IsTweening(SceneObject target) => System.IsTweening(target);

    /// <summary>An argument table from alternating names and values: <c>Hash("time", 2f, "islocal", true)</c>.</summary>
    public static Hashtable Hash(params object[] namesAndValues)
    {
        var table = new Hashtable();
        for (int i = 0; i + 1 < namesAndValues.Length; i += 2) table[namesAndValues[i]] = namesAndValues[i + 1];
        if (namesAndValues.Length % 2 != 0) Log.Warning($"Tween.Hash: '{namesAndValues[^1]}' has no value and is ignored.");
        return table;
    }
}
