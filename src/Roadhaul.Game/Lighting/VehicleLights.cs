using Roadhaul.Engine;
using Roadhaul.Game.Trucks;
using Roadhaul.Game.Weather;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Lighting;

/// <summary>
/// A vehicle's lamps. The headlights (spot lights and glowing lenses) are on at night and in rain
/// until the player switches them (L unless rebound); the tail lights glow while the headlights are on, and the
/// brake lights come on whenever the vehicle brakes. A lamp that broke off goes dark.
/// </summary>
public sealed class VehicleLights : Behaviour
{
    /// <summary>The default key of the headlights (the player can rebind it).</summary>
    public const KeyCode ToggleKey = KeyCode.L;

    public VehicleController? controller;
    /// <summary>Spot lights of the headlights, one per headlight part.</summary>
    public Light[] headlights = Array.Empty<Light>();
    /// <summary>Red point lights behind the tail lamps, one per tail light part.</summary>
    public Light[] tailLights = Array.Empty<Light>();
    /// <summary>The lenses whose material shows whether a lamp is lit.</summary>
    public MeshRenderer[] headLenses = Array.Empty<MeshRenderer>();
    public MeshRenderer[] tailLenses = Array.Empty<MeshRenderer>();
    public Material? headLensOn, headLensOff, tailLensOff, tailLensGlow, tailLensBrake;
    public float headlightIntensity = 6f;
    public float tailGlowIntensity = 0.25f;
    public float brakeIntensity = 0.8f;
    /// <summary>Brake pedal share from which the brake lights show.</summary>
    public float brakeThreshold = 0.08f;
    /// <summary>Whether L switches these lights (the player's vehicle).</summary>
    public bool listensToKeys = true;

    /// <summary>Once the player switched the headlights, they stay as chosen instead of following night and rain.</summary>
    [NotSaved] public bool switchedByPlayer;
    [NotSaved] public bool chosenOn;

    /// <summary>True while the headlights shine.</summary>
    public bool HeadlightsOn => switchedByPlayer ? chosenOn : LightsWanted;

    /// <summary>True while the brake lights show.</summary>
    public bool BrakeLightsOn => controller.Exists() && controller!.isActiveAndEnabled && controller.Brake > brakeThreshold;

    /// <summary>Night or rain: when the headlights come on by themselves.</summary>
    public static bool LightsWanted => (CourseLighting.Current.Exists() && CourseLighting.Current!.night) || WetWeather.IsRaining;

    /// <summary>Switches the headlights by hand (what L does).</summary>
    public void Toggle()
    {
        chosenOn = !HeadlightsOn;
        switchedByPlayer = true;
    }

    protected override void Update()
    {
        if (listensToKeys && PlayerDriveInput.Pressed(DriveAction.Headlights)) Toggle();
    }

    protected override void LateUpdate()
    {
        bool on = HeadlightsOn;
        bool braking = BrakeLightsOn;
        for (int i = 0; i < headlights.Length; i++)
            if (headlights[i].Exists()) headlights[i].intensity = on && Attached(headLenses, i) ? headlightIntensity : 0f;
        for (int i = 0; i < tailLights.Length; i++)
            if (tailLights[i].Exists()) tailLights[i].intensity = !Attached(tailLenses, i) ? 0f : braking ? brakeIntensity : on ? tailGlowIntensity : 0f;
        Show(headLenses, on ? headLensOn : headLensOff);
        Show(tailLenses, braking ? tailLensBrake : on ? tailLensGlow : tailLensOff);
    }

    // A lamp's lens sits on its breakable part; once the part broke off the lamp is dark.
    private static bool Attached(MeshRenderer[] lenses, int i)
    {
        if (i >= lenses.Length || !lenses[i].Exists()) return true;
        var part = lenses[i].GetComponent<BreakablePart>();
        return part is null || !part.IsBroken;
    }

    private static void Show(MeshRenderer[] lenses, Material? material)
    {
        if (material is null) return;
        for (int i = 0; i < lenses.Length; i++)
            if (lenses[i].Exists() && !ReferenceEquals(lenses[i].material, material) && Attached(lenses, i))
                lenses[i].material = material;
    }
}
