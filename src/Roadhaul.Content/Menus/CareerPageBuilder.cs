using System.Numerics;
using Roadhaul.Content.Gameplay;
using Roadhaul.Content.Gameplay.Hud;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.Career;
using Roadhaul.Game.Menus;
using static Roadhaul.Content.Gameplay.Hud.HudLooks;
using static Roadhaul.Content.Gameplay.Hud.HudParts;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content.Menus;

/// <summary>
/// The company profile's CAREER page and the two tabs beside the title that switch between it and the profile:
/// a row of five figures over two charts, coins earned on each of the last 14 days and each level's best time.
/// </summary>
internal static class CareerPageBuilder
{
    private static readonly Vector2 CardSize = new(1720, 700);
    private const float TileHeight = 130, Gap = 20, ChartTop = TileHeight + Gap, DaysWidth = 700;
    private const float DayBarHeight = 330, DayColumnWidth = 46, DayBarWidth = 30;
    private const float TimeRowTop = 78, TimeRowHeight = 37, TimeNameWidth = 330, TimeBarWidth = 300;

    private static readonly (string Label, string Icon)[] Figures =
    [
        ("LEVELS COMPLETED", HudSprites.Flag), ("DISTANCE DRIVEN", HudSprites.SteeringWheel), ("COINS EARNED", HudSprites.Coin),
        ("COINS SPENT", HudSprites.Coin), ("TRUCKS OWNED", HudSprites.Truck),
    ];

    public static CareerPage Build(MenuPanel panel, SceneObject profileCard, CompanyInfo company)
    {
        var page = panel.Root.AddComponent<CareerPage>();
        page.ProfileCard = profileCard;
        page.Company = company;
        // Taller than the panel's content area (up to just below the title), so the charts have room.
        var card = Panel("Career", panel.Content, UIPlace.Centre(Vector2.Zero, CardSize), HudLooks.Panel(HudStyle.PanelFill, 44)).rectTransform;
        // The panel's own object, which holds its shadow and frame as well as the body.
        page.CareerCard = card.parent!.gameObject;
        FigureTiles(card, page);
        DaysChart(card, page);
        TimesChart(card, page);
        (page.ProfileTabMark, page.CareerTabMark) = (Tab(panel, "ProfileTab", "PROFILE", 0, page, nameof(CareerPage.ShowProfile)), Tab(panel, "CareerTab", "CAREER", 1, page, nameof(CareerPage.ShowCareer)));
        page.CareerCard.SetActive(false);
        return page;
    }

    // Right of the title ribbon, at its height; the chosen one wears a gold frame.
    private static SceneObject Tab(MenuPanel panel, string name, string label, int index, CareerPage page, string method)
    {
        var size = new Vector2(230, 90);
        var tabs = Rect(name + "Place", panel.Root.transform, UIPlace.At(new Vector2(0.5f, 1f), new Vector2(560 + index * (size.X + 20), -250), size, UIPlace.Middle));
        var button = PillButton(name, tabs, Vector2.Zero, size, HudStyle.Blue, null, label, page, method);
        var mark = Image("ChosenMark", button.transform, UIPlace.Fill(-6), Rounded(HudStyle.Gold, size.Y / 2 + 6, HudSprites.PanelFrame));
        return mark.gameObject;
    }

    private static void FigureTiles(RectTransform card, CareerPage page)
    {
        float width = (CardSize.X - 40 - (Figures.Length - 1) * Gap) / Figures.Length;
        var values = new Text[Figures.Length];
        for (int i = 0; i < Figures.Length; i++)
        {
            var tile = Image(Figures[i].Label, card, UIPlace.FromTopLeft(20 + i * (width + Gap), 20, width, TileHeight - 20), Rounded(HudStyle.PanelInset, 26)).rectTransform;
            Icon(tile, Figures[i].Icon, new Vector2(-width / 2 + 48, 0), 50, i == 3 ? HudStyle.Muted : HudStyle.Gold);
            values[i] = UIKit.Label("Value", tile, UIPlace.FromTopLeft(90, 10, width - 100, 52), "0", Text(HudStyle.Body + 2, HudStyle.Text, TextAnchor.MiddleLeft) with { BestFitMinSize = 20 });
            UIKit.Label("Label", tile, UIPlace.FromTopLeft(90, 62, width - 100, 34), Figures[i].Label, Text(HudStyle.Small, HudStyle.Muted, TextAnchor.MiddleLeft, shadow: false) with { BestFitMinSize = 14 });
        }
        (page.Levels, page.Distance, page.Earned, page.Spent, page.Trucks) = (values[0], values[1], values[2], values[3], values[4]);
    }

    private static void DaysChart(RectTransform card, CareerPage page)
    {
        var box = Image("CoinsByDay", card, UIPlace.FromTopLeft(20, ChartTop, DaysWidth, CardSize.Y - ChartTop - 20), Rounded(HudStyle.PanelInset, 26)).rectTransform;
        UIKit.Label("Title", box, UIPlace.FromTopLeft(30, 18, DaysWidth - 60, 40), "COINS EARNED, LAST 14 DAYS", Text(HudStyle.Label, HudStyle.Text, TextAnchor.MiddleLeft, shadow: false));
        float left = (DaysWidth - CoinsByDay.Days * DayColumnWidth) / 2, bottom = 64;
        Image("Baseline", box, UIPlace.At(UIPlace.BottomLeft, new Vector2(left, bottom - 2), new Vector2(CoinsByDay.Days * DayColumnWidth, 2), UIPlace.BottomLeft), Plain(HudStyle.PanelRim));
        page.DayBars = new RectTransform[CoinsByDay.Days];
        page.DayValues = new Text[CoinsByDay.Days];
        page.DayNames = new Text[CoinsByDay.Days];
        page.DayBarHeight = DayBarHeight;
        var bottomMiddle = new Vector2(0.5f, 0);
        for (int i = 0; i < CoinsByDay.Days; i++)
        {
            bool today = i == CoinsByDay.Days - 1;
            var column = Rect($"Day{i + 1}", box, UIPlace.At(UIPlace.BottomLeft, new Vector2(left + i * DayColumnWidth, bottom), new Vector2(DayColumnWidth, DayBarHeight + 40), UIPlace.BottomLeft));
            page.DayBars[i] = Image("Bar", column, UIPlace.At(bottomMiddle, Vector2.Zero, new Vector2(DayBarWidth, 0), bottomMiddle), Rounded(today ? HudStyle.Gold : HudStyle.Blue, 6)).rectTransform;
            page.DayValues[i] = UIKit.Label("Coins", column, UIPlace.At(bottomMiddle, new Vector2(0, 4), new Vector2(DayColumnWidth - 2, 26), bottomMiddle), "", Text(HudStyle.Small - 2, HudStyle.Text, shadow: false) with { BestFitMinSize = 11 });
            page.DayNames[i] = UIKit.Label("Day", column, UIPlace.At(bottomMiddle, new Vector2(0, -44), new Vector2(DayColumnWidth, 36), bottomMiddle), "", Text(HudStyle.Small, today ? HudStyle.Gold : HudStyle.Muted, shadow: false));
        }
    }

    private static void TimesChart(RectTransform card, CareerPage page)
    {
        float width = CardSize.X - 60 - DaysWidth;
        var box = Image("BestTimes", card, UIPlace.FromTopLeft(40 + DaysWidth, ChartTop, width, CardSize.Y - ChartTop - 20), Rounded(HudStyle.PanelInset, 26)).rectTransform;
        UIKit.Label("Title", box, UIPlace.FromTopLeft(30, 18, width - 60, 40), "BEST TIME PER LEVEL", Text(HudStyle.Label, HudStyle.Text, TextAnchor.MiddleLeft, shadow: false));
        UIKit.Label("DateHeading", box, UIPlace.FromTopLeft(width - 210, 18, 180, 40), "SET ON", Text(HudStyle.Small - 2, HudStyle.Muted, TextAnchor.MiddleRight, shadow: false));
        int levels = LevelCatalog.Levels.Length;
        page.TimeBars = new RectTransform[levels];
        page.Times = new Text[levels];
        page.Dates = new Text[levels];
        page.TimeBarWidth = TimeBarWidth;
        float barLeft = 30 + TimeNameWidth;
        var leftMiddle = new Vector2(0, 0.5f);
        for (int i = 0; i < levels; i++)
        {
            var row = Rect($"Level{i + 1}", box, UIPlace.FromTopLeft(0, TimeRowTop + i * TimeRowHeight, width, TimeRowHeight));
            string name = $"{i + 1}. {LevelCatalog.Levels[i].Name.ToUpperInvariant()}";
            UIKit.Label("Name", row, UIPlace.FromTopLeft(30, 0, TimeNameWidth - 10, TimeRowHeight), name, Text(HudStyle.Small, HudStyle.Text, TextAnchor.MiddleLeft, shadow: false) with { BestFitMinSize = 13 });
            var track = Image("Track", row, UIPlace.At(leftMiddle, new Vector2(barLeft, 0), new Vector2(TimeBarWidth, 20), leftMiddle), Rounded(HudStyle.IndicatorTrack, 8)).rectTransform;
            page.TimeBars[i] = Image("Bar", track, UIPlace.At(leftMiddle, Vector2.Zero, new Vector2(0, 20), leftMiddle), Rounded(HudStyle.Cyan, 8)).rectTransform;
            page.Times[i] = UIKit.Label("Time", row, UIPlace.FromTopLeft(barLeft + TimeBarWidth + 16, 0, 120, TimeRowHeight), "—", Text(HudStyle.Small + 2, HudStyle.Gold, TextAnchor.MiddleRight, shadow: false));
            page.Dates[i] = UIKit.Label("Date", row, UIPlace.FromTopLeft(width - 210, 0, 180, TimeRowHeight), "", Text(HudStyle.Small - 2, HudStyle.Muted, TextAnchor.MiddleRight, shadow: false));
        }
    }
}
