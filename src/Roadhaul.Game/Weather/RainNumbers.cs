namespace Roadhaul.Game.Weather;

/// <summary>Cheap repeatable numbers for scattering rain: no allocation and no shared random state.</summary>
public static class RainNumbers
{
    /// <summary>The next number in −1..1 from <paramref name="seed"/>, which it moves on.</summary>
    public static float Next(ref int seed)
    {
        seed = seed * 1103515245 + 12345;
        return ((seed >> 8) & 0xFFFF) / 32767.5f - 1f;
    }
}
