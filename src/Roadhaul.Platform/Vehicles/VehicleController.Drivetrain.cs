namespace Roadhaul.Platform.Vehicles;

public sealed partial class VehicleController
{
    /// <summary>Forward speed below which the pedal axis changes between forward and reverse, m/s.</summary>
    private const float ReverseSwitchSpeed = 0.8f;

    private float driveForcePerWheel;
    private float engineDragPerWheel;

    /// <summary>Reads the pedals through the automatic gearbox, then finds the engine speed and the drive per driven wheel.</summary>
    private void UpdateDrivetrain(in DriveInput input, float dt)
    {
        float forward = ForwardSpeed;
        float pedal = Math.Clamp(float.IsFinite(input.throttle) ? input.throttle : 0f, -1f, 1f);
        if (engineOn)
        {
            ShiftLeverByPedal(pedal, forward);
            bool toReverse = selector == DriveSelector.Reverse || (selector == DriveSelector.Automatic && pedal < -0.1f && forward < ReverseSwitchSpeed);
            bool toForward = selector is DriveSelector.Drive or DriveSelector.Park || (selector == DriveSelector.Automatic && pedal > 0.1f && forward > -ReverseSwitchSpeed);
            if (gear > 0 && toReverse) { gear = -1; shiftTimer = shiftTime; }
            else if (gear < 0 && toForward) { gear = 1; shiftTimer = shiftTime; }
        }
        float gas = gear > 0 ? MathF.Max(pedal, 0f) : MathF.Max(-pedal, 0f);
        float brake = gear > 0 ? MathF.Max(-pedal, 0f) : MathF.Max(pedal, 0f);
        brake = MathF.Max(brake, Math.Clamp(float.IsFinite(input.brake) ? input.brake : 0f, 0f, 1f));
        if (!engineOn) gas = 0f;
        if (selector == DriveSelector.Park)
        {
            gas = 0f;
            brake = 1f;
        }
        handbrakeOn = input.handbrake;

        // With no pedal at a crawl the brakes hold the vehicle, so it does not creep on a slope.
        if (gas < 0.02f && brake < 0.02f && MathF.Abs(forward) < 0.4f) brake = 1f;

        // The gearbox and the torque curve go by road speed, so a spinning wheel does not upshift.
        float roadOmega = MathF.Abs(forward) / DrivenRadius();
        float wheelRpm = roadOmega * GearRatio() * finalDriveRatio * 60f / MathF.Tau;
        if (shiftTimer > 0) shiftTimer -= dt;
        else if (gear > 0) ChooseForwardGear(wheelRpm);
        wheelRpm = roadOmega * GearRatio() * finalDriveRatio * 60f / MathF.Tau;
        float spinRpm = MathF.Abs(DrivenWheelSpeed()) * GearRatio() * finalDriveRatio * 60f / MathF.Tau;

        // Below the wheels' speed the clutch slips, so the engine revs with the gas.
        float slipRpm = idleRpm + gas * (peakTorqueRpm - idleRpm) * 0.7f;
        float targetRpm = MathF.Min(maxRpm, MathF.Max(MathF.Max(wheelRpm, spinRpm), slipRpm));
        engineRpm += (targetRpm - engineRpm) * MathF.Min(1f, dt * 10f);

        float torque = engineOn && shiftTimer <= 0 ? maxEngineTorque * TyreModel.EngineTorque(MathF.Max(wheelRpm, idleRpm), idleRpm, peakTorqueRpm, maxRpm) * gas : 0f;
        float limit = gear > 0 ? topSpeedKmh : reverseTopSpeedKmh;
        float over = (Speed - limit) / MathF.Max(1f, limit * 0.04f);
        torque *= Math.Clamp(-over, 0f, 1f);
        float wheelTorque = torque * GearRatio() * finalDriveRatio * drivetrainEfficiency * (gear > 0 ? 1f : -1f);

        float radius = DrivenRadius();
        driveForcePerWheel = drivenCount > 0 ? wheelTorque / drivenCount / radius : 0f;
        engineDragPerWheel = drivenCount > 0 && engineOn && gas < 0.05f && wheelRpm > idleRpm * 1.2f
            ? maxEngineTorque * engineBraking * GearRatio() * finalDriveRatio / drivenCount / radius
            : 0f;
        appliedGas = gas;
        appliedBrake = brake;
    }

    // The pedal moves the lever between D and R the way an automatic gearbox would: held back at a
    // standstill in D it selects R, pushed forward at a standstill in R it selects D. P stays put.
    private void ShiftLeverByPedal(float pedal, float forward)
    {
        if (selector == DriveSelector.Drive && pedal < -0.1f && forward < ReverseSwitchSpeed) selector = DriveSelector.Reverse;
        else if (selector == DriveSelector.Reverse && pedal > 0.1f && forward > -ReverseSwitchSpeed) selector = DriveSelector.Drive;
    }

    private void ChooseForwardGear(float rpm)
    {
        if (rpm > maxRpm * upshiftRpmFraction && gear < gearRatios.Length)
        {
            gear++;
            shiftTimer = shiftTime;
        }
        else if (rpm < maxRpm * downshiftRpmFraction && gear > 1)
        {
            gear--;
            shiftTimer = shiftTime * 0.5f;
        }
    }

    private float GearRatio()
    {
        if (gear < 0) return reverseRatio;
        var ratios = ActiveRatios;
        if (ratios.Length == 0) return 1f;
        return ratios[Math.Clamp(gear - 1, 0, ratios.Length - 1)];
    }

    /// <summary>Mean turning speed of the driven wheels, rad/s.</summary>
    private float DrivenWheelSpeed()
    {
        float sum = 0;
        int n = 0;
        for (int i = 0; i < states.Length; i++)
        {
            if (!wheels[i].driven) continue;
            sum += states[i].angularVelocity;
            n++;
        }
        return n > 0 ? sum / n : ForwardSpeed / DrivenRadius();
    }

    private float DrivenRadius()
    {
        for (int i = 0; i < wheels.Length; i++)
            if (wheels[i].driven) return MathF.Max(0.05f, wheels[i].radius);
        return 0.45f;
    }
}
