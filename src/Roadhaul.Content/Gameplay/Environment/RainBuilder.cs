using System.Numerics;
using Roadhaul.Content.Gameplay.Courses;
using Roadhaul.Engine;
using Roadhaul.Game.Weather;

namespace Roadhaul.Content.Gameplay.Environment;

/// <summary>
/// Builds the scene's rain: an inactive "Rain" object with thin, fast streaks that fall around the
/// camera, splashes on the road around it and the wet look of the road and ground.
/// </summary>
public static class RainBuilder
{
    public const int Streaks = 4000;
    private const int SplashGroups = 6, SplashesPerGroup = 70;

    /// <summary>Makes the rain object under <paramref name="parent"/> (inactive until the level switches it on).</summary>
    public static SceneObject Build(SceneObject? parent)
    {
        var assets = CourseAssets.ForRun();
        var rain = new SceneObject("Rain");
        if (parent is not null) rain.transform.SetParent(parent.transform, false);
        var streaks = new SceneObject("Streaks");
        streaks.transform.SetParent(rain.transform, false);
        var falling = streaks.AddComponent<RainStreaks>();
        float layer = falling.layerHeight;
        var slant = falling.slant;
        streaks.AddComponent<MeshFilter>().mesh = Shared("RainStreaks", "Rain Streaks", () => StreakMesh(layer, slant));
        var r = streaks.AddComponent<MeshRenderer>();
        r.material = Material(assets);
        r.castShadows = false;
        r.receiveShadows = false;
        Splashes(rain, assets);
        var wet = rain.AddComponent<WetWeather>();
        wet.surfaces = new[] { assets.asphalt, assets.pavement, assets.kerb, assets.grass, assets.concrete };
        rain.SetActive(false);
        return rain;
    }

    // Lit, so the streaks and splashes catch the headlights and street lamps and fade into the dark elsewhere.
    private static Material Material(CourseAssets assets) =>
        Shared("Rain", new Color(0.85f, 0.88f, 0.95f, 0.38f), 0.6f, new Color(0.26f, 0.27f, 0.3f));

    private static Material SplashMaterial() =>
        Shared("RainSplash", new Color(0.85f, 0.9f, 1f, 0.45f), 0.8f, new Color(0.3f, 0.31f, 0.34f));

    private static Material Shared(string name, Color color, float gloss, Color glow)
    {
        var store = EngineRun.Current.Resources;
        var existing = store.Load<Material>($"{CourseAssets.Folder}/{name}");
        if (existing is not null) return existing;
        var m = new Material(ShaderKind.Lit, color) { name = name, glossiness = gloss, emissionColor = glow };
        store.Register($"{CourseAssets.Folder}/{name}", m);
        return m;
    }

    // The rain's meshes are the same in every level, and most starts are dry: one set per run, made
    // when first drawn (a headless run never makes them).
    private static Mesh Shared(string path, string name, Func<Mesh> make)
    {
        var store = EngineRun.Current.Resources;
        var existing = store.Load<Mesh>($"{CourseAssets.Folder}/{path}");
        if (existing is not null) return existing;
        var mesh = Mesh.LaterFrom(name, make);
        store.Register($"{CourseAssets.Folder}/{path}", mesh);
        return mesh;
    }

    /// <summary>
    /// Thin crossed quads scattered in a 44 m square (none within a metre and a half of the middle,
    /// where the camera is), two identical layers of <paramref name="layer"/> metres.
    /// </summary>
    public static Mesh StreakMesh(float layer, Vector2 slant)
    {
        var rng = new Random(77);
        var b = new MeshBuilder();
        const float half = 22f, length = 1.3f, width = 0.008f, clear = 1.5f;
        var fall = Vector3.Normalize(new Vector3(slant.X, -1f, slant.Y));
        for (int i = 0; i < Streaks; i++)
        {
            // Denser near the middle: most of what reads as rain is the streaks close to the eye.
            float r = clear + MathF.Pow((float)rng.NextDouble(), 1.6f) * (half - clear);
            float a = (float)rng.NextDouble() * MathF.Tau;
            var p = new Vector3(MathF.Cos(a) * r, (float)rng.NextDouble() * layer, MathF.Sin(a) * r);
            for (int copy = 0; copy < 2; copy++)
            {
                var top = p + Vector3.UnitY * (copy * layer);
                var bottom = top + fall * length;
                Streak(b, top, bottom, Vector3.UnitX * width);
                Streak(b, top, bottom, Vector3.UnitZ * width);
            }
        }
        return b.ToMesh("Rain Streaks");
    }

    private static void Splashes(SceneObject rain, CourseAssets assets)
    {
        var obj = new SceneObject("Splashes");
        obj.transform.SetParent(rain.transform, false);
        var splashes = obj.AddComponent<RainSplashes>();
        var groups = new Transform[SplashGroups];
        var material = SplashMaterial();
        for (int g = 0; g < SplashGroups; g++)
        {
            var group = new SceneObject($"Splash Group {g + 1}");
            group.transform.SetParent(obj.transform, false);
            int seed = 300 + g;
            group.AddComponent<MeshFilter>().mesh = Shared($"RainSplashes{g + 1}", "Rain Splashes", () => SplashMesh(seed));
            var r = group.AddComponent<MeshRenderer>();
            r.material = material;
            r.castShadows = false;
            r.receiveShadows = false;
            groups[g] = group.transform;
        }
        splashes.groups = groups;
    }

    /// <summary>Small crowns of four thin upright petals, scattered over a 16 m disc, 10 cm tall at full height.</summary>
    public static Mesh SplashMesh(int seed)
    {
        var rng = new Random(seed);
        var b = new MeshBuilder();
        for (int i = 0; i < SplashesPerGroup; i++)
        {
            float r = 1f + MathF.Sqrt((float)rng.NextDouble()) * 15f, a = (float)rng.NextDouble() * MathF.Tau;
            var centre = new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
            float size = 0.04f + (float)rng.NextDouble() * 0.04f;
            for (int k = 0; k < 4; k++)
            {
                float turn = k * MathF.PI / 2 + a;
                var outward = new Vector3(MathF.Cos(turn), 0, MathF.Sin(turn));
                var foot = centre + outward * size * 0.3f;
                var tip = centre + outward * size + Vector3.UnitY * 0.1f;
                Streak(b, foot, tip, new Vector3(-outward.Z, 0, outward.X) * 0.008f);
            }
        }
        return b.ToMesh("Rain Splashes");
    }

    // A two-sided quad along top→bottom, as wide as the side vector.
    private static void Streak(MeshBuilder b, Vector3 top, Vector3 bottom, Vector3 side)
    {
        var n = Vector3.Normalize(Vector3.Cross(side, bottom - top));
        int a = b.Vertex(top - side, n, new Vector2(0, 1));
        int c = b.Vertex(top + side, n, new Vector2(1, 1));
        int d = b.Vertex(bottom + side, n, new Vector2(1, 0));
        int e = b.Vertex(bottom - side, n, new Vector2(0, 0));
        b.TriangleRaw(a, c, d);
        b.TriangleRaw(a, d, e);
        b.TriangleRaw(a, d, c);
        b.TriangleRaw(a, e, d);
    }
}
