namespace Roadhaul.Engine;

/// <summary>
/// The raw axes of every connected joystick, gamepads and wheels alike, each −1 … 1 as the device
/// reports it (a pedal at rest may read −1, 0 or 1). The host writes them once a frame; driving
/// reads the ones the player assigned.
/// </summary>
public sealed class JoystickAxes
{
    public const int MaxDevices = 4, MaxAxes = 8;

    private readonly float[] values = new float[MaxDevices * MaxAxes];
    private readonly int[] counts = new int[MaxDevices];
    private readonly string?[] names = new string?[MaxDevices];

    /// <summary>Marks device <paramref name="device"/> connected with its name and axis count, or gone when <paramref name="name"/> is null (its axes read 0).</summary>
    public void SetDevice(int device, string? name, int axisCount)
    {
        if ((uint)device >= MaxDevices) return;
        names[device] = name;
        counts[device] = name is null ? 0 : Math.Clamp(axisCount, 0, MaxAxes);
        if (name is null) Array.Clear(values, device * MaxAxes, MaxAxes);
    }

    /// <summary>Sets one axis; values outside −1 … 1 are clamped, and one that is not a number reads 0.</summary>
    public void Set(int device, int axis, float value)
    {
        if ((uint)device >= MaxDevices || (uint)axis >= MaxAxes) return;
        values[device * MaxAxes + axis] = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;
    }

    /// <summary>The axis's value, 0 for a device or axis that is not there.</summary>
    public float Get(int device, int axis) =>
        (uint)device < MaxDevices && (uint)axis < (uint)counts[device] ? values[device * MaxAxes + axis] : 0f;

    public bool Connected(int device) => (uint)device < MaxDevices && names[device] is not null;

    public string? Name(int device) => (uint)device < MaxDevices ? names[device] : null;

    public int AxisCount(int device) => (uint)device < MaxDevices ? counts[device] : 0;

    /// <summary>Copies every axis value into <paramref name="into"/> (<see cref="MaxDevices"/> × <see cref="MaxAxes"/>, device by device).</summary>
    public void CopyTo(float[] into)
    {
        for (int d = 0; d < MaxDevices; d++)
            for (int a = 0; a < MaxAxes; a++)
                into[d * MaxAxes + a] = Get(d, a);
    }
}
