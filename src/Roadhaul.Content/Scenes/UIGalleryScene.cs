using System.Numerics;
using Roadhaul.Content.UI;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Previews;
using static Roadhaul.Content.UI.UIBuilder;

namespace Roadhaul.Content;

/// <summary>
/// Every UI control of the game in every state, laid out as a finished screen: buttons, toggles and radio
/// groups, sliders and scroll bars, a scrolling list, text fields, drop-downs (one open), every image type and
/// fill, the effects, rich text and text in several scripts.
/// </summary>
public static class UIGalleryScene
{
    public const string Name = "UIGallery";

    public static void Build()
    {
        var canvas = Canvas("Gallery Canvas");
        var root = canvas.transform;
        var sky = Fill("Background", root).gameObject.AddComponent<Image>();
        var gradient = sky.gameObject.AddComponent<UIGradient>();
        gradient.direction = GradientDirection.Vertical;
        gradient.color1 = UIPalette.Night;
        gradient.color2 = UIPalette.Dusk;
        sky.raycastTarget = false;

        Header(root);
        ButtonsPanel(root);
        RangesPanel(root);
        EntryPanel(root);
        ImagesPanel(root);
    }

    private static void Header(Transform root)
    {
        var title = Label("Title", root, "UI GALLERY", 48, 26, 700, 64, 54, UIPalette.Ink, style: FontStyle.Bold);
        var shadow = title.gameObject.AddComponent<Shadow>();
        shadow.effectColor = new Color(0, 0, 0, 0.6f);
        shadow.effectDistance = new Vector2(3, -3);
        Label("Subtitle", root, "Every control of the Roadhaul toolkit, in every state", 50, 88, 900, 34, 24, UIPalette.Muted);

        var coins = Image("Coins", root, 1540, 34, 330, 64, UIPalette.Panel, UIArt.Pill);
        var coinIcon = Image("Coin", coins.transform, 10, 8, 48, 48, UIPalette.Amber, UIArt.Circle, ImageType.Simple);
        coinIcon.gameObject.AddComponent<UIShiny>().duration = 1.6f;
        Label("Amount", coins.transform, "<b>12 450</b>  <color=#8DA2BF>coins</color>", 72, 0, 250, 64, 30);
    }

    private static void Section(Transform parent, string text, float y) =>
        Label("Section " + text, parent, text.ToUpperInvariant(), 28, y, 500, 32, 20, UIPalette.Muted, style: FontStyle.Bold);

    private static Text Caption(Transform parent, string text, float x, float y, float w) =>
        Label("Caption " + text, parent, text, x, y, w, 26, 18, UIPalette.Muted, TextAnchor.MiddleCenter);

    private static void ButtonsPanel(Transform root)
    {
        var panel = Panel("Buttons Panel", root, 40, 140, 600, 560).transform;
        Label("Heading", panel, "Buttons & toggles", 28, 20, 540, 44, 32, style: FontStyle.Bold);
        Section(panel, "Button states", 76);
        string[] states = { "Normal", "Highlighted", "Pressed", "Selected", "Disabled" };
        for (int i = 0; i < states.Length; i++)
        {
            int column = i % 3, row = i / 3;
            float x = 28 + column * 184, y = 116 + row * 110;
            var b = Button("Button " + states[i], panel, "Drive", x, y, 168, 64);
            var c = b.colors;
            // Each sample shows its state's colour at rest; all of them still react to the pointer.
            c.normalColor = states[i] switch { "Highlighted" => c.highlightedColor, "Pressed" => c.pressedColor, "Selected" => c.selectedColor, _ => c.normalColor };
            b.colors = c;
            if (states[i] == "Disabled") b.interactable = false;
            Caption(panel, states[i], x, y + 68, 168);
        }
        var secondary = Button("Button Secondary", panel, "Garage", 28 + 2 * 184, 226, 168, 64, UIPalette.Sky, UIPalette.Dark);
        Caption(panel, "Secondary", 28 + 2 * 184, 294, 168);
        var shiny = secondary.gameObject.AddComponent<UIShiny>();
        shiny.brightness = 0.6f;
        shiny.duration = 2.2f;

        Section(panel, "Toggles", 336);
        Toggle("Toggle On", panel, "Music", 28, 372, true);
        Toggle("Toggle Off", panel, "Vibration", 218, 372, false);
        var locked = Toggle("Toggle Disabled", panel, "Locked", 408, 372, true);
        locked.interactable = false;

        Section(panel, "Radio group · difficulty", 432);
        var groupRect = Rect("Difficulty", panel, 28, 468, 540, 44);
        var group = groupRect.gameObject.AddComponent<ToggleGroup>();
        Toggle("Easy", groupRect, "Easy", 0, 0, false, group, radio: true);
        Toggle("Normal", groupRect, "Normal", 180, 0, true, group, radio: true);
        Toggle("Hard", groupRect, "Hard", 370, 0, false, group, radio: true);
        Label("Hint", panel, "Arrows, Tab, Enter and a gamepad move between controls", 28, 512, 560, 32, 18, UIPalette.Muted);
    }

    private static void RangesPanel(Transform root)
    {
        var panel = Panel("Ranges Panel", root, 660, 140, 600, 560).transform;
        Label("Heading", panel, "Sliders & scrolling", 28, 20, 540, 44, 32, style: FontStyle.Bold);
        Section(panel, "Sliders", 76);
        Label("Volume Label", panel, "Volume", 28, 110, 140, 36, 22);
        Slider("Volume", panel, 160, 110, 300, 0, 1, 0.65f);
        Label("Volume Value", panel, "65%", 476, 110, 80, 36, 22, UIPalette.Amber, TextAnchor.MiddleRight, FontStyle.Bold);
        Label("Laps Label", panel, "Laps", 28, 160, 140, 36, 22);
        Slider("Laps", panel, 160, 160, 300, 0, 10, 6, wholeNumbers: true);
        Label("Laps Value", panel, "6", 476, 160, 80, 36, 22, UIPalette.Amber, TextAnchor.MiddleRight, FontStyle.Bold);
        Label("Locked Label", panel, "Locked", 28, 210, 140, 36, 22, UIPalette.Muted);
        Slider("Disabled Slider", panel, 160, 210, 300, 0, 1, 0.3f).interactable = false;
        Slider("Vertical Slider", panel, 536, 270, 200, 0, 1, 0.4f, vertical: true);

        Section(panel, "Scroll bars", 262);
        Scrollbar("Scrollbar Horizontal", panel, 28, 298, 470, 22, ScrollbarDirection.LeftToRight, 0.3f, 0.4f);
        Scrollbar("Scrollbar Steps", panel, 28, 330, 470, 22, ScrollbarDirection.LeftToRight, 0.2f, 0.5f, steps: 5);

        Section(panel, "Scroll view", 362);
        var view = ScrollView("Routes", panel, 28, 398, 480, 136, 15 * 52, out var content);
        var routes = new[] { "Harbour run", "Quarry loop", "Old mill", "Ridge road", "Canal side", "Depot dash", "Pine pass", "Salt flats", "Border gate", "Lighthouse", "Steelworks", "Airport cargo", "Night market", "Dam crossing", "Summit" };
        for (int i = 0; i < routes.Length; i++)
        {
            var rowImage = Image("Route " + (i + 1), content, 6, 6 + i * 52, 452, 46, i % 2 == 0 ? UIPalette.Panel : UIPalette.Dusk.WithAlpha(0.7f), UIArt.RoundedSmall);
            rowImage.rectTransform.anchorMax = new Vector2(1, 1);
            rowImage.rectTransform.sizeDelta = new Vector2(-12, 46);
            var b = rowImage.gameObject.AddComponent<Button>();
            b.targetGraphic = rowImage;
            b.colors = Tints(rowImage.color);
            rowImage.color = Color.white;
            Label("Name", rowImage.transform, $"<b>{i + 1,2}</b>   {routes[i]}", 14, 0, 300, 46, 22);
            Label("Stars", rowImage.transform, new string('★', 1 + i % 3) + new string('☆', 2 - i % 3), 330, 0, 100, 46, 22, UIPalette.Amber, TextAnchor.MiddleRight);
        }
        view.verticalNormalizedPosition = 1;
    }

    private static void EntryPanel(Transform root)
    {
        var panel = Panel("Entry Panel", root, 1280, 140, 600, 560).transform;
        Label("Heading", panel, "Text entry & choices", 28, 20, 540, 44, 32, style: FontStyle.Bold);
        Section(panel, "Input fields", 76);
        Input("Company Name", panel, 28, 112, 544, 56, "Company name…");
        Input("Driver", panel, 28, 180, 544, 56, "Driver", "Northbound Haulage Ltd.", ContentType.Standard);
        Input("Password", panel, 28, 248, 264, 56, "Password", "trucks4ever", ContentType.Password);
        var pin = Input("Fuel", panel, 308, 248, 264, 56, "Litres", "1250", ContentType.IntegerNumber);
        pin.characterLimit = 5;
        var ro = Input("Read Only", panel, 28, 316, 544, 56, "", "Read-only licence № 0042-ΩΣ");
        ro.readOnly = true;

        Section(panel, "Drop-downs", 392);
        Dropdown("Truck", panel, 28, 428, 264, 56, new[] { "Atlas 400", "Mule 220", "Titan XL", "Comet Van" }, 0);
        var open = Dropdown("Cargo", panel, 308, 428, 264, 56, new[] { "Timber", "Steel coils", "Fresh fruit", "Fuel tank", "Livestock", "Containers", "Gravel", "Mail sacks" }, 2);
        Caption(panel, "closed", 28, 488, 264);
        Caption(panel, "open, scrolling", 308, 488, 264);
        panel.gameObject.AddComponent<GalleryDropdownOpener>().target = open;
    }

    private static void ImagesPanel(Transform root)
    {
        var panel = Panel("Images Panel", root, 40, 720, 1120, 330).transform;
        Label("Heading", panel, "Images & fills", 28, 16, 800, 44, 32, style: FontStyle.Bold);

        float x = 28, y = 100;
        Image("Simple", panel, x + 10, y, 100, 100, UIPalette.Sky, UIArt.Circle, ImageType.Simple);
        Caption(panel, "Simple", x, y + 116, 120);
        x += 140;
        Image("Sliced", panel, x, y, 120, 100, UIPalette.Mint, UIArt.RoundedRect);
        Caption(panel, "Sliced", x, y + 116, 120);
        x += 140;
        Image("Tiled", panel, x, y, 120, 100, UIPalette.Berry, UIArt.Stripes, ImageType.Tiled);
        Caption(panel, "Tiled", x, y + 116, 120);
        x += 150;

        FillSample(panel, "Radial 360", x, y - 5, FillMethod.Radial360, 0.72f, UIArt.Ring, "72%");
        x += 130;
        FillSample(panel, "Radial 180", x, y - 5, FillMethod.Radial180, 0.5f, UIArt.Circle, null);
        x += 130;
        FillSample(panel, "Radial 90", x, y - 5, FillMethod.Radial90, 0.35f, UIArt.Circle, null);
        x += 140;

        Label("Fuel Label", panel, "Fuel", x, y - 10, 180, 28, 20, UIPalette.Muted);
        Image("Fuel Back", panel, x, y + 20, 180, 26, UIPalette.Field, UIArt.Pill);
        var fuel = Image("Fuel", panel, x, y + 20, 180, 26, UIPalette.Amber, null);
        fuel.type = ImageType.Filled;
        fuel.fillMethod = FillMethod.Horizontal;
        fuel.fillAmount = 0.6f;
        var fuelGradient = fuel.gameObject.AddComponent<UIGradient>();
        fuelGradient.color1 = UIPalette.Berry;
        fuelGradient.color2 = UIPalette.Amber;
        Label("Damage Label", panel, "Damage", x, y + 52, 180, 28, 20, UIPalette.Muted);
        Image("Damage Back", panel, x, y + 82, 180, 26, UIPalette.Field, UIArt.Pill);
        var damage = Image("Damage", panel, x, y + 82, 180, 26, UIPalette.Berry, null);
        damage.type = ImageType.Filled;
        damage.fillMethod = FillMethod.Horizontal;
        damage.fillOrigin = (int)OriginHorizontal.Right;
        damage.fillAmount = 0.25f;
        Caption(panel, "Horizontal fills", x, y + 116, 180);
        x += 200;
        Image("Vertical Back", panel, x + 20, y - 5, 36, 110, UIPalette.Field, null);
        var vertical = Image("Vertical", panel, x + 20, y - 5, 36, 110, UIPalette.Mint, null);
        vertical.type = ImageType.Filled;
        vertical.fillMethod = FillMethod.Vertical;
        vertical.fillAmount = 0.45f;
        Caption(panel, "Vertical", x - 10, y + 116, 96);
        Label("Note", panel, "Sliced panels keep their corners at any size; fills grow from their origin, clockwise or back.", 28, 262, 1060, 32, 18, UIPalette.Muted);
        TextPanel(root);
    }

    private static void TextPanel(Transform root)
    {
        var panel = Panel("Text Panel", root, 1180, 720, 700, 330).transform;
        Label("Heading", panel, "Text & effects", 28, 16, 400, 44, 32, style: FontStyle.Bold);
        var rich = Label("Rich Text", panel, "<b>Bold</b>, <i>italic</i>, <color=#F5A623>amber</color> and <size=32>big</size> words in one label.", 28, 70, 330, 72, 22, UIPalette.Ink, TextAnchor.UpperLeft);
        rich.horizontalOverflow = HorizontalWrapMode.Wrap;
        Label("Scripts", panel, "Łódź · Ελληνικά · Кириллица · עברית · 東京", 28, 148, 330, 64, 22, UIPalette.Ink, TextAnchor.UpperLeft);
        var fit = Label("Best Fit", panel, "Best fit shrinks this sentence to stay inside its box.", 28, 218, 330, 30, 40, UIPalette.Muted);
        fit.resizeTextForBestFit = true;
        fit.resizeTextMinSize = 10;
        fit.resizeTextMaxSize = 40;
        var wrap = Label("Wrap", panel, "Long text wraps at word boundaries; lines below the box are cut off so nothing spills out of it.", 28, 254, 330, 50, 18, UIPalette.Ink, TextAnchor.UpperLeft);
        wrap.verticalOverflow = VerticalWrapMode.Truncate;

        float x = 400, y = 168;
        var shadowText = Label("Shadow Text", panel, "Shadow", x, y, 260, 44, 34, UIPalette.Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        var s = shadowText.gameObject.AddComponent<Shadow>();
        s.effectColor = new Color(0, 0, 0, 0.8f);
        s.effectDistance = new Vector2(3, -3);
        var outlineText = Label("Outline Text", panel, "Outline", x, y + 50, 260, 44, 34, UIPalette.Amber, TextAnchor.MiddleCenter, FontStyle.Bold);
        var o = outlineText.gameObject.AddComponent<Outline>();
        o.effectColor = UIPalette.Dark;
        o.effectDistance = new Vector2(2, -2);
        var banner = Image("Gradient Banner", panel, x, y + 102, 260, 44, Color.white, UIArt.RoundedSmall);
        var g = banner.gameObject.AddComponent<UIGradient>();
        g.direction = GradientDirection.Diagonal;
        g.color1 = UIPalette.Sky; g.color2 = UIPalette.Mint; g.color3 = UIPalette.Berry; g.color4 = UIPalette.Amber;
        FillLabel(banner.transform, "Gradient", 22, UIPalette.Dark);
    }

    private static void FillSample(Transform panel, string name, float x, float y, FillMethod method, float amount, Sprite sprite, string? label)
    {
        Image(name + " Back", panel, x, y, 110, 110, UIPalette.Field, sprite, ImageType.Simple);
        var image = Image(name, panel, x, y, 110, 110, UIPalette.Amber, sprite, ImageType.Filled);
        image.fillMethod = method;
        image.fillAmount = amount;
        image.fillOrigin = method == FillMethod.Radial360 ? (int)Origin360.Top : 0;
        if (label is not null) FillLabel(image.transform, label, 26, UIPalette.Ink);
        Caption(panel, name, x - 15, y + 110, 140);
    }
}
