using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Lighting;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Weather;

/// <summary>
/// Raindrops on the windscreen, drawn over the picture while it rains and the driver looks out of
/// the cab: each drop lands somewhere on the glass, swells a little, the larger ones run down, and
/// it fades, to land again elsewhere. The drops stay in the glass's part of the screen (above the
/// dashboard) and are dimmer at night.
/// </summary>
public sealed class WindscreenDrops : Behaviour
{
    /// <summary>The object holding the drops: shown only in the cab view in rain.</summary>
    public SceneObject? glass;
    public Image[] drops = Array.Empty<Image>();
    /// <summary>The driving camera whose view decides whether the glass is seen.</summary>
    public VehicleCamera? view;
    /// <summary>How long a drop stays on the glass, seconds (each drop varies around it).</summary>
    public float lifeSeconds = 2.6f;
    /// <summary>Lowest part of the screen the glass covers, as a share of its height.</summary>
    public float glassBottom = 0.38f;
    /// <summary>Highest part of the screen the glass covers (the cab's roof is above it).</summary>
    public float glassTop = 0.8f;
    /// <summary>Drop diameters in canvas units, smallest to largest.</summary>
    public Vector2 sizes = new(12f, 40f);
    /// <summary>How fast the largest drop runs down, canvas units per second.</summary>
    public float runSpeed = 90f;
    public float nightBrightness = 0.35f;

    [NotSaved] public float[] age = Array.Empty<float>();
    [NotSaved] public float[] life = Array.Empty<float>();
    [NotSaved] public int seed = 7;

    /// <summary>True while the drops show.</summary>
    public bool Showing => glass.Exists() && glass!.activeSelf;

    protected override void LateUpdate()
    {
        bool show = WetWeather.IsRaining && view.Exists() && view!.isActiveAndEnabled && view.mode == VehicleCameraMode.Cab;
        if (glass.Exists() && glass!.activeSelf != show) glass.SetActive(show);
        if (!show) return;
        if (age.Length != drops.Length) Scatter();
        float dt = Time.deltaTime;
        float light = CourseLighting.Current.Exists() && CourseLighting.Current!.night ? nightBrightness : 1f;
        for (int i = 0; i < drops.Length; i++)
        {
            var drop = drops[i];
            if (!drop.Exists()) continue;
            age[i] += dt;
            if (age[i] >= life[i]) Land(i);
            float t = age[i] / life[i];
            var rect = drop.rectTransform;
            float size = rect.sizeDelta.X;
            float big = (size - sizes.X) / MathF.Max(1f, sizes.Y - sizes.X);
            // Big drops run once they have gathered enough water; small ones just sit.
            if (t > 0.35f && big > 0.55f) rect.anchoredPosition -= new Vector2(0, runSpeed * big * big * dt);
            float swell = 0.7f + 0.3f * MathF.Min(1f, t * 6f);
            rect.localScale = new Vector3(swell, swell * (t > 0.35f && big > 0.55f ? 1.25f : 1f), 1f);
            float alpha = MathF.Min(1f, t * 10f) * MathF.Min(1f, (1f - t) * 4f);
            drop.color = new Color(light, light, light, alpha);
        }
    }

    // Every drop starts at its own point of its life, so they do not all land at once.
    private void Scatter()
    {
        age = new float[drops.Length];
        life = new float[drops.Length];
        for (int i = 0; i < drops.Length; i++)
        {
            Land(i);
            age[i] = (Next() * 0.5f + 0.5f) * life[i];
        }
    }

    private void Land(int i)
    {
        age[i] = 0f;
        life[i] = lifeSeconds * (0.6f + 0.4f * (Next() + 1f));
        var rect = drops[i].rectTransform;
        var spot = new Vector2(Next() * 0.5f + 0.5f, glassBottom + (glassTop - glassBottom) * (Next() * 0.5f + 0.5f));
        rect.anchorMin = spot;
        rect.anchorMax = spot;
        rect.anchoredPosition = Vector2.Zero;
        float share = Next() * 0.5f + 0.5f;
        float size = sizes.X + (sizes.Y - sizes.X) * share * share;
        rect.sizeDelta = new Vector2(size);
    }

    private float Next() => RainNumbers.Next(ref seed);
}
