namespace Roadhaul.Engine;

/// <summary>Random numbers for the game, one generator per run so a seeded run repeats exactly.</summary>
public static class RandomRange
{
    private static readonly RunLocal<System.Random> generator = new(() => new System.Random());
    private static readonly RunLocal<IRandomTape?> tape = new((IRandomTape?)null);

    /// <summary>Restarts the run's generator from a seed (bots and tests).</summary>
    public static void Seed(int seed) => generator.Value = new System.Random(seed);

    /// <summary>Records or replays the run's draws; null draws from the generator alone.</summary>
    public static IRandomTape? Tape
    {
        get => tape.Value;
        set => tape.Value = value;
    }

    /// <summary>A whole number from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>.</summary>
    public static int Int(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        var t = tape.Value;
        // A replayed value outside the range (a damaged tape) is kept inside it.
        if (t is { Replaying: true } && t.TryNext(out long recorded))
            return (int)Math.Clamp(recorded, minInclusive, maxExclusive - 1L);
        int drawn = generator.Value.Next(minInclusive, maxExclusive);
        t?.Drawn(drawn);
        return drawn;
    }

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static float Float(float min, float max) => min + (float)NextDouble() * (max - min);

    /// <summary>A number from 0 to 1.</summary>
    public static float value => (float)NextDouble();

    private static double NextDouble()
    {
        var t = tape.Value;
        if (t is { Replaying: true } && t.TryNext(out long recorded))
        {
            double d = BitConverter.Int64BitsToDouble(recorded);
            return d is >= 0 and < 1 ? d : 0;
        }
        double drawn = generator.Value.NextDouble();
        t?.Drawn(BitConverter.DoubleToInt64Bits(drawn));
        return drawn;
    }
}
