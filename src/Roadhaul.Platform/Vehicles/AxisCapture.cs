using Roadhaul.Engine;

namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// Assigning an axis by moving it: the axes' values when the player is asked ("turn the wheel
/// right", "press the pedal") are the rest positions, and the first axis that then moves far enough
/// becomes the binding. Where it rested and which way it went tell how to read it: a wheel turned
/// left reads inverted; a pedal resting at an end runs the whole range (inverted when it rests
/// high); one resting in the middle, as combined pedals do, counts the half it moved into.
/// </summary>
public sealed class AxisCapture
{
    /// <summary>How far an axis must move from its rest (of its −1 … 1 range) to be taken.</summary>
    public const float Movement = 0.5f;

    private readonly float[] rest = new float[JoystickAxes.MaxDevices * JoystickAxes.MaxAxes];

    public AxisCapture(DrivingAxis target, JoystickAxes now, AxisResponse response)
    {
        Target = target;
        Response = response;
        now.CopyTo(rest);
    }

    public DrivingAxis Target { get; }

    /// <summary>The response the new binding keeps (the control's own, so a new axis does not undo its settings).</summary>
    public AxisResponse Response { get; }

    /// <summary>The binding once an axis has moved far enough from its rest; null until then.</summary>
    public AxisBinding? Offer(JoystickAxes now)
    {
        int bestDevice = -1, bestAxis = -1;
        float bestMove = Movement;
        for (int d = 0; d < JoystickAxes.MaxDevices; d++)
        {
            if (!now.Connected(d)) continue;
            for (int a = 0; a < now.AxisCount(d); a++)
            {
                float move = MathF.Abs(now.Get(d, a) - rest[d * JoystickAxes.MaxAxes + a]);
                if (move < bestMove) continue;
                (bestDevice, bestAxis, bestMove) = (d, a, move);
            }
        }
        if (bestDevice < 0) return null;
        float from = rest[bestDevice * JoystickAxes.MaxAxes + bestAxis];
        bool down = now.Get(bestDevice, bestAxis) < from;
        var (travel, inverted) = Target == DrivingAxis.Steering ? (AxisTravel.Centred, down)
            : from <= -Movement ? (AxisTravel.WholeRange, false)
            : from >= Movement ? (AxisTravel.WholeRange, true)
            : (AxisTravel.HalfRange, down);
        return new AxisBinding(bestDevice, bestAxis, travel, inverted, Response);
    }
}
