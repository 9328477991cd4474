using System.Globalization;
using Roadhaul.Engine;
using Roadhaul.Engine.Persistence;

namespace Roadhaul.Game.Capture;

/// <summary>Capture file numbers: counting on from the saved counter, never onto a file that exists.</summary>
public static class CaptureNumbering
{
    // Far more captures than anyone keeps; past this many taken names the write itself reports the clash.
    private const int MaxSkipped = 100_000;

    /// <summary>The file name of capture number <paramref name="number"/>.</summary>
    public static string FileName(string prefix, int number) => prefix + number.ToString(CultureInfo.InvariantCulture) + ".png";

    /// <summary>
    /// The first number after <paramref name="last"/> whose file is free in <paramref name="folder"/>. A counter below
    /// zero counts from 0; after the largest number numbering starts again at 1 (with a log line).
    /// </summary>
    public static int NextFree(string folder, string prefix, int last)
    {
        long number = Math.Max(0, last);
        for (int skipped = 0; ; skipped++)
        {
            number++;
            if (number > int.MaxValue)
            {
                Log.Warning($"The capture counter has reached {int.MaxValue}; numbering starts again at the first free number from 1.");
                number = 1;
            }
            if (skipped >= MaxSkipped || !AtomicFile.Taken(Path.Combine(folder, FileName(prefix, (int)number)))) return (int)number;
        }
    }
}
