using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.Menus;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content.UI.AppShell;

/// <summary>The frame of the app shell's full screens: a camera, a backdrop, and a top bar with the back button, the title and the balances.</summary>
internal static class AppScreenParts
{
    /// <summary>Builds the camera and canvas with its top bar; returns the canvas rect and the back button (bound by the caller).</summary>
    public static (RectTransform root, Button back) Screen(string canvasName, string title)
    {
        var root = ScreenCanvas.WithBackdrop(canvasName, UIPalette.Night);

        var bar = Image("TopBar", root, UIPlace.Stretch(UIPlace.TopLeft, UIPlace.TopRight, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 130)), AppShellLooks.Bar).rectTransform;
        var back = UIKit.Button("BackButton", bar, UIPlace.At(new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(220, 84), new Vector2(0, 0.5f)), "◀  BACK", AppShellLooks.Secondary);
        Label("Title", bar, UIPlace.Centre(Vector2.Zero, new Vector2(800, 90)), title, AppShellLooks.BarTitle);

        var balances = new SceneObject("Balances", typeof(RectTransform));
        var balancesRect = (RectTransform)balances.transform;
        balancesRect.SetParent(bar, false);
        UIPlace.At(new Vector2(1, 0.5f), new Vector2(-40, 0), new Vector2(460, 84), new Vector2(1, 0.5f)).ApplyTo(balancesRect);
        var display = balances.AddComponent<CoinsDiamondsDisplayCount>();
        display.CoinsCountDisplay = Balance(balancesRect, "Coins", 0, AppShellLooks.Coin);
        display.DiamondsCountDisplay = Balance(balancesRect, "Diamonds", 240, AppShellLooks.Diamond);
        return (root, back);
    }

    private static Text Balance(RectTransform parent, string name, float x, ImageLook icon)
    {
        var pill = Image(name, parent, UIPlace.FromTopLeft(x, 4, 220, 76), AppShellLooks.BalancePill).rectTransform;
        Image("Icon", pill, UIPlace.At(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(60), new Vector2(0, 0.5f)), icon);
        return Label("Count", pill, UIPlace.Stretch(Vector2.Zero, Vector2.One, UIPlace.Middle, new Vector2(34, 0), new Vector2(-100, 0)), "0", AppShellLooks.Balance);
    }

    /// <summary>A tile telling one way to earn coins or diamonds: an icon, a heading and a line.</summary>
    public static void EarnTile(Transform parent, string name, Vector2 position, ImageLook icon, string heading, string line)
    {
        var tile = Panel(name, parent, UIPlace.Centre(position, new Vector2(460, 300)), AppShellLooks.Tile).rectTransform;
        Image("Icon", tile, UIPlace.Centre(new Vector2(0, 70), new Vector2(110)), icon);
        Label("Heading", tile, UIPlace.Centre(new Vector2(0, -20), new Vector2(420, 50)), heading, AppShellLooks.TileHeading);
        Label("Line", tile, UIPlace.Centre(new Vector2(0, -90), new Vector2(400, 90)), line, AppShellLooks.TileLine);
    }
}
