using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Menus;

/// <summary>
/// The main panel's card naming the level Play starts and the truck it sends. It follows "SelectedLevel"
/// and "SelectedVehicle" while it shows, so a choice made in the level list or the garage is on it at once.
/// A stored number the lists do not hold shows the first entry, as the level itself falls back to it.
/// </summary>
public class SelectedRunCard : Behaviour
{
    public Text? LevelText;
    public Text? TruckText;

    /// <summary>One caption per level, in level order, such as "LEVEL 1 · DEPOT YARD".</summary>
    public string[] LevelCaptions = [];

    /// <summary>What each level asks of the driver, in level order.</summary>
    public string[] LevelGoals = [];

    /// <summary>The trucks' names, in fleet order.</summary>
    public string[] TruckNames = [];

    private int shownLevel = -1, shownTruck = -1;

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        int level = Listed(PlayerData.GetInt(PlayerDataKeys.SelectedLevel), Math.Min(LevelCaptions.Length, LevelGoals.Length));
        int truck = Listed(PlayerData.GetInt(PlayerDataKeys.SelectedVehicle), TruckNames.Length);
        if (level < 0 || truck < 0 || (level == shownLevel && truck == shownTruck)) return;
        (shownLevel, shownTruck) = (level, truck);
        LevelText!.text = LevelCaptions[level];
        TruckText!.text = $"{TruckNames[truck]} · {LevelGoals[level]}";
    }

    private static int Listed(int index, int count) => count == 0 ? -1 : index >= 0 && index < count ? index : 0;
}
