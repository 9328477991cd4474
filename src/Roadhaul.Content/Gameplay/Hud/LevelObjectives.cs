/*
 * Turns the level catalogue into display text, building new arrays on each call. Titles and Tasks
 * both follow catalogue order, so one index picks matching entries.
 */
namespace Roadhaul.Content.Gameplay.Hud;

/// <summary>The objective panel's words for each level of the catalogue.</summary>
public static class LevelObjectives
{
    public static string[] Titles()
    {
        var levels = LevelCatalog.Levels;
        var titles = new string[levels.Length];
        // Level numbers shown start at 1, so index 0 gives "LEVEL 1: DEPOT YARD".
        for (int i = 0; i < levels.Length; i++) titles[i] = $"LEVEL {i + 1}: {levels[i].Name.ToUpperInvariant()}";
        return titles;
    }

    public static string[] Tasks()
    {
        var levels = LevelCatalog.Levels;
        var tasks = new string[levels.Length];
        for (int i = 0; i < levels.Length; i++) tasks[i] = Task(levels[i]);
        return tasks;
    }

    public static string Task(CoursePlan plan)
    {
        string place = DestinationNames.Phrase(plan.Destination);
        string goal = plan.Goal == CourseGoal.ParkingBay
            ? $"Drive to the parking bay at {place} and hold the truck inside the lines until the dial fills."
            : $"Deliver the load to {place} across the finish line.";
        // Only a Drop hazard selects the edge warning; River Crossing has Water but no Drop, so it
        // gets the cones and barriers text.
        bool drops = Array.Exists(plan.Hazards, h => h.Kind == HazardKind.Drop);
        string care = drops ? " Mind the edge: a fall ends the run." : " Keep clear of cones and barriers.";
        return goal + care;
    }
}
