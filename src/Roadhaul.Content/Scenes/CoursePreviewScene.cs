using System.Numerics;
using Roadhaul.Content.Gameplay;
using Roadhaul.Content.Gameplay.Courses;
using Roadhaul.Content.Gameplay.Environment;
using Roadhaul.Engine;
using Roadhaul.Platform.SavedData;
using Roadhaul.Game.Names;

namespace Roadhaul.Content;

/// <summary>
/// One level's course seen from above, to look at a course on its own. The player-data keys
/// "PreviewLevel" (from 0), "PreviewView" (0 overview, 1 behind the start, 2 at the goal, 3 out to the horizon) and
/// "PreviewRain" (1 for rain) choose what is shown; views 4 to 6 put the stored truck at the start and
/// look from the chase camera, the cab and above, and "PreviewNight" (1) shows any course at night.
/// </summary>
public static class CoursePreviewScene
{
    public const string Name = SceneNames.CoursePreview;

    public static void Build()
    {
        int level = PlayerData.GetInt(PlayerDataKeys.PreviewLevel, 0);
        if (level < 0 || level >= LevelCatalog.Levels.Length)
        {
            Log.Warning($"PreviewLevel {level} is not a level (0–{LevelCatalog.Levels.Length - 1}); showing level 0.");
            level = 0;
        }
        var plan = LevelCatalog.Levels[level];
        if (PlayerData.GetInt(PlayerDataKeys.PreviewNight, 0) == 1) plan = plan with { Night = true };
        var course = CourseBuilder.Build(plan, level);
        var camera = new SceneObject("Main Camera") { tag = BuiltInTags.MainCamera }.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.farClipPlane = 2000f;
        var points = course.Path.waypoints;
        var view = PlayerData.GetInt(PlayerDataKeys.PreviewView, 0);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in points)
        {
            min = Vector3.Min(min, p.position);
            max = Vector3.Max(max, p.position);
        }
        var centre = (min + max) / 2;
        if (CoursePreviewDrive.Shows(view)) CoursePreviewDrive.Build(view, course, camera);
        else if (view == 1)
        {
            var start = course.Start;
            camera.transform.position = start.position - start.forward * 16f + Vector3.UnitY * 6f;
            camera.transform.LookAt(start.position + start.forward * 25f);
        }
        else if (view == 3)
        {
            // Level from high over the start, out over the land away from the course: only the far country shows.
            var start = course.Start.position;
            var away = start - centre;
            away.Y = 0;
            away = away.LengthSquared() > 1 ? Vector3.Normalize(away) : -course.Start.forward;
            camera.transform.position = start + Vector3.UnitY * 40f;
            camera.transform.LookAt(camera.transform.position + away);
        }
        else if (view == 2)
        {
            var goal = course.GoalTrigger.transform.position;
            var back = points[Math.Max(0, points.Length - 12)].position;
            var dir = Vector3.Normalize(goal - back);
            camera.transform.position = goal - dir * 30f + new Vector3(dir.Z, 0, -dir.X) * 12f + Vector3.UnitY * 14f;
            camera.transform.LookAt(goal);
        }
        else
        {
            float size = MathF.Max(max.X - min.X, max.Z - min.Z) + 60f;
            var start = course.Start.position;
            var away = start - centre;
            away.Y = 0;
            away = away.LengthSquared() > 1 ? Vector3.Normalize(away) : Vector3.UnitZ;
            camera.transform.position = centre + away * size * 0.55f + Vector3.UnitY * size * 0.55f;
            camera.transform.LookAt(centre);
        }
        var rain = RainBuilder.Build(null);
        if (PlayerData.GetInt(PlayerDataKeys.PreviewRain, 0) == 1) rain.SetActive(true);
    }
}
