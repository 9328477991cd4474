using System.Globalization;
using Roadhaul.Engine;

namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// One joystick axis driving one control: which device and axis, how its travel is read, whether
/// it runs the other way, and its response (dead zone, curve, saturation).
/// </summary>
public readonly record struct AxisBinding(int Device, int Axis, AxisTravel Travel, bool Inverted, AxisResponse Response)
{
    /// <summary>The control's value: −1 … 1 for <see cref="AxisTravel.Centred"/>, else 0 … 1.</summary>
    public float Read(JoystickAxes axes)
    {
        float raw = axes.Get(Device, Axis);
        if (Inverted) raw = -raw;
        return Travel switch
        {
            AxisTravel.Centred => Response.Centred(raw),
            AxisTravel.WholeRange => Response.Travel((raw + 1f) * 0.5f),
            _ => Response.Travel(Math.Max(0f, raw)),
        };
    }

    /// <summary>"device,axis,travel,inverted,dead zone,curve,saturation", as the saved data keeps it.</summary>
    public string Text() => string.Create(CultureInfo.InvariantCulture,
        $"{Device},{Axis},{Travel},{(Inverted ? 1 : 0)},{Response.DeadZone:0.###},{Response.Curve:0.###},{Response.Saturation:0.###}");

    /// <summary>Reads <see cref="Text"/>'s form; null when it is not that. A response out of range is brought into it.</summary>
    public static AxisBinding? Parse(string text)
    {
        var f = text.Split(',', StringSplitOptions.TrimEntries);
        if (f.Length != 7) return null;
        var n = CultureInfo.InvariantCulture;
        if (!int.TryParse(f[0], NumberStyles.None, n, out int device) || device >= JoystickAxes.MaxDevices
            || !int.TryParse(f[1], NumberStyles.None, n, out int axis) || axis >= JoystickAxes.MaxAxes
            || !Enum.TryParse<AxisTravel>(f[2], out var travel) || !Enum.IsDefined(travel)
            || f[3] is not ("0" or "1")
            || !float.TryParse(f[4], NumberStyles.Float, n, out float dead)
            || !float.TryParse(f[5], NumberStyles.Float, n, out float curve)
            || !float.TryParse(f[6], NumberStyles.Float, n, out float saturation))
            return null;
        return new AxisBinding(device, axis, travel, f[3] == "1", new AxisResponse(dead, curve, saturation).Sound());
    }
}
