using System.CommandLine;
using System.Globalization;
using Roadhaul.Engine;
using Roadhaul.Engine.Testing;

namespace Roadhaul.Cli;

/// <summary>A scripted press of a control or a key at a moment of unscaled time, written WHAT@SECONDS on the command line.</summary>
public sealed record TimedInput(double At, ControlTarget? Target, KeyCode Key, string Text)
{
    private static readonly string[] KeyNames = Enum.GetNames<KeyCode>().Where(n => n is not (nameof(KeyCode.None) or nameof(KeyCode.Count))).ToArray();

    /// <summary><c>--press TARGET@T</c>: clicks the control the target names at T seconds.</summary>
    public static Option<TimedInput[]> PressOption() => Repeatable("--press", "TARGET@T",
        "at T seconds click the first active control whose click is bound to TARGET (a method, such as Pressed or Select(3), or an object path such as Canvas/Button); repeatable",
        ReadTarget);

    /// <summary><c>--key KEY@T</c>: presses and releases a key at T seconds.</summary>
    public static Option<TimedInput[]> KeyOption() => Repeatable("--key", "KEY@T",
        "at T seconds press and release a key (such as Escape@2); repeatable",
        ReadKey);

    public override string ToString() => Text;

    private static Option<TimedInput[]> Repeatable(string name, string helpName, string description, Func<string, string, double, (TimedInput?, string)> read) => new(name)
    {
        Description = description,
        HelpName = helpName,
        DefaultValueFactory = _ => [],
        CustomParser = result =>
        {
            var inputs = new List<TimedInput>();
            foreach (var token in result.Tokens)
            {
                var (input, error) = Read(name, helpName, token.Value, read);
                if (input is null)
                {
                    result.AddError(error);
                    return [];
                }
                inputs.Add(input);
            }
            return inputs.ToArray();
        },
    };

    private static (TimedInput?, string) Read(string option, string helpName, string text, Func<string, string, double, (TimedInput?, string)> read)
    {
        int at = text.LastIndexOf('@');
        if (at <= 0) return (null, $"{option} takes {helpName}, such as {(option == "--key" ? "Escape@2" : "PauseButtonPressed@1")}, not '{text}'.");
        var time = text[(at + 1)..];
        if (!double.TryParse(time, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !double.IsFinite(seconds) || seconds < 0)
            return (null, $"{option} takes a time of 0 seconds or more after the @, not '{time}' in '{text}'.");
        return read(text, text[..at], seconds);
    }

    private static (TimedInput?, string) ReadTarget(string text, string what, double seconds)
    {
        var target = ControlTarget.Parse(what, out var error);
        return target is null ? (null, $"--press {error}") : (new TimedInput(seconds, target, KeyCode.None, text), "");
    }

    private static (TimedInput?, string) ReadKey(string text, string what, double seconds)
    {
        var name = Array.Find(KeyNames, n => string.Equals(n, what, StringComparison.OrdinalIgnoreCase));
        if (name is null)
            return (null, "--key: " + TypoSuggestion.Unknown("key", what, KeyNames, $"; keys are {string.Join(", ", KeyNames)}."));
        return (new TimedInput(seconds, null, Enum.Parse<KeyCode>(name), text), "");
    }
}
