using System.Numerics;
using Roadhaul.Engine.Physics;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Content.Gameplay.Courses;

/// <summary>
/// Shapes that keep the chase camera out of what the course draws over and beside the road without a
/// collider of its own (gantries, arches, canopies, sign boards, posts): triggers on the camera's blocker
/// layer, which nothing drives into.
/// </summary>
internal static class CameraBlockers
{
    /// <summary>A blocking box of <paramref name="size"/> centred at <paramref name="centre"/>, turned to <paramref name="yaw"/>.</summary>
    public static void Box(CourseContext c, string name, Vector3 centre, Vector3 size, float yaw)
    {
        var blocker = c.Child(name + " Camera Blocker", centre, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
        blocker.layer = VehicleCamera.BlockerLayer;
        var box = blocker.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = true;
    }
}
