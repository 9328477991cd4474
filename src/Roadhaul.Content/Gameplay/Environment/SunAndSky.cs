using System.Numerics;
using Roadhaul.Engine;

namespace Roadhaul.Content.Gameplay.Environment;

/// <summary>The sun and the sky that the outdoor scenes (courses, test track, showroom yard, studio) are lit by, each with its own values.</summary>
internal static class SunAndSky
{
    /// <summary>A directional light under <paramref name="parent"/> shining towards <paramref name="towards"/>, with soft shadows.</summary>
    public static Light Sun(Transform parent, Vector3 towards, float? intensity = null, Color? color = null, string name = "Sun")
    {
        var obj = new SceneObject(name);
        obj.transform.SetParent(parent, false);
        var sun = obj.AddComponent<Light>();
        sun.transform.forward = Vector3.Normalize(towards);
        if (intensity is { } i) sun.intensity = i;
        if (color is { } c) sun.color = c;
        sun.shadows = LightShadows.Soft;
        return sun;
    }

    /// <summary>The scene's "Environment" under <paramref name="root"/>: its ambient light, linear fog from <paramref name="fogStart"/> to <paramref name="fogEnd"/> metres, and the day sky.</summary>
    public static void Sky(SceneObject root, Color ambient, Color fog, float fogStart, float fogEnd)
    {
        var env = new SceneObject("Environment").AddComponent<SceneEnvironment>();
        env.transform.SetParent(root.transform, false);
        env.environment = new LightingEnvironment
        {
            ambientLight = ambient,
            fog = true,
            fogMode = FogMode.Linear,
            fogColor = fog,
            fogStartDistance = fogStart,
            fogEndDistance = fogEnd,
            skybox = TestTrackAssets.Get<Material>("Sky"),
        };
    }
}
