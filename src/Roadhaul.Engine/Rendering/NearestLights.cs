namespace Roadhaul.Engine;

/// <summary>
/// The few point and spot lights a view shades: offered one by one with their distance, it keeps
/// the <see cref="Capacity"/> nearest in order, nearest first, without allocating.
/// </summary>
public sealed class NearestLights
{
    private readonly Light[] lights;
    private readonly float[] distances;

    public NearestLights(int capacity)
    {
        lights = new Light[Math.Max(0, capacity)];
        distances = new float[lights.Length];
    }

    public int Capacity => lights.Length;

    /// <summary>How many lights are kept.</summary>
    public int Count { get; private set; }

    /// <summary>The kept light of rank <paramref name="i"/> (0 is the nearest).</summary>
    public Light this[int i] => lights[i];

    /// <summary>The distance the light of rank <paramref name="i"/> was offered with.</summary>
    public float DistanceOf(int i) => distances[i];

    /// <summary>Forgets every light (references cleared, so a removed light is not held).</summary>
    public void Clear()
    {
        Array.Clear(lights, 0, Count);
        Count = 0;
    }

    /// <summary>Keeps <paramref name="light"/> if it is among the nearest so far; a tie keeps the one offered first.</summary>
    public void Offer(Light light, float distance)
    {
        if (lights.Length == 0 || float.IsNaN(distance)) return;
        int n = Count;
        if (n == lights.Length)
        {
            if (distance >= distances[n - 1]) return;
            n--;
        }
        int j = n;
        while (j > 0 && distances[j - 1] > distance)
        {
            lights[j] = lights[j - 1];
            distances[j] = distances[j - 1];
            j--;
        }
        lights[j] = light;
        distances[j] = distance;
        Count = n + 1;
    }
}
