using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Roadhaul.Engine;

/// <summary>
/// Reads a table of named tween arguments ("rotation", "time", "islocal", "easeType", "looptype",
/// "delay"; names compared without case). A value of the wrong kind, or an unknown name, logs
/// a warning and the default is kept.
/// </summary>
internal static class TweenArguments
{
    public static RotateTween ReadRotate(SceneObject target, IDictionary? args)
    {
        var tween = new RotateTween { target = target };
        if (args is null) return tween;
        // The dictionary enumerator gives entries for Hashtable and generic dictionaries alike.
        var entries = args.GetEnumerator();
        while (entries.MoveNext())
        {
            string key = entries.Key?.ToString() ?? "";
            object? value = entries.Value;
            switch (key.ToLowerInvariant())
            {
                case "rotation":
                    if (value is Vector3 v) { tween.rotation = v; tween.hasRotation = true; }
                    else Bad(key, value, "three angles (Vector3)");
                    break;
                case "time":
                    if (TryNumber(value, out var time) && time >= 0f) tween.duration = time;
                    else Bad(key, value, "seconds (0 or more)");
                    break;
                case "delay":
                    if (TryNumber(value, out var delay) && delay >= 0f) tween.delay = delay;
                    else Bad(key, value, "seconds (0 or more)");
                    break;
                case "islocal":
                    if (value is bool local) tween.isLocal = local;
                    else Bad(key, value, "true or false");
                    break;
                case "easetype":
                    if (value is EaseType ease) tween.ease = ease;
                    else if (value is string easeName && Ease.TryParse(easeName, out var parsed)) tween.ease = parsed;
                    else Bad(key, value, "an ease name such as \"easeInOutCubic\"");
                    break;
                case "looptype":
                    if (value is TweenLoopType loop) tween.loop = loop;
                    else if (value is string loopName && TryLoop(loopName, out var parsedLoop)) tween.loop = parsedLoop;
                    else Bad(key, value, "\"none\", \"loop\" or \"pingPong\"");
                    break;
                default:
                    Log.Warning($"Tween on '{target.name}': unknown argument '{key}' is ignored.");
                    break;
            }
        }
        return tween;
    }

    private static bool TryNumber(object? value, out float number)
    {
        switch (value)
        {
            case float f: number = f; return float.IsFinite(f);
            case double d: number = (float)d; return double.IsFinite(d);
            case int i: number = i; return true;
            case long l: number = l; return true;
            case string s: return float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && float.IsFinite(number);
            default: number = 0f; return false;
        }
    }

    private static bool TryLoop(string name, out TweenLoopType loop) =>
        Enum.TryParse(name.Trim(), ignoreCase: true, out loop) && Enum.IsDefined(loop);

    private static void Bad(string key, object? value, string expected) =>
        Log.Warning($"Tween argument '{key}' = '{value ?? "null"}' is not {expected}; the default is used.");
}
