/*
 * Builds a display screen that shows the toolkit's controls in fixed sample states; the labels,
 * values and positions are literals, and no handler is attached to a control here. Build makes the
 * canvas and backdrop, then passes the canvas transform to one method per region, each of which
 * creates a panel and places its samples in that panel's own top-left coordinates. ImagesPanel
 * ends by calling TextPanel, so that region is reached only through it. Section, Caption and
 * FillSample are the shared helpers for headings, captions and fill pictures. No state is kept
 * between calls; what links the methods is the transform handed down and the order in which
 * children are added, since later siblings draw over earlier ones.
 */
using System.Numerics;
using Roadhaul.Content.UI;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.Previews;
using static Roadhaul.Engine.UI.Kit.UIKit;
using Roadhaul.Game.Names;

namespace Roadhaul.Content;

/// <summary>
/// Every UI control of the game in every state, laid out as a finished screen: buttons, toggles and radio
/// groups, sliders and scroll bars, a scrolling list, text fields, drop-downs (one open), every image type and
/// fill, the effects, rich text and text in several scripts.
/// </summary>
public static class UIGalleryScene
{
    public const string Name = SceneNames.UIGallery;

    /// <summary>
    /// The five panels form a grid with 20-unit gaps: three of 600 wide at x 40, 660 and 1280 from
    /// y 140 to 700, then two from y 720 to 1050, at x 40 (1120 wide) and 1180 (700 wide). Both
    /// rows end at x 1880, so resizing one panel means moving its neighbours.
    /// </summary>
    public static void Build()
    {
        var canvas = Canvas("Gallery Canvas");
        var root = canvas.transform;
        // The backdrop has to be the first child of the canvas; added later, it would draw over
        // the header and panels.
        MenuBackdrop.Build(root);

        Header(root);
        ButtonsPanel(root);
        RangesPanel(root);
        EntryPanel(root);
        ImagesPanel(root);
    }

    private static void Header(Transform root)
    {
        // Labels and images that get an effect component in this class (shadow, shine, outline,
        // gradient) also carry a Gallery style name of their own. Give a new effect sample its own
        // name too, so it does not share a style with plain text or images.
        var title = Label("Title", root, UIPlace.FromTopLeft(48, 26, 700, 64), "UI GALLERY", MenuLooks.Text(54, UIPalette.Ink, style: FontStyle.Bold) with { StyleName = "Gallery Title" });
        var shadow = title.gameObject.AddComponent<Shadow>();
        shadow.effectColor = new Color(0, 0, 0, 0.6f);
        shadow.effectDistance = new Vector2(3, -3);
        Label("Subtitle", root, UIPlace.FromTopLeft(50, 88, 900, 34), "Every control of the Roadhaul toolkit, in every state", MenuLooks.Text(24, UIPalette.Muted));

        // The icon and the amount are children of this pill, so their positions count from its
        // corner and moving the pill moves all three.
        var coins = Image("Coins", root, UIPlace.FromTopLeft(1540, 34, 330, 64), MenuLooks.Image(UIPalette.Panel, UIArt.Pill));
        var coinIcon = Image("Coin", coins.transform, UIPlace.FromTopLeft(10, 8, 48, 48), MenuLooks.Image(UIPalette.Amber, UIArt.Circle, ImageType.Simple) with { StyleName = "Gallery Shiny Coin" });
        coinIcon.gameObject.AddComponent<UIShiny>().duration = 1.6f;
        Label("Amount", coins.transform, UIPlace.FromTopLeft(72, 0, 250, 64), "<b>12 450</b>  <color=#8DA2BF>coins</color>", MenuLooks.Text(30));
    }

    /// <summary>
    /// Only the displayed text is upper-cased; the object's name keeps the caller's spelling, for
    /// example "Section Toggles" showing TOGGLES. The invariant culture keeps the result the same
    /// whatever the machine's language.
    /// </summary>
    private static void Section(Transform parent, string text, float y) =>
        Label("Section " + text, parent, UIPlace.FromTopLeft(28, y, 500, 32), text.ToUpperInvariant(), MenuLooks.Text(20, UIPalette.Muted, style: FontStyle.Bold));

    /// <summary>
    /// The text is centred in the width given, so a caption sits under its sample when both have
    /// the same midpoint. The Simple picture starts at x + 10 and is 100 wide, its caption starts
    /// at x and is 120 wide, and both centre on x + 60.
    /// </summary>
    private static Text Caption(Transform parent, string text, float x, float y, float w) =>
        Label("Caption " + text, parent, UIPlace.FromTopLeft(x, y, w, 26), text, MenuLooks.Text(18, UIPalette.Muted, TextAnchor.MiddleCenter));

    private static void ButtonsPanel(Transform root)
    {
        var panel = Panel("Buttons Panel", root, UIPlace.FromTopLeft(40, 140, 600, 560), MenuLooks.Panel).transform;
        Label("Heading", panel, UIPlace.FromTopLeft(28, 20, 540, 44), "Buttons & toggles", MenuLooks.Text(32, style: FontStyle.Bold));
        Section(panel, "Button states", 76);
        // Each string is the caption, part of the object's name and the input to Enum.Parse below,
        // so it must match a SelectionState member exactly, case included; any other text throws
        // while the scene is being built.
        string[] states = { "Normal", "Highlighted", "Pressed", "Selected", "Disabled" };
        for (int i = 0; i < states.Length; i++)
        {
            // Lays the samples out three to a row. "Selected" has i = 3, giving column 0, row 1
            // and the position (28, 226); "Disabled" has i = 4, giving column 1, row 1 and (212,
            // 226).
            int column = i % 3, row = i / 3;
            float x = 28 + column * 184, y = 116 + row * 110;
            var b = Button("Button " + states[i], panel, UIPlace.FromTopLeft(x, y, 168, 64), "Drive", MenuLooks.Button);
            // Each sample shows its state's colour at rest (after its style); all of them still react to the pointer.
            b.gameObject.AddComponent<SelectableStateSample>().shown = Enum.Parse<SelectionState>(states[i]);
            // The sample component is given a state to show, but this one must also be switched
            // off so that it really refuses input.
            if (states[i] == "Disabled") b.interactable = false;
            Caption(panel, states[i], x, y + 68, 168);
        }
        // Takes the sixth cell of the grid, column 2 of row 1, which the five states leave empty:
        // x is 28 + 2 * 184 = 396 and y is 226. Its caption at 294 keeps the same 68-unit drop as
        // the loop. A sixth state would land on top of this button.
        Button("Button Secondary", panel, UIPlace.FromTopLeft(28 + 2 * 184, 226, 168, 64), "Garage", MenuLooks.Shiny(MenuLooks.SecondaryButton));
        Caption(panel, "Secondary", 28 + 2 * 184, 294, 168);

        Section(panel, "Toggles", 336);
        Toggle("Toggle On", panel, UIPlace.FromTopLeft(28, 372, 300, 44), "Music", true, MenuLooks.Toggle);
        Toggle("Toggle Off", panel, UIPlace.FromTopLeft(218, 372, 300, 44), "Vibration", false, MenuLooks.Toggle);
        var locked = Toggle("Toggle Disabled", panel, UIPlace.FromTopLeft(408, 372, 300, 44), "Locked", true, MenuLooks.Toggle);
        locked.interactable = false;

        Section(panel, "Radio group · difficulty", 432);
        // The three radio toggles are placed relative to this rect, so their y is 0 and Easy
        // begins at the panel's x of 28. The group component sits on the same object and is passed
        // to each toggle, with just Normal starting on.
        var groupRect = Rect("Difficulty", panel, UIPlace.FromTopLeft(28, 468, 540, 44));
        var group = groupRect.gameObject.AddComponent<ToggleGroup>();
        Toggle("Easy", groupRect, UIPlace.FromTopLeft(0, 0, 300, 44), "Easy", false, MenuLooks.Radio, group);
        Toggle("Normal", groupRect, UIPlace.FromTopLeft(180, 0, 300, 44), "Normal", true, MenuLooks.Radio, group);
        Toggle("Hard", groupRect, UIPlace.FromTopLeft(370, 0, 300, 44), "Hard", false, MenuLooks.Radio, group);
        Label("Hint", panel, UIPlace.FromTopLeft(28, 512, 560, 32), "Arrows, Tab, Enter and a gamepad move between controls", MenuLooks.Text(18, UIPalette.Muted));
    }

    private static void RangesPanel(Transform root)
    {
        var panel = Panel("Ranges Panel", root, UIPlace.FromTopLeft(660, 140, 600, 560), MenuLooks.Panel).transform;
        Label("Heading", panel, UIPlace.FromTopLeft(28, 20, 540, 44), "Sliders & scrolling", MenuLooks.Text(32, style: FontStyle.Bold));
        Section(panel, "Sliders", 76);
        Label("Volume Label", panel, UIPlace.FromTopLeft(28, 110, 140, 36), "Volume", MenuLooks.Text(22));
        Slider("Volume", panel, UIPlace.FromTopLeft(160, 110, 300, 36), 0, 1, 0.65f, MenuLooks.Slider);
        // The readout is literal text that matches the slider's starting value of 0.65. Nothing in
        // this method ties the two together, so change both at once; the same goes for the 6
        // beside Laps.
        Label("Volume Value", panel, UIPlace.FromTopLeft(476, 110, 80, 36), "65%", MenuLooks.Text(22, UIPalette.Amber, TextAnchor.MiddleRight, FontStyle.Bold));
        Label("Laps Label", panel, UIPlace.FromTopLeft(28, 160, 140, 36), "Laps", MenuLooks.Text(22));
        Slider("Laps", panel, UIPlace.FromTopLeft(160, 160, 300, 36), 0, 10, 6, MenuLooks.Slider, wholeNumbers: true);
        Label("Laps Value", panel, UIPlace.FromTopLeft(476, 160, 80, 36), "6", MenuLooks.Text(22, UIPalette.Amber, TextAnchor.MiddleRight, FontStyle.Bold));
        Label("Locked Label", panel, UIPlace.FromTopLeft(28, 210, 140, 36), "Locked", MenuLooks.Text(22, UIPalette.Muted));
        Slider("Disabled Slider", panel, UIPlace.FromTopLeft(160, 210, 300, 36), 0, 1, 0.3f, MenuLooks.Slider).interactable = false;
        // Stands in a column of its own, x 536 to 572 and y 270 to 470. The scroll bars end at x
        // 498 and the route list at 508, which keeps them clear of it.
        Slider("Vertical Slider", panel, UIPlace.FromTopLeft(536, 270, 36, 200), 0, 1, 0.4f, MenuLooks.Slider, vertical: true);

        Section(panel, "Scroll bars", 262);
        Scrollbar("Scrollbar Horizontal", panel, UIPlace.FromTopLeft(28, 298, 470, 22), ScrollbarDirection.LeftToRight, 0.3f, 0.4f, MenuLooks.Scrollbar);
        Scrollbar("Scrollbar Steps", panel, UIPlace.FromTopLeft(28, 330, 470, 22), ScrollbarDirection.LeftToRight, 0.2f, 0.5f, MenuLooks.Scrollbar, steps: 5);

        Section(panel, "Scroll view", 362);
        // The content height is the row count times the row pitch, 15 * 52 = 780, against a
        // visible height of 136. The 15 is written by hand, so adding or removing a route means
        // changing it as well. The rows are parented to the content rect returned here, not to the
        // view.
        var view = ScrollView("Routes", panel, UIPlace.FromTopLeft(28, 398, 480, 136), 15 * 52, MenuLooks.ScrollView, out var content);
        var routes = new[] { "Harbour run", "Quarry loop", "Old mill", "Ridge road", "Canal side", "Depot dash", "Pine pass", "Salt flats", "Border gate", "Lighthouse", "Steelworks", "Airport cargo", "Night market", "Dam crossing", "Summit" };
        for (int i = 0; i < routes.Length; i++)
        {
            // Rows are 46 high at a pitch of 52, which leaves 6 between them. The last one, i =
            // 14, starts at 6 + 728 = 734 and ends at 780, exactly the content height.
            var rowImage = Image("Route " + (i + 1), content, UIPlace.FromTopLeft(6, 6 + i * 52, 452, 46), MenuLooks.Image(i % 2 == 0 ? UIPalette.Panel : UIPalette.Dusk.WithAlpha(0.7f), UIArt.RoundedSmall));
            // Moving the right anchor to the parent's right edge makes the row stretch with the
            // content. The size must then be rewritten, because its x now means a difference from
            // the parent's width: -12 leaves 6 on either side.
            rowImage.rectTransform.anchorMax = new Vector2(1, 1);
            rowImage.rectTransform.sizeDelta = new Vector2(-12, 46);
            var b = rowImage.gameObject.AddComponent<Button>();
            b.targetGraphic = rowImage;
            // The tints are made from the row's own colour, so this has to run before the image is
            // set to white. In the other order every row would get tints of white and the striping
            // would be lost.
            b.colors = MenuLooks.Tints(rowImage.color);
            rowImage.color = Color.white;
            // The style name follows the same odd and even test as the row colour above; keep the
            // two tests in step.
            UIKitStyles.Attach(b, i % 2 == 0 ? "Gallery Route Row" : "Gallery Route Row Alt");
            // The number is padded to two characters, so routes 1 to 9 get a leading space before
            // the digit.
            Label("Name", rowImage.transform, UIPlace.FromTopLeft(14, 0, 300, 46), $"<b>{i + 1,2}</b>   {routes[i]}", MenuLooks.Text(22));
            // The two counts add up to three for every row: i = 4 gives 1 + 1 = 2 filled stars and
            // 2 - 1 = 1 hollow one. The ratings simply repeat every three routes.
            Label("Stars", rowImage.transform, UIPlace.FromTopLeft(330, 0, 100, 46), new string('★', 1 + i % 3) + new string('☆', 2 - i % 3), MenuLooks.Text(22, UIPalette.Amber, TextAnchor.MiddleRight));
        }
        // Puts the list at its top, so that Harbour run is the first row seen. It is set last,
        // once the content has its rows.
        view.verticalNormalizedPosition = 1;
    }

    private static void EntryPanel(Transform root)
    {
        var panel = Panel("Entry Panel", root, UIPlace.FromTopLeft(1280, 140, 600, 560), MenuLooks.Panel).transform;
        Label("Heading", panel, UIPlace.FromTopLeft(28, 20, 540, 44), "Text entry & choices", MenuLooks.Text(32, style: FontStyle.Bold));
        Section(panel, "Input fields", 76);
        InputField("Company Name", panel, UIPlace.FromTopLeft(28, 112, 544, 56), "Company name…", "", MenuLooks.InputField);
        InputField("Driver", panel, UIPlace.FromTopLeft(28, 180, 544, 56), "Driver", "Northbound Haulage Ltd.", MenuLooks.InputField, ContentType.Standard);
        InputField("Password", panel, UIPlace.FromTopLeft(28, 248, 264, 56), "Password", "trucks4ever", MenuLooks.InputField, ContentType.Password);
        var pin = InputField("Fuel", panel, UIPlace.FromTopLeft(308, 248, 264, 56), "Litres", "1250", MenuLooks.InputField, ContentType.IntegerNumber);
        // Despite the variable's name, this is the litres field. The limit of five leaves room for
        // one more digit after the starting 1250.
        pin.characterLimit = 5;
        var ro = InputField("Read Only", panel, UIPlace.FromTopLeft(28, 316, 544, 56), "", "Read-only licence № 0042-ΩΣ", MenuLooks.InputField);
        ro.readOnly = true;

        Section(panel, "Drop-downs", 392);
        Dropdown("Truck", panel, UIPlace.FromTopLeft(28, 428, 264, 56), new[] { "Atlas 400", "Mule 220", "Titan XL", "Comet Van" }, 0, MenuLooks.Dropdown with { StyleName = "Gallery Truck List" });
        // The list starts on index 2, "Fresh fruit". The result is kept because the opener at the
        // end of the method needs this drop-down as its target.
        var open = Dropdown("Cargo", panel, UIPlace.FromTopLeft(308, 428, 264, 56), new[] { "Timber", "Steel coils", "Fresh fruit", "Fuel tank", "Livestock", "Containers", "Gravel", "Mail sacks" }, 2, MenuLooks.Dropdown with { StyleName = "Gallery Cargo List" });
        Caption(panel, "closed", 28, 488, 264);
        Caption(panel, "open, scrolling", 308, 488, 264);
        // Both drop-downs are created the same way and nothing in this method opens either one.
        // The opener component is handed the Cargo list, the one captioned as open.
        panel.gameObject.AddComponent<GalleryDropdownOpener>().target = open;
    }

    private static void ImagesPanel(Transform root)
    {
        var panel = Panel("Images Panel", root, UIPlace.FromTopLeft(40, 720, 1120, 330), MenuLooks.Panel).transform;
        Label("Heading", panel, UIPlace.FromTopLeft(28, 16, 800, 44), "Images & fills", MenuLooks.Text(32, style: FontStyle.Bold));

        // x is a running cursor that each sample moves past its own width, so inserting or
        // widening a sample shifts all those after it. It goes 28, 168, 308, 458, 588, 718, 858,
        // 1058; the vertical bar then ends at 1114 in a panel 1120 wide, so the row is full.
        float x = 28, y = 100;
        Image("Simple", panel, UIPlace.FromTopLeft(x + 10, y, 100, 100), MenuLooks.Image(UIPalette.Sky, UIArt.Circle, ImageType.Simple));
        Caption(panel, "Simple", x, y + 116, 120);
        x += 140;
        Image("Sliced", panel, UIPlace.FromTopLeft(x, y, 120, 100), MenuLooks.Image(UIPalette.Mint, UIArt.RoundedRect));
        Caption(panel, "Sliced", x, y + 116, 120);
        x += 140;
        Image("Tiled", panel, UIPlace.FromTopLeft(x, y, 120, 100), MenuLooks.Image(UIPalette.Berry, UIArt.Stripes, ImageType.Tiled));
        Caption(panel, "Tiled", x, y + 116, 120);
        x += 150;

        FillSample(panel, "Radial 360", x, y - 5, FillMethod.Radial360, 0.72f, UIArt.Ring, "72%");
        x += 130;
        FillSample(panel, "Radial 180", x, y - 5, FillMethod.Radial180, 0.5f, UIArt.Circle, null);
        x += 130;
        FillSample(panel, "Radial 90", x, y - 5, FillMethod.Radial90, 0.35f, UIArt.Circle, null);
        x += 140;

        Label("Fuel Label", panel, UIPlace.FromTopLeft(x, y - 10, 180, 28), "Fuel", MenuLooks.Text(20, UIPalette.Muted));
        // Each bar is a pair: a dark track, then the fill at the same place and size. The track
        // must come first so that it shows only where the fill is cut away.
        Image("Fuel Back", panel, UIPlace.FromTopLeft(x, y + 20, 180, 26), MenuLooks.Image(UIPalette.Field, UIArt.Pill));
        var fuel = Image("Fuel", panel, UIPlace.FromTopLeft(x, y + 20, 180, 26), MenuLooks.Image(UIPalette.Amber, null) with { StyleName = "Gallery Fuel Gradient" });
        // The look was made without an image type, so filling is switched on here, along with the
        // method and amount that shape it. At 0.6 the bar covers 108 of its 180 units.
        fuel.type = ImageType.Filled;
        fuel.fillMethod = FillMethod.Horizontal;
        fuel.fillAmount = 0.6f;
        var fuelGradient = fuel.gameObject.AddComponent<UIGradient>();
        fuelGradient.color1 = UIPalette.Berry;
        fuelGradient.color2 = UIPalette.Amber;
        Label("Damage Label", panel, UIPlace.FromTopLeft(x, y + 52, 180, 28), "Damage", MenuLooks.Text(20, UIPalette.Muted));
        Image("Damage Back", panel, UIPlace.FromTopLeft(x, y + 82, 180, 26), MenuLooks.Image(UIPalette.Field, UIArt.Pill));
        var damage = Image("Damage", panel, UIPlace.FromTopLeft(x, y + 82, 180, 26), MenuLooks.Image(UIPalette.Berry, null));
        damage.type = ImageType.Filled;
        damage.fillMethod = FillMethod.Horizontal;
        // Makes this bar grow from the right, unlike the fuel bar: 0.25 of 180 covers the last 45
        // units.
        damage.fillOrigin = (int)OriginHorizontal.Right;
        damage.fillAmount = 0.25f;
        Caption(panel, "Horizontal fills", x, y + 116, 180);
        x += 200;
        Image("Vertical Back", panel, UIPlace.FromTopLeft(x + 20, y - 5, 36, 110), MenuLooks.Image(UIPalette.Field, null));
        var vertical = Image("Vertical", panel, UIPlace.FromTopLeft(x + 20, y - 5, 36, 110), MenuLooks.Image(UIPalette.Mint, null));
        vertical.type = ImageType.Filled;
        vertical.fillMethod = FillMethod.Vertical;
        vertical.fillAmount = 0.45f;
        // Centred on the bar rather than on the cursor: x - 10 plus half of 96 is x + 38, the same
        // as x + 20 plus half of 36.
        Caption(panel, "Vertical", x - 10, y + 116, 96);
        Label("Note", panel, UIPlace.FromTopLeft(28, 262, 1060, 32), "Sliced panels keep their corners at any size; fills grow from their origin, clockwise or back.", MenuLooks.Text(18, UIPalette.Muted));
        TextPanel(root);
    }

    private static void TextPanel(Transform root)
    {
        var panel = Panel("Text Panel", root, UIPlace.FromTopLeft(1180, 720, 700, 330), MenuLooks.Panel).transform;
        Label("Heading", panel, UIPlace.FromTopLeft(28, 16, 400, 44), "Text & effects", MenuLooks.Text(32, style: FontStyle.Bold));
        var rich = Label("Rich Text", panel, UIPlace.FromTopLeft(28, 70, 330, 72), "<b>Bold</b>, <i>italic</i>, <color=#F5A623>amber</color> and <size=32>big</size> words in one label.", MenuLooks.Text(22, UIPalette.Ink, TextAnchor.UpperLeft));
        // Lets the sentence break into lines within the label's width of 330 instead of running on
        // towards the effects column at x 400.
        rich.horizontalOverflow = HorizontalWrapMode.Wrap;
        Label("Scripts", panel, UIPlace.FromTopLeft(28, 148, 330, 64), "Łódź · Ελληνικά · Кириллица · עברית · 東京", MenuLooks.Text(22, UIPalette.Ink, TextAnchor.UpperLeft));
        var fit = Label("Best Fit", panel, UIPlace.FromTopLeft(28, 218, 330, 30), "Best fit shrinks this sentence to stay inside its box.", MenuLooks.Text(40, UIPalette.Muted));
        // The look asks for size 40 in a box only 30 high, so the sample has to shrink. The
        // maximum repeats the look's size and the minimum stops it at 10.
        fit.resizeTextForBestFit = true;
        fit.resizeTextMinSize = 10;
        fit.resizeTextMaxSize = 40;
        var wrap = Label("Wrap", panel, UIPlace.FromTopLeft(28, 254, 330, 50), "Long text wraps at word boundaries; lines below the box are cut off so nothing spills out of it.", MenuLooks.Text(18, UIPalette.Ink, TextAnchor.UpperLeft));
        wrap.verticalOverflow = VerticalWrapMode.Truncate;

        // The three effect samples share this origin and step down by 50 and then 52, each 44
        // high. The banner ends at 168 + 102 + 44 = 314 in a panel 330 high.
        float x = 400, y = 168;
        var shadowText = Label("Shadow Text", panel, UIPlace.FromTopLeft(x, y, 260, 44), "Shadow", MenuLooks.Text(34, UIPalette.Ink, TextAnchor.MiddleCenter, FontStyle.Bold) with { StyleName = "Gallery Shadow Text" });
        var s = shadowText.gameObject.AddComponent<Shadow>();
        s.effectColor = new Color(0, 0, 0, 0.8f);
        s.effectDistance = new Vector2(3, -3);
        var outlineText = Label("Outline Text", panel, UIPlace.FromTopLeft(x, y + 50, 260, 44), "Outline", MenuLooks.Text(34, UIPalette.Amber, TextAnchor.MiddleCenter, FontStyle.Bold) with { StyleName = "Gallery Outline Text" });
        var o = outlineText.gameObject.AddComponent<Outline>();
        o.effectColor = UIPalette.Dark;
        o.effectDistance = new Vector2(2, -2);
        var banner = Image("Gradient Banner", panel, UIPlace.FromTopLeft(x, y + 102, 260, 44), MenuLooks.Image(Color.white, UIArt.RoundedSmall) with { StyleName = "Gallery Gradient Banner" });
        var g = banner.gameObject.AddComponent<UIGradient>();
        g.direction = GradientDirection.Diagonal;
        g.color1 = UIPalette.Sky; g.color2 = UIPalette.Mint; g.color3 = UIPalette.Berry; g.color4 = UIPalette.Amber;
        // A child of the banner that fills it, so the word stays centred and draws on top of the
        // gradient.
        Label("Label", banner.transform, UIPlace.Fill(), "Gradient", MenuLooks.Text(22, UIPalette.Dark, TextAnchor.MiddleCenter, FontStyle.Bold));
    }

    /// <summary>
    /// Draws the same sprite twice at one place, first whole in the field colour and then cut to
    /// the amount in amber, so the missing part shows as a dark shape. A null label leaves the
    /// middle empty, as the 180 and 90 degree samples do.
    /// </summary>
    private static void FillSample(Transform panel, string name, float x, float y, FillMethod method, float amount, Sprite sprite, string? label)
    {
        Image(name + " Back", panel, UIPlace.FromTopLeft(x, y, 110, 110), MenuLooks.Image(UIPalette.Field, sprite, ImageType.Simple));
        var image = Image(name, panel, UIPlace.FromTopLeft(x, y, 110, 110), MenuLooks.Image(UIPalette.Amber, sprite, ImageType.Filled));
        image.fillMethod = method;
        image.fillAmount = amount;
        // The origin is a plain number whose meaning depends on the fill method, so the value for
        // the top of a full circle is used with Radial360 only; the other methods take 0.
        image.fillOrigin = method == FillMethod.Radial360 ? (int)Origin360.Top : 0;
        if (label is not null) Label("Label", image.transform, UIPlace.Fill(), label, MenuLooks.Text(26, UIPalette.Ink, TextAnchor.MiddleCenter, FontStyle.Bold));
        // The caption is wider than the picture, so it starts 15 to the left: x - 15 + 70 equals x
        // + 55, the middle of the 110-wide sample.
        Caption(panel, name, x - 15, y + 110, 140);
    }
}
