/*
 * Turns recorded runs into bytes with RunFile.Encode and back with RunFile.Decode, in memory, to
 * check that nothing is lost, that long key presses stay small and that bad bytes are refused for
 * the expected reason. The round-trip and refusal tests both start from Sample. Damage supplies
 * functions that spoil its encoding, and Resealed then mends the checksum where a header field is
 * what must be refused. The last test leaves the format aside and covers RunRecording.Beats, the
 * rule for when a run replaces the best one.
 */
using Roadhaul.Game.Replays;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Replays;

public class RunFileTests
{
    /// <summary>
    /// Written into the sample runs and also handed to Decode, which refuses a run recorded by
    /// another version, so both sides must use this same value.
    /// </summary>
    private const string Version = "1.2.3";

    /// <summary>
    /// Gives the fields non-default values and lets them change at different steps, so a field that
    /// is dropped, swapped or carried over too long shows up in the comparison.
    /// </summary>
    private static RunRecording Sample()
    {
        var run = new RunRecording(4, 2, true, Version)
        {
            Gearbox = GearboxMode.ManualSplitter,
            Outcome = RunOutcome.Completed,
            TimeUnits = 2345.5f,
            Coins = 380,
            RecordedAt = new DateTime(2026, 12, 31, 23, 59, 0, DateTimeKind.Utc),
            FinalPosition = new System.Numerics.Vector3(1.5f, -0.25f, 300f),
        };
        // The first 200 frame times are identical and the last 100 all differ, so the round trip
        // covers both a long repeat and values that never repeat.
        for (int i = 0; i < 300; i++) run.Frames.Add(i < 200 ? 1.0 / 60 : 0.0171 + i * 1e-7);
        for (int i = 0; i < 3000; i++)
        {
            run.Steps.Add(new RunStep
            {
                // Held keys for a while, then an analogue wheel that changes every step.
                steer = i < 1000 ? (i / 250 % 2 == 0 ? 0f : 1f) : MathF.Sin(i * 0.01f),
                throttle = i < 2000 ? 1f : -0.3f,
                brake = i % 700 == 0 ? 0.5f : 0f,
                // A clutch key held for a while, then a pedal that eases out; shifts pressed for one step.
                clutch = i < 600 ? (i / 100 % 2 == 0 ? 1f : 0f) : i < 700 ? 1f - (i - 600) / 100f : 0f,
                flags = RunStepFlags.EngineOn | (i > 1500 ? RunStepFlags.Headlights : 0) | (i % 900 == 1 ? RunStepFlags.Horn : 0) | (i == 40 ? RunStepFlags.Lift : 0)
                    | (i % 450 == 157 ? RunStepFlags.ShiftUp : 0) | (i % 450 == 300 ? RunStepFlags.ShiftDown : 0) | (i >= 600 ? RunStepFlags.ClutchAxis : 0),
                selector = i < 2500 ? DriveSelector.Drive : DriveSelector.Reverse,
                camera = (VehicleCameraMode)(i / 1000 % 3),
                gearbox = i < 1200 ? GearboxMode.ManualSplitter : GearboxMode.Automatic,
            });
        }
        // Draws are stored as 64-bit integers: one small number, and one double passed as its raw
        // bits, which fills the high bytes too.
        run.Draws.Add(2);
        run.Draws.Add(BitConverter.DoubleToInt64Bits(0.123456789));
        return run;
    }

    [Fact]
    public void ARunComesBackBitForBitAndHeldKeysCostAlmostNothing()
    {
        var run = Sample();
        var bytes = RunFile.Encode(run);
        var back = RunFile.Decode(bytes, Version);

        Assert.Equal((run.Level, run.Vehicle, run.TutorialDone, run.Gearbox, run.Outcome, run.TimeUnits, run.Coins, run.RecordedAt, run.FinalPosition),
            (back.Level, back.Vehicle, back.TutorialDone, back.Gearbox, back.Outcome, back.TimeUnits, back.Coins, back.RecordedAt, back.FinalPosition));
        Assert.Equal(run.Frames.Count, back.Frames.Count);
        // Compares bit patterns rather than values, since a replay has to run on exactly the
        // recorded frame times and even a last-bit difference counts.
        for (int i = 0; i < run.Frames.Count; i++) Assert.Equal(BitConverter.DoubleToInt64Bits(run.Frames[i]), BitConverter.DoubleToInt64Bits(back.Frames[i]));
        Assert.Equal(run.Steps.Count, back.Steps.Count);
        for (int i = 0; i < run.Steps.Count; i++) Assert.True(run.Steps[i].Equals(back.Steps[i]), $"step {i}");
        // Step 607 is picked because 607 % 450 = 157 presses shift up, and being past 600 it has
        // the clutch axis flag; its clutch is 1 - 7/100 = 0.93. This checks that Input unpacks
        // flags and pedal.
        var input = back.Steps[607].Input;
        Assert.Equal((true, false, true), (input.shiftUp, input.shiftDown, input.clutchAxis));
        Assert.Equal(1f - 7 / 100f, input.clutch);
        Assert.Equal([2L, BitConverter.DoubleToInt64Bits(0.123456789)], [back.Draws[0], back.Draws[1]]);

        // Two minutes of keyboard driving: keys held for seconds at a time.
        var keys = new RunRecording(0, 0, true, Version);
        // 7200 frames of 1/60 s make 120 s, and the 6000 steps below spread over that are 0.02 s
        // each: steering changes every 150 steps, or 3 s.
        for (int i = 0; i < 7200; i++) keys.Frames.Add(1.0 / 60);
        for (int i = 0; i < 6000; i++)
            keys.Steps.Add(new RunStep { steer = i / 150 % 3 - 1, throttle = i % 1000 < 800 ? 1f : -1f, flags = RunStepFlags.EngineOn, selector = DriveSelector.Drive });
        // At most 4000 bytes for 6000 steps is less than one byte a step, which fails if steps are
        // stored one by one instead of as runs of equal input.
        Assert.InRange(RunFile.Encode(keys).Length, 100, 4000);

        // The same with the manual gearbox: a shift every five seconds, the clutch key held through each.
        var manual = new RunRecording(0, 0, true, Version) { Gearbox = GearboxMode.Manual };
        for (int i = 0; i < 7200; i++) manual.Frames.Add(1.0 / 60);
        // Every 250 steps, or 5 s, the clutch is held for steps 0 to 19 and a one-step shift falls
        // at step 10, up and down in turn. That gives 24 shifts, each breaking up the held input,
        // under the same size limit.
        for (int i = 0; i < 6000; i++)
            manual.Steps.Add(new RunStep
            {
                steer = i / 150 % 3 - 1, throttle = i % 1000 < 800 ? 1f : -1f, clutch = i % 250 < 20 ? 1f : 0f, selector = DriveSelector.Drive, gearbox = GearboxMode.Manual,
                flags = RunStepFlags.EngineOn | (i % 250 == 10 ? (i / 250 % 2 == 0 ? RunStepFlags.ShiftUp : RunStepFlags.ShiftDown) : 0),
            });
        Assert.InRange(RunFile.Encode(manual).Length, 100, 4000);
    }

    /// <summary>
    /// Each row holds a name for the failure message, a function that spoils a good encoding, and
    /// text the refusal must contain. Rows that edit bytes clone the array first. The version row
    /// ignores its input and encodes a different run. In the format row, byte 5 is the low byte of
    /// the four-byte format number after the five-byte magic.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Damage() => new()
    {
        { "cut short", b => b[..(b.Length / 2)], "checksum" },
        { "one byte changed", b => { var c = (byte[])b.Clone(); c[c.Length / 2] ^= 1; return c; }, "checksum" },
        { "empty", _ => [], "not a run file" },
        { "another file", _ => "SQLite format 3\0 and more bytes"u8.ToArray(), "not a run file" },
        { "another game version", b => RunFile.Encode(WithVersion("9.9.9")), "recorded by version 9.9.9" },
        { "the format before the manual gearbox", b => { var c = (byte[])b.Clone(); c[5] = 1; return Resealed(c); }, "format 1, this game reads 2" },
        { "an unknown gearbox", b => { var c = (byte[])b.Clone(); c[GearboxOffset(c)] = 3; return Resealed(c); }, "unknown gearbox 3" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void AFileThatIsNotARunOfThisVersionIsRefusedWithItsReason(string what, Func<byte[], byte[]> damage, string reason)
    {
        // The sample is encoded afresh for each row, so no damage carries over to the next.
        var bytes = damage(RunFile.Encode(Sample()));
        var e = Assert.Throws<RunFileException>(() => RunFile.Decode(bytes, Version));
        // Only part of the message is compared, so its wording may grow as long as the reason
        // stays in it.
        Assert.True(e.Message.Contains(reason, StringComparison.Ordinal), $"{what}: {e.Message}");
    }

    // Magic, format, the game's version (length-prefixed), level, truck and the tutorial come before the gearbox.
    private static int GearboxOffset(byte[] b) => 5 + 4 + 1 + b[9] + 1 + 1 + 1;

    // A well-formed file with one header byte changed: its checksum made to match again.
    private static byte[] Resealed(byte[] b)
    {
        // This is 64-bit FNV-1a: start value, then XOR each byte and multiply, letting the product
        // wrap. It must match the checksum RunFile uses, or the resealed rows would be refused for
        // their checksum instead of the changed field.
        ulong hash = 14695981039346656037UL;
        for (int i = 0; i < b.Length - 8; i++) hash = (hash ^ b[i]) * 1099511628211UL;
        // The checksum takes the last eight bytes and the loop above leaves them out. It is
        // written into the array passed in, so the caller must own that array.
        BitConverter.GetBytes(hash).CopyTo(b, b.Length - 8);
        return b;
    }

    /// <summary>
    /// One frame and no steps are enough here, as the run is meant to be refused for its version.
    /// </summary>
    private static RunRecording WithVersion(string version)
    {
        var run = new RunRecording(0, 0, true, version) { Outcome = RunOutcome.Completed };
        run.Frames.Add(0.02);
        return run;
    }

    /// <summary>
    /// A completed run beats a missing best, and a completed best only when strictly quicker: 100
    /// against 120 wins, a tie at 120 does not. A failed or timed-out run does not win, even at 50
    /// units or with no best to beat.
    /// </summary>
    [Theory]
    [InlineData(RunOutcome.Completed, 100f, null, null, true)]
    [InlineData(RunOutcome.Completed, 100f, RunOutcome.Completed, 120f, true)]
    [InlineData(RunOutcome.Completed, 120f, RunOutcome.Completed, 120f, false)]
    [InlineData(RunOutcome.Completed, 130f, RunOutcome.Completed, 120f, false)]
    [InlineData(RunOutcome.Failed, 50f, RunOutcome.Completed, 120f, false)]
    [InlineData(RunOutcome.TimeUp, 50f, null, null, false)]
    public void OnlyACompletedRunQuickerThanTheBestBeatsIt(RunOutcome outcome, float units, RunOutcome? bestOutcome, float? bestUnits, bool beats)
    {
        var run = new RunRecording(0, 0, true, Version) { Outcome = outcome, TimeUnits = units };
        // A null outcome stands for no best run at all; bestUnits is read only when there is an
        // outcome, so rows must give both or neither.
        var best = bestOutcome is null ? null : new RunRecording(0, 0, true, Version) { Outcome = bestOutcome.Value, TimeUnits = bestUnits!.Value };
        Assert.Equal(beats, run.Beats(best));
    }
}
