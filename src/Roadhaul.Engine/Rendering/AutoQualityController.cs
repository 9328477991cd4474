namespace Roadhaul.Engine;

/// <summary>
/// The "Auto" quality's decisions: fed the time each frame took to make (without any wait for the next frame), it
/// holds a target frame rate by moving the 3D resolution scale first (in 5 % steps between 50 % and
/// <see cref="Ceiling"/>) and then the draw distance. It steps down soon after frames run slow and back up only after
/// lasting headroom, in the reverse order; a step up that had to be taken back makes the next wait for headroom
/// longer, so a load near a boundary does not make the picture pump, and a step down that made frames no faster is
/// taken back.
/// </summary>
public sealed class AutoQualityController
{
    public const int MinPercent = 50, StepPercent = 5;

    /// <summary>Draw distances in metres, from none (the camera's far plane) to the nearest, taken once the scale is at its floor.</summary>
    public static readonly float[] DrawDistances = [float.PositiveInfinity, 1200f, 900f, 600f, 350f];

    // Shares of the target frame time: slower than SlowAbove steps down, aiming at Aim; faster than FastBelow may
    // step up, only as far as the frame is expected to stay at Aim (the cost of a frame grows with its pixels).
    private const double SlowAbove = 0.95, Aim = 0.8, FastBelow = 0.65;
    // Seconds: the smoothing's time constant, the least time between two steps down and before a step up.
    private const double Smoothing = 0.25, DownDwell = 0.3, UpDwell = 1.5;
    // Seconds the smoothed time must stay slow before a step down, so one hitch among fast frames moves nothing.
    private const double SlowFor = 0.15;
    // A step down within this many seconds of a step up counts the step up as a failed try.
    private const double FailedTryWindow = 3.0;
    private const int MaxBackoff = 16;
    // A frame longer than this is a stall (a scene load, a moved window), not drawing load, and is left out.
    private const double StallSeconds = 0.25;
    // Frames left out after a step: the first frames at a new size pay for the new render target.
    private const int SettleFrames = 2;
    // A step down of the scale that leaves frames above this share of the time before it bought nothing and is taken
    // back; no further step down is tried until the frame time moves by more than LoadChange of what it was then.
    // (Draw distance steps may rightly buy little each, so they are kept.)
    private const double NoGain = 0.97, LoadChange = 0.25;

    private int targetFrameRate = 60;
    private int ceilingPercent = 100;
    private double clock, sinceChange, slowSince, lastUpAt = double.NegativeInfinity, smoothed;
    private bool seeded, checkGain;
    private int settle, backoff = 1, undoPercent, undoStep;
    private double blockedAt = double.NaN;

    public AutoQualityController() => Reset();

    /// <summary>Frames a second to hold: 30 or 60 (another value is taken as the nearer of the two).</summary>
    public int TargetFrameRate
    {
        get => targetFrameRate;
        set
        {
            int wanted = value <= 45 ? 30 : 60;
            if (wanted == targetFrameRate) return;
            targetFrameRate = wanted;
            blockedAt = double.NaN;
            checkGain = false;
            Restart();
        }
    }

    /// <summary>The highest resolution scale Auto uses (the player's render scale), 0.5–1 in 5 % steps.</summary>
    public float Ceiling
    {
        get => ceilingPercent / 100f;
        set
        {
            ceilingPercent = QualityState.SnapPercent(value);
            if (ScalePercent > ceilingPercent) { ScalePercent = ceilingPercent; Restart(); }
        }
    }

    public int ScalePercent { get; private set; }

    public float ResolutionScale => ScalePercent / 100f;

    /// <summary>Index into <see cref="DrawDistances"/>.</summary>
    public int DrawDistanceStep { get; private set; }

    public float DrawDistance => DrawDistances[DrawDistanceStep];

    /// <summary>The smoothed frame time, seconds (0 before a frame was counted since the last step).</summary>
    public double SmoothedFrameSeconds => seeded ? smoothed : 0;

    /// <summary>The smoothed frame time, seconds, that decided the last step.</summary>
    public double DecisionFrameSeconds { get; private set; }

    /// <summary>Steps taken since the last reset.</summary>
    public int Changes { get; private set; }

    private double Period => 1.0 / targetFrameRate;

    /// <summary>Back to the full picture: the ceiling's scale, no draw distance limit, nothing learnt.</summary>
    public void Reset()
    {
        ScalePercent = ceilingPercent;
        DrawDistanceStep = 0;
        backoff = 1;
        lastUpAt = double.NegativeInfinity;
        blockedAt = double.NaN;
        checkGain = false;
        Changes = 0;
        Restart();
    }

    /// <summary>
    /// Counts one frame that took <paramref name="busySeconds"/> to make; the frame lasts that or the target's period,
    /// whichever is longer, as the window paces it. True when the scale or the draw distance changed.
    /// </summary>
    public bool Observe(double busySeconds)
    {
        if (!(busySeconds > 0) || busySeconds > StallSeconds) return false;
        double period = Period, interval = Math.Max(busySeconds, period);
        clock += interval;
        sinceChange += interval;
        if (lastUpAt > double.NegativeInfinity && clock - lastUpAt >= FailedTryWindow)
        {
            // The last step up stood its trial: the quick wait is earned back.
            backoff = 1;
            lastUpAt = double.NegativeInfinity;
        }
        if (settle > 0) { settle--; return false; }
        if (!seeded) { smoothed = busySeconds; seeded = true; }
        else smoothed += (busySeconds - smoothed) * (1 - Math.Exp(-interval / Smoothing));
        bool slow = smoothed > SlowAbove * period;
        slowSince = slow ? slowSince + interval : 0;
        if (sinceChange < DownDwell) return false;
        if (checkGain)
        {
            checkGain = false;
            // Frames held by something other than their pixels (a vertical sync the driver forces, the CPU's own
            // work) get no faster for a smaller picture: the step is taken back rather than the picture spoilt.
            if (smoothed > NoGain * DecisionFrameSeconds)
            {
                ScalePercent = undoPercent;
                DrawDistanceStep = undoStep;
                blockedAt = smoothed;
                Changed();
                return true;
            }
        }
        if (!double.IsNaN(blockedAt) && Math.Abs(smoothed - blockedAt) > LoadChange * blockedAt) blockedAt = double.NaN;
        if (slow && slowSince >= SlowFor && double.IsNaN(blockedAt)) return StepDown(period);
        if (smoothed < FastBelow * period && sinceChange >= UpDwell * backoff) return StepUp(period);
        return false;
    }

    private bool StepDown(double period)
    {
        undoPercent = ScalePercent;
        undoStep = DrawDistanceStep;
        if (ScalePercent > MinPercent)
        {
            int wanted = Quantize(ScalePercent * Math.Sqrt(Aim * period / smoothed));
            ScalePercent = Math.Clamp(wanted, MinPercent, ScalePercent - StepPercent);
        }
        else if (DrawDistanceStep < DrawDistances.Length - 1) DrawDistanceStep++;
        else return false;
        if (clock - lastUpAt < FailedTryWindow) backoff = Math.Min(backoff * 2, MaxBackoff);
        lastUpAt = double.NegativeInfinity;
        Changed();
        checkGain = ScalePercent != undoPercent;
        return true;
    }

    private bool StepUp(double period)
    {
        if (DrawDistanceStep > 0) DrawDistanceStep--;
        else
        {
            int wanted = Math.Min(Quantize(ScalePercent * Math.Sqrt(Aim * period / smoothed)), ceilingPercent);
            if (wanted < ScalePercent + StepPercent) return false;
            ScalePercent = wanted;
        }
        lastUpAt = clock;
        Changed();
        return true;
    }

    private void Changed()
    {
        DecisionFrameSeconds = smoothed;
        Changes++;
        Restart();
    }

    private void Restart()
    {
        sinceChange = slowSince = 0;
        seeded = false;
        settle = SettleFrames;
    }

    private static int Quantize(double percent) => (int)Math.Floor(percent / StepPercent + 1e-6) * StepPercent;
}
