/*
 * Builds a course's lighting as two complete settings, one dry and one for rain, and hands both to
 * a CourseLighting component together with the night flag. Build picks the day or night values,
 * creates the sun, fills the dry setting, then derives the rain setting from it. The sky materials
 * come from the run's resource store, so courses built in the same run share them.
 */
using System.Numerics;
using Roadhaul.Content.Gameplay.Courses;
using Roadhaul.Engine;
using Roadhaul.Game.Lighting;

namespace Roadhaul.Content.Gameplay.Environment;

/// <summary>The sun, ambient light, fog and sky of a course: a clear afternoon, or a dark night under a moonlit sky.</summary>
public static class CourseEnvironment
{
    // The light of a time of day, dry, and how rain changes it.
    private sealed record TimeOfDay(Color Sun, float SunIntensity, Color Ambient, Color Fog, float FogStart, float FogEnd, Color RainFog, float RainLight);

    private static readonly TimeOfDay Day = new(
        Sun: new Color(1f, 0.95f, 0.86f), SunIntensity: 1.05f, Ambient: new Color(0.46f, 0.5f, 0.58f),
        Fog: new Color(0.76f, 0.84f, 0.92f), FogStart: 180f, FogEnd: 900f,
        RainFog: new Color(0.45f, 0.48f, 0.52f), RainLight: 0.55f);

    private static readonly TimeOfDay Night = new(
        Sun: new Color(0.55f, 0.65f, 0.95f), SunIntensity: 0.22f, Ambient: new Color(0.1f, 0.115f, 0.17f),
        Fog: new Color(0.06f, 0.08f, 0.13f), FogStart: 60f, FogEnd: 420f,
        RainFog: new Color(0.05f, 0.06f, 0.08f), RainLight: 0.7f);

    /// <summary>
    /// Shared by day and night. By day rain pulls the fog in from 180–900 m to 40–420 m; at night
    /// the end is already 420 m, so only the start moves, from 60 to 40 m.
    /// </summary>
    private const float RainFogStart = 40f, RainFogEnd = 420f;
    // Rain dims the ambient light but leaves a little grey sky glow.
    private static readonly Color RainGlow = new(0.06f, 0.06f, 0.07f);

    /// <summary>Adds the course's "Lighting" object (sun and <see cref="CourseLighting"/>) under <paramref name="root"/>.</summary>
    public static CourseLighting Build(SceneObject root, bool night, int levelIndex)
    {
        var look = night ? Night : Day;
        var obj = new SceneObject("Lighting");
        obj.transform.SetParent(root.transform, false);
        float turn = levelIndex * 0.5f;
        // By day the level index turns the sun's heading, so shadows fall differently between
        // levels: level 0 gives about (-0.45, -0.62, -0.42) before normalizing. The moonlight
        // direction is fixed. No intensity is passed here; it travels in the lighting settings
        // below.
        var sun = SunAndSky.Sun(obj.transform, night ? new Vector3(0.3f, -0.75f, 0.4f) : new Vector3(-0.45f * MathF.Cos(turn), -0.62f, -0.5f * MathF.Sin(turn + 1f)), color: look.Sun);
        var lighting = obj.AddComponent<CourseLighting>();
        lighting.night = night;
        lighting.clear = new LightingEnvironment
        {
            ambientLight = look.Ambient,
            fog = true,
            fogMode = FogMode.Linear,
            fogColor = look.Fog,
            fogStartDistance = look.FogStart,
            fogEndDistance = look.FogEnd,
            skybox = Sky(night),
            sun = sun,
            sunIntensity = look.SunIntensity,
        };
        lighting.rain = new LightingEnvironment();
        // Copy first, then override: the rain setting keeps the dry fog mode and sun, and a later
        // copy would overwrite the rain values.
        lighting.clear.CopyTo(lighting.rain);
        // By day the red channel becomes 0.46 × 0.55 + 0.06 = 0.313.
        lighting.rain.ambientLight = look.Ambient * look.RainLight + RainGlow;
        lighting.rain.fogColor = look.RainFog;
        lighting.rain.fogStartDistance = RainFogStart;
        lighting.rain.fogEndDistance = RainFogEnd;
        lighting.rain.skybox = RainSky(night);
        // Gives about 0.58 by day and 0.15 at night.
        lighting.rain.sunIntensity = look.SunIntensity * look.RainLight;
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
            // Unlike the night branch, this sets no exposure, so the material's own default
            // applies.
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
        // One grey palette serves both times; night scales it to 35 %, so a tint red of 0.36
        // becomes 0.126.
        float k = night ? 0.35f : 1f;
        sky.SetColor("_SkyTint", new Color(0.36f * k, 0.39f * k, 0.44f * k));
        sky.SetColor("_HorizonColor", new Color(0.5f * k, 0.53f * k, 0.57f * k));
        sky.SetColor("_GroundColor", new Color(0.25f * k, 0.26f * k, 0.27f * k));
        sky.SetFloat("_Exposure", night ? 0.5f : 0.8f);
        sky.SetFloat("_Rotation", 40f);
        return sky;
    });

    /// <summary>
    /// Returns the material stored under the name, calling make only when there is none. Each
    /// variant therefore needs its own name, or it would get another's sky.
    /// </summary>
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
