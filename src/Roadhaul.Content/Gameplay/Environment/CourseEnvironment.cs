using System.Numerics;
using Roadhaul.Content.Gameplay.Courses;
using Roadhaul.Engine;
using Roadhaul.Game.Lighting;

namespace Roadhaul.Content.Gameplay.Environment;

/// <summary>The sun, ambient light, fog and sky of a course: a clear afternoon, or a dark night under a moonlit sky.</summary>
public static class CourseEnvironment
{
    /// <summary>Adds the course's "Lighting" object (sun and <see cref="CourseLighting"/>) under <paramref name="root"/>.</summary>
    public static CourseLighting Build(SceneObject root, bool night, int levelIndex)
    {
        var obj = new SceneObject("Lighting");
        obj.transform.SetParent(root.transform, false);
        var sunObj = new SceneObject("Sun");
        sunObj.transform.SetParent(obj.transform, false);
        var sun = sunObj.AddComponent<Light>();
        float turn = levelIndex * 0.5f;
        sunObj.transform.forward = Vector3.Normalize(night ? new Vector3(0.3f, -0.75f, 0.4f) : new Vector3(-0.45f * MathF.Cos(turn), -0.62f, -0.5f * MathF.Sin(turn + 1f)));
        sun.shadows = LightShadows.Soft;
        var lighting = obj.AddComponent<CourseLighting>();
        lighting.sun = sun;
        lighting.sky = Sky(night);
        lighting.rainSky = RainSky(night);
        if (night)
        {
            sun.color = new Color(0.55f, 0.65f, 0.95f);
            lighting.sunIntensity = 0.35f;
            lighting.ambient = new Color(0.17f, 0.19f, 0.27f);
            lighting.fogColor = new Color(0.06f, 0.08f, 0.13f);
            lighting.fogStart = 60f;
            lighting.fogEnd = 420f;
            lighting.rainFogColor = new Color(0.05f, 0.06f, 0.08f);
            lighting.rainLight = 0.7f;
        }
        else
        {
            sun.color = new Color(1f, 0.95f, 0.86f);
            lighting.sunIntensity = 1.05f;
        }
        return lighting;
    }

    private static Material Sky(bool night) => Cached(night ? "SkyNight" : "SkyDay", () =>
    {
        var sky = new Material(ShaderKind.Sky, Color.white);
        if (night)
        {
            sky.SetColor("_SkyTint", new Color(0.02f, 0.03f, 0.08f));
            sky.SetColor("_HorizonColor", new Color(0.08f, 0.1f, 0.17f));
            sky.SetColor("_GroundColor", new Color(0.04f, 0.04f, 0.05f));
            sky.SetFloat("_Exposure", 0.6f);
        }
        else
        {
            sky.SetColor("_SkyTint", new Color(0.26f, 0.5f, 0.85f));
            sky.SetColor("_HorizonColor", new Color(0.78f, 0.86f, 0.93f));
            sky.SetColor("_GroundColor", new Color(0.42f, 0.43f, 0.4f));
        }
        sky.SetFloat("_Rotation", 40f);
        return sky;
    });

    private static Material RainSky(bool night) => Cached(night ? "SkyNightRain" : "SkyRain", () =>
    {
        var sky = new Material(ShaderKind.Sky, Color.white);
        float k = night ? 0.35f : 1f;
        sky.SetColor("_SkyTint", new Color(0.36f * k, 0.39f * k, 0.44f * k));
        sky.SetColor("_HorizonColor", new Color(0.5f * k, 0.53f * k, 0.57f * k));
        sky.SetColor("_GroundColor", new Color(0.25f * k, 0.26f * k, 0.27f * k));
        sky.SetFloat("_Exposure", night ? 0.5f : 0.8f);
        sky.SetFloat("_Rotation", 40f);
        return sky;
    });

    private static Material Cached(string name, Func<Material> make)
    {
        var store = EngineRun.Current.Resources;
        string path = $"{CourseAssets.Folder}/{name}";
        var m = store.Load<Material>(path);
        if (m is not null) return m;
        m = make();
        m.name = name;
        store.Register(path, m);
        return m;
    }
}
