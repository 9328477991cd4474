using System.Numerics;
using Roadhaul.Engine;

namespace Roadhaul.Content.Gameplay.Trucks;

/// <summary>
/// The materials every truck shares and each truck's meshes, made once per run and registered
/// under "Trucks/…" so saved scenes name them by path. Colours live in the vertex tints, so the
/// whole fleet draws with six materials.
/// </summary>
public static class TruckAssets
{
    public const string Folder = "Trucks";

    private static readonly RunLocal<Dictionary<string, TruckModel>> models = new(static () => new Dictionary<string, TruckModel>(StringComparer.Ordinal));

    /// <summary>The material of a body surface.</summary>
    public static Material Surface(TruckSurface surface) => surface switch
    {
        TruckSurface.Paint => Shared("Paint", static () => new Material(ShaderKind.Lit, Color.white) { glossiness = 0.6f }),
        TruckSurface.Trim => Shared("Trim", static () => new Material(ShaderKind.Lit, Color.white) { glossiness = 0.08f }),
        TruckSurface.Chrome => Shared("Chrome", static () => new Material(ShaderKind.Lit, Color.white) { glossiness = 0.92f }),
        _ => Shared("Glass", static () => new Material(ShaderKind.Lit, new Color(0.22f, 0.3f, 0.36f, 0.5f)) { glossiness = 1f }),
    };

    /// <summary>The cab's gear readout, its colours in the vertex tints and unlit so it reads at night.</summary>
    public static Material GearDigit => Shared("GearDigit", static () => new Material(ShaderKind.Unlit, Color.white));

    /// <summary>The glowing lens of a headlight.</summary>
    public static Material Headlamp => Shared("Headlamp", static () => new Material(ShaderKind.Lit, new Color(1f, 0.98f, 0.9f)) { glossiness = 1f, emissionColor = new Color(1.3f, 1.26f, 1.1f) });

    /// <summary>A headlight's lens while the lamp is off.</summary>
    public static Material HeadlampOff => Shared("HeadlampOff", static () => new Material(ShaderKind.Lit, new Color(0.92f, 0.93f, 0.9f)) { glossiness = 1f, emissionColor = new Color(0.12f, 0.12f, 0.11f) });

    /// <summary>The red lens of a tail light, glowing while the headlights are on.</summary>
    public static Material TailLamp => Shared("TailLamp", static () => new Material(ShaderKind.Lit, new Color(0.85f, 0.06f, 0.05f)) { glossiness = 0.9f, emissionColor = new Color(0.6f, 0.03f, 0.02f) });

    /// <summary>A tail light's lens while the lamps are off.</summary>
    public static Material TailLampOff => Shared("TailLampOff", static () => new Material(ShaderKind.Lit, new Color(0.7f, 0.06f, 0.05f)) { glossiness = 0.9f, emissionColor = new Color(0.12f, 0.01f, 0.01f) });

    /// <summary>A tail light's lens while the vehicle brakes.</summary>
    public static Material BrakeLamp => Shared("BrakeLamp", static () => new Material(ShaderKind.Lit, new Color(1f, 0.1f, 0.08f)) { glossiness = 0.9f, emissionColor = new Color(1.6f, 0.12f, 0.08f) });

    /// <summary>
    /// A mirror's glass: a flat rectangle of <paramref name="size"/> facing back (+Z), its texture
    /// coordinates running right to left so that a camera's picture drawn on it reads as a reflection.
    /// </summary>
    public static Mesh MirrorGlassMesh(Vector2 size)
    {
        string path = $"{Folder}/MirrorGlass/{size.X:0.000}x{size.Y:0.000}";
        if (Resources.Load<Mesh>(path) is { } known) return known;
        var b = new MeshBuilder();
        float x = size.X / 2, y = size.Y / 2;
        int a = b.Vertex(new Vector3(-x, -y, 0), Vector3.UnitZ, new Vector2(1, 0));
        int c = b.Vertex(new Vector3(x, -y, 0), Vector3.UnitZ, new Vector2(0, 0));
        int d = b.Vertex(new Vector3(x, y, 0), Vector3.UnitZ, new Vector2(0, 1));
        int e = b.Vertex(new Vector3(-x, y, 0), Vector3.UnitZ, new Vector2(1, 1));
        b.Quad(a, c, d, e, Vector3.UnitZ);
        return Register(path, b.ToMesh("Mirror Glass"));
    }

    /// <summary>The meshes and layout of one truck, made on first use in this run.</summary>
    public static TruckModel Model(TruckDesign design)
    {
        var cache = models.Value;
        if (cache.TryGetValue(design.Name, out var model)) return model;
        model = TruckModel.Create(design, $"{Folder}/{Slug(design.Name)}");
        cache[design.Name] = model;
        return model;
    }

    /// <summary>Registers an asset of a truck under its folder and returns it.</summary>
    internal static T Register<T>(string path, T asset) where T : Asset
    {
        EngineRun.Current.Resources.Register(path, asset);
        return asset;
    }

    private static Material Shared(string name, Func<Material> make)
    {
        string path = $"{Folder}/{name}";
        if (Resources.Load<Material>(path) is { } existing) return existing;
        var material = make();
        material.name = $"Truck {name}";
        return Register(path, material);
    }

    private static string Slug(string name) => name.Replace(" ", "", StringComparison.Ordinal);
}
