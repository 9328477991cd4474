namespace Roadhaul.Engine;

/// <summary>Random numbers for the game, one generator per run so a seeded run repeats exactly.</summary>
public static class RandomRange
{
    private static readonly RunLocal<System.Random> generator = new(() => new System.Random());

    /// <summary>Restarts the run's generator from a seed (bots and tests).</summary>
    public static void Seed(int seed) => generator.Value = new System.Random(seed);

    /// <summary>A whole number from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>.</summary>
    public static int Int(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : generator.Value.Next(minInclusive, maxExclusive);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static float Float(float min, float max) => min + (float)generator.Value.NextDouble() * (max - min);

    /// <summary>A number from 0 to 1.</summary>
    public static float value => (float)generator.Value.NextDouble();
}
