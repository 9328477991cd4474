using Roadhaul.Engine;

namespace Roadhaul.Platform.Vehicles;

public sealed partial class VehicleController
{
    /// <summary>Clutch pedal travel per second at the quickest, the foot's (or a key's) fastest.</summary>
    private const float ClutchPedalRate = 6f;

    /// <summary>The gas the idle governor gives with a driver's clutch biting in gear, so the truck creeps.</summary>
    private const float IdleGas = 0.5f;

    /// <summary>How fast a clamped but slipping clutch drags the engine down, idle speeds per second.</summary>
    private const float ClutchPullDown = 1.5f;

    /// <summary>Below this time scale play counts as held.</summary>
    private const float HeldTimeScale = 0.05f;

    /// <summary>Seconds the starter turns a stalled engine before it runs again.</summary>
    private const float CrankTime = 0.8f;

    /// <summary>The manual gearbox's forward ratios, first gear first.</summary>
    public float[] manualGearRatios = { 3.8f, 2.3f, 1.55f, 1.12f, 0.85f };

    /// <summary>The manual gearbox's ratios with a range splitter (1 low, 1 high, 2 low …); empty without one.</summary>
    public float[] splitterGearRatios = Array.Empty<float>();

    private GearboxMode mode = GearboxMode.Automatic;
    private bool pendingShiftUp, pendingShiftDown;
    private bool clutchInUse;
    private float clutchPedal;
    private float clutchEngagement = 1f;
    private float clutchReleaseRate;
    private float biteRpm;
    private bool clutchLocked;
    private bool stalled;
    private float crankTimer;
    private DriveSelector leverSeen;

    /// <summary>The gearbox a replayed run was driven with, taken in place of the player's setting; null drives with the setting.</summary>
    public GearboxMode? GearboxChosen { get; set; }

    /// <summary>The gearbox the vehicle drives with this step: the player's setting, automatic for the autopilot.</summary>
    public GearboxMode Gearbox => mode;

    /// <summary>Forward gears of the gearbox in use.</summary>
    public int GearCount => ActiveRatios.Length;

    /// <summary>The selected gear as the cab and the HUD name it ("R", "N", "3", "4H").</summary>
    public string GearName => GearNames.Of(gear, UsesSplitter);

    /// <summary>The engine died on the clutch; it cranks again once the clutch is pressed or the gearbox is in neutral.</summary>
    public bool Stalled => stalled;

    /// <summary>No clutch control has been used: the gearbox works the clutch itself.</summary>
    public bool AutoClutch => !clutchInUse;

    /// <summary>How far the clutch is engaged, 0 pressed … 1 released.</summary>
    public float ClutchEngagement => clutchEngagement;

    private bool UsesSplitter => mode == GearboxMode.ManualSplitter && splitterGearRatios.Length > 0;

    private float[] ActiveRatios => mode == GearboxMode.Automatic ? gearRatios : UsesSplitter ? splitterGearRatios : manualGearRatios;

    private bool AutopilotDriving => autopilot.Exists() && autopilot!.isActiveAndEnabled;

    // Shift presses come once a frame and are kept until the next physics step, so none is lost or doubled.
    // Keys pressed while play is held (a paused level, the settings' key table) shift nothing; the game's holds slow
    // time to a crawl rather than stopping it.
    private void LatchShiftPresses()
    {
        if (mode == GearboxMode.Automatic || AutopilotDriving) return;
        if (Time.timeScale < HeldTimeScale)
        {
            pendingShiftUp = pendingShiftDown = false;
            return;
        }
        if (PlayerDriveInput.Pressed(DriveAction.ShiftUp)) pendingShiftUp = true;
        if (PlayerDriveInput.Pressed(DriveAction.ShiftDown)) pendingShiftDown = true;
    }

    private DriveInput WithLatchedShifts(DriveInput input)
    {
        input.shiftUp |= pendingShiftUp;
        input.shiftDown |= pendingShiftDown;
        pendingShiftUp = pendingShiftDown = false;
        return input;
    }

    private void ChooseGearbox(in DriveInput input)
    {
        var wanted = AutopilotDriving ? GearboxMode.Automatic : GearboxChosen ?? VehicleSettings.Gearbox;
        if (wanted == mode) return;
        var before = mode;
        mode = wanted;
        stalled = false;
        shiftTimer = 0;
        if (mode == GearboxMode.Automatic) gear = gear < 0 ? -1 : Math.Clamp(gear, 1, Math.Max(1, gearRatios.Length));
        else
        {
            gear = Math.Clamp(gear, -1, GearCount);
            // A driver with a clutch pedal starts the engine with the gearbox in neutral.
            if (before == GearboxMode.Automatic && input.clutchAxis && MathF.Abs(ForwardSpeed) < ReverseSwitchSpeed) gear = 0;
            leverSeen = selector;
        }
    }

    /// <summary>The manual gearbox: the driver's gear and clutch (or the auto-clutch), then the engine speed and the drive per driven wheel.</summary>
    private void UpdateManualDrivetrain(in DriveInput input, float dt)
    {
        float forward = ForwardSpeed;
        FollowLever();
        if (input.shiftUp) ShiftUp();
        if (input.shiftDown) ShiftDown(forward);
        ShowGearOnLever();
        UpdateClutch(input, dt);

        float pedal = Math.Clamp(float.IsFinite(input.throttle) ? input.throttle : 0f, -1f, 1f);
        float gas = MathF.Max(pedal, 0f);
        float brake = MathF.Max(MathF.Max(-pedal, 0f), Math.Clamp(float.IsFinite(input.brake) ? input.brake : 0f, 0f, 1f));
        if (!engineOn) stalled = false;
        if (!engineOn || stalled) gas = 0f;
        if (selector == DriveSelector.Park)
        {
            gas = 0f;
            brake = 1f;
        }
        handbrakeOn = input.handbrake;
        // A driver's clutch biting in gear lets the truck creep on the idle governor; otherwise, with no pedal at a crawl,
        // the brakes hold it as the automatic's do.
        bool creeping = engineOn && !stalled && clutchInUse && gear != 0 && clutchEngagement >= ClutchStall.BitePoint;
        if (!creeping && gas < 0.02f && brake < 0.02f && MathF.Abs(forward) < 0.4f) brake = 1f;
        float revs = gas;
        if (creeping && brake < 0.02f) gas = MathF.Max(gas, IdleGas * Math.Clamp((idleRpm * 1.1f - engineRpm) / (idleRpm * 0.2f), 0f, 1f));

        float ratio = gear == 0 ? 0f : GearRatio();
        float radius = DrivenRadius();
        float wheelRpm = MathF.Abs(forward) / radius * ratio * finalDriveRatio * 60f / MathF.Tau;
        float spinRpm = MathF.Abs(DrivenWheelSpeed()) * ratio * finalDriveRatio * 60f / MathF.Tau;
        if (shiftTimer > 0) shiftTimer -= dt;

        float coupledRpm = MathF.Max(wheelRpm, spinRpm);
        float slipRpm = idleRpm + revs * (peakTorqueRpm - idleRpm) * 0.7f;
        // The clamped clutch locks once the driveline has caught up with the engine; until then it slips.
        if (clutchEngagement < ClutchStall.Locked || gear == 0 || !clutchInUse) clutchLocked = false;
        else if (engineRpm <= coupledRpm * 1.05f + 20f) clutchLocked = true;
        if (engineOn && !stalled && clutchInUse && ClutchStall.Stalls(gear != 0, clutchEngagement, clutchReleaseRate, biteRpm, engineRpm, wheelRpm, clutchLocked, idleRpm, peakTorqueRpm))
        {
            stalled = true;
            crankTimer = 0;
        }
        if (stalled) Crank(dt);
        bool running = engineOn && !stalled;
        if (!running) gas = revs = 0f;

        float coupling = gear == 0 || shiftTimer > 0 ? 0f : clutchEngagement;
        float freeRpm = idleRpm + revs * (maxRpm * 0.95f - idleRpm);
        float targetRpm;
        if (!running) targetRpm = 0f;
        else if (gear == 0) targetRpm = freeRpm;
        else if (!clutchInUse) targetRpm = MathF.Max(coupledRpm, slipRpm);
        else if (clutchLocked) targetRpm = coupledRpm;
        else if (clutchEngagement >= ClutchStall.Locked) targetRpm = MathF.Max(coupledRpm, engineRpm - ClutchPullDown * idleRpm * dt);
        else targetRpm = MathF.Max(coupledRpm, freeRpm + (slipRpm - freeRpm) * clutchEngagement);
        targetRpm = MathF.Min(maxRpm, targetRpm);
        // The clamped clutch drags the engine down at its own rate until the driveline catches up.
        if (running && clutchInUse && !clutchLocked && gear != 0 && clutchEngagement >= ClutchStall.Locked) engineRpm = targetRpm;
        else engineRpm += (targetRpm - engineRpm) * MathF.Min(1f, dt * 10f);

        float torque = running && coupling > 0 ? maxEngineTorque * TyreModel.EngineTorque(MathF.Max(wheelRpm, idleRpm), idleRpm, peakTorqueRpm, maxRpm) * gas * coupling : 0f;
        float limit = gear >= 0 ? topSpeedKmh : reverseTopSpeedKmh;
        float over = (Speed - limit) / MathF.Max(1f, limit * 0.04f);
        torque *= Math.Clamp(-over, 0f, 1f);
        float wheelTorque = torque * ratio * finalDriveRatio * drivetrainEfficiency * (gear >= 0 ? 1f : -1f);
        driveForcePerWheel = drivenCount > 0 ? wheelTorque / drivenCount / radius : 0f;
        engineDragPerWheel = drivenCount > 0 && running && coupling > 0.5f && gas < 0.05f && wheelRpm > idleRpm * 1.2f
            ? maxEngineTorque * engineBraking * ratio * finalDriveRatio * coupling / drivenCount / radius
            : 0f;
        appliedGas = gas;
        appliedBrake = brake;
    }

    private void ShiftUp()
    {
        if (gear >= GearCount) return;
        gear++;
        if (!clutchInUse) shiftTimer = shiftTime;
    }

    // Into reverse only once (nearly) stopped, and never into a gear the engine would over-rev in.
    private void ShiftDown(float forward)
    {
        if (gear == 0)
        {
            if (forward < ReverseSwitchSpeed) gear = -1;
            return;
        }
        if (gear < 0) return;
        if (gear > 1)
        {
            float rpm = MathF.Abs(forward) / DrivenRadius() * ActiveRatios[gear - 2] * finalDriveRatio * 60f / MathF.Tau;
            if (rpm > maxRpm) return;
        }
        gear--;
        if (!clutchInUse && gear != 0) shiftTimer = shiftTime * 0.5f;
    }

    // The cab's lever picks reverse (R) or first (D) when moved; P holds the brakes whatever the gear.
    private void FollowLever()
    {
        if (selector == leverSeen) return;
        if (selector == DriveSelector.Reverse && gear >= 0) gear = -1;
        else if (selector == DriveSelector.Drive && gear <= 0) gear = 1;
        leverSeen = selector;
    }

    // The lever shows R in reverse gear and D otherwise (neutral too), so the cab agrees with the gearbox.
    private void ShowGearOnLever()
    {
        if (selector is DriveSelector.Drive or DriveSelector.Reverse) selector = gear < 0 ? DriveSelector.Reverse : DriveSelector.Drive;
        leverSeen = selector;
    }

    private void UpdateClutch(in DriveInput input, float dt)
    {
        float wanted = Math.Clamp(float.IsFinite(input.clutch) ? input.clutch : 0f, 0f, 1f);
        clutchInUse |= input.clutchAxis || wanted > 0.05f;
        float step = ClutchPedalRate * dt;
        clutchPedal = MathF.Abs(wanted - clutchPedal) <= step ? wanted : clutchPedal + MathF.Sign(wanted - clutchPedal) * step;
        float before = clutchEngagement;
        clutchEngagement = clutchInUse ? 1f - clutchPedal : 1f;
        clutchReleaseRate = (clutchEngagement - before) / dt;
        if (before < ClutchStall.BitePoint && clutchEngagement >= ClutchStall.BitePoint) biteRpm = engineRpm;
    }

    private void Crank(float dt)
    {
        if (gear != 0 && clutchEngagement > 0.2f)
        {
            crankTimer = 0;
            return;
        }
        crankTimer += dt;
        if (crankTimer < CrankTime) return;
        stalled = false;
        engineRpm = idleRpm;
    }
}
