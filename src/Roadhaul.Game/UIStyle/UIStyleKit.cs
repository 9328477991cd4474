using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;

namespace Roadhaul.Game.UIStyle;

/// <summary>
/// Connects the UI kit to the style system: a control built from a look that names a style gets a
/// <see cref="QELDUIStyleApply"/> pointing at that style of the current style asset.
/// </summary>
public static class UIStyleKit
{
    public static void Install() => UIKitStyles.Install(static (control, style) => Attach(control, style));

    /// <summary>Gives <paramref name="control"/> the style named <paramref name="style"/>; an unknown name is logged and the look stays as built.</summary>
    public static QELDUIStyleApply? Attach(Component control, string style)
    {
        if (KindOf(control) is not { } kind)
        {
            Log.Warning($"'{control.name}': a {control.GetType().Name} takes no style ('{style}' ignored).");
            return null;
        }
        int index = IndexOf(QELDUIStyle.Instance, kind, style);
        if (index < 0)
        {
            Log.Warning($"'{control.name}': the style asset '{QELDUIStyle.Instance.name}' has no {kind} style '{style}'; its look stays as built.");
            return null;
        }
        var apply = control.gameObject.AddComponent<QELDUIStyleApply>();
        apply.Type = kind;
        apply.selectedStyleIndex = index;
        return apply;
    }

    public static UIComponentType? KindOf(Component control) => control switch
    {
        Text => UIComponentType.Text,
        Image => UIComponentType.Image,
        Button => UIComponentType.Button,
        Toggle => UIComponentType.Toggle,
        Slider => UIComponentType.Slider,
        Scrollbar => UIComponentType.ScrollBar,
        Dropdown => UIComponentType.DropDown,
        InputField => UIComponentType.InputField,
        ScrollRect => UIComponentType.ScrollRect,
        RectTransform => UIComponentType.RectTransform,
        _ => null,
    };

    /// <summary>The position of the first style of <paramref name="kind"/> named <paramref name="name"/>, or -1.</summary>
    public static int IndexOf(QELDUIStyle asset, UIComponentType kind, string name) => kind switch
    {
        UIComponentType.RectTransform => Find(asset.RectTransformStyles, name),
        UIComponentType.Text => Find(asset.TextStyles, name),
        UIComponentType.Image => Find(asset.ImageStyles, name),
        UIComponentType.Button => Find(asset.ButtonStyles, name),
        UIComponentType.Toggle => Find(asset.ToggleStyles, name),
        UIComponentType.Slider => Find(asset.SliderStyles, name),
        UIComponentType.ScrollBar => Find(asset.ScrollBarStyles, name),
        UIComponentType.DropDown => Find(asset.DropDownStyles, name),
        UIComponentType.InputField => Find(asset.InputFieldStyles, name),
        UIComponentType.ScrollRect => Find(asset.ScrollRectFieldStyles, name),
        _ => -1,
    };

    private static int Find<T>(List<T>? styles, string name) where T : QELDUIStyleComponent =>
        styles is null ? -1 : styles.FindIndex(s => s.stylename == name);
}
