/*
 * Drives the garage through the same button handlers a player would trigger, then measures the
 * result on screen or in the saved data. OpenGarage goes from the main menu to the garage, and
 * Browse steps from there to the truck wanted. The layout, buying and label tests read the
 * VehiclesController found in the scene, while the arrow and hint tests work on sprite pixels and
 * colours. Contrast and Luminance supply the figures for the hint's readability.
 */
using System.Numerics;
using Roadhaul.Content.Gameplay.Trucks;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Garage;
using Roadhaul.Game.Menus;
using Roadhaul.Game.Names;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>The shipped garage as a player meets it: every truck in view, Buy that asks first, and controls that can be read and told apart.</summary>
public class GarageJourneyTests
{
    /// <summary>
    /// The caller owns the returned game and must dispose it. The entries in saved become part of
    /// the returning player's data before the menu opens, so the garage starts from them.
    /// </summary>
    private static ShippedGame OpenGarage(int width = 1920, int height = 1080, params (string, object)[] saved)
    {
        var game = ShippedGame.Open(SceneNames.MainMenu, width, height, ShippedGame.ReturningPlayer(saved));
        game.Press("CloseButtonPressed");
        game.Press(nameof(MainMenuSceneHandler.GarageButtonPressed));
        return game;
    }

    /// <summary>
    /// Presses are counted from the truck the garage opens on, so the index reached equals truck
    /// only when that is truck 0. The closing frames run before anything is measured.
    /// </summary>
    private static void Browse(ShippedGame game, int truck)
    {
        for (int i = 0; i < truck; i++) game.Press(nameof(VehiclesController.NextVehicle));
        game.Host.Frames(3);
    }

    public static TheoryData<int, int, int> TrucksAndWindows()
    {
        var data = new TheoryData<int, int, int>();
        // The shapes run from nearly square (1280 by 1024 is 1.25:1) to very wide (2560 by 1080 is
        // about 2.37:1), because the gap between the side cards changes with the window.
        foreach (var (w, h) in new[] { (1920, 1080), (1280, 1024), (2560, 1080) })
            for (int truck = 0; truck < TruckCatalog.All.Count; truck++) data.Add(truck, w, h);
        return data;
    }

    // Every corner of the truck's body lands in the opening the cards leave: between the side cards, below the title.
    [Theory, MemberData(nameof(TrucksAndWindows))]
    public void EveryTruckStandsWhollyInTheOpening(int truck, int width, int height)
    {
        using var game = OpenGarage(width, height);
        Browse(game, truck);
        var room = ShippedGame.One<VehiclesController>();
        Assert.Equal(truck, room.SelectedVehicle);
        var camera = Objects.FindObjectOfType<DragMouseOrbitDefault>()!.GetComponent<Camera>()!;
        var content = room.transform.Find("Content")!;
        // The opening runs from the right edge of the left card to the left edge of the right
        // card. Screen y grows upward, so the title's foot is its yMin and corners must lie below
        // it.
        float left = Rect(content, "Specifications").xMax, right = Rect(content, "Purchase").xMin;
        float top = Rect(room.transform, "Ribbon").yMin;

        var body = room.Vehicles[truck].transform;
        var size = TruckCatalog.All[truck].BodySize;
        foreach (var corner in Corners(size))
        {
            var p = camera.WorldToScreenPoint(body.TransformPoint(corner));
            // Checked before x and y, since the projection of a point behind the camera says
            // nothing about where it would be seen.
            Assert.True(p.Z > 0, $"a corner of truck {truck} is behind the camera");
            Assert.InRange(p.X, left, right);
            Assert.True(p.Y < top, $"truck {truck}'s corner at y {p.Y:0} is above the title's foot at {top:0}");
        }
    }

    private static Rect Rect(Transform parent, string name) => ((RectTransform)parent.Find(name)!).GetScreenRect();

    /// <summary>
    /// Yields the eight corners in the body's own space, with the origin at the centre of the
    /// underside: x and z are halved to either side, y runs from 0 to the full height. A size of
    /// (2, 3, 6) gives x of -1 or 1, y of 0 or 3 and z of -3 or 3.
    /// </summary>
    private static IEnumerable<Vector3> Corners(Vector3 size)
    {
        foreach (var x in new[] { -0.5f, 0.5f })
            foreach (var y in new[] { 0f, 1f })
                foreach (var z in new[] { -0.5f, 0.5f })
                    yield return new Vector3(x * size.X, y * size.Y, z * size.Z);
    }

    // The Van costs 1500: enough coins open BUY THIS TRUCK? first; too few open NOT ENOUGH COINS.
    [Theory]
    [InlineData(5000, true)]
    [InlineData(1499, false)]
    public void BuyAsksBeforeItSpends(int coins, bool canPay)
    {
        using var game = OpenGarage(saved: (PlayerDataKeys.TotalCoins, coins));
        Browse(game, 1);
        var room = ShippedGame.One<VehiclesController>();
        game.Press(nameof(VehiclesController.BuyBtnPressed));

        // Exactly one of the two dialogs may open. Neither may touch the coins or the ownership
        // key, which is why both are read again before anything is confirmed.
        Assert.Equal(canPay, room.PurchaseDialog!.activeInHierarchy);
        Assert.Equal(!canPay, room.NotEnoughCoinsDialog!.activeInHierarchy);
        Assert.Equal(coins, PlayerData.GetInt(PlayerDataKeys.TotalCoins));
        Assert.Equal(0, PlayerData.GetInt(PlayerDataKeys.TruckOwnershipPrefix + 1));
        if (!canPay) return;
        Assert.Equal("VAN", room.PurchaseName!.text);
        Assert.Equal("1500", room.PurchasePrice!.text);

        // Backing out must cost nothing, and Buy must still work afterwards.
        game.Press(nameof(VehiclesController.ClosePurchaseDialog));
        Assert.False(room.PurchaseDialog.activeInHierarchy);
        Assert.Equal(coins, PlayerData.GetInt(PlayerDataKeys.TotalCoins));

        game.Press(nameof(VehiclesController.BuyBtnPressed));
        game.Press(nameof(VehiclesController.ConfirmPurchase));
        Assert.False(room.PurchaseDialog.activeInHierarchy);
        // Only the confirmation spends: 5000 coins become 3500, and the truck's ownership key
        // turns from 0 to 1.
        Assert.Equal(coins - 1500, PlayerData.GetInt(PlayerDataKeys.TotalCoins));
        Assert.Equal(1, PlayerData.GetInt(PlayerDataKeys.TruckOwnershipPrefix + 1));
        Assert.True(room.CarMenu!.activeInHierarchy);
    }

    // The points are the four bars added up; the pill beside them says so, so a nimble pickup outscoring a tanker reads right.
    [Fact]
    public void ThePointsSayWhatTheyCount()
    {
        using var game = OpenGarage();
        var room = ShippedGame.One<VehiclesController>();
        foreach (var points in new[] { room.TotalPointsText!, room.TotalPointsTextGlobal! })
        {
            // The unit label is looked up as a sibling of the points text, so both must stay under
            // one parent.
            var unit = points.transform.parent!.Find("Unit")?.GetComponent<Text>();
            Assert.NotNull(unit);
            Assert.Equal("OF 40 · HANDLING", unit!.text);
        }
    }

    // Previous and next are one arrow facing both ways.
    [Fact]
    public void TheBrowseArrowsMirrorEachOther()
    {
        using var game = OpenGarage();
        var room = ShippedGame.One<VehiclesController>();
        var previous = Glyph(room.PrevBtn!).sprite!;
        var next = Glyph(room.NextBtn!).sprite!;
        int w = (int)previous.rect.width, h = (int)previous.rect.height;
        float difference = 0;
        // Each pixel is compared with the one in the mirrored column: in a sprite 64 wide, column
        // 0 meets column 63. Both axes step by two, so about a quarter of the pixels are sampled,
        // hence the division by w * h / 4 to get a mean alpha difference.
        for (int y = 0; y < h; y += 2)
            for (int x = 0; x < w; x += 2)
                difference += MathF.Abs(previous.AlphaAt(x, y) - next.AlphaAt(w - 1 - x, y));
        Assert.True(difference / (w * h / 4f) < 0.02f, $"the arrows differ by {difference / (w * h / 4f):0.000} per pixel");
    }

    /// <summary>
    /// Finds the icon by its name ending, inactive images included. Single throws unless exactly
    /// one matches, so a second image named that way under the button would break the arrow test.
    /// </summary>
    private static Image Glyph(SceneObject button) =>
        button.GetComponentsInChildren<Image>(true).Single(i => i.name.EndsWith("Icon", StringComparison.Ordinal));

    // The hint is read against what lies behind it: at worst the white, lit deck of the turntable.
    [Fact]
    public void TheDragHintReadsAgainstTheDeck()
    {
        using var game = OpenGarage();
        var hint = Objects.FindObjectsOfType<Text>().Single(t => t.text.StartsWith("DRAG TO TURN", StringComparison.Ordinal));
        var behind = Color.white;
        // Everything drawn under the text inside the garage panel, from the back forward.
        var backs = new List<Color>();
        // Climbs from the hint's parent and stops before the object holding the
        // VehiclesController. Only enabled images on these ancestors count, and inserting at the
        // front puts the outermost first, the order in which they are blended.
        for (var t = hint.transform.parent; t is not null && t.GetComponent<VehiclesController>() is null; t = t.parent)
            if (t.GetComponent<Image>() is { } image && image.enabled) backs.Insert(0, image.color);
        // Ordinary alpha blending on an opaque base: black at alpha 0.5 over white gives mid grey,
        // and the next layer is laid over that.
        foreach (var c in backs) behind = Color.Lerp(behind, new Color(c.r, c.g, c.b, 1), c.a);
        // 4.5:1 is the WCAG AA minimum for text of normal size.
        Assert.True(Contrast(hint.color, behind) >= 4.5f, $"the hint's contrast is {Contrast(hint.color, behind):0.0}:1");
    }

    /// <summary>
    /// The order of the arguments does not matter, as the lighter one always goes on top. Results
    /// run from 1 for equal luminance to 21 for black against white (1.05 / 0.05).
    /// </summary>
    private static float Contrast(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>
    /// Relative luminance as WCAG defines it: channels are made linear before weighting, and the
    /// weights add up to 1, so white gives 1 and black 0. Alpha is ignored, so colours must be
    /// blended beforehand.
    /// </summary>
    private static float Luminance(Color c)
    {
        static float Linear(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Linear(c.r) + 0.7152f * Linear(c.g) + 0.0722f * Linear(c.b);
    }
}
