using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.UIStyle;

public sealed partial class QELDUIStyleApply
{
    public void ApplySelectable(Selectable s, QELDUIStyleComponentSelectable record)
    {
        if (record.transition_sync)
        {
            var kept = s.colors.selectedColor;
            var colors = record.colorBlock;
            colors.selectedColor = kept;
            var sprites = new SpriteState
            {
                highlightedSprite = record.HighlitedSprite,
                pressedSprite = record.PressedSprite,
                selectedSprite = s.spriteState.selectedSprite,
                disabledSprite = record.DisabledSprite,
            };
            bool changed = s.transition != record.transition || !s.colors.Equals(colors) || !s.spriteState.Equals(sprites);
            s.transition = record.transition;
            s.colors = colors;
            s.spriteState = sprites;
            // An edited style shows on the control at once, not only when its state next changes.
            if (changed) s.RefreshColors();
            var triggers = s.animationTriggers;
            triggers.normalTrigger = record.NormalTrigger;
            triggers.highlightedTrigger = record.HighlitedTrigger;
            triggers.pressedTrigger = record.PressedTrigger;
            triggers.disabledTrigger = record.DisabledTrigger;
            s.animationTriggers = triggers;
            if (record.transition == Transition.Animation) ApplyAnimator(record.Animtor);
            else if (GetComponent<Animator>() is { } animator) Objects.DestroyImmediate(animator);
        }
        ApplySelectableSoundEffect(s, record.Sound);
    }

    public void ApplyButtonStyles()
    {
        var styles = QELDUIStyle.Instance.ButtonStyles;
        if (Record(styles) is not { } record) return;
        ApplySelectable(Control<Button>(), record);
        GetNames(styles!);
    }

    public void ApplyToggleStyles()
    {
        var styles = QELDUIStyle.Instance.ToggleStyles;
        if (Record(styles) is not { } record) return;
        var toggle = Control<Toggle>();
        ApplySelectable(toggle, record);
        if (record.toggleTransition_sync) toggle.toggleTransition = record.toggleTransition;
        GetNames(styles!);
    }

    public void ApplySliderStyles()
    {
        var styles = QELDUIStyle.Instance.SliderStyles;
        if (Record(styles) is not { } record) return;
        var slider = Control<Slider>();
        ApplySelectable(slider, record);
        if (record.direction_sync) slider.SetDirection(record.direction, true);
        // The value goes first, so the old range clamps it.
        if (record.value_sync) slider.value = record.value;
        if (record.MinValue_sync) slider.minValue = record.MinValue;
        if (record.MaxValue_sync) slider.maxValue = record.MaxValue;
        if (record.WholeNumbers_sync) slider.wholeNumbers = record.WholeNumbers;
        GetNames(styles!);
    }

    public void ApplyScrollBarStyles()
    {
        var styles = QELDUIStyle.Instance.ScrollBarStyles;
        if (Record(styles) is not { } record) return;
        var bar = Control<Scrollbar>();
        ApplySelectable(bar, record);
        if (record.direction_sync) bar.SetDirection(record.direction, true);
        if (record.value_sync) bar.value = record.value;
        if (record.Size_sync) bar.size = record.Size;
        if (record.NoofSteps_sync) bar.numberOfSteps = record.NoofSteps;
        GetNames(styles!);
    }

    public void ApplyDropDownStyles()
    {
        var styles = QELDUIStyle.Instance.DropDownStyles;
        if (Record(styles) is not { } record) return;
        var dropdown = Control<Dropdown>();
        ApplySelectable(dropdown, record);
        // The index is written before the entries change, and the entries are replaced in place whatever the flag says.
        if (record.Value_sync) dropdown.value = record.value;
        dropdown.options.Clear();
        foreach (var option in record.optionsList) dropdown.options.Add(new OptionData(option.text, option.image));
        GetNames(styles!);
    }

    public void ApplyInputFieldStyles()
    {
        var styles = QELDUIStyle.Instance.InputFieldStyles;
        if (Record(styles) is not { } record) return;
        var field = Control<InputField>();
        if (record.Text_sync) field.text = record.Text;
        if (record.characterLimit_sync) field.characterLimit = record.characterLimit;
        if (record.contentType_sync) field.contentType = record.contentType;
        if (record.lineType_sync) field.lineType = record.lineType;
        if (record.inputType_sync) field.inputType = record.inputType;
        if (record.keyBoardType_sync) field.keyboardType = record.keyBoardType;
        if (record.CharacterValidation_sync) field.characterValidation = record.CharacterValidation;
        if (record.CaretBlinkRate_sync) field.caretBlinkRate = record.CaretBlinkRate;
        if (record.CaretWidth_sync) field.caretWidth = record.CaretWidth;
        if (record.CustomCaretColor_sync) field.customCaretColor = record.CustomCaretColor;
        if (record.CaretColor_sync) field.caretColor = record.CaretColor;
        if (record.SelectionColor_sync) field.selectionColor = record.SelectionColor;
        if (record.HideMobileInput_sync) field.shouldHideMobileInput = record.HideMobileInput;
        if (record.Readonly_sync) field.readOnly = record.Readonly;
        ApplySelectable(field, record);
        ApplyInputFieldSoundsEffects(field, record);
        GetNames(styles!);
    }

    public void ApplyScrollRectStyles()
    {
        var styles = QELDUIStyle.Instance.ScrollRectFieldStyles;
        if (Record(styles) is not { } record) return;
        var scroll = Control<ScrollRect>();
        if (record.Horizontal_sync) scroll.horizontal = record.Horizontal;
        if (record.Vertical_sync) scroll.vertical = record.Vertical;
        if (record.movementType_sync)
        {
            scroll.movementType = record.movementType;
            scroll.elasticity = record.elasticity;
        }
        if (record.Inertia_sync)
        {
            scroll.inertia = record.Inertia;
            scroll.decelerationRate = record.DecelerationRate;
        }
        if (record.ScrollSensativity_sync) scroll.scrollSensitivity = record.ScrollSensativity;
        if (record.HorizontalScrollbarVisibility_sync)
        {
            scroll.horizontalScrollbarVisibility = record.HorizontalScrollbarVisibility;
            scroll.horizontalScrollbarSpacing = record.HorizontalScrollbarSpacing;
        }
        if (record.VerticalScrollbarVisibility_sync)
        {
            scroll.verticalScrollbarVisibility = record.VerticalScrollbarVisibility;
            scroll.verticalScrollbarSpacing = record.VerticalScrollbarSpacing;
        }
        ApplyScrollRectSoundsEffects(scroll, record);
        GetNames(styles!);
    }
}
