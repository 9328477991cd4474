/*
 * Covers joystick input from three sides: raw event bytes turned into axis values, the table of
 * axes kept for each device, and the filter for gamepad mapping files. No hardware is needed,
 * because Events builds the bytes and the table is filled by hand. Axis values are kept from -1 to
 * 1, and whatever cannot be read counts as centred.
 */
using System.Buffers.Binary;
using Roadhaul.Engine.Raylib.Input;

namespace Roadhaul.Engine.Tests.Devices;

public class JoystickInputTests
{
    /// <summary>
    /// Lays out each event as the parser expects it: a little-endian value at byte 4, the type at 6
    /// and the number at 7. The first four bytes stay zero.
    /// </summary>
    private static byte[] Events(params (byte type, byte number, short value)[] events)
    {
        var bytes = new byte[events.Length * JoystickEvents.Size];
        for (int i = 0; i < events.Length; i++)
        {
            var e = bytes.AsSpan(i * JoystickEvents.Size);
            BinaryPrimitives.WriteInt16LittleEndian(e[4..], events[i].value);
            e[6] = events[i].type;
            e[7] = events[i].number;
        }
        return bytes;
    }

    [Fact]
    public void AxisEventsSetTheirAxisAndButtonsAreLeftAlone()
    {
        // A wheel with no gamepad mapping as the system reports it on opening (0x82: an axis's
        // state at opening), then turned half right with the brake pedal pressed, and a button.
        var bytes = Events((0x82, 0, 0), (0x82, 1, -32767), (0x82, 2, -32767), (0x02, 0, 16384), (0x01, 0, 1), (0x02, 2, 32767), (0x02, 1, -32768));
        var axes = new float[JoystickAxes.MaxAxes];
        int count = 0;

        // The five extra bytes are less than one event, so they are not counted as used and the
        // caller must keep them for the next read.
        int used = JoystickEvents.Apply(bytes.Concat(new byte[5]).ToArray(), axes, ref count);

        Assert.Equal(bytes.Length, used); // a torn last event waits for its remaining bytes
        Assert.Equal(3, count);
        // Dividing 16384 by 32767 gives slightly over 0.5, hence the rounding. Both -32767 and
        // -32768 have to end at -1.
        Assert.Equal([0.5f, -1f, 1f], axes[..3].Select(v => MathF.Round(v, 3)));
    }

    [Fact]
    public void ADeviceThatGoesAwayReadsCentredAndOutOfRangeReadsAreHarmless()
    {
        var joysticks = new JoystickAxes();
        joysticks.SetDevice(1, "Pedals", 3);
        joysticks.Set(1, 2, 7f);
        joysticks.Set(1, 1, float.NaN);
        // The 7 is held to 1 and the NaN becomes 0, so neither can reach the code that steers by
        // these values.
        Assert.Equal((1f, 0f), (joysticks.Get(1, 2), joysticks.Get(1, 1)));
        Assert.Equal(0f, joysticks.Get(1, 5)); // beyond its axis count
        Assert.Equal(0f, joysticks.Get(9, 0));

        // A null name takes the device away. Coming back under the same name must not bring back
        // the old reading of 1, or a pedal would seem pressed before it is touched.
        joysticks.SetDevice(1, null, 0);
        joysticks.SetDevice(1, "Pedals", 3);
        Assert.Equal(0f, joysticks.Get(1, 2));
    }

    [Fact]
    public void AMappingsFileKeepsOnlyItsMappingLines()
    {
        const string text = """
            # Game controller mappings
            030000006d04000029c2000010010000,Logitech G29 Racing Wheel,a:b1,leftx:a0,lefttrigger:a2,righttrigger:a1,platform:Linux,

            030000006d0400001ac2,too short an id,leftx:a0,
            this is not a mapping
            03000000c82d00000031000011010000,no controls at all,platform:Linux,
            03000000380700001888000010010000,Pedals,leftx:a0,
            """;

        var (mappings, used, skipped) = GamepadMappingFile.Read(text);

        Assert.Equal(2, used);
        // The short id, the plain sentence and the line without controls are counted as skipped;
        // the comment and the blank line count as neither.
        Assert.Equal(3, skipped);
        // The id is the first 32 characters of a mapping line, enough to tell which lines were
        // kept and in what order.
        Assert.Equal(["030000006d04000029c2000010010000", "03000000380700001888000010010000"], mappings.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l[..32]));
    }
}
