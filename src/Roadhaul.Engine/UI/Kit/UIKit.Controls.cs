/*
 * Builds the kit's interactive controls: each builder creates a small tree of rects, images and
 * labels, adds the control component, wires the parts into it and then sets its state. Places are
 * given as UIPlace values, and colours and fonts come from the look. Each builder ends by passing
 * its control to UIKitStyles.Attach, so an installed styler finds the parts and state already
 * there. The scroll view and the drop-down share the Scrollbar builder and the masked Viewport
 * helper.
 */
using System.Numerics;

namespace Roadhaul.Engine.UI.Kit;

public static partial class UIKit
{
    /// <summary>
    /// Fractions of a rect, used as anchors and as pivots. TopEdge and RightEdge are the corners
    /// where those edges start, so each spans its edge when paired with TopRightCorner; as a pivot,
    /// TopEdge is the top-left corner.
    /// </summary>
    private static readonly Vector2 TopEdge = new(0, 1), RightEdge = new(1, 0), TopRightCorner = new(1, 1), RightMiddle = new(1, 0.5f);

    public static Toggle Toggle(string name, Transform parent, UIPlace place, string text, bool isOn, ToggleLook look, ToggleGroup? group = null)
    {
        var root = Rect(name, parent, place);
        var toggle = root.gameObject.AddComponent<Toggle>();
        var box = Image("Background", root, look.BoxPlace, look.Box);
        toggle.targetGraphic = box;
        toggle.colors = look.Tints;
        // The checkmark is a child of the box, so MarkPlace is measured in the box, not in the
        // root like the other two places.
        toggle.graphic = Image("Checkmark", box.transform, look.MarkPlace, look.Mark);
        Label("Label", root, look.LabelPlace, text, look.Label);
        toggle.isOn = isOn;
        if (group is not null) toggle.group = group;
        return UIKitStyles.Attach(toggle, look.StyleName);
    }

    /// <summary>A slider along its rect's longer side (left to right, or bottom to top when <paramref name="vertical"/>).</summary>
    public static Slider Slider(string name, Transform parent, UIPlace place, float min, float max, float value, SliderLook look, bool wholeNumbers = false, bool vertical = false)
    {
        var root = Rect(name, parent, place);
        var slider = root.gameObject.AddComponent<Slider>();
        float track = look.TrackThickness, knob = look.KnobSize;
        var across = vertical ? UIPlace.Stretch(new(0.5f, 0), new(0.5f, 1), UIPlace.Middle, Vector2.Zero, new(track, 0))
                              : UIPlace.Stretch(new(0, 0.5f), new(1, 0.5f), UIPlace.Middle, Vector2.Zero, new(0, track));
        Image("Background", root, across, look.Track);
        // The inset works only across the axis and thins the fill to the track when the control is
        // as thick as its knob: knob 40 and track 12 give 14 a side, leaving 12.
        var fillArea = Rect("Fill Area", root, UIPlace.Fill(vertical ? new Vector2((knob - track) / 2, 0) : new Vector2(0, (knob - track) / 2)));
        var fill = Image("Fill", fillArea, UIPlace.Fill(), look.Fill);
        // Half a knob stays free at both ends, so a knob centred on either end of this area is
        // still inside the slider: at length 300 with a knob of 40, its centre runs from 20 to
        // 280.
        var handleArea = Rect("Handle Slide Area", root, UIPlace.Fill(vertical ? new Vector2(0, knob / 2) : new Vector2(knob / 2, 0)));
        var handle = Rect("Handle", handleArea, UIPlace.FromTopLeft(0, 0, knob, knob) with { Pivot = UIPlace.Middle });
        var knobImage = Image(handle, look.Knob);
        slider.targetGraphic = knobImage;
        slider.colors = look.Tints;
        slider.fillRect = fill.rectTransform;
        slider.handleRect = handle;
        slider.direction = vertical ? SliderDirection.BottomToTop : SliderDirection.LeftToRight;
        slider.minValue = min;
        slider.maxValue = max;
        slider.wholeNumbers = wholeNumbers;
        slider.value = value;
        // The handle spans the slider across its axis and is one knob long along it.
        handle.sizeDelta = vertical ? new Vector2(0, knob) : new Vector2(knob, 0);
        handle.anchoredPosition = Vector2.Zero;
        return UIKitStyles.Attach(slider, look.StyleName);
    }

    public static Scrollbar Scrollbar(string name, Transform parent, UIPlace place, ScrollbarDirection direction, float size, float value, ScrollbarLook look, int steps = 0)
    {
        var track = Image(name, parent, place, look.Track);
        var bar = track.gameObject.AddComponent<Scrollbar>();
        // The handle lives in this inset area, so HandleInset keeps it off the track's ends as
        // well as its sides.
        var area = Rect("Sliding Area", track.transform, UIPlace.Fill(look.HandleInset));
        var handle = Image("Handle", area, UIPlace.Fill(), look.Handle);
        bar.handleRect = handle.rectTransform;
        bar.targetGraphic = handle;
        bar.colors = look.Tints;
        bar.direction = direction;
        bar.size = size;
        bar.numberOfSteps = steps;
        bar.value = value;
        return UIKitStyles.Attach(bar, look.StyleName);
    }

    public static InputField InputField(string name, Transform parent, UIPlace place, string placeholder, string text, InputFieldLook look, ContentType type = ContentType.Standard)
    {
        var box = Image(name, parent, place, look.Box);
        var field = box.gameObject.AddComponent<InputField>();
        field.targetGraphic = box;
        field.colors = look.Tints;
        field.placeholder = Label("Placeholder", box.transform, UIPlace.Fill(look.TextInset), placeholder, look.Placeholder);
        field.textComponent = Label("Text", box.transform, UIPlace.Fill(look.TextInset), "", look.Text);
        field.caretColor = look.Caret;
        field.customCaretColor = true;
        field.caretWidth = look.CaretWidth;
        field.selectionColor = look.Selection;
        field.contentType = type;
        // The label starts empty; the initial text goes in through the field, after the text
        // component and content type are set.
        field.text = text;
        return UIKitStyles.Attach(field, look.StyleName);
    }

    /// <summary>A vertically scrolling view; <paramref name="content"/> is the rect, <paramref name="contentHeight"/> tall, that holds its rows.</summary>
    public static ScrollRect ScrollView(string name, Transform parent, UIPlace place, float contentHeight, ScrollViewLook look, out RectTransform content)
    {
        var back = Image(name, parent, place, look.Back);
        var scroll = back.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.movementType = MovementType.Elastic;
        var viewport = Viewport(back.transform, UIPlace.Fill(look.ViewportInset), look.MaskStyleName);
        // Hung from the viewport's top edge by a top-left pivot, so the content takes the
        // viewport's width and a change of height moves only its bottom edge.
        content = Rect("Content", viewport, UIPlace.Stretch(TopEdge, TopRightCorner, TopEdge, Vector2.Zero, new(0, contentHeight)));
        scroll.viewport = viewport;
        scroll.content = content;
        // The bar keeps BarMargin free at the right, top and bottom: with a margin of 8 in a view
        // 400 high, it is 384 high.
        var barPlace = UIPlace.Stretch(RightEdge, TopRightCorner, RightMiddle, new(-look.BarMargin, 0), new(look.BarWidth, -2 * look.BarMargin));
        scroll.verticalScrollbar = Scrollbar("Scrollbar Vertical", back.transform, barPlace, ScrollbarDirection.BottomToTop, 0.3f, 1f, look.Scrollbar);
        scroll.verticalScrollbarVisibility = ScrollbarVisibility.AutoHideAndExpandViewport;
        scroll.verticalScrollbarSpacing = look.BarSpacing;
        return UIKitStyles.Attach(scroll, look.StyleName);
    }

    /// <summary>A drop-down whose list opens below it, built from a hidden template copied each time it opens.</summary>
    public static Dropdown Dropdown(string name, Transform parent, UIPlace place, IEnumerable<string> options, int value, DropdownLook look)
    {
        var box = Image(name, parent, place, look.Box);
        var dropdown = box.gameObject.AddComponent<Dropdown>();
        dropdown.targetGraphic = box;
        dropdown.colors = look.Tints;
        float arrow = look.ArrowSize;
        // The caption leaves room on the right for the arrow.
        dropdown.captionText = Label("Label", box.transform, UIPlace.Stretch(Vector2.Zero, Vector2.One, UIPlace.Middle, new(-arrow / 2 - 2, 0), new(-(arrow * 2 + 8), -8)), "", look.Caption);
        // The arrow keeps 16 free at its right. At size 20 it covers 16 to 36 from the box's right
        // edge, and the caption, inset 12 on the left and 36 on the right, ends where the arrow
        // begins.
        Image("Arrow", box.transform, UIPlace.At(RightMiddle, new(-arrow / 2 - 16, 0), new(arrow), UIPlace.Middle), look.Arrow);

        // Anchored to the box's bottom edge with a top-left pivot, so the list is as wide as the
        // box and hangs from 6 below it.
        var template = Image("Template", box.transform, UIPlace.Stretch(Vector2.Zero, RightEdge, TopEdge, new(0, -6), new(0, look.ListHeight)), look.List);
        var scroll = template.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.movementType = MovementType.Clamped;
        // Shrinking by 24 and shifting by -8 gives insets of 4 on the left and 20 on the right.
        // The scrollbar covers 8 to 18 from the right, so the rows end 2 short of it.
        var viewport = Viewport(template.transform, UIPlace.Stretch(Vector2.Zero, Vector2.One, UIPlace.Middle, new(-8, 0), new(-24, -8)), look.MaskStyleName);
        float row = look.ItemHeight;
        var rowPlace = UIPlace.Stretch(TopEdge, TopRightCorner, TopEdge, Vector2.Zero, new(0, row));
        var content = Rect("Content", viewport, rowPlace);
        var item = Rect("Item", content, rowPlace);
        var itemToggle = item.gameObject.AddComponent<Toggle>();
        itemToggle.targetGraphic = Image("Item Background", item, UIPlace.Fill(2), look.ItemBack);
        itemToggle.colors = look.ItemTints;
        UIKitStyles.Attach(itemToggle, look.ItemStyleName);
        // A square mark with 10 free above, below and to its left, so the row must be taller than
        // 20. A row of 44 gives a mark from 10 to 34, with the label starting at 44.
        float mark = row - 20;
        itemToggle.graphic = Image("Item Checkmark", item, UIPlace.FromTopLeft(10, 10, mark, mark), look.ItemMark);
        dropdown.itemText = Label("Item Label", item, UIPlace.Stretch(TopEdge, TopRightCorner, TopEdge, new(row, 0), new(-(row + 18), row)), "Option", look.ItemLabel);
        var barPlace = UIPlace.Stretch(RightEdge, TopRightCorner, RightMiddle, new(-8, 0), new(10, -16));
        scroll.viewport = viewport;
        scroll.content = content;
        scroll.verticalScrollbar = Scrollbar("Scrollbar", template.transform, barPlace, ScrollbarDirection.BottomToTop, 0.5f, 1f, look.Scrollbar);
        scroll.verticalScrollbarVisibility = ScrollbarVisibility.AutoHide;
        template.gameObject.SetActive(false);
        dropdown.template = template.rectTransform;
        // Options go in before the value that indexes them, and the caption, created empty, is
        // refreshed last. An empty sequence adds nothing; a null one throws.
        foreach (var option in options) dropdown.options.Add(new OptionData(option));
        dropdown.value = value;
        dropdown.RefreshShownValue();
        return UIKitStyles.Attach(dropdown, look.StyleName);
    }

    // A masked viewport: the mask's own white image is not drawn.
    private static RectTransform Viewport(Transform parent, UIPlace place, string? style)
    {
        var viewport = Rect("Viewport", parent, place);
        // Attach returns this same image once the styler has run, so the white set here replaces
        // any colour the styler gave it.
        UIKitStyles.Attach(viewport.gameObject.AddComponent<Image>(), style).color = Color.white;
        viewport.gameObject.AddComponent<Mask>().showMaskGraphic = false;
        return viewport;
    }
}
