namespace Roadhaul.Platform.Vehicles;

/// <summary>How the cab and the HUD name a gear: "R", "N", "1" … "8", or with a range splitter "1L", "1H" … "6H".</summary>
public static class GearNames
{
    private const int Most = 16;
    private static readonly string[] Plain = Names(splitter: false);
    private static readonly string[] Split = Names(splitter: true);

    /// <summary>The name of <paramref name="gear"/> (−1 reverse, 0 neutral, 1 and up forward).</summary>
    public static string Of(int gear, bool splitter)
    {
        if (gear < 0) return "R";
        if (gear == 0) return "N";
        var names = splitter ? Split : Plain;
        return gear < names.Length ? names[gear] : gear.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static string[] Names(bool splitter)
    {
        var names = new string[Most + 1];
        for (int g = 1; g <= Most; g++) names[g] = splitter ? $"{(g + 1) / 2}{(g % 2 == 1 ? 'L' : 'H')}" : g.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return names;
    }
}
