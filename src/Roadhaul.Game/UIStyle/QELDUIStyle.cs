using Roadhaul.Engine;

namespace Roadhaul.Game.UIStyle;

/// <summary>
/// A style asset: named styles for each of the ten control kinds, kept as a JSON document in the resource store.
/// The current one (<see cref="Instance"/>) is what style components copy from.
/// </summary>
public sealed class QELDUIStyle : Asset
{
    public const string styleAssetName = "QELD UI Styling";
    public const string styleAbsolutePath = "QELDAds/QELDAdsEditorUI/Resources/QELDUIStylingDatabase";
    public const string styleResourcesRelativePath = "QELDUIStylingDatabase";
    public const string styleExtension = ".asset";

    private static readonly RunLocal<QELDUIStyle?> current = new((QELDUIStyle?)null);

    /// <summary>Control kind last chosen in the style editor.</summary>
    public UIComponentType selectedUIControls = UIComponentType.Text;
    public List<QELDUIStyleComponentRectTransform>? RectTransformStyles;
    public List<QELDUIStyleComponentImage>? ImageStyles;
    public List<QELDUIStyleComponentText>? TextStyles;
    public List<QELDUIStyleComponentButton>? ButtonStyles;
    public List<QELDUIStyleComponentToggle>? ToggleStyles;
    public List<QELDUIStyleComponentSlider>? SliderStyles;
    public List<QELDUIStyleComponentScrollBar>? ScrollBarStyles;
    public List<QELDUIStyleComponentDropDown>? DropDownStyles;
    public List<QELDUIStyleComponentInputField>? InputFieldStyles;
    public List<QELDUIStyleComponentScrollRect>? ScrollRectFieldStyles;

    /// <summary>The current style asset as set, without resolving it.</summary>
    public static QELDUIStyle? instance { get => current.Value; set => current.Value = value; }

    /// <summary>The current style asset: once per run the database's selected asset, else an empty one held in memory.</summary>
    public static QELDUIStyle Instance
    {
        get
        {
            if (current.Value is { } known) return known;
            var database = QELDUIStyleDatabase.Instance;
            database.RefreshDatabase();
            current.Value = database.GetSelectedStyle();
            if (current.Value is null)
            {
                Log.Info("Creating Arrays 2");
                current.Value = new QELDUIStyle { name = styleAssetName };
            }
            return current.Value;
        }
        set => current.Value = value;
    }

    public List<QELDUIStyleComponentRectTransform>? GetRectTransformStyles() => Instance.RectTransformStyles;
    public List<QELDUIStyleComponentImage>? GetImageStyles() => Instance.ImageStyles;
    public List<QELDUIStyleComponentText>? GetTextStyles() => Instance.TextStyles;
    public List<QELDUIStyleComponentButton>? GetButtonStyles() => Instance.ButtonStyles;
    public List<QELDUIStyleComponentToggle>? GetToggleStyles() => Instance.ToggleStyles;
    public List<QELDUIStyleComponentSlider>? GetSliderStyles() => Instance.SliderStyles;
    public List<QELDUIStyleComponentScrollBar>? GetScrollBarStyles() => Instance.ScrollBarStyles;
    public List<QELDUIStyleComponentDropDown>? GetDropDownStyles() => Instance.DropDownStyles;
    public List<QELDUIStyleComponentInputField>? GetInputFieldStyles() => Instance.InputFieldStyles;
    public List<QELDUIStyleComponentScrollRect>? GetScrollRectFieldStyles() => Instance.ScrollRectFieldStyles;

    // Adding always goes to the current asset, whichever asset the call is made on.
    public void AddRectTransformStyle(QELDUIStyleComponentRectTransform style) => (Instance.RectTransformStyles ??= []).Add(style);
    public void AddImageStyle(QELDUIStyleComponentImage style) => (Instance.ImageStyles ??= []).Add(style);
    public void AddTextStyle(QELDUIStyleComponentText style) => (Instance.TextStyles ??= []).Add(style);
    public void AddButtonStyle(QELDUIStyleComponentButton style) => (Instance.ButtonStyles ??= []).Add(style);
    public void AddToggleStyle(QELDUIStyleComponentToggle style) => (Instance.ToggleStyles ??= []).Add(style);
    public void AddSliderStyle(QELDUIStyleComponentSlider style) => (Instance.SliderStyles ??= []).Add(style);
    public void AddScrollBarStyle(QELDUIStyleComponentScrollBar style) => (Instance.ScrollBarStyles ??= []).Add(style);
    public void AddDropDownStyle(QELDUIStyleComponentDropDown style) => (Instance.DropDownStyles ??= []).Add(style);
    public void AddInputFieldStyle(QELDUIStyleComponentInputField style) => (Instance.InputFieldStyles ??= []).Add(style);
    public void AddScrollRectStyle(QELDUIStyleComponentScrollRect style) => (Instance.ScrollRectFieldStyles ??= []).Add(style);

    public UIComponentType GetSelectedUIControls() => Instance.selectedUIControls;

    public void SetSelectedUIControls(UIComponentType value) => Instance.selectedUIControls = value;

    public string GetStylesDirectoryFullPath() => Path.Combine(Application.persistentDataPath, styleAbsolutePath);

    /// <summary>Marks the asset changed for a style editor; the game has none, so nothing happens.</summary>
    public static void DirtyEditor() { }
}
