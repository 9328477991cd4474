namespace Roadhaul.Cli;

/// <summary>The known word nearest to a mistyped one, by edit distance.</summary>
public static class TypoSuggestion
{
    /// <summary>The nearest candidate within a third of the word's length (at least 1), or null.</summary>
    public static string? Nearest(string word, IEnumerable<string> candidates)
    {
        string? best = null;
        int bestDistance = int.MaxValue;
        foreach (var candidate in candidates)
        {
            int d = Distance(word, candidate);
            if (d < bestDistance) (best, bestDistance) = (candidate, d);
        }
        return bestDistance <= Math.Max(1, word.Length / 3) ? best : null;
    }

    /// <summary>"unknown KIND 'WORD'; did you mean 'X'?" when a known word is near, else the line with <paramref name="otherwise"/> after it.</summary>
    public static string Unknown(string kind, string word, IEnumerable<string> known, string otherwise) =>
        Nearest(word, known) is { } near ? $"unknown {kind} '{word}'; did you mean '{near}'?" : $"unknown {kind} '{word}'{otherwise}";

    /// <summary>Levenshtein distance (insert, delete, replace), with a swap of two neighbours counted once.</summary>
    public static int Distance(string a, string b)
    {
        var d = new int[a.Length + 1, b.Length + 1];
        for (int i = 0; i <= a.Length; i++) d[i, 0] = i;
        for (int j = 0; j <= b.Length; j++) d[0, j] = j;
        for (int i = 1; i <= a.Length; i++)
            for (int j = 1; j <= b.Length; j++)
            {
                int cost = a[i - 1] == b[j - 1] ? 0 : 1;
                d[i, j] = Math.Min(Math.Min(d[i - 1, j] + 1, d[i, j - 1] + 1), d[i - 1, j - 1] + cost);
                if (i > 1 && j > 1 && a[i - 1] == b[j - 2] && a[i - 2] == b[j - 1]) d[i, j] = Math.Min(d[i, j], d[i - 2, j - 2] + 1);
            }
        return d[a.Length, b.Length];
    }
}
