using System.Numerics;
using Roadhaul.Content.Gameplay.Trucks;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Engine.Testing;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Platform.Vehicles;

/// <summary>A headless host with flat ground and one of the players' trucks on it (named as the catalogue names it), stepped one physics step per frame.</summary>
internal sealed class VehicleRig : IDisposable
{
    public const float FrameTime = 0.02f;

    public VehicleRig(string truck = "Pickup", Vector3? position = null, float yawDegrees = 0f, float groundSize = 2000f, bool meshGround = false, float slopeDegrees = 0f)
    {
        Host = new TestHost(frameTime: FrameTime);
        Host.Enter();
        Ground = meshGround ? MeshGround(groundSize / 2) : BoxGround(groundSize);
        // A slope rises towards −Z (ahead of a truck facing forward), through the origin.
        var slope = Quaternion.CreateFromAxisAngle(Vector3.UnitX, slopeDegrees * MathF.PI / 180f);
        if (slopeDegrees != 0) Ground.transform.SetPositionAndRotation(Vector3.Transform(new Vector3(0, -0.5f, 0), slope), slope);
        var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        int index = Array.FindIndex(TruckCatalog.All.ToArray(), d => d.Name == truck);
        Assert.True(index >= 0, $"the catalogue has no truck called {truck}");
        Truck = TruckBuilder.Build(TruckCatalog.All[index], index);
        Truck.transform.SetPositionAndRotation(Vector3.Transform(position ?? Vector3.Zero, slope), slope * yaw);
        Truck.SetActive(true);
        Controller = Truck.GetComponent<VehicleController>()!;
        Body = Truck.GetComponent<Rigidbody>()!;
        // Let the springs settle before the test drives.
        Host.Seconds(1.5);
    }

    public TestHost Host { get; }
    public SceneObject Ground { get; }
    public SceneObject Truck { get; }
    public VehicleController Controller { get; }
    public Rigidbody Body { get; }

    public Vector3 Position => Body.position;

    /// <summary>Holds the keys for <paramref name="seconds"/>, then lets them go.</summary>
    public void Hold(double seconds, params KeyCode[] keys)
    {
        foreach (var k in keys) Host.Input.Press(k);
        Host.Seconds(seconds);
        foreach (var k in keys) Host.Input.Release(k);
    }

    /// <summary>Holds the keys until <paramref name="condition"/> or the time runs out; true when the condition was met.</summary>
    public bool HoldUntil(Func<bool> condition, double maxSeconds, params KeyCode[] keys)
    {
        foreach (var k in keys) Host.Input.Press(k);
        bool met = Host.Until(condition, maxSeconds);
        foreach (var k in keys) Host.Input.Release(k);
        return met;
    }

    /// <summary>How far the body's up axis leans from the vertical, degrees.</summary>
    public float TiltDegrees => MathF.Acos(Math.Clamp(Vector3.Transform(Vector3.UnitY, Body.rotation).Y, -1f, 1f)) * 180f / MathF.PI;

    public VehicleAutopilot AddAutopilot(DrivingWaypoint[] points, bool loop = false)
    {
        var pathObject = new SceneObject("Path");
        var path = pathObject.AddComponent<DrivingPath>();
        path.waypoints = points;
        path.loop = loop;
        var autopilot = Truck.AddComponent<VehicleAutopilot>();
        autopilot.path = path;
        Controller.autopilot = autopilot;
        return autopilot;
    }

    private static SceneObject BoxGround(float size)
    {
        var obj = new SceneObject("Ground");
        obj.transform.position = new Vector3(0, -0.5f, 0);
        obj.AddComponent<BoxCollider>().size = new Vector3(size, 1, size);
        return obj;
    }

    private static SceneObject MeshGround(float half)
    {
        var obj = new SceneObject("Mesh Ground");
        var mesh = obj.AddComponent<MeshCollider>();
        // A grid of triangles, so the wheels cross triangle edges.
        const int cells = 40;
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
                vertices.Add(new Vector3(-half + 2 * half * x / cells, 0, -half + 2 * half * z / cells));
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                int i = z * (cells + 1) + x;
                triangles.AddRange(new[] { i, i + cells + 1, i + 1, i + 1, i + cells + 1, i + cells + 2 });
            }
        mesh.SetGeometry(vertices.ToArray(), triangles.ToArray());
        return obj;
    }

    public void Dispose() => Host.Dispose();
}
