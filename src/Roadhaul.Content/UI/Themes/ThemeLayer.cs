using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Utilities.UIColorSelector;
using ContentType = Roadhaul.Game.Utilities.UIColorSelector.UI_ColorApply.ContentType;

namespace Roadhaul.Content.UI.Themes;

/// <summary>
/// The colour theme, laid over a menu once its looks (and styles) are in place: labelled buttons take the main
/// colours, their labels the text on main (tabs and choices, named from <see cref="TabPrefix"/> and <see cref="ChoicePrefix"/>, the secondary ones); panels named <see cref="PanelName"/> the secondary colour; accents
/// (slider fills, check marks, drop-down arrows, tab marks) the main colour; labels in plain ink the text on secondary.
/// Objects whose names start with <see cref="KeepPrefix"/> keep their own colours (key cells, swatches), and so do
/// labels drawn in a colour of their own. Raised buttons, whose face is painted rather than tinted, take a face colour
/// per theme from <see cref="MenuThemes.FacesFor"/>.
/// </summary>
public static class ThemeLayer
{
    public const string PanelName = "Themed Panel", KeepPrefix = "Own ", TabPrefix = "Tab ", ChoicePrefix = "Choice ";

    private static readonly HashSet<string> Accents = new(StringComparer.Ordinal) { "Fill", "Checkmark", "Arrow", "Item Checkmark", "Accent" };

    /// <summary>Adds the theme's tints under <paramref name="root"/>.</summary>
    public static void Apply(Transform root)
    {
        foreach (var t in Walk(root))
        {
            var obj = t.gameObject;
            if (Kept(t) || obj.GetComponent<UI_ColorApply>() is not null) continue;
            if (obj.GetComponent<Button>() is { } button && t.Find("Label") is { } label)
            {
                // A face painted in its own colour (a raised game button) would turn muddy under a tint: each theme has
                // a face colour of its own for it instead, and its white label stays.
                if (button.targetGraphic is { } face && face.color != Color.white)
                {
                    if (MenuThemes.FacesFor(face.color) is { } faces && face.gameObject.GetComponent<ThemedFace>() is null)
                        face.gameObject.AddComponent<ThemedFace>().Faces = faces;
                    continue;
                }
                // Tabs rest on the panel's colour and light up in the main colour.
                var type = obj.name.StartsWith(TabPrefix, StringComparison.Ordinal) || obj.name.StartsWith(ChoicePrefix, StringComparison.Ordinal) ? ContentType.Secondary : ContentType.Main;
                Tint(obj, type);
                Tint(label.gameObject, type);
            }
            else if (obj.name == PanelName && obj.GetComponent<Image>() is not null) Tint(obj, ContentType.Secondary);
            else if (Accents.Contains(obj.name) && obj.GetComponent<Image>() is not null) Tint(obj, ContentType.Main);
            else if (obj.GetComponent<Text>() is { } text && IsPlainText(text.color) && !(obj.name == "Label" && t.parent?.gameObject.GetComponent<Button>() is not null))
                Tint(obj, ContentType.Secondary);
        }
    }

    // Labels drawn in the menus' plain ink (or plain white) take the theme's text colour; a label drawn in a colour of
    // its own (a gold heading, a muted caption, a day's heading its reward paints) keeps it.
    private static bool IsPlainText(Color c) => c == UIPalette.Ink || c == Color.white;

    private static void Tint(SceneObject obj, ContentType type)
    {
        if (obj.GetComponent<UI_ColorApply>() is not null) return;
        obj.AddComponent<UI_ColorApply>().Type = type;
    }

    private static bool Kept(Transform t)
    {
        for (var p = t; p is not null; p = p.parent)
            if (p.gameObject.name.StartsWith(KeepPrefix, StringComparison.Ordinal)) return true;
        return false;
    }

    private static IEnumerable<Transform> Walk(Transform root)
    {
        yield return root;
        for (int i = 0; i < root.childCount; i++)
            foreach (var t in Walk(root.GetChild(i))) yield return t;
    }
}
