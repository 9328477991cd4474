using System.Buffers.Binary;

namespace Roadhaul.Engine.Raylib.Input;

/// <summary>
/// Linux's joystick interface (<c>/dev/input/jsN</c>) reports each change as an 8-byte event: a
/// time (u32), a value (s16), a type (1 button, 2 axis; 0x80 marks the state sent on opening) and
/// the axis or button number. Every device with axes has one, with a gamepad mapping or without.
/// </summary>
public static class JoystickEvents
{
    public const int Size = 8;
    private const byte AxisEvent = 0x02, InitialState = 0x80;

    /// <summary>Applies the whole events in <paramref name="bytes"/> to <paramref name="axes"/> (one device's, −1 … 1); returns how many bytes were used.</summary>
    public static int Apply(ReadOnlySpan<byte> bytes, Span<float> axes, ref int axisCount)
    {
        int used = 0;
        for (; used + Size <= bytes.Length; used += Size)
        {
            var e = bytes.Slice(used, Size);
            if ((e[6] & ~InitialState) != AxisEvent) continue;
            int axis = e[7];
            if (axis >= axes.Length) continue;
            short value = BinaryPrimitives.ReadInt16LittleEndian(e[4..]);
            // −32767 … 32767 (some drivers send −32768 too).
            axes[axis] = Math.Max(-1f, value / 32767f);
            axisCount = Math.Max(axisCount, axis + 1);
        }
        return used;
    }
}
