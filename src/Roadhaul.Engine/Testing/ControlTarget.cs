using System.Globalization;
using System.Text.RegularExpressions;

namespace Roadhaul.Engine.Testing;

/// <summary>
/// Names a control the way a script does: by the method its click is bound to
/// (<c>GarageButtonPressed</c>), with the bound argument (<c>SelectLevel(3)</c>, <c>Rename("Bob")</c>),
/// or by its object's path of names from a root (<c>Canvas/PauseButton</c>).
/// </summary>
public sealed partial class ControlTarget
{
    private ControlTarget(string text, string? method, string? argument, string[]? path)
    {
        Text = text;
        Method = method;
        Argument = argument;
        Path = path;
    }

    /// <summary>The target as it was written.</summary>
    public string Text { get; }

    /// <summary>The bound method's name, or null for a path target.</summary>
    public string? Method { get; }

    /// <summary>The bound argument as written (quotes removed), "" for an empty pair of brackets, null for any argument.</summary>
    public string? Argument { get; }

    /// <summary>The object names from a root down to the control, or null for a method target.</summary>
    public IReadOnlyList<string>? Path { get; }

    public override string ToString() => Text;

    /// <summary>Reads a target; on bad syntax gives null and says why in <paramref name="error"/>.</summary>
    public static ControlTarget? Parse(string text, out string error)
    {
        error = "";
        text = text.Trim();
        if (text.Contains('/'))
        {
            var parts = text.Split('/');
            if (Array.Exists(parts, p => p.Length == 0))
            {
                error = $"the object path '{text}' has an empty name in it.";
                return null;
            }
            return new ControlTarget(text, null, null, parts);
        }
        var m = MethodSyntax().Match(text);
        if (!m.Success)
        {
            error = $"'{text}' is neither a method name such as Pressed or Select(3) nor an object path such as Canvas/Button.";
            return null;
        }
        string? argument = m.Groups["arg"].Success ? Unquote(m.Groups["arg"].Value.Trim()) : null;
        return new ControlTarget(text, m.Groups["name"].Value, argument, null);
    }

    /// <summary>Whether a persistent call is this method target's binding.</summary>
    public bool Matches(PersistentCall call)
    {
        if (Method is null || call.methodName != Method || !call.target.Exists()) return false;
        if (Argument is null) return true;
        var c = CultureInfo.InvariantCulture;
        return call.argumentKind switch
        {
            PersistentArgumentKind.None or PersistentArgumentKind.Dynamic => Argument.Length == 0,
            PersistentArgumentKind.Int => int.TryParse(Argument, NumberStyles.Integer, c, out var i) && i == call.intArgument,
            PersistentArgumentKind.Float => float.TryParse(Argument, NumberStyles.Float, c, out var f) && f == call.floatArgument,
            PersistentArgumentKind.Bool => bool.TryParse(Argument, out var b) && b == call.boolArgument,
            PersistentArgumentKind.String => Argument == call.stringArgument,
            PersistentArgumentKind.Object => call.objectArgument.Exists() && Argument == call.objectArgument!.name,
            _ => false,
        };
    }

    private static string Unquote(string s) =>
        s.Length >= 2 && (s[0] == '"' && s[^1] == '"' || s[0] == '\'' && s[^1] == '\'') ? s[1..^1] : s;

    [GeneratedRegex(@"^(?<name>[A-Za-z_][A-Za-z0-9_]*)(\((?<arg>[^()]*)\))?$")]
    private static partial Regex MethodSyntax();
}
