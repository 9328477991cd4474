namespace Roadhaul.Engine.UI.Kit;

/// <summary>
/// The hook through which a look's style name reaches the control built from it: the game installs what a style
/// name means (a style component on the control), the kit calls it for every control whose look names a style.
/// </summary>
public static class UIKitStyles
{
    private static readonly RunLocal<Action<Component, string>?> hook = new((Action<Component, string>?)null);

    /// <summary>Sets, for this run, what happens to a control built from a look with a style name.</summary>
    public static void Install(Action<Component, string>? styler) => hook.Value = styler;

    /// <summary>Gives a control built outside the kit's looks the style named <paramref name="style"/> (none for null).</summary>
    public static T Attach<T>(T control, string? style) where T : Component
    {
        if (style is not null) hook.Value?.Invoke(control, style);
        return control;
    }
}
