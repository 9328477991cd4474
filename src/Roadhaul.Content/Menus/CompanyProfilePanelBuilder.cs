using System.Numerics;
using Roadhaul.Content.Gameplay.Hud;
using Roadhaul.Content.UI;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.Garage;
using Roadhaul.Game.Menus;
using static Roadhaul.Content.Gameplay.Hud.HudLooks;
using static Roadhaul.Content.Gameplay.Hud.HudParts;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content.Menus;

/// <summary>
/// The company: the profile panel (logo, names, avatar and the statistics, with Edit; its CAREER tab shows the
/// career page), the edit screen
/// (two name fields, the logo and avatar with their pickers, Done) and the missing-name dialog. The
/// edit screen and dialog stand on the canvas itself, so the first start can open the edit screen over
/// the main menu.
/// </summary>
internal static class CompanyProfilePanelBuilder
{
    private static readonly (string Label, string Icon)[] Stats = { ("LEVELS", HudSprites.Flag), ("TRUCKS", HudSprites.Truck), ("COINS", HudSprites.Coin) };

    public static MenuPanel Build(RectTransform canvas, SceneObject blackOut, CompanyInfo company, VehiclesController garage)
    {
        var panel = MenuPanel.Titled(canvas, "CompanyProfile", "COMPANY PROFILE", HudStyle.Orange);
        panel.Back.onClick.Bind(blackOut, nameof(SceneObject.SetActive), true);
        panel.Back.onClick.Bind(panel.Root, nameof(SceneObject.SetActive), false);
        company.Logo_Sprites = CompanyPictures.Logos();
        company.Avatar_Sprites = CompanyPictures.Avatars();
        company.Garage = garage;
        company.LevelCount = Gameplay.LevelCatalog.Levels.Length;

        var profileCard = Profile(panel, company);
        CareerPageBuilder.Build(panel, profileCard, company);
        company.EditScreen = EditScreen(canvas, company);
        company.LogoSelection = Picker(canvas, "LogoSelection", "CHOOSE A LOGO", company.Logo_Sprites, company, nameof(CompanyInfo.SelectLogo), nameof(CompanyInfo.ChooseLogo));
        company.AvatarSelection = Picker(canvas, "AvatarSelection", "CHOOSE A DRIVER", company.Avatar_Sprites, company, nameof(CompanyInfo.SelectAvatar), nameof(CompanyInfo.ChooseAvatar));
        company.Dialog = MissingName(canvas);
        return panel;
    }

    private static SceneObject Profile(MenuPanel panel, CompanyInfo company)
    {
        var card = Panel("Profile", panel.Content, UIPlace.Centre(Vector2.Zero, new Vector2(1100, 600)), Panel(HudStyle.PanelFill, 44)).rectTransform;
        company.CompanyLogo = Picture(card, "CompanyLogo", new Vector2(-380, 140), 220);
        company.CompanyName = Label("CompanyName", card, new Vector2(90, 190), new Vector2(640, 70), "", HudStyle.Big - 6, HudStyle.Text, TextAnchor.MiddleLeft);
        company.DriverAvatar = Picture(card, "DriverAvatar", new Vector2(-190, 90), 110);
        // The driver's label and name stand right of the avatar.
        Label("DriverLabel", card, new Vector2(200, 110), new Vector2(600, 36), "DRIVER", HudStyle.Small, HudStyle.Muted, TextAnchor.MiddleLeft, shadow: false);
        company.OwnerName = Label("OwnerName", card, new Vector2(200, 70), new Vector2(600, 50), "", HudStyle.Body, HudStyle.Gold, TextAnchor.MiddleLeft);

        var values = new Text[Stats.Length];
        for (int i = 0; i < Stats.Length; i++)
        {
            var tile = Image(Stats[i].Label, card, UIPlace.Centre(new Vector2((i - 1) * 320, -100), new Vector2(290, 150)), Rounded(HudStyle.PanelInset, 30)).rectTransform;
            Icon(tile, Stats[i].Icon, new Vector2(0, 36), 54, HudStyle.Gold);
            values[i] = Label("Value", tile, new Vector2(0, -14), new Vector2(260, 50), "0", HudStyle.Body, HudStyle.Text);
            Label("Label", tile, new Vector2(0, -52), new Vector2(260, 30), Stats[i].Label, HudStyle.Small - 2, HudStyle.Muted, shadow: false);
        }
        (company.TotalLevels, company.TotalVehicles, company.TotalIncome) = (values[0], values[1], values[2]);
        PillButton("EditButton", card, new Vector2(0, -240), new Vector2(320, 100), HudStyle.Blue, HudSprites.Wrench, "EDIT", company, nameof(CompanyInfo.EditButtonPressed));
        // The profile is the whole panel the menu opens, so leaving it for the edit screen, or closing the
        // edit screen, never leaves the panel standing empty.
        company.Profile = panel.Root;
        // The panel's own object, which holds its shadow and frame as well as the body.
        return card.parent!.gameObject;
    }

    private static SceneObject EditScreen(RectTransform canvas, CompanyInfo company)
    {
        var screen = HudScreensBuilder.Screen(canvas, "EditScreen", HudStyle.Dim);
        var card = HudScreensBuilder.Card(screen, new Vector2(0, -30), new Vector2(1100, 700), "YOUR COMPANY", HudStyle.Orange);
        var info = Rect("MainEditingInfo", card, UIPlace.Fill());
        company.companyName = NameField(info, "CompanyNameField", 190, "COMPANY NAME", "Type your company's name");
        company.companyName.onEndEdit.Bind(company, nameof(CompanyInfo.OnEndEditString_CompanyName));
        company.DriverName = NameField(info, "DriverNameField", 60, "DRIVER NAME", "Type your driver's name");
        company.DriverName.onEndEdit.Bind(company, nameof(CompanyInfo.OnEndEditString_DriverName));

        // The previews show the picture being picked.
        company.Logo = Chooser(info, "LogoChooser", -230, "LOGO", company, nameof(CompanyInfo.LogoSelectionButtonPressed));
        company.Avatar = Chooser(info, "AvatarChooser", 230, "DRIVER", company, nameof(CompanyInfo.AvatarSelectionButtonPressed));
        (company.Logo.sprite, company.Avatar.sprite) = (company.Logo_Sprites[0], company.Avatar_Sprites[0]);
        PillButton("DoneButton", info, new Vector2(0, -272), new Vector2(320, 100), HudStyle.Green, HudSprites.Check, "DONE", company, nameof(CompanyInfo.Close));
        company.MainEditingInfo = info.gameObject;
        return screen.gameObject;
    }

    private static InputField NameField(RectTransform parent, string name, float y, string label, string placeholder)
    {
        Label(name + "Label", parent, new Vector2(-180, y + 44), new Vector2(520, 34), label, HudStyle.Small, HudStyle.Muted, TextAnchor.MiddleLeft, shadow: false);
        var field = InputField(name, parent, UIPlace.Centre(new Vector2(0, y), new Vector2(880, 70)), placeholder, "", MenuLooks.InputField with { Text = MenuLooks.Text(32), Placeholder = MenuLooks.Text(30, UIPalette.Muted, style: FontStyle.Italic) });
        field.characterLimit = 24;
        return field;
    }

    private static Image Chooser(RectTransform parent, string name, float x, string label, CompanyInfo company, string method)
    {
        var frame = Image(name, parent, UIPlace.Centre(new Vector2(x, -110), new Vector2(360, 170)), Rounded(HudStyle.PanelInset, 30)).rectTransform;
        var preview = Picture(frame, "Preview", new Vector2(-90, 0), 130);
        Label("Label", frame, new Vector2(70, 30), new Vector2(180, 34), label, HudStyle.Small, HudStyle.Muted, shadow: false);
        PillButton("ChangeButton", frame, new Vector2(70, -26), new Vector2(180, 70), HudStyle.Blue, null, "CHANGE", company, method);
        return preview;
    }

    private static SceneObject Picker(RectTransform canvas, string name, string title, Sprite[] pictures, CompanyInfo company, string select, string choose)
    {
        var screen = HudScreensBuilder.Screen(canvas, name, HudStyle.Dim);
        var card = HudScreensBuilder.Card(screen, new Vector2(0, -30), new Vector2(1100, 700), title, HudStyle.Blue);
        for (int i = 0; i < pictures.Length; i++)
        {
            var at = new Vector2(-255 + i % 4 * 170, 110 - i / 4 * 170);
            var button = Raised($"Picture{i + 1}", card, UIPlace.Middle, at, new Vector2(140), HudStyle.PanelInset, 28);
            Image("Picture", button.transform, UIPlace.Fill(12), new ImageLook(Color.white, pictures[i]) { PreserveAspect = true, RaycastTarget = false, StyleName = MenuLooks.PictureStyle });
            button.onClick.Bind(company, select, i);
        }
        PillButton("ChooseButton", card, new Vector2(0, -250), new Vector2(340, 100), HudStyle.Green, HudSprites.Check, "CHOOSE", company, choose);
        return screen.gameObject;
    }

    private static SceneObject MissingName(RectTransform canvas)
    {
        var screen = HudScreensBuilder.Screen(canvas, "MissingNameDialog", HudStyle.Dim);
        var card = HudScreensBuilder.Card(screen, new Vector2(0, -10), new Vector2(800, 440), "NAMES PLEASE", HudStyle.Red);
        Label("Message", card, new Vector2(0, 40), new Vector2(700, 120), "Your company and your driver\nboth need a name.", HudStyle.Body - 2, HudStyle.Text);
        var ok = PillButton("OkButton", card, new Vector2(0, -120), new Vector2(300, 104), HudStyle.Green, HudSprites.Check, "OK", screen.gameObject, nameof(SceneObject.SetActive));
        ok.onClick.persistentCalls.Clear();
        ok.onClick.Bind(screen.gameObject, nameof(SceneObject.SetActive), false);
        return screen.gameObject;
    }

    /// <summary>A square picture of <paramref name="size"/> in a round frame.</summary>
    public static Image Picture(Transform parent, string name, Vector2 position, float size)
    {
        var frame = Image(name + "Frame", parent, UIPlace.Centre(position, new Vector2(size + 12)), Sprite(HudSprites.Circle, HudStyle.PanelRim));
        return Image(name, frame.transform, UIPlace.Fill(6), new ImageLook(Color.white) { PreserveAspect = true, StyleName = MenuLooks.PictureStyle });
    }
}
