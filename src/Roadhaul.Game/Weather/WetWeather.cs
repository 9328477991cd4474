using Roadhaul.Engine;
using Roadhaul.Game.Lighting;

namespace Roadhaul.Game.Weather;

/// <summary>
/// While enabled (on the rain object), the road and ground look wet: darker and glossier, under a
/// grey sky and dimmer light. Disabling it puts every material and the light back as they were.
/// </summary>
public sealed class WetWeather : Behaviour
{
    private static readonly RunLocal<bool> raining = new(false);

    /// <summary>Materials that get wet (road, pavements, kerbs, grass).</summary>
    public Material[] surfaces = Array.Empty<Material>();
    /// <summary>Share of their colour left when wet.</summary>
    public float darken = 0.62f;
    /// <summary>Glossiness of a wet surface.</summary>
    public float wetGloss = 0.88f;

    [NotSaved] public Color[] dryColors = Array.Empty<Color>();
    [NotSaved] public float[] dryGloss = Array.Empty<float>();

    /// <summary>True while a wet-weather component is enabled in this run.</summary>
    public static bool IsRaining => raining.Value;

    protected override void OnEnable()
    {
        if (raining.Value) return;
        raining.Value = true;
        dryColors = new Color[surfaces.Length];
        dryGloss = new float[surfaces.Length];
        for (int i = 0; i < surfaces.Length; i++)
        {
            var m = surfaces[i];
            if (m is null) continue;
            dryColors[i] = m.color;
            dryGloss[i] = m.glossiness;
            m.color = new Color(m.color.r * darken, m.color.g * darken, m.color.b * darken * 1.04f, m.color.a);
            m.glossiness = MathF.Max(m.glossiness, wetGloss);
        }
        CourseLighting.Current?.Apply();
    }

    protected override void OnDisable()
    {
        if (!raining.Value || dryColors.Length != surfaces.Length) return;
        for (int i = 0; i < surfaces.Length; i++)
        {
            var m = surfaces[i];
            if (m is null) continue;
            m.color = dryColors[i];
            m.glossiness = dryGloss[i];
        }
        dryColors = Array.Empty<Color>();
        raining.Value = false;
        if (CourseLighting.Current.Exists()) CourseLighting.Current!.Apply();
    }
}
