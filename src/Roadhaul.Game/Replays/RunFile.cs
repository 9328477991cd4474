/*
 * Turns a RunRecording into a byte array and back, holding no state between calls. Encode writes
 * the header and then the four streams through paired helpers, and appends a checksum of what came
 * before. Decode checks magic and checksum first, then reads the fields in the same order, so a
 * change to one side needs the same change on the other. Frames and steps keep the previous
 * entry's bits while they run and poses keep the previous whole numbers, so a stream can't be read
 * from the middle. Input that breaks a rule of the format ends in a RunFileException.
 */
using System.Text;

namespace Roadhaul.Game.Replays;

/// <summary>
/// The run file: a header (magic, format version, game version, level, truck, outcome, time,
/// coins, date, the gearbox, where the truck ended, the clocks at the start), four streams (frames, steps,
/// random draws, the truck's poses for the ghost) and a checksum. Frames and steps are delta coded: a value is stored as its bits
/// XOR the previous value's in a variable-length number, and a run of unchanged entries as one
/// count, so steady driving costs next to nothing.
/// </summary>
public static class RunFile
{
    /// <summary>
    /// Decode accepts just this number, so raise it whenever the order, type or coding of a field
    /// changes; otherwise an older file passes the check and is misread.
    /// </summary>
    public const int FormatVersion = 2;
    private static readonly byte[] Magic = "RHRUN"u8.ToArray();
    // Far beyond any level's length; a count above it is damage, not a long run.
    private const int MaxEntries = 5_000_000;

    /// <summary>
    /// The order of the writes is the format: no field carries a tag or a length of its own beyond
    /// the counts and the string's prefix.
    /// </summary>
    public static byte[] Encode(RunRecording run)
    {
        using var memory = new MemoryStream();
        using (var w = new BinaryWriter(memory, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(FormatVersion);
            w.Write(run.GameVersion);
            w.Write7BitEncodedInt(run.Level);
            w.Write7BitEncodedInt(run.Vehicle);
            w.Write(run.TutorialDone);
            w.Write((byte)run.Gearbox);
            w.Write((byte)run.Outcome);
            // The property's type picks the Write overload and so the byte count: this is a
            // four-byte float that Decode takes with ReadSingle, while the clocks below are
            // eight-byte doubles.
            w.Write(run.TimeUnits);
            w.Write7BitEncodedInt(run.Coins);
            // Stored as UTC ticks, since Decode labels the value as UTC; a time of unspecified
            // kind is converted as if it were local.
            w.Write(run.RecordedAt.ToUniversalTime().Ticks);
            w.Write(run.FinalPosition.X);
            w.Write(run.FinalPosition.Y);
            w.Write(run.FinalPosition.Z);
            w.Write(run.StartClock.Time);
            w.Write(run.StartClock.FixedTime);
            w.Write(run.StartClock.Carry);
            WriteFrames(w, run.Frames);
            WriteSteps(w, run.Steps);
            w.Write7BitEncodedInt(run.Draws.Count);
            // Draws are stored whole, not as changes from the draw before. Small values take few
            // bytes, a negative one takes ten.
            for (int i = 0; i < run.Draws.Count; i++) w.Write7BitEncodedInt64(run.Draws[i]);
            WritePoses(w, run.Poses);
            // The checksum reads the stream's own buffer, so the writer must have passed
            // everything on first. That buffer can be longer than what was written, hence the cut
            // to Length.
            w.Flush();
            w.Write(Checksum(memory.GetBuffer().AsSpan(0, (int)memory.Length)));
        }
        return memory.ToArray();
    }

    /// <summary>Reads a run; <paramref name="gameVersion"/> is the version it must have been recorded with.</summary>
    public static RunRecording Decode(byte[] bytes, string gameVersion)
    {
        // The shortest input let through is 13 bytes, five of magic and eight of checksum, so the
        // subtraction below can't go negative.
        if (bytes.Length < Magic.Length + sizeof(ulong) || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic)) throw new RunFileException("not a run file");
        int body = bytes.Length - sizeof(ulong);
        // Tested before any field is parsed, so that ordinary damage is reported as such and not
        // as some odd value further in.
        if (BitConverter.ToUInt64(bytes, body) != Checksum(bytes.AsSpan(0, body))) throw new RunFileException("damaged (its checksum does not match)");
        try
        {
            // The reader sees the body without the checksum, so a read that runs past the last
            // stream throws instead of taking checksum bytes for data.
            using var r = new BinaryReader(new MemoryStream(bytes, 0, body, writable: false), Encoding.UTF8);
            r.ReadBytes(Magic.Length);
            int format = r.ReadInt32();
            // Must come before the other fields, because their layout depends on the format.
            if (format != FormatVersion) throw new RunFileException($"format {format}, this game reads {FormatVersion}");
            string version = r.ReadString();
            if (version != gameVersion) throw new RunFileException($"recorded by version {version}, this is {gameVersion}");
            int level = r.Read7BitEncodedInt(), vehicle = r.Read7BitEncodedInt();
            bool tutorialDone = r.ReadBoolean();
            byte gearbox = r.ReadByte();
            // The bound is the highest gearbox value accepted; a mode numbered above it would be
            // refused here until the bound moves. The outcome below works the same way.
            if (gearbox > (byte)Platform.Vehicles.GearboxMode.ManualSplitter) throw new RunFileException($"unknown gearbox {gearbox}");
            byte outcome = r.ReadByte();
            if (outcome > (byte)RunOutcome.TimeUp) throw new RunFileException($"unknown outcome {outcome}");
            // The initialisers run in the order they are written, and each takes the next bytes
            // from the reader, so reordering them would break decoding. The date's ticks are
            // clamped because DateTime's constructor throws outside its range.
            var run = new RunRecording(level, vehicle, tutorialDone, version, 16, 16)
            {
                Gearbox = (Platform.Vehicles.GearboxMode)gearbox,
                Outcome = (RunOutcome)outcome,
                TimeUnits = r.ReadSingle(),
                Coins = r.Read7BitEncodedInt(),
                RecordedAt = new DateTime(Math.Clamp(r.ReadInt64(), DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), DateTimeKind.Utc),
                FinalPosition = new System.Numerics.Vector3(r.ReadSingle(), r.ReadSingle(), r.ReadSingle()),
                StartClock = new RunClock(r.ReadDouble(), r.ReadDouble(), r.ReadDouble()),
            };
            // Written as a negated test so that NaN, which fails every comparison, is refused too.
            // The carry must lie from 0 up to but not including 1.
            if (!(run.StartClock.Time >= 0 && run.StartClock.FixedTime >= 0 && run.StartClock.Carry >= 0 && run.StartClock.Carry < 1))
                throw new RunFileException($"a start clock of {run.StartClock}");
            ReadFrames(r, run.Frames);
            ReadSteps(r, run.Steps);
            int draws = Count(r);
            for (int i = 0; i < draws; i++) run.Draws.Add(r.Read7BitEncodedInt64());
            ReadPoses(r, run.Poses);
            // Bytes left over mean that the counts and the content disagree, even though the
            // checksum matched.
            if (r.BaseStream.Position != r.BaseStream.Length) throw new RunFileException("data after the end of the run");
            return run;
        }
        catch (Exception e) when (e is EndOfStreamException or FormatException or IOException or ArgumentException or OverflowException)
        {
            // Gives the caller one exception type for what the reader throws on short or malformed
            // data, such as a number with too many bytes.
            throw new RunFileException($"damaged ({e.Message})");
        }
    }

    // FNV-1a over the file: it tells a damaged file from a run, it is no seal against a deliberate edit
    // (re-simulating the run is that).
    private static ulong Checksum(ReadOnlySpan<byte> bytes)
    {
        // FNV-1a's 64-bit starting value and prime. The multiplication has to wrap around, so this
        // must not run in a checked context.
        ulong hash = 14695981039346656037UL;
        foreach (byte b in bytes) hash = (hash ^ b) * 1099511628211UL;
        return hash;
    }

    /// <summary>
    /// Limits a count before a loop trusts it, so a bad number can't make the lists grow without
    /// end. The variable-length form can also yield a negative number.
    /// </summary>
    private static int Count(BinaryReader r)
    {
        int n = r.Read7BitEncodedInt();
        if (n < 0 || n > MaxEntries) throw new RunFileException($"a count of {n} entries");
        return n;
    }

    // A token's lowest bit: 0, a run of (token >> 1) repeats of the previous value; 1, one new value follows.
    private static void WriteFrames(BinaryWriter w, GrowingList<double> frames)
    {
        // Frames of 0.02, 0.02, 0.02 and 0.03 give the tokens 1 (with the bits of 0.02), 4 (two
        // repeats) and 1 (with the XOR of both values' bits).
        w.Write7BitEncodedInt(frames.Count);
        long previous = 0;
        int repeats = 0;
        for (int i = 0; i < frames.Count; i++)
        {
            long bits = BitConverter.DoubleToInt64Bits(frames[i]);
            // Comparing bits keeps the replayed times exact. The first frame is written as a new
            // value even when its bits are zero, as ReadFrames refuses a repeat with nothing
            // before it.
            if (i > 0 && bits == previous) { repeats++; continue; }
            if (repeats > 0) { w.Write7BitEncodedInt64((long)repeats << 1); repeats = 0; }
            w.Write7BitEncodedInt64(1);
            w.Write7BitEncodedInt64(bits ^ previous);
            previous = bits;
        }
        // Repeats are written when a different value ends them, so those at the end of the list
        // still have to go out here.
        if (repeats > 0) w.Write7BitEncodedInt64((long)repeats << 1);
    }

    private static void ReadFrames(BinaryReader r, GrowingList<double> frames)
    {
        int count = Count(r);
        long previous = 0;
        while (frames.Count < count)
        {
            long token = r.Read7BitEncodedInt64();
            if ((token & 1) == 0)
            {
                long repeats = token >> 1;
                // A repeat needs a frame before it, must be at least one long and can't exceed the
                // frames still due, so the list ends at exactly the promised count.
                if (frames.Count == 0 || repeats <= 0 || repeats > count - frames.Count) throw new RunFileException("a frame run out of place");
                for (long k = 0; k < repeats; k++) frames.Add(BitConverter.Int64BitsToDouble(previous));
                continue;
            }
            // XOR undoes itself: the stored difference applied to the previous bits gives the new
            // ones.
            previous ^= r.Read7BitEncodedInt64();
            double seconds = BitConverter.Int64BitsToDouble(previous);
            // Accepts 0 to 1 second, ends included; the negated form also turns away NaN.
            if (!(seconds >= 0 && seconds <= 1)) throw new RunFileException($"a frame of {seconds} s");
            frames.Add(seconds);
        }
    }

    // A step token: lowest bit 0, (token >> 1) repeats of the previous step; 1, the bits above say
    // which of the five channels (steer, throttle, brake, clutch, switches) changed, and each follows XOR coded.
    private static void WriteSteps(BinaryWriter w, GrowingList<RunStep> steps)
    {
        w.Write7BitEncodedInt(steps.Count);
        Span<int> previous = stackalloc int[ChannelCount];
        Span<int> now = stackalloc int[ChannelCount];
        int repeats = 0;
        for (int i = 0; i < steps.Count; i++)
        {
            Channels(steps[i], now);
            int mask = 0;
            // The first step marks all five channels, giving mask 31 and token 63. Later, a change
            // of steer and brake alone sets bits 0 and 2: mask 5, token 11, then two XOR values in
            // channel order.
            for (int c = 0; c < ChannelCount; c++) if (now[c] != previous[c] || i == 0) mask |= 1 << c;
            if (i > 0 && mask == 0) { repeats++; continue; }
            if (repeats > 0) { w.Write7BitEncodedInt((repeats << 1)); repeats = 0; }
            w.Write7BitEncodedInt((mask << 1) | 1);
            for (int c = 0; c < ChannelCount; c++)
                if ((mask & (1 << c)) != 0) w.Write7BitEncodedInt(now[c] ^ previous[c]);
            now.CopyTo(previous);
        }
        if (repeats > 0) w.Write7BitEncodedInt(repeats << 1);
    }

    private static void ReadSteps(BinaryReader r, GrowingList<RunStep> steps)
    {
        int count = Count(r);
        // Starts as zeros, like the writer's previous values, so the first step's XOR codes yield
        // its plain bits.
        Span<int> channels = stackalloc int[ChannelCount];
        var step = default(RunStep);
        while (steps.Count < count)
        {
            int token = r.Read7BitEncodedInt();
            if ((token & 1) == 0)
            {
                int repeats = token >> 1;
                if (steps.Count == 0 || repeats <= 0 || repeats > count - steps.Count) throw new RunFileException("a step run out of place");
                for (int k = 0; k < repeats; k++) steps.Add(step);
                continue;
            }
            int mask = token >> 1;
            // Five channels use mask bits 0 to 4, so 32 and above is refused; a mask of 0 is too,
            // because an unchanged step is coded as a repeat.
            if (mask is 0 or >= 1 << ChannelCount) throw new RunFileException($"a step with channel mask {mask}");
            for (int c = 0; c < ChannelCount; c++)
                if ((mask & (1 << c)) != 0) channels[c] ^= r.Read7BitEncodedInt();
            step = FromChannels(channels);
            steps.Add(step);
        }
    }

    // Poses: millimetres and 1/32767ths of a quaternion's parts, each stored as its change from the step before.
    private const float Millimetres = 1000f, QuaternionUnits = 32767f;

    private static void WritePoses(BinaryWriter w, GrowingList<RunPose> poses)
    {
        w.Write7BitEncodedInt(poses.Count);
        Span<int> previous = stackalloc int[7];
        Span<int> now = stackalloc int[7];
        for (int i = 0; i < poses.Count; i++)
        {
            Quantise(poses[i], now);
            // Widened to long before subtracting, since two values near opposite ends of the int
            // range differ by more than an int holds.
            for (int c = 0; c < 7; c++) w.Write7BitEncodedInt64(ZigZag((long)now[c] - previous[c]));
            now.CopyTo(previous);
        }
    }

    private static void ReadPoses(BinaryReader r, GrowingList<RunPose> poses)
    {
        int count = Count(r);
        Span<long> q = stackalloc long[7];
        for (int i = 0; i < count; i++)
        {
            for (int c = 0; c < 7; c++)
            {
                // Adds up the changes of the whole-number values, so rounding errors don't pile up
                // along the run.
                q[c] += UnZigZag(r.Read7BitEncodedInt64());
                if (q[c] is > int.MaxValue or < int.MinValue) throw new RunFileException("a pose out of range");
            }
            var rotation = new System.Numerics.Quaternion(q[3] / QuaternionUnits, q[4] / QuaternionUnits, q[5] / QuaternionUnits, q[6] / QuaternionUnits);
            // Rounding leaves the quaternion slightly off unit length, so it is normalised again.
            // One close to zero has no direction to normalise and becomes the identity.
            float length = rotation.Length();
            poses.Add(new RunPose(new System.Numerics.Vector3(q[0] / Millimetres, q[1] / Millimetres, q[2] / Millimetres),
                length > 1e-3f ? System.Numerics.Quaternion.Normalize(rotation) : System.Numerics.Quaternion.Identity));
        }
    }

    /// <summary>
    /// Fills seven slots, position x, y, z and then rotation x, y, z, w, in the order ReadPoses
    /// takes them. An X of 1.25 becomes 1250 and a W of 1 becomes 32767.
    /// </summary>
    private static void Quantise(in RunPose pose, Span<int> into)
    {
        var p = pose.Position;
        // q and -q are the same turn; keeping w non-negative keeps the steps' changes small.
        var r = pose.Rotation.W < 0 ? System.Numerics.Quaternion.Negate(pose.Rotation) : pose.Rotation;
        into[0] = Fixed(p.X * Millimetres);
        into[1] = Fixed(p.Y * Millimetres);
        into[2] = Fixed(p.Z * Millimetres);
        into[3] = Fixed(r.X * QuaternionUnits);
        into[4] = Fixed(r.Y * QuaternionUnits);
        into[5] = Fixed(r.Z * QuaternionUnits);
        into[6] = Fixed(r.W * QuaternionUnits);
    }

    /// <summary>
    /// The clamp stays inside the int range so the cast can't overflow; NaN and infinities become
    /// 0.
    /// </summary>
    private static int Fixed(float v) => float.IsFinite(v) ? (int)MathF.Round(Math.Clamp(v, -2e9f, 2e9f)) : 0;

    /// <summary>
    /// Maps 0, -1, 1, -2 to 0, 1, 2, 3, so small changes either way stay short; a plain negative
    /// number would take ten bytes.
    /// </summary>
    private static long ZigZag(long v) => (v << 1) ^ (v >> 63);

    private static long UnZigZag(long v) => (long)((ulong)v >> 1) ^ -(v & 1);

    /// <summary>
    /// Sizes the step buffers and the mask; Channels, FromChannels and the format version have to
    /// change along with it.
    /// </summary>
    private const int ChannelCount = 5;
    // The switches channel: the flags in bits 0-11, the gearbox 12-15, the lever 16-23, the camera 24-31.
    private const int FlagBits = 0x1FF;

    /// <summary>
    /// Flags 5, gearbox 2, selector 1 and camera 3 pack to 0x03012005. The byte casts keep a
    /// selector or camera value from spilling into neighbouring bits.
    /// </summary>
    private static void Channels(RunStep s, Span<int> into)
    {
        into[0] = BitConverter.SingleToInt32Bits(s.steer);
        into[1] = BitConverter.SingleToInt32Bits(s.throttle);
        into[2] = BitConverter.SingleToInt32Bits(s.brake);
        into[3] = BitConverter.SingleToInt32Bits(s.clutch);
        into[4] = ((int)s.flags & FlagBits) | ((int)s.gearbox << 12) | ((byte)s.selector << 16) | ((byte)s.camera << 24);
    }

    private static RunStep FromChannels(ReadOnlySpan<int> c)
    {
        var step = new RunStep
        {
            // Kept bit for bit as the truck took them: the truck itself keeps inputs in range.
            steer = BitConverter.Int32BitsToSingle(c[0]),
            throttle = BitConverter.Int32BitsToSingle(c[1]),
            brake = BitConverter.Int32BitsToSingle(c[2]),
            clutch = BitConverter.Int32BitsToSingle(c[3]),
            flags = (RunStepFlags)(c[4] & FlagBits),
            gearbox = (Platform.Vehicles.GearboxMode)((c[4] >> 12) & 0xF),
            selector = (Platform.Vehicles.DriveSelector)((c[4] >> 16) & 0xFF),
            camera = (Platform.Vehicles.VehicleCameraMode)((c[4] >> 24) & 0xFF),
        };
        // The packed fields can hold numbers that name no enum member, so these three are checked
        // before the step is used; the flags are just masked.
        if (!Enum.IsDefined(step.selector)) throw new RunFileException($"a gear lever position {(int)step.selector}");
        if (!Enum.IsDefined(step.gearbox)) throw new RunFileException($"a gearbox {(int)step.gearbox}");
        if (!Enum.IsDefined(step.camera)) throw new RunFileException($"a camera {(int)step.camera}");
        return step;
    }
}
