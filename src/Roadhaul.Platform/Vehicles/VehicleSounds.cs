using Roadhaul.Engine;

namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// Engine and tyre sounds of the vehicle on this object, from generated loops: the engine's pitch
/// follows its revs and its volume the gas; tyre squeal rises with sideways sliding. The horn
/// sounds while the horn's bound key or pad control (H, the west button) is held, or while <see cref="hornHeld"/> is set.
/// </summary>
public sealed class VehicleSounds : Behaviour
{
    public float engineVolume = 0.55f;
    /// <summary>Pitch at idle and at the rev limit.</summary>
    public float idlePitch = 0.7f, maxPitch = 2.1f;
    public float squealVolume = 0.5f;
    /// <summary>Sideways sliding speed at which the squeal is loudest, m/s.</summary>
    public float fullSquealSlip = 4f;
    public float hornVolume = 0.8f;

    /// <summary>Sounds the horn as if the key were held (the HUD's horn button sets it).</summary>
    [NotSaved] public bool hornHeld;

    /// <summary>The mixer group both loops play into.</summary>
    public AudioMixerGroup? output;

    private static readonly RunLocal<Clips?> clips = new((Clips?)null);
    private VehicleController? vehicle;
    private AudioSource? engine, squeal, horn;

    /// <summary>The engine loop's source (made on start).</summary>
    public AudioSource? EngineSource => engine;

    public AudioSource? SquealSource => squeal;

    public AudioSource? HornSource => horn;

    /// <summary>True while the horn sounds.</summary>
    public bool IsHornSounding => horn is not null && horn.volume > 0f;

    protected override void Start()
    {
        vehicle = GetComponent<VehicleController>();
        if (vehicle is null)
        {
            Log.Warning($"VehicleSounds on '{name}' has no VehicleController to listen to.");
            enabled = false;
            return;
        }
        var set = clips.Value ??= new Clips();
        engine = Loop("Engine Sound", set.engine);
        squeal = Loop("Tyre Sound", set.squeal);
        horn = Loop("Horn Sound", set.horn);
    }

    protected override void Update()
    {
        if (vehicle is null || engine is null || squeal is null || horn is null) return;
        horn.volume = hornHeld || PlayerDriveInput.HornHeld() ? hornVolume : 0f;
        bool running = vehicle.engineOn && !vehicle.Stalled;
        if (running != engine.isPlaying)
        {
            if (running) engine.Play();
            else engine.Stop();
        }
        float revs = Math.Clamp((vehicle.EngineRpm - vehicle.idleRpm) / MathF.Max(1f, vehicle.maxRpm - vehicle.idleRpm), 0f, 1f);
        engine.pitch = idlePitch + (maxPitch - idlePitch) * revs;
        engine.volume = engineVolume * (0.55f + 0.45f * vehicle.Gas);
        float slide = Math.Clamp(vehicle.MaxLateralSlip / MathF.Max(0.1f, fullSquealSlip), 0f, 1f);
        squeal.volume = squealVolume * slide * slide;
    }

    private AudioSource Loop(string name, AudioClip clip)
    {
        // A copy of a running vehicle already carries its sources.
        var source = transform.Find(name)?.gameObject.GetComponent<AudioSource>();
        if (source is null)
        {
            var obj = new SceneObject(name);
            obj.transform.SetParent(transform, false);
            source = obj.AddComponent<AudioSource>();
        }
        source.clip = clip;
        source.loop = true;
        source.outputAudioMixerGroup = output;
        source.playOnAwake = false;
        source.volume = 0;
        source.Play();
        return source;
    }

    private sealed class Clips
    {
        public readonly AudioClip engine = TruckTones.EngineLoop(name: "Vehicle Engine");
        public readonly AudioClip squeal = ToneGenerator.TyreSqueal(name: "Vehicle Tyres");
        public readonly AudioClip horn = TruckTones.HornLoop(name: "Vehicle Horn");
    }
}
