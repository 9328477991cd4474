using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;

namespace Roadhaul.Game.LevelPlay;

/// <summary>Moves the player's truck by hand: lifted upright, or back to a start, with its motion stopped.</summary>
public static class TruckPose
{
    /// <summary>Lifts the truck 3 m, upright and facing the world's forward axis.</summary>
    public static void Lift(SceneObject truck)
    {
        var t = truck.transform;
        t.rotation = Quaternion.Identity;
        t.position += new Vector3(0, 3, 0);
        Stop(truck);
    }

    /// <summary>Puts the truck at a start's position and rotation.</summary>
    public static void PlaceAt(SceneObject truck, Transform start)
    {
        truck.transform.SetPositionAndRotation(start.position, start.rotation);
        Stop(truck);
    }

    private static void Stop(SceneObject truck)
    {
        var body = truck.GetComponent<Rigidbody>();
        if (body is null) return;
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
    }
}
