using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Content.Gameplay.Trucks;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Content.Gameplay.Courses;

/// <summary>
/// Computer-driven cars (tagged "AI") on a circuit of their own: down the oncoming lane, round a
/// turning loop behind the start, back along the return road and round a loop past the end. They
/// never enter the player's lane, and they open toll gates on their way.
/// </summary>
internal static class CourseTraffic
{
    public static void Build(CourseContext c, BuiltCourse built)
    {
        var pathObj = c.Child("Traffic Path", Vector3.Zero, Quaternion.Identity);
        var path = pathObj.AddComponent<DrivingPath>();
        path.loop = true;
        path.waypoints = Loop(c);
        const int cars = 3;
        for (int i = 0; i < cars; i++)
        {
            float d = path.Length * (0.08f + i / (float)cars);
            var at = path.PointAt(d);
            var ahead = path.PointAt(d + 2f) - at;
            var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-ahead.X, -ahead.Z));
            var design = TruckCatalog.Traffic[(c.LevelIndex + i) % TruckCatalog.Traffic.Count];
            var car = TruckBuilder.BuildTraffic(design, $"Traffic Car {i + 1}", at + Vector3.UnitY * 0.05f, rot);
            car.transform.SetParent(c.Root.transform, true);
            var autopilot = car.AddComponent<VehicleAutopilot>();
            autopilot.path = path;
            autopilot.speedScale = 0.9f + 0.1f * i;
            built.Traffic.Add(car);
        }
    }

    private static DrivingWaypoint[] Loop(CourseContext c)
    {
        var line = c.Line;
        var points = new List<DrivingWaypoint>();
        float o1 = c.OncomingCentre, o2 = c.ReturnCentre, mid = (o1 + o2) / 2, r = (o2 - o1) / 2;
        const float cruise = 38f, turn = 16f;
        foreach (float s in line.Samples(line.Begin, line.End, 4f).Reverse()) points.Add(new(line.At(s, o1), cruise));
        points.RemoveAt(points.Count - 1);
        Turn(points, line, line.Begin, mid, r, -1f, turn);
        var back = line.Samples(line.Begin, line.End, 4f);
        for (int i = 1; i < back.Length - 1; i++) points.Add(new(line.At(back[i], o2), cruise));
        Turn(points, line, line.End, mid, r, 1f, turn);
        points.RemoveAt(points.Count - 1);
        return points.ToArray();
    }

    // Half a circle beyond the line's end (ahead = 1) or behind its beginning (ahead = −1), from one lane to the other.
    private static void Turn(List<DrivingWaypoint> points, CourseLine line, float s, float mid, float r, float ahead, float speed)
    {
        var centre = line.At(s, mid);
        var f = line.ForwardAt(s) * ahead;
        var l = line.LeftAt(s);
        float from = ahead < 0 ? 1f : -1f;
        const int steps = 12;
        for (int k = 0; k <= steps; k++)
        {
            float phi = MathF.PI * k / steps;
            points.Add(new(centre + l * (-from * r * MathF.Cos(phi)) + f * (r * MathF.Sin(phi)), speed));
        }
    }
}
