namespace Roadhaul.Engine;

/// <summary>
/// How a surface looks: colour, texture, emission and a shader kind, plus named float and colour
/// properties (the sky reads "_Rotation" in degrees, "_Exposure", "_SkyTint", "_HorizonColor", "_GroundColor").
/// </summary>
public sealed class Material : Asset
{
    private static int nextId;
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);

    public Material() { }

    public Material(ShaderKind shader, Color color)
    {
        this.shader = shader;
        this.color = color;
    }

    public Material(Material source)
    {
        shader = source.shader;
        color = source.color;
        mainTexture = source.mainTexture;
        renderTexture = source.renderTexture;
        emissionColor = source.emissionColor;
        textureScale = source.textureScale;
        foreach (var (k, v) in source.floats) floats[k] = v;
        foreach (var (k, v) in source.colors) colors[k] = v;
    }

    /// <summary>A number that tells materials apart when draws are grouped.</summary>
    public int id { get; } = Interlocked.Increment(ref nextId);

    public ShaderKind shader = ShaderKind.Lit;
    public Color color = Color.white;
    public Texture2D? mainTexture;

    /// <summary>A camera's picture drawn in place of <see cref="mainTexture"/> once that camera has rendered into it (a mirror, a screen).</summary>
    public RenderTexture? renderTexture;

    /// <summary>Light the surface gives off by itself, added after lighting.</summary>
    public Color emissionColor = Color.black;

    /// <summary>How many times the texture repeats across the mesh's texture coordinates.</summary>
    public System.Numerics.Vector2 textureScale = System.Numerics.Vector2.One;

    /// <summary>Strength of the highlight from the light, 0 (matte) to 1.</summary>
    public float glossiness = 0.2f;

    public bool HasProperty(string name) => floats.ContainsKey(name) || colors.ContainsKey(name);

    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;

    public void SetFloat(string name, float value) => floats[name] = value;

    public Color GetColor(string name) => name == "_Color" ? color : colors.TryGetValue(name, out var v) ? v : Color.black;

    public void SetColor(string name, Color value)
    {
        if (name == "_Color") color = value;
        else colors[name] = value;
    }

    /// <summary>A colour property, or <paramref name="fallback"/> when it was never set.</summary>
    public Color GetColor(string name, Color fallback) => colors.TryGetValue(name, out var v) ? v : fallback;

    /// <summary>A float property, or <paramref name="fallback"/> when it was never set.</summary>
    public float GetFloat(string name, float fallback) => floats.TryGetValue(name, out var v) ? v : fallback;
}
