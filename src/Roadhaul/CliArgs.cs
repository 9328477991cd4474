using System.Globalization;

namespace Roadhaul.Cli;

/// <summary>Positional words and --options of one command line. Options take a value unless listed as flags.</summary>
public sealed class CliArgs
{
    private static readonly HashSet<string> Flags = new() { "fullscreen", "yes", "no-ads", "json", "quiet", "verbose", "window" };
    private readonly Dictionary<string, string> options = new();
    private readonly HashSet<string> used = new();

    public CliArgs(IEnumerable<string> words)
    {
        var list = words.ToList();
        for (int i = 0; i < list.Count; i++)
        {
            var w = list[i];
            if (w.StartsWith("--", StringComparison.Ordinal) && w.Length > 2)
            {
                var name = w[2..];
                var eq = name.IndexOf('=');
                if (eq >= 0) { options[name[..eq]] = name[(eq + 1)..]; continue; }
                if (Flags.Contains(name)) { options[name] = "true"; continue; }
                if (i + 1 >= list.Count) throw new UsageException($"--{name} needs a value.");
                options[name] = list[++i];
            }
            else Positional.Add(w);
        }
    }

    public List<string> Positional { get; } = new();

    public string? Option(string name)
    {
        used.Add(name);
        return options.GetValueOrDefault(name);
    }

    public bool Flag(string name) => Option(name) is not null;

    public int IntOption(string name, int fallback)
    {
        var text = Option(name);
        if (text is null) return fallback;
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)) throw new UsageException($"--{name} takes a whole number, not '{text}'.");
        return v;
    }

    public double DoubleOption(string name, double fallback)
    {
        var text = Option(name);
        if (text is null) return fallback;
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || double.IsNaN(v) || double.IsInfinity(v))
            throw new UsageException($"--{name} takes a number, not '{text}'.");
        return v;
    }

    public string Word(int index, string what) => index < Positional.Count ? Positional[index] : throw new UsageException($"Missing {what}.");

    /// <summary>Options given but never asked for: typos the user should hear about.</summary>
    public IEnumerable<string> Unused => options.Keys.Where(k => !used.Contains(k));
}
