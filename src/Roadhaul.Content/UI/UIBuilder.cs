/*
 * Assembles menu controls as scene objects: a method creates the object, adds its engine
 * components, wires them together and returns the main one for the caller to use. Placement rests
 * on two helpers, Rect for a fixed box measured from the parent's top-left corner and Fill for one
 * that stretches with the parent. Pictures come from UIArt, which reads the current EngineRun, so
 * a run must exist before a control that uses them is built. Object names matter beyond this
 * class, because ThemeLayer picks what to recolour by names such as "Label", "Fill" and "Arrow".
 */
using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Content.UI;

/// <summary>
/// Builds controls in the game's look for authoring functions. Positions are from the parent's top-left
/// corner, in reference pixels (x right, y down), so screens read like their sketches.
/// </summary>
public static class UIBuilder
{
    /// <summary>
    /// Makes an object with no parent; controls are then hung under its transform. It asks for a
    /// RectTransform because children are laid out against their parent's rect.
    /// </summary>
    public static Canvas Canvas(string name, int sortingOrder = 0)
    {
        var obj = new SceneObject(name, typeof(RectTransform));
        var canvas = obj.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>
    /// Pins both anchors and the pivot to the parent's top-left corner, so the size stays w by h
    /// when the parent resizes. Callers that want stretching change the anchors afterwards and must
    /// then set sizeDelta again, since its meaning changes with them.
    /// </summary>
    public static RectTransform Rect(string name, Transform parent, float x, float y, float w, float h)
    {
        // Requesting a RectTransform here is what lets the cast on the next line succeed.
        var obj = new SceneObject(name, typeof(RectTransform));
        var rt = (RectTransform)obj.transform;
        rt.SetParent(parent, false);
        rt.anchorMin = new Vector2(0, 1);
        rt.anchorMax = new Vector2(0, 1);
        rt.pivot = new Vector2(0, 1);
        rt.sizeDelta = new Vector2(w, h);
        // Callers measure y downwards while the engine's y axis points up, hence the sign: x 30, y
        // 20 becomes (30, -20), which is 20 below the top edge.
        rt.anchoredPosition = new Vector2(x, -y);
        return rt;
    }

    /// <summary>A rect that fills its parent, inset by <paramref name="inset"/> on every side.</summary>
    public static RectTransform Fill(string name, Transform parent, float inset = 0)
    {
        var obj = new SceneObject(name, typeof(RectTransform));
        var rt = (RectTransform)obj.transform;
        rt.SetParent(parent, false);
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        // Between stretched anchors sizeDelta is added to the parent's size, so the inset counts
        // twice, once per side: an inset of 4 in a 100 by 60 parent gives -8 and a rect of 92 by
        // 52.
        rt.sizeDelta = new Vector2(-2 * inset);
        rt.anchoredPosition = Vector2.Zero;
        return rt;
    }

    public static Image Image(string name, Transform parent, float x, float y, float w, float h, Color color, Sprite? sprite = null, ImageType type = ImageType.Sliced)
    {
        var image = Rect(name, parent, x, y, w, h).gameObject.AddComponent<Image>();
        image.color = color;
        image.sprite = sprite;
        // Slicing needs a sprite with a border, so without a sprite the type falls back to Simple
        // whatever the caller passed.
        image.type = sprite is null ? ImageType.Simple : type;
        return image;
    }

    /// <summary>
    /// The name decides theming: ThemeLayer gives the panel the secondary colour only when it
    /// equals ThemeLayer.PanelName. Contents go under the returned image's transform.
    /// </summary>
    public static Image Panel(string name, Transform parent, float x, float y, float w, float h)
    {
        var panel = Image(name, parent, x, y, w, h, UIPalette.Panel, UIArt.RoundedRect);
        var edge = panel.gameObject.AddComponent<Outline>();
        edge.effectColor = UIPalette.PanelEdge.WithAlpha(0.55f);
        edge.effectDistance = new Vector2(1.5f, -1.5f);
        var shadow = panel.gameObject.AddComponent<Shadow>();
        shadow.effectColor = new Color(0, 0, 0, 0.35f);
        shadow.effectDistance = new Vector2(0, -6);
        return panel;
    }

    /// <summary>
    /// A null colour stands for UIPalette.Ink, which is computed at run time and so cannot be a
    /// parameter default.
    /// </summary>
    public static Text Label(string name, Transform parent, string text, float x, float y, float w, float h, int size = 24,
        Color? color = null, TextAnchor alignment = TextAnchor.MiddleLeft, FontStyle style = FontStyle.Normal)
    {
        var label = Rect(name, parent, x, y, w, h).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color ?? UIPalette.Ink;
        label.alignment = alignment;
        label.fontStyle = style;
        // Text takes no pointer hits, so a label lying over a control does not catch clicks meant
        // for it.
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A label filling its parent.</summary>
    public static Text FillLabel(Transform parent, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, FontStyle style = FontStyle.Bold, float inset = 0)
    {
        // The fixed name is relied on: ThemeLayer finds a button's caption with Find("Label").
        // Callers that need another name rename the object afterwards, as Input does.
        var label = Fill("Label", parent, inset).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.fontStyle = style;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>
    /// Derives the state colours from one base by blending towards white or black. A channel of 0.5
    /// becomes 0.61 highlighted, 0.375 pressed and 0.56 selected. The disabled grey is fixed and
    /// ignores the base, so disabled controls look alike whatever their colour.
    /// </summary>
    public static ColorBlock Tints(Color normal) => new()
    {
        normalColor = normal,
        highlightedColor = Color.Lerp(normal, Color.white, 0.22f),
        pressedColor = Color.Lerp(normal, Color.black, 0.25f),
        selectedColor = Color.Lerp(normal, Color.white, 0.12f),
        disabledColor = new Color(0.42f, 0.46f, 0.52f, 0.6f),
        colorMultiplier = 1,
        fadeDuration = 0.1f,
    };

    public static Button Button(string name, Transform parent, string text, float x, float y, float w, float h, Color? color = null, Color? textColor = null)
    {
        // The image stays white and the visible colour comes from the button's tints. ThemeLayer
        // depends on this: it skips a button whose target graphic is not white, so painting the
        // face here would shut the button out of the themes.
        var image = Image(name, parent, x, y, w, h, Color.white, UIArt.RoundedRect);
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.colors = Tints(color ?? UIPalette.Amber);
        FillLabel(image.transform, text, 26, textColor ?? UIPalette.Dark);
        var shadow = image.gameObject.AddComponent<Shadow>();
        shadow.effectColor = new Color(0, 0, 0, 0.3f);
        shadow.effectDistance = new Vector2(0, -4);
        return button;
    }

    /// <summary>
    /// Builds a 300 by 44 row: a 36-wide box or circle, a gap of 14, then the label from x = 50.
    /// The radio flag changes only the pictures; exclusive choice comes from passing the same group
    /// to several toggles.
    /// </summary>
    public static Toggle Toggle(string name, Transform parent, string text, float x, float y, bool isOn, ToggleGroup? group = null, bool radio = false)
    {
        var root = Rect(name, parent, x, y, 300, 44);
        var toggle = root.gameObject.AddComponent<Toggle>();
        var box = Image("Background", root, 0, 4, 36, 36, Color.white, radio ? UIArt.Circle : UIArt.RoundedSmall, radio ? ImageType.Simple : ImageType.Sliced);
        toggle.targetGraphic = box;
        // Brightens the dark field colour so the box stands out, leaving alpha at 1: its blue
        // channel goes from 40 to 64 out of 255.
        toggle.colors = Tints(UIPalette.Field.WithAlpha(1) * new Color(1.6f, 1.6f, 1.6f, 1));
        var edge = box.gameObject.AddComponent<Outline>();
        edge.effectColor = UIPalette.PanelEdge;
        edge.effectDistance = new Vector2(1.5f, -1.5f);
        // Offsets centre the mark in the 36-wide box: (36 - 18) / 2 = 9 for the dot and (36 - 28)
        // / 2 = 4 for the check.
        var mark = radio
            ? Image("Checkmark", box.transform, 9, 9, 18, 18, UIPalette.Amber, UIArt.Circle, ImageType.Simple)
            : Image("Checkmark", box.transform, 4, 4, 28, 28, UIPalette.Amber, UIArt.Check, ImageType.Simple);
        mark.raycastTarget = false;
        toggle.graphic = mark;
        Label("Label", root, text, 50, 0, 250, 44, 24);
        toggle.isOn = isOn;
        if (group is not null) toggle.group = group;
        return toggle;
    }

    /// <summary>
    /// Lays out track, fill and knob for either axis; length runs along the slider and the other
    /// side is 36, the knob's size.
    /// </summary>
    public static Slider Slider(string name, Transform parent, float x, float y, float length, float min, float max, float value, bool wholeNumbers = false, bool vertical = false)
    {
        float w = vertical ? 36 : length, h = vertical ? length : 36;
        var root = Rect(name, parent, x, y, w, h);
        var slider = root.gameObject.AddComponent<Slider>();
        var track = Image("Background", root, vertical ? 12 : 0, vertical ? 0 : 12, vertical ? 12 : length, vertical ? length : 12, UIPalette.Field, UIArt.Pill);
        // Replaces the placement given to Image above: the track now stretches along the slider,
        // stays 12 thick and sits centred across it.
        if (vertical) { track.rectTransform.anchorMin = new Vector2(0.5f, 0); track.rectTransform.anchorMax = new Vector2(0.5f, 1); track.rectTransform.pivot = new Vector2(0.5f); track.rectTransform.sizeDelta = new Vector2(12, 0); track.rectTransform.anchoredPosition = Vector2.Zero; }
        else { track.rectTransform.anchorMin = new Vector2(0, 0.5f); track.rectTransform.anchorMax = new Vector2(1, 0.5f); track.rectTransform.pivot = new Vector2(0.5f); track.rectTransform.sizeDelta = new Vector2(0, 12); track.rectTransform.anchoredPosition = Vector2.Zero; }
        var fillArea = Fill("Fill Area", root);
        // Takes 24 off the 36 across the axis, leaving 12, so the fill is as thick as the track.
        fillArea.sizeDelta = vertical ? new Vector2(-24, -0) : new Vector2(0, -24);
        var fill = Fill("Fill", fillArea).gameObject.AddComponent<Image>();
        fill.sprite = UIArt.Pill;
        fill.type = ImageType.Sliced;
        fill.color = UIPalette.Amber;
        fill.raycastTarget = false;
        var handleArea = Fill("Handle Slide Area", root);
        // Shortens the knob's travel by its own width, half at each end. On a slider 300 long the
        // area is 264, so the knob's centre runs from 18 to 282 and the knob does not hang over
        // the ends.
        handleArea.sizeDelta = vertical ? new Vector2(0, -36) : new Vector2(-36, 0);
        var handle = Rect("Handle", handleArea, 0, 0, 36, 36);
        handle.pivot = new Vector2(0.5f);
        var knob = handle.gameObject.AddComponent<Image>();
        knob.sprite = UIArt.Circle;
        knob.color = Color.white;
        var knobShadow = knob.gameObject.AddComponent<Shadow>();
        knobShadow.effectColor = new Color(0, 0, 0, 0.4f);
        knobShadow.effectDistance = new Vector2(0, -3);
        slider.targetGraphic = knob;
        slider.colors = Tints(Color.white);
        slider.fillRect = fill.rectTransform;
        slider.handleRect = handle;
        slider.direction = vertical ? SliderDirection.BottomToTop : SliderDirection.LeftToRight;
        // Range and rounding go in before the value, so the value is assigned with its final
        // limits already in place.
        slider.minValue = min;
        slider.maxValue = max;
        slider.wholeNumbers = wholeNumbers;
        slider.value = value;
        // The handle spans the slider across its axis and is 36 wide along it.
        handle.sizeDelta = vertical ? new Vector2(0, 36) : new Vector2(36, 0);
        handle.anchoredPosition = Vector2.Zero;
        return slider;
    }

    public static Scrollbar Scrollbar(string name, Transform parent, float x, float y, float w, float h, ScrollbarDirection direction, float size, float value, int steps = 0)
    {
        var track = Image(name, parent, x, y, w, h, UIPalette.Field, UIArt.Pill);
        var bar = track.gameObject.AddComponent<Scrollbar>();
        // The inset of 3 leaves a rim of track round the handle: a bar 10 wide gets a handle area
        // 4 wide.
        var area = Fill("Sliding Area", track.transform, 3);
        var handle = Fill("Handle", area).gameObject.AddComponent<Image>();
        handle.sprite = UIArt.Pill;
        handle.type = ImageType.Sliced;
        handle.color = Color.white;
        bar.handleRect = handle.rectTransform;
        bar.targetGraphic = handle;
        bar.colors = Tints(UIPalette.Sky);
        bar.direction = direction;
        bar.size = size;
        bar.numberOfSteps = steps;
        bar.value = value;
        return bar;
    }

    public static InputField Input(string name, Transform parent, float x, float y, float w, float h, string placeholder, string text = "", ContentType type = ContentType.Standard)
    {
        var box = Image(name, parent, x, y, w, h, Color.white, UIArt.RoundedSmall);
        var field = box.gameObject.AddComponent<InputField>();
        field.targetGraphic = box;
        // Selection is what shows that the field is being edited, so the usual light tint is
        // swapped for the field colour moved 18% towards Sky.
        field.colors = Tints(UIPalette.Field) with { selectedColor = Color.Lerp(UIPalette.Field, UIPalette.Sky, 0.18f) };
        var edge = box.gameObject.AddComponent<Outline>();
        edge.effectColor = UIPalette.PanelEdge;
        edge.effectDistance = new Vector2(1.5f, -1.5f);
        var hint = FillLabel(box.transform, placeholder, 24, UIPalette.Muted, TextAnchor.MiddleLeft, FontStyle.Italic, 0);
        // FillLabel names both texts "Label"; renaming tells the hint and the typed text apart in
        // the hierarchy.
        hint.gameObject.name = "Placeholder";
        Inset(hint.rectTransform, 16, 6);
        var label = FillLabel(box.transform, "", 24, UIPalette.Ink, TextAnchor.MiddleLeft, FontStyle.Normal, 0);
        label.gameObject.name = "Text";
        Inset(label.rectTransform, 16, 6);
        field.textComponent = label;
        field.placeholder = hint;
        field.caretColor = UIPalette.Amber;
        field.customCaretColor = true;
        field.caretWidth = 2;
        field.selectionColor = UIPalette.Sky.WithAlpha(0.45f);
        field.contentType = type;
        // The text goes in last, once the component that shows it and the content type are set.
        field.text = text;
        return field;
    }

    /// <summary>
    /// Expects a rect with stretched anchors, as Fill makes; on one from Rect the negative
    /// sizeDelta would be a negative size. With x 16 and y 6, a 300 by 44 box leaves 268 by 32.
    /// </summary>
    private static void Inset(RectTransform rt, float x, float y)
    {
        rt.sizeDelta = new Vector2(-2 * x, -2 * y);
        rt.anchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// Hands back the content rect as the parent for the caller's rows, placed from its top-left
    /// corner. Its height is fixed at contentHeight, so the caller must pass enough for what it
    /// adds.
    /// </summary>
    public static ScrollRect ScrollView(string name, Transform parent, float x, float y, float w, float h, float contentHeight, out RectTransform content)
    {
        var back = Image(name, parent, x, y, w, h, UIPalette.Field.WithAlpha(0.85f), UIArt.RoundedSmall);
        var scroll = back.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.movementType = MovementType.Elastic;
        var viewport = Fill("Viewport", back.transform, 4);
        // The mask takes its shape from a graphic on the same object, so the image is needed even
        // though it is not shown.
        viewport.gameObject.AddComponent<Image>().color = Color.white;
        viewport.gameObject.AddComponent<Mask>().showMaskGraphic = false;
        content = Rect("Content", viewport, 0, 0, 0, contentHeight);
        // Stretches the content across the viewport, so its width follows when the viewport
        // expands over a hidden scrollbar; the zero width in sizeDelta means "same as the parent".
        content.anchorMax = new Vector2(1, 1);
        content.sizeDelta = new Vector2(0, contentHeight);
        scroll.viewport = viewport;
        scroll.content = content;
        var bar = Scrollbar("Scrollbar Vertical", back.transform, w - 16, 6, 10, h - 12, ScrollbarDirection.BottomToTop, 0.3f, 1f);
        var barRect = bar.rectTransform;
        // Re-anchors the bar to the right edge so it follows the view's size: 10 wide, 6 in from
        // the right and 6 short at top and bottom.
        barRect.anchorMin = new Vector2(1, 0); barRect.anchorMax = new Vector2(1, 1); barRect.pivot = new Vector2(1, 0.5f);
        barRect.sizeDelta = new Vector2(10, -12); barRect.anchoredPosition = new Vector2(-6, 0);
        scroll.verticalScrollbar = bar;
        scroll.verticalScrollbarVisibility = ScrollbarVisibility.AutoHideAndExpandViewport;
        scroll.verticalScrollbarSpacing = 4;
        return scroll;
    }

    /// <summary>
    /// Builds the closed box first, then the hidden list template with one sample row, and loads
    /// the options last.
    /// </summary>
    public static Dropdown Dropdown(string name, Transform parent, float x, float y, float w, float h, IEnumerable<string> options, int value)
    {
        var box = Image(name, parent, x, y, w, h, Color.white, UIArt.RoundedSmall);
        var dropdown = box.gameObject.AddComponent<Dropdown>();
        dropdown.targetGraphic = box;
        dropdown.colors = Tints(Color.Lerp(UIPalette.Field, UIPalette.PanelEdge, 0.45f));
        var caption = FillLabel(box.transform, "", 24, UIPalette.Ink, TextAnchor.MiddleLeft, FontStyle.Normal);
        Inset(caption.rectTransform, 16, 4);
        // Overrides the even inset to make room for the arrow. In a box 300 wide the caption is
        // 236 wide and shifted 16 left, so it spans 16 to 252, while the arrow starts at 256.
        caption.rectTransform.sizeDelta = new Vector2(-64, -8);
        caption.rectTransform.anchoredPosition = new Vector2(-16, 0);
        var arrow = Image("Arrow", box.transform, w - 44, h / 2 - 14, 28, 28, UIPalette.Amber, UIArt.Chevron, ImageType.Simple);
        arrow.raycastTarget = false;
        dropdown.captionText = caption;

        // The pop-up template, copied each time the list opens.
        var template = Image("Template", box.transform, 0, h + 6, w, 236, Color.Lerp(UIPalette.Panel, UIPalette.Dusk, 0.3f).WithAlpha(1), UIArt.RoundedSmall);
        var edge = template.gameObject.AddComponent<Outline>();
        edge.effectColor = UIPalette.PanelEdge;
        edge.effectDistance = new Vector2(1.5f, -1.5f);
        var scroll = template.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.movementType = MovementType.Clamped;
        var viewport = Fill("Viewport", template.transform, 4);
        // Leaves a strip on the right for the scrollbar: with w = 300 the viewport spans 4 to 280
        // and the bar, placed below, 282 to 292.
        viewport.sizeDelta = new Vector2(-24, -8);
        viewport.anchoredPosition = new Vector2(-8, 0);
        viewport.gameObject.AddComponent<Image>().color = Color.white;
        viewport.gameObject.AddComponent<Mask>().showMaskGraphic = false;
        var content = Rect("Content", viewport, 0, 0, 0, 48);
        content.anchorMax = new Vector2(1, 1);
        content.sizeDelta = new Vector2(0, 48);
        var item = Rect("Item", content, 0, 0, 0, 48);
        item.anchorMax = new Vector2(1, 1);
        item.sizeDelta = new Vector2(0, 48);
        var itemToggle = item.gameObject.AddComponent<Toggle>();
        var itemBack = Fill("Item Background", item, 2).gameObject.AddComponent<Image>();
        itemBack.sprite = UIArt.RoundedSmall;
        itemBack.type = ImageType.Sliced;
        itemToggle.targetGraphic = itemBack;
        // The rows rest invisible over the list's background, so the blends from Tints are
        // replaced by see-through Sky at strengths chosen per state.
        itemToggle.colors = Tints(Color.clear) with { highlightedColor = UIPalette.Sky.WithAlpha(0.35f), selectedColor = UIPalette.Sky.WithAlpha(0.25f), pressedColor = UIPalette.Sky.WithAlpha(0.5f) };
        var mark = Image("Item Checkmark", item, 10, 10, 28, 28, UIPalette.Amber, UIArt.Check, ImageType.Simple);
        mark.raycastTarget = false;
        itemToggle.graphic = mark;
        var itemLabel = Label("Item Label", item, "Option", 48, 0, w - 90, 48, 24);
        dropdown.itemText = itemLabel;
        var bar = Scrollbar("Scrollbar", template.transform, w - 18, 8, 10, 220, ScrollbarDirection.BottomToTop, 0.5f, 1f);
        var barRect = bar.rectTransform;
        barRect.anchorMin = new Vector2(1, 0); barRect.anchorMax = new Vector2(1, 1); barRect.pivot = new Vector2(1, 0.5f);
        barRect.sizeDelta = new Vector2(10, -16); barRect.anchoredPosition = new Vector2(-8, 0);
        scroll.viewport = viewport;
        scroll.content = content;
        scroll.verticalScrollbar = bar;
        scroll.verticalScrollbarVisibility = ScrollbarVisibility.AutoHide;
        // The template is only a pattern, so it is switched off to keep it out of sight while the
        // list is closed.
        template.gameObject.SetActive(false);
        dropdown.template = template.rectTransform;
        foreach (var o in options) dropdown.options.Add(new OptionData(o));
        // The value is an index into the options, so they have to be loaded first.
        dropdown.value = value;
        // The caption was created empty; this writes the chosen option's text into it.
        dropdown.RefreshShownValue();
        return dropdown;
    }
}
