using System.Globalization;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.LevelPlay;

/// <summary>
/// Fills the objective panel for the selected level when the level starts (title, task, time limit
/// and chances), and opens the panel at once when <see cref="showOnStart"/> is set.
/// </summary>
public class LevelObjective : Behaviour
{
    public GameplayController? controller;
    public Text? titleText;
    public Text? taskText;
    public Text? timeText;
    public Text? chancesText;

    /// <summary>One title per level, in level order.</summary>
    public string[] titles = Array.Empty<string>();

    /// <summary>One task description per level, in level order.</summary>
    public string[] tasks = Array.Empty<string>();

    /// <summary>Open the panel (which holds play) as soon as the level starts.</summary>
    public bool showOnStart;

    protected override void Start()
    {
        // The controller has already checked the stored choice against its levels; a choice it fell back from is not shown.
        int level = controller is not null ? controller.SelectedLevel : PlayerData.GetInt(PlayerDataKeys.SelectedLevel);
        if (titleText is not null) titleText.text = Pick(titles, level);
        if (taskText is not null) taskText.text = Pick(tasks, level);
        var levels = controller?.Levels;
        if (levels is { Length: > 0 })
        {
            var info = levels[Math.Clamp(level, 0, levels.Length - 1)];
            if (timeText is not null) timeText.text = FormatLimit(info.Time);
            if (chancesText is not null) chancesText.text = info.NoOfChances.ToString(CultureInfo.InvariantCulture);
        }
        if (showOnStart) controller?.DisplayObjective();
    }

    /// <summary>A time limit in sixtieths of a second as minutes and seconds ("1:30").</summary>
    public static string FormatLimit(float units)
    {
        int seconds = Math.Max(0, (int)(units / 60f));
        return $"{seconds / 60}:{seconds % 60:D2}";
    }

    private static string Pick(string[] texts, int level) =>
        texts.Length == 0 ? "" : texts[Math.Clamp(level, 0, texts.Length - 1)];
}
