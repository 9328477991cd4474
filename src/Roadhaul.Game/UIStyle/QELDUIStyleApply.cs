using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.UIStyle;

/// <summary>
/// Gives the control on its object the style at <see cref="selectedStyleIndex"/> of kind <see cref="Type"/> from the
/// current style asset. The copying happens only while the scene is authored (editor, not playing), at the end of
/// every frame, so the saved scene holds the styled values; the running game only plays the style's sounds. Controls
/// hidden when the scene is built are styled too, so a panel or dialog shown later wears the same style asset.
/// </summary>
[RunInAuthoring(OnHiddenObjects = true)]
public sealed partial class QELDUIStyleApply : Behaviour
{
    public int selectedStyleIndex;
    public UIComponentType Type;

    /// <summary>Names of every style of this kind, rebuilt on each application, for a style picker.</summary>
    /// <remarks>Only the authoring side reads it, so scenes are saved without it: every styled control, hidden ones
    /// included, would otherwise carry the names of all its kind's styles into the game.</remarks>
    [NotSaved] public List<string>? selectedStyleNames;

    /// <summary>The sound player of the control's main event.</summary>
    public AudioSource? Source1;

    /// <summary>The sound player of a text field's end of editing.</summary>
    public AudioSource? Source2;

    // The player of a click begun this frame, until the end-of-frame step has seen whether its control stays.
    private AudioSource? clicking;

    protected override void Start()
    {
        if (Application.isPlaying) AddComponentsSouds();
    }

    protected override void OnDisable() => HandOverLeavingClick(leaving: true);

    // A scene is authored with one update and one end-of-frame step: applying in both lets a sound player added in the
    // first be set in the second, so the saved scene's players are ready to play.
    protected override void Update() => ApplyUIStyle();

    protected override void LateUpdate()
    {
        HandOverLeavingClick(leaving: false);
        ApplyUIStyle();
    }

    public void ApplyUIStyle()
    {
        if (!Application.isEditor || Application.isPlaying) return;
        switch (Type)
        {
            case UIComponentType.RectTransform: ApplyRectTransformStyles(); break;
            case UIComponentType.Text: ApplyTextStyles(); break;
            case UIComponentType.Image: ApplyImageStyles(); break;
            case UIComponentType.Button: ApplyButtonStyles(); break;
            case UIComponentType.Toggle: ApplyToggleStyles(); break;
            case UIComponentType.Slider: ApplySliderStyles(); break;
            case UIComponentType.ScrollBar: ApplyScrollBarStyles(); break;
            case UIComponentType.DropDown: ApplyDropDownStyles(); break;
            case UIComponentType.InputField: ApplyInputFieldStyles(); break;
            case UIComponentType.ScrollRect: ApplyScrollRectStyles(); break;
        }
    }

    public void GetNames<T>(IReadOnlyList<T> styles) where T : QELDUIStyleComponent
    {
        if (selectedStyleNames is null) selectedStyleNames = [];
        else selectedStyleNames.Clear();
        for (int i = 0; i < styles.Count; i++) selectedStyleNames.Add(styles[i].stylename);
    }

    /// <summary>A style shared by every kind changes nothing by itself.</summary>
    public void ApplyComponentStyle(Component element, QELDUIStyleComponent record) { }

    // The record at the chosen index, or null (nothing to apply) for a missing or empty list; an index outside the list is an error.
    private T? Record<T>(List<T>? styles) where T : QELDUIStyleComponent
    {
        if (styles is null || styles.Count == 0) return null;
        if (selectedStyleIndex < 0 || selectedStyleIndex >= styles.Count)
            throw new ArgumentOutOfRangeException(nameof(selectedStyleIndex), selectedStyleIndex,
                $"'{name}' asks for {Type} style {selectedStyleIndex}, but the style asset '{QELDUIStyle.Instance.name}' has {styles.Count}");
        return styles[selectedStyleIndex];
    }

    // The control of the kind on this object; writing to a missing one is an error that skips the rest of the pass.
    private T Control<T>() where T : Component =>
        GetComponent<T>() ?? throw new MissingComponentException($"'{name}' has a {Type} style but no {typeof(T).Name} to give it to");
}
