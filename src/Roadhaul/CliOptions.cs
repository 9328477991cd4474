using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Roadhaul.Cli;

/// <summary>
/// The kinds of option the commands take. Values are checked while parsing, so a bad one is a
/// one-line usage error (exit 2) before any host starts.
/// </summary>
public static class CliOptions
{
    public static Option<string> Text(string name, string description, string helpName, bool required = false) =>
        new(name) { Description = description, HelpName = helpName, Required = required };

    public static Option<bool> Flag(string name, string description) => new(name) { Description = description };

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/> (invariant culture, finite).</summary>
    public static Option<double> Number(string name, string description, double min, double max, double fallback) => new(name)
    {
        Description = description,
        HelpName = "S",
        DefaultValueFactory = _ => fallback,
        CustomParser = result => Parse(result, name, min, max, fallback,
            text => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v) ? v : null,
            "a number"),
    };

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static Option<int> Whole(string name, string description, int min, int max, int fallback, string helpName = "N") => new(name)
    {
        Description = description,
        HelpName = helpName,
        DefaultValueFactory = _ => fallback,
        CustomParser = result => (int)Parse(result, name, min, max, fallback,
            text => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : null,
            "a whole number"),
    };

    /// <summary>A file to write; its folder must exist (the game does not create folders it was not asked for).</summary>
    public static Option<string> OutputFile(string name, string description, bool required) => new(name)
    {
        Description = description,
        HelpName = "FILE",
        Required = required,
        CustomParser = result =>
        {
            var text = result.Tokens.Count == 0 ? "" : result.Tokens[0].Value;
            if (string.IsNullOrWhiteSpace(text)) result.AddError($"{name} needs a file name.");
            return text;
        },
    };

    /// <summary>Whether the option was on the command line (not only its default).</summary>
    public static bool Given(this ParseResult result, Option option) => result.GetResult(option) is { Implicit: false };

    private static double Parse(ArgumentResult result, string name, double min, double max, double fallback, Func<string, double?> read, string kind)
    {
        if (result.Tokens.Count == 0) return fallback;
        var text = result.Tokens[0].Value;
        if (read(text) is not { } value)
        {
            result.AddError($"{name} takes {kind}, not '{text}'.");
            return fallback;
        }
        if (value < min || value > max)
        {
            var c = CultureInfo.InvariantCulture;
            result.AddError($"{name} takes {min.ToString(c)} to {max.ToString(c)}, not {text}.");
            return fallback;
        }
        return value;
    }
}
