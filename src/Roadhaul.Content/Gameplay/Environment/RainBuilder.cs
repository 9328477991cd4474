using System.Numerics;
using Roadhaul.Content.Gameplay.Courses;
using Roadhaul.Engine;
using Roadhaul.Game.Weather;

namespace Roadhaul.Content.Gameplay.Environment;

/// <summary>Builds the scene's rain: an inactive "Rain" object with falling streaks that follow the camera and the wet look.</summary>
public static class RainBuilder
{
    public const int Streaks = 900;

    /// <summary>Makes the rain object under <paramref name="parent"/> (inactive until the level switches it on).</summary>
    public static SceneObject Build(SceneObject? parent)
    {
        var assets = CourseAssets.ForRun();
        var rain = new SceneObject("Rain");
        if (parent is not null) rain.transform.SetParent(parent.transform, false);
        var streaks = new SceneObject("Streaks");
        streaks.transform.SetParent(rain.transform, false);
        var falling = streaks.AddComponent<RainStreaks>();
        streaks.AddComponent<MeshFilter>().mesh = StreakMesh(falling.layerHeight, falling.slant);
        var r = streaks.AddComponent<MeshRenderer>();
        r.material = Material(assets);
        r.castShadows = false;
        r.receiveShadows = false;
        var wet = rain.AddComponent<WetWeather>();
        wet.surfaces = new[] { assets.asphalt, assets.pavement, assets.kerb, assets.grass, assets.concrete };
        rain.SetActive(false);
        return rain;
    }

    private static Material Material(CourseAssets assets)
    {
        var store = EngineRun.Current.Resources;
        var existing = store.Load<Material>($"{CourseAssets.Folder}/Rain");
        if (existing is not null) return existing;
        var m = new Material(ShaderKind.Unlit, new Color(0.78f, 0.82f, 0.9f, 0.32f)) { name = "Rain" };
        store.Register($"{CourseAssets.Folder}/Rain", m);
        return m;
    }

    /// <summary>Thin crossed quads scattered in a 60 m square, two identical layers of <paramref name="layer"/> metres.</summary>
    public static Mesh StreakMesh(float layer, Vector2 slant)
    {
        var rng = new Random(77);
        var b = new MeshBuilder();
        const float half = 30f, length = 0.9f, width = 0.025f;
        var fall = Vector3.Normalize(new Vector3(slant.X, -1f, slant.Y));
        for (int i = 0; i < Streaks; i++)
        {
            var p = new Vector3(((float)rng.NextDouble() * 2 - 1) * half, (float)rng.NextDouble() * layer, ((float)rng.NextDouble() * 2 - 1) * half);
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
