using System.Numerics;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;

namespace Roadhaul.Engine.Tests.UI.Kit;

public class UIKitTests
{
    // Each way of placing a rect on the 1920×1080 canvas → its screen rect (origin lower left).
    public static TheoryData<string, UIPlace, Rect> Places => new()
    {
        { "from the top left, y down", UIPlace.FromTopLeft(10, 20, 100, 50), new Rect(10, 1010, 100, 50) },
        { "centre-relative", UIPlace.Centre(new Vector2(30, -40), new Vector2(100, 50)), new Rect(940, 475, 100, 50) },
        { "at a corner, pivot there", UIPlace.At(UIPlace.TopRight, new Vector2(-40, -40), new Vector2(290, 108)), new Rect(1590, 932, 290, 108) },
        { "at a corner, pivot centred", UIPlace.At(UIPlace.BottomLeft, new Vector2(300, 300), new Vector2(440, 440), UIPlace.Middle), new Rect(80, 80, 440, 440) },
        { "filling, inset", UIPlace.Fill(20), new Rect(20, 20, 1880, 1040) },
        { "filling, grown and moved", UIPlace.Fill(-10, new Vector2(0, -6)), new Rect(-10, -16, 1940, 1100) },
        { "filling, inset per axis", UIPlace.Fill(new Vector2(16, 6)), new Rect(16, 6, 1888, 1068) },
        { "stretched along the top edge", UIPlace.Stretch(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 150)), new Rect(0, 930, 1920, 150) },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void APlacePutsTheRectWhereItSays(string why, UIPlace place, Rect expected)
    {
        using var ui = new UIFixture();
        var rect = UIKit.Rect(why, ui.Root, place);
        ui.Layout();
        var r = rect.GetScreenRect();
        Assert.Equal(expected, new Rect(MathF.Round(r.x, 2), MathF.Round(r.y, 2), MathF.Round(r.width, 2), MathF.Round(r.height, 2)));
    }

    [Fact]
    public void AButtonDrawsItsLayersUnderAndOverATintedFaceThenItsLabel()
    {
        using var ui = new UIFixture();
        var shade = ImageLook.Plain(Color.black);
        var look = new ButtonLook(ImageLook.Plain(Color.white) with { Effects = [new(Color.black, new Vector2(2, -2), Outline: true), new(Color.grey, new Vector2(0, -4))] },
            ColorBlock.defaultColorBlock with { normalColor = Color.red })
        {
            FaceName = "Face",
            Under = [new UILayer("Shadow", UIPlace.Fill(-4), shade), new UILayer("Lip", UIPlace.Fill(0, new Vector2(0, -5)), shade)],
            Over = [new UILayer("Gloss", UIPlace.Fill(8), shade)],
            Label = new TextLook(30, Color.white, FontStyle.Bold, TextAnchor.MiddleCenter) { BestFitMinSize = 12 },
        };

        var button = UIKit.Button("Go", ui.Root, UIPlace.Centre(Vector2.Zero, new Vector2(200, 80)), "GO", look);

        Assert.Equal(["Shadow", "Lip", "Face", "Label"], Children(button.transform));
        var face = Assert.IsType<Image>(button.targetGraphic);
        Assert.Equal("Face", face.gameObject.name);
        Assert.Equal(["Gloss"], Children(face.transform));
        Assert.Equal(Color.red, button.colors.normalColor);
        // Effects keep their order: the outline is drawn round the face, the shadow under both.
        var effects = face.GetComponents<Shadow>();
        Assert.IsType<Outline>(effects[0]);
        Assert.Equal(new Vector2(0, -4), effects[1].effectDistance);
        var label = button.transform.Find("Label")!.GetComponent<Text>()!;
        Assert.Equal(("GO", 30, 12, true, false), (label.text, label.resizeTextMaxSize, label.resizeTextMinSize, label.resizeTextForBestFit, label.raycastTarget));
    }

    [Fact]
    public void APanelWithoutABodyNameIsItsOwnBody()
    {
        using var ui = new UIFixture();
        var look = new PanelLook(ImageLook.Plain(Color.blue)) { Over = [new UILayer("Rim", UIPlace.Fill(), ImageLook.Plain(Color.white))] };
        var body = UIKit.Panel("Card", ui.Root, UIPlace.Fill(), look);
        Assert.Equal("Card", body.gameObject.name);
        Assert.Equal(Color.blue, body.color);
        Assert.Equal(["Rim"], Children(body.transform));
    }

    private static string[] Children(Transform t) => Enumerable.Range(0, t.childCount).Select(i => t.GetChild(i).gameObject.name).ToArray();
}
