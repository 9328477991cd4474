using System.Numerics;
using Roadhaul.Content.Gameplay.Hud;
using Roadhaul.Content.Gameplay.Trucks;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.Garage;
using Roadhaul.Game.Menus;
using Roadhaul.Platform.SavedData;
using static Roadhaul.Content.Gameplay.Hud.HudLooks;
using static Roadhaul.Content.Gameplay.Hud.HudParts;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content.Menus;

/// <summary>
/// The garage panel of the main menu: the showroom. The studio's turntable shows through the middle;
/// on the left the browsed truck's name, drive type, points and rating bars; on the right its
/// price and lock with Buy (which asks first), or Select for an owned truck, and the truck now chosen; next and previous
/// round the fleet below; a button to switch between the dragged and the touring camera; and the
/// not-enough-coins dialog. Its back button returns to the main panel.
/// </summary>
internal static class GaragePanelBuilder
{
    /// <summary>
    /// The order is fixed by Specifications, which assigns the sliders to Speed, Brakes,
    /// Acceleration and Power by index. Moving a row here without moving it there would put a
    /// rating under the wrong label.
    /// </summary>
    private static readonly (string Label, Color Fill)[] Bars =
    {
        ("TOP SPEED", HudStyle.Cyan), ("BRAKES", HudStyle.Red), ("ACCELERATION", HudStyle.Green), ("POWER", HudStyle.Orange),
    };

    /// <summary>
    /// Shared by the left and right cards, so the two sides stay the same size.
    /// </summary>
    private static readonly Vector2 SideCard = new(520, 640);

    public static MenuPanel Build(RectTransform canvas, MainMenuSceneHandler menu, SceneObject yard)
    {
        var panel = MenuPanel.Titled(canvas, "VehicleSelection", "GARAGE", HudStyle.Blue, Color.clear);
        panel.Back.onClick.Bind(menu, nameof(MainMenuSceneHandler.BackToMainMenu));

        var studio = ShowroomStudio.Build();
        var stage = panel.Root.AddComponent<ShowroomStage>();
        stage.studio = studio.Root;
        stage.replaced = [yard];

        var room = panel.Root.AddComponent<VehiclesController>();
        room.Vehicles = studio.Trucks;
        room.vehicleModel = studio.Trucks;
        for (int i = 0; i < studio.Trucks.Length; i++) Describe(studio.Trucks[i], i);
        panel.Back.onClick.Bind(room, nameof(VehiclesController.BackBtnPressed));

        var left = Specifications(panel.Content, room);
        var right = Purchase(panel.Content, room);
        Browse(panel.Content, room);
        Cameras(panel.Content, studio);
        Framing(panel, room, studio, left, right);
        var (dialog, balance) = NotEnoughCoins(canvas, room, "NotEnoughCoinsDialog", nameof(VehiclesController.Ok_NotEnoughCoins));
        room.NotEnoughCoinsDialog = dialog;
        room.PurchaseButton!.GetComponent<Button>()!.onClick.Bind(balance, nameof(CoinsManager.RefreshCoins));
        PurchaseDialog(canvas, room);
        return panel;
    }

    // Each truck carries its figures and its lock, keyed like the level's tiles.
    private static void Describe(SceneObject truck, int index)
    {
        var design = TruckCatalog.All[index];
        var figures = TruckFigures.Of(index);
        var ratings = truck.AddComponent<VehicleSpecifications>();
        ratings.Name = design.Name.ToUpperInvariant();
        ratings.DriveTerrain = figures.DriveType;
        (ratings.TopSpeedKmh, ratings.BrakingG, ratings.PowerKw, ratings.PullAwayMs2) = (figures.TopSpeedKmh, figures.BrakingG, figures.PowerKw, figures.PullAwayMs2);
        // No truck has a boost: the bar is left out and the value stays 0.
        ratings.Nos = 0;
        // This takes no arguments and works from the component itself, so the figures above have
        // to be assigned first.
        ratings.ApplyHandling();
        // The lock's id is the truck's index under the ownership prefix. Reordering the catalogue
        // would therefore tie ownership to different trucks.
        var lockState = truck.AddComponent<VehicleLockController>();
        (lockState.price, lockState.id, lockState.prefix) = (design.Price, index, PlayerDataKeys.TruckOwnershipPrefix);
    }

    // Each truck is framed by its size in the opening between the cards, the title and the browse buttons.
    private static void Framing(MenuPanel panel, VehiclesController room, ShowroomStudio.Studio studio, RectTransform left, RectTransform right)
    {
        var framing = panel.Root.AddComponent<ShowroomFraming>();
        (framing.room, framing.focus) = (room, studio.Focus);
        framing.dragCamera = studio.DragCamera.GetComponent<DragMouseOrbitDefault>();
        framing.tourCamera = studio.TourCamera.GetComponent<RG_RotateAround>();
        framing.sizes = new Vector3[TruckCatalog.All.Count];
        for (int i = 0; i < framing.sizes.Length; i++) framing.sizes[i] = TruckCatalog.All[i].BodySize;
        (framing.leftCard, framing.rightCard) = (left, right);
        framing.title = (RectTransform)panel.Root.transform.Find("Ribbon")!;
        framing.bottomControls = (RectTransform)room.PrevBtn!.transform;
    }

    private static RectTransform Specifications(RectTransform content, VehiclesController room)
    {
        var card = Panel("Specifications", content, UIPlace.At(new Vector2(0, 0.5f), Vector2.Zero, SideCard), Panel(HudStyle.PanelFill, 40)).rectTransform;
        room.Name = Label("Name", card, new Vector2(0, 258), new Vector2(480, 70), "", HudStyle.Big - 16, HudStyle.Text);
        room.DriveTrain = Label("DriveType", card, new Vector2(0, 204), new Vector2(480, 40), "", HudStyle.Label, HudStyle.Gold, shadow: false);
        room.TotalPointsText = Points(card, new Vector2(0, 140), HudStyle.Body, HudStyle.Text);

        var bars = new Slider[Bars.Length];
        for (int i = 0; i < Bars.Length; i++)
        {
            float y = 56 - i * 92;
            Label(Bars[i].Label, card, new Vector2(0, y + 20), new Vector2(440, 34), Bars[i].Label, HudStyle.Small, HudStyle.Muted, TextAnchor.MiddleLeft, shadow: false);
            bars[i] = Slider(Bars[i].Label + "Bar", card, UIPlace.Centre(new Vector2(0, y - 14), new Vector2(440, 22)), 0, VehicleSpecifications.BarTop, 0, SpecBar(Bars[i].Fill));
            bars[i].interactable = false;
        }
        (room.Speed, room.Brakes, room.Acceleration, room.Power) = (bars[0], bars[1], bars[2], bars[3]);
        return card;
    }

    /// <summary>
    /// A truck's points on a pill that says what they are: its four bars added up, out of 40. They rate how a
    /// truck handles, not what it is worth, so a nimble pickup may well outscore a heavy truck.
    /// </summary>
    private static Text Points(RectTransform card, Vector2 position, int fontSize, Color colour)
    {
        var pill = Image("Points", card, UIPlace.Centre(position, new Vector2(400, 60)), Rounded(HudStyle.PanelInset, 30)).rectTransform;
        Icon(pill, HudSprites.Star, new Vector2(-166, 0), 38, HudStyle.Gold);
        var value = Label("Value", pill, new Vector2(-100, 1), new Vector2(84, 52), "0", fontSize, colour);
        Label("Unit", pill, new Vector2(66, 0), new Vector2(240, 40), $"OF {(int)VehicleSpecifications.BarTop * Bars.Length} · HANDLING", HudStyle.Small, HudStyle.Muted, TextAnchor.MiddleLeft, shadow: false);
        return value;
    }

    private static RectTransform Purchase(RectTransform content, VehiclesController room)
    {
        var card = Panel("Purchase", content, UIPlace.At(new Vector2(1, 0.5f), Vector2.Zero, SideCard), Panel(HudStyle.PanelFill, 40)).rectTransform;
        Label("ChosenLabel", card, new Vector2(0, 262), new Vector2(460, 36), "DRIVING NOW", HudStyle.Small, HudStyle.Muted, shadow: false);
        room.NameGlobal = Label("ChosenName", card, new Vector2(0, 218), new Vector2(460, 56), "", HudStyle.Body, HudStyle.Text);
        room.TotalPointsTextGlobal = Points(card, new Vector2(0, 166), HudStyle.Label, HudStyle.Gold);

        var locked = Rect("LockIcon", card, UIPlace.Centre(new Vector2(0, 20), new Vector2(460, 200)));
        var badge = Image("Badge", locked, UIPlace.Centre(new Vector2(0, 40), new Vector2(120)), Sprite(HudSprites.Circle, HudStyle.PanelInset)).rectTransform;
        Icon(badge, HudSprites.Lock, Vector2.Zero, 70, HudStyle.Gold);
        var price = Image("Price", locked, UIPlace.Centre(new Vector2(0, -66), new Vector2(300, 70)), Rounded(HudStyle.PanelInset, 35)).rectTransform;
        Icon(price, HudSprites.Coin, new Vector2(-100, 0), 48, Color.white);
        room.VehiclePrice = Label("Value", price, new Vector2(24, 1), new Vector2(200, 60), "0", HudStyle.Body, HudStyle.Text);
        room.LockIcon = locked.gameObject;

        room.PurchaseButton = PillButton("BuyButton", card, new Vector2(0, -220), new Vector2(400, 110), HudStyle.Green, HudSprites.Coin, "BUY", room, nameof(VehiclesController.BuyBtnPressed)).gameObject;
        var select = PillButton("SelectButton", card, new Vector2(0, -220), new Vector2(400, 110), HudStyle.Blue, HudSprites.Check, "SELECT", room, nameof(VehiclesController.SelectBtnPressed));
        room.CarMenu = select.gameObject;
        return card;
    }

    private static void Browse(RectTransform content, VehiclesController room)
    {
        var bottom = new Vector2(0.5f, 0);
        room.PrevBtn = RoundButton("PreviousButton", content, bottom, new Vector2(-200, 70), 120, HudStyle.Orange, HudSprites.Back, room, nameof(VehiclesController.PreviousVehicle)).gameObject;
        room.NextBtn = RoundButton("NextButton", content, bottom, new Vector2(200, 70), 120, HudStyle.Orange, HudSprites.Forward, room, nameof(VehiclesController.NextVehicle)).gameObject;
        // On its own dark pill: the deck behind it is white under the studio light.
        var hint = Image("Hint", content, UIPlace.Centre(new Vector2(0, -250), new Vector2(260, 76)), Rounded(HudStyle.PanelInset, 24)).rectTransform;
        Label("Text", hint, Vector2.Zero, new Vector2(250, 64), "DRAG TO TURN\nWHEEL TO ZOOM", HudStyle.Small - 2, HudStyle.Text, shadow: false);
    }

    // Two buttons take turns: each shows while its camera is off and switches to it.
    private static void Cameras(RectTransform content, ShowroomStudio.Studio studio)
    {
        // Both buttons must exist before Switch is called, since each one's calls refer to the
        // other.
        var tour = CameraButton("TourButton", content, HudStyle.Grey);
        var drag = CameraButton("DragButton", content, HudStyle.Blue);
        Switch(tour, studio.TourCamera, studio.DragCamera, drag);
        Switch(drag, studio.DragCamera, studio.TourCamera, tour);
        // The tour button is left showing, which fits a studio that starts with the drag camera
        // on. If the starting camera changes, hide the other button here.
        drag.gameObject.SetActive(false);
    }

    private static Button CameraButton(string name, RectTransform content, Color colour)
    {
        // Both camera buttons get this same spot, 200 above the bottom centre, so they appear as
        // one button that changes colour.
        var button = Raised(name, content, new Vector2(0.5f, 0), new Vector2(0, 200), new Vector2(96), colour, 48, HudSprites.Circle);
        Glyph(button.transform, HudSprites.Camera, Vector2.Zero, 52, Color.white);
        return button;
    }

    private static void Switch(Button button, SceneObject on, SceneObject off, Button other)
    {
        // Pressing the tour button turns the tour camera on and the drag camera off, shows the
        // drag button and hides itself; the drag button does the reverse. The values are fixed
        // rather than toggled, so a repeated call cannot put cameras and buttons out of step.
        button.onClick.Bind(on, nameof(SceneObject.SetActive), true);
        button.onClick.Bind(off, nameof(SceneObject.SetActive), false);
        button.onClick.Bind(other.gameObject, nameof(SceneObject.SetActive), true);
        button.onClick.Bind(button.gameObject, nameof(SceneObject.SetActive), false);
    }

    // Buy asks first, as the level's truck panel does: the truck's name and price, CLOSE and YES; built hidden.
    private static void PurchaseDialog(RectTransform canvas, VehiclesController room)
    {
        var screen = HudScreensBuilder.Screen(canvas, "PurchaseDialog", HudStyle.Dim);
        var card = HudScreensBuilder.Card(screen, new Vector2(0, -10), new Vector2(800, 500), "BUY THIS TRUCK?", HudStyle.Green);
        Icon(card, HudSprites.Truck, new Vector2(0, 110), 96, Color.white);
        room.PurchaseName = Label("Name", card, new Vector2(0, 24), new Vector2(740, 64), "", HudStyle.Big - 12, HudStyle.Text);
        var chip = Image("Price", card, UIPlace.Centre(new Vector2(0, -56), new Vector2(300, 70)), Rounded(HudStyle.PanelInset, 35)).rectTransform;
        Icon(chip, HudSprites.Coin, new Vector2(-104, 0), 48, Color.white);
        room.PurchasePrice = Label("Value", chip, new Vector2(24, 1), new Vector2(200, 60), "", HudStyle.Body + 2, HudStyle.Gold);
        PillButton("CloseButton", card, new Vector2(-180, -170), new Vector2(300, 104), HudStyle.Orange, HudSprites.Back, "CLOSE", room, nameof(VehiclesController.ClosePurchaseDialog));
        PillButton("YesButton", card, new Vector2(180, -170), new Vector2(300, 104), HudStyle.Green, HudSprites.Check, "YES", room, nameof(VehiclesController.ConfirmPurchase));
        room.PurchaseDialog = screen.gameObject;
    }

    /// <summary>
    /// The not-enough-coins dialog, its OK button bound to <paramref name="method"/> of <paramref name="target"/>; built
    /// hidden. It shows the balance the player has; the buttons that open it refresh that through the returned manager.
    /// </summary>
    public static (SceneObject Dialog, CoinsManager Balance) NotEnoughCoins(RectTransform canvas, EngineObject target, string name, string method)
    {
        var screen = HudScreensBuilder.Screen(canvas, name, HudStyle.Dim);
        var card = HudScreensBuilder.Card(screen, new Vector2(0, -10), new Vector2(800, 500), "NOT ENOUGH COINS", HudStyle.Red);
        Icon(card, HudSprites.Coin, new Vector2(0, 110), 90, Color.white);
        Label("Message", card, new Vector2(0, 20), new Vector2(700, 100), "Complete more deliveries to earn\nthe coins for this truck.", HudStyle.Body - 4, HudStyle.Text);
        var pill = Image("Balance", card, UIPlace.Centre(new Vector2(0, -70), new Vector2(320, 56)), Rounded(HudStyle.PanelInset, 28)).rectTransform;
        Label("Have", pill, new Vector2(-70, 0), new Vector2(160, 40), "YOU HAVE", HudStyle.Small, HudStyle.Muted, shadow: false);
        var balance = pill.gameObject.AddComponent<CoinsManager>();
        balance.Display = Label("Value", pill, new Vector2(70, 1), new Vector2(150, 48), "0", HudStyle.Body - 4, HudStyle.Gold, TextAnchor.MiddleLeft);
        PillButton("OkButton", card, new Vector2(0, -170), new Vector2(300, 100), HudStyle.Green, HudSprites.Check, "OK", target, method);
        return (screen.gameObject, balance);
    }
}
