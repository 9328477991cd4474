/*
 * Checks both directions between the Ghost row and its saved key: a stored value decides which
 * slot is marked, and a click on a slot writes the value back. Slot 0 stands for ghosts driving
 * and stores 0; slot 1 turns them off and stores 1. GhostTruck.Wanted is read alongside, so the
 * row and the game cannot disagree unnoticed.
 */
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Settings;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>The Ghost row of the settings' display page, kept under the saved "GhostsOff".</summary>
public class GhostSettingJourneyTests
{
    /// <summary>
    /// Matched by key rather than by name or place; a second row with this key would make Single
    /// throw.
    /// </summary>
    private static StoredChoice GhostChoice() =>
        Objects.FindObjectsOfType<StoredChoice>(includeInactive: true).Single(c => c.Key == PlayerDataKeys.GhostsOff);

    /// <summary>
    /// Relies on the mark being the slot's first child.
    /// </summary>
    private static bool Marked(StoredChoice choice, int slot) => choice.Slots[slot].transform.GetChild(0).gameObject.activeSelf;

    [Theory]
    [InlineData(null, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(7, 0)]   // not a choice: ghosts drive (only 1 means off), and the row says so
    public void TheRowMarksWhatTheSavedKeyMeans(int? stored, int marked)
    {
        (string, object)[] saved = stored is { } value ? [(PlayerDataKeys.GhostsOff, value)] : [];
        // A null case saves no entry at all, which tests the default for a missing key.
        using var game = SettingsJourneyTests.Menu(saved);
        game.Press(nameof(Roadhaul.Game.Menus.MainMenuSceneHandler.SettingsBtnPressed));
        game.Press("ShowPage(1)");
        var choice = GhostChoice();
        Assert.True(Marked(choice, marked));
        Assert.False(Marked(choice, 1 - marked));
        Assert.Equal(marked == 0, Roadhaul.Game.Replays.GhostTruck.Wanted);
    }

    [Fact]
    public void ClickingOffAndOnWritesOneAndZero()
    {
        using var game = SettingsJourneyTests.Menu();
        game.Press(nameof(Roadhaul.Game.Menus.MainMenuSceneHandler.SettingsBtnPressed));
        game.Press("ShowPage(1)");
        var choice = GhostChoice();

        // Off comes first, so the later 0 must have been written over a stored 1 and cannot be the
        // default.
        game.Host.Click(choice.Slots[1].GetComponentInChildren<Button>()!);
        game.Host.Frames(1);
        Assert.Equal(1, PlayerData.GetInt(PlayerDataKeys.GhostsOff));
        Assert.False(Roadhaul.Game.Replays.GhostTruck.Wanted);
        Assert.True(Marked(choice, 1));

        game.Host.Click(choice.Slots[0].GetComponentInChildren<Button>()!);
        game.Host.Frames(1);
        Assert.Equal(0, PlayerData.GetInt(PlayerDataKeys.GhostsOff));
        Assert.True(Roadhaul.Game.Replays.GhostTruck.Wanted);
    }
}
