using System.Globalization;
using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Menus;

namespace Roadhaul.Game.Career;

/// <summary>
/// The company profile's two pages, PROFILE and CAREER, switched by their tabs; the profile opens on PROFILE.
/// The career page reads the saved data each time it shows: levels completed, distance driven, coins earned and
/// spent, trucks owned, a bar of coins earned for each of the last 14 days and each level's best time as a bar
/// (the longest best time is the full bar) with the date it was set.
/// </summary>
public sealed class CareerPage : Behaviour
{
    public SceneObject? ProfileCard;
    public SceneObject? CareerCard;
    public SceneObject? ProfileTabMark;
    public SceneObject? CareerTabMark;
    public CompanyInfo? Company;

    public Text? Levels;
    public Text? Distance;
    public Text? Earned;
    public Text? Spent;
    public Text? Trucks;

    /// <summary>One bar per day, oldest first; each grows up from the bottom of its column to <see cref="DayBarHeight"/>.</summary>
    public RectTransform[] DayBars = [];
    public Text[] DayValues = [];
    public Text[] DayNames = [];
    public float DayBarHeight;

    /// <summary>One row per level: a bar that grows right to <see cref="TimeBarWidth"/>, the time and its date.</summary>
    public RectTransform[] TimeBars = [];
    public Text[] Times = [];
    public Text[] Dates = [];
    public float TimeBarWidth;

    public bool ShowingCareer => CareerCard is { activeSelf: true };

    protected override void OnEnable() => Show(false);

    /// <summary>Shows the career page (true) or the profile (false).</summary>
    public void Show(bool career)
    {
        ProfileCard?.SetActive(!career);
        CareerCard?.SetActive(career);
        ProfileTabMark?.SetActive(!career);
        CareerTabMark?.SetActive(career);
        if (career) Refresh();
    }

    public void ShowCareer() => Show(true);

    public void ShowProfile() => Show(false);

    public void Refresh()
    {
        int levelCount = Math.Min(TimeBars.Length, Math.Min(Times.Length, Dates.Length));
        if (Company is not null)
        {
            Levels!.text = $"{Number(Company.CompletedLevels())} / {Number(Company.LevelCount)}";
            Trucks!.text = Number(Company.OwnedTrucks());
        }
        Distance!.text = DistanceText(CareerRecord.DistanceMetres, SpeedUnits.Stored);
        Earned!.text = Number(CareerRecord.CoinsEarned);
        Spent!.text = Number(CareerRecord.CoinsSpent);
        DayChart();
        TimeChart(levelCount);
    }

    /// <summary>Metres as kilometres, or miles when the speedometer reads mph, to a tenth.</summary>
    public static string DistanceText(int metres, SpeedUnit unit) => unit == SpeedUnit.MilesPerHour
        ? string.Create(CultureInfo.InvariantCulture, $"{metres / 1000.0 / SpeedUnits.KilometresPerMile:#,0.0} mi")
        : string.Create(CultureInfo.InvariantCulture, $"{metres / 1000.0:#,0.0} km");

    public static string Number(int value) => value.ToString("#,0", CultureInfo.InvariantCulture);

    /// <summary>A count short enough for a narrow chart column: 950, 1.3k, 48k, 2.1M.</summary>
    public static string Compact(int value) => value switch
    {
        < 1000 => value.ToString(CultureInfo.InvariantCulture),
        < 9950 => string.Create(CultureInfo.InvariantCulture, $"{value / 1000.0:0.#}k"),
        < 999_500 => string.Create(CultureInfo.InvariantCulture, $"{value / 1000.0:0}k"),
        < 9_950_000 => string.Create(CultureInfo.InvariantCulture, $"{value / 1e6:0.#}M"),
        _ => string.Create(CultureInfo.InvariantCulture, $"{value / 1e6:0}M"),
    };

    private void DayChart()
    {
        var coins = CareerRecord.CoinsEarnedLastDays();
        var today = Utilities.LocalClock.Now.Date;
        int most = 0;
        foreach (int c in coins) most = Math.Max(most, c);
        int shown = Math.Min(DayBars.Length, coins.Length);
        for (int i = 0; i < shown; i++)
        {
            int day = coins.Length - shown + i;
            // An earning day never draws as an empty column, however small beside the best day.
            float share = most == 0 || coins[day] == 0 ? 0f : Math.Max(0.04f, coins[day] / (float)most);
            DayBars[i].sizeDelta = new Vector2(DayBars[i].sizeDelta.X, share * DayBarHeight);
            if (i < DayValues.Length)
            {
                DayValues[i].text = coins[day] == 0 ? "" : Compact(coins[day]);
                DayValues[i].rectTransform.anchoredPosition = new Vector2(DayValues[i].rectTransform.anchoredPosition.X, share * DayBarHeight + 4);
            }
            if (i < DayNames.Length)
                DayNames[i].text = today.AddDays(day + 1 - coins.Length).Day.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void TimeChart(int levels)
    {
        float longest = 0;
        var best = new float?[levels];
        for (int i = 0; i < levels; i++)
        {
            best[i] = LevelTimes.Best(i);
            if (best[i] is { } t) longest = Math.Max(longest, t);
        }
        for (int i = 0; i < levels; i++)
        {
            float share = best[i] is { } t && longest > 0 ? Math.Max(0.02f, t / longest) : 0f;
            TimeBars[i].sizeDelta = new Vector2(share * TimeBarWidth, TimeBars[i].sizeDelta.Y);
            Times[i].text = best[i] is { } time ? LevelTimes.Format(time) : "—";
            Dates[i].text = best[i] is not null && CareerRecord.BestTimeDate(i) is { } date ? date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) : "";
        }
    }
}
