using System.Numerics;
using Roadhaul.Content.Gameplay.Trucks;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Engine.Testing;
using Roadhaul.Game.Trucks;
using VehicleController = Roadhaul.Platform.Vehicles.VehicleController;

namespace Roadhaul.Game.Tests.Content;

/// <summary>
/// A headless host with flat ground (and optionally a wall across the road ahead) and one copy of
/// a truck template, instantiated and activated as a level does, stepped one physics step per frame.
/// </summary>
internal sealed class TruckRig : IDisposable
{
    public const float FrameTime = 0.02f;

    public TruckRig(int index, float? wallDistance = null)
    {
        Host = new TestHost(frameTime: FrameTime);
        Host.Enter();
        var ground = new SceneObject("Ground");
        ground.transform.position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().size = new Vector3(3000, 1, 3000);
        Design = TruckCatalog.All[index];
        if (wallDistance is { } d)
        {
            // The wall's face stands d metres ahead of the truck's nose.
            var wall = new SceneObject("Wall");
            wall.transform.position = new Vector3(0, 2f, Design.Front - d - 1f);
            wall.AddComponent<BoxCollider>().size = new Vector3(30, 4, 2);
        }
        Template = TruckBuilder.Build(Design, index);
        Truck = Objects.Instantiate(Template, Vector3.Zero, Quaternion.Identity);
        Truck.SetActive(true);
        Controller = Truck.GetComponent<VehicleController>()!;
        Body = Truck.GetComponent<Rigidbody>()!;
        Host.Frames(1);
        Parts = Objects.FindObjectsOfType<BreakablePart>().Where(p => p.truck == Body).ToArray();
        // Let the springs settle before the test drives.
        Host.Seconds(1.5);
    }

    public TestHost Host { get; }
    public TruckDesign Design { get; }
    public SceneObject Template { get; }
    public SceneObject Truck { get; }
    public VehicleController Controller { get; }
    public Rigidbody Body { get; }
    public BreakablePart[] Parts { get; }

    public float SpeedKmh => Controller.Speed;

    public int BrokenParts => Parts.Count(p => p.IsBroken);

    /// <summary>Holds the keys until <paramref name="condition"/> or the time runs out; the seconds it took, or null.</summary>
    public double? HoldUntil(Func<bool> condition, double maxSeconds, params KeyCode[] keys)
    {
        foreach (var k in keys) Host.Input.Press(k);
        double start = Time.time;
        bool met = Host.Until(condition, maxSeconds);
        foreach (var k in keys) Host.Input.Release(k);
        return met ? Time.time - start : null;
    }

    /// <summary>Sets the truck and its attached parts rolling forward at <paramref name="kmh"/>.</summary>
    public void Launch(float kmh)
    {
        var v = Vector3.Transform(-Vector3.UnitZ, Body.rotation) * (kmh / 3.6f);
        Body.velocity = v;
        foreach (var p in Parts)
            if (p.GetComponent<Rigidbody>() is { } rb) rb.velocity = v;
    }

    /// <summary>How far the body's up axis leans from the vertical, degrees.</summary>
    public float TiltDegrees => MathF.Acos(Math.Clamp(Vector3.Transform(Vector3.UnitY, Body.rotation).Y, -1f, 1f)) * 180f / MathF.PI;

    public void Dispose() => Host.Dispose();
}
