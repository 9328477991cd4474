using Roadhaul.Engine;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.LevelPlay;

/// <summary>The player's way through a course: the open driving path from the start to the goal.</summary>
public static class CoursePath
{
    /// <summary>The child the course builders give the player's path.</summary>
    public const string ObjectName = "Autopilot Path";

    /// <summary>The course's own path (traffic drives loops of its own); null when it has none.</summary>
    public static DrivingPath? Of(SceneObject course)
    {
        if (course.transform.Find(ObjectName)?.GetComponent<DrivingPath>() is { } named) return named;
        foreach (var path in course.GetComponentsInChildren<DrivingPath>())
            if (!path.loop) return path;
        return null;
    }
}
