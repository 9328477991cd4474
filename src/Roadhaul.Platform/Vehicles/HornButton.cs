using Roadhaul.Engine;

namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// The HUD's horn: while <see cref="button"/> is held, the horn of the vehicle that
/// <see cref="view"/> follows sounds (through <see cref="VehicleSounds.hornHeld"/>).
/// </summary>
public sealed class HornButton : Behaviour
{
    public HoldButton? button;
    /// <summary>The driving camera; its target is the player's vehicle.</summary>
    public VehicleCamera? view;

    private VehicleController? vehicle;
    private VehicleSounds? sounds;
    private bool wasHeld;

    protected override void Update()
    {
        bool held = button.Exists() && button!.isActiveAndEnabled && button.IsHeld;
        var target = view.Exists() ? view!.target : null;
        if (target != vehicle)
        {
            // A new truck (a restart, another vehicle): the old one must not keep honking.
            Let(sounds);
            vehicle = target;
            sounds = target.Exists() ? target!.GetComponent<VehicleSounds>() : null;
            wasHeld = false;
        }
        if (held == wasHeld || !sounds.Exists()) return;
        sounds!.hornHeld = held;
        wasHeld = held;
    }

    protected override void OnDisable()
    {
        Let(sounds);
        wasHeld = false;
    }

    private void Let(VehicleSounds? horn)
    {
        if (wasHeld && horn.Exists()) horn!.hornHeld = false;
    }
}
