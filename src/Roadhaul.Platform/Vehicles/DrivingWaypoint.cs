using System.Numerics;

namespace Roadhaul.Platform.Vehicles;

/// <summary>A point of a driving path in world space and the speed to drive there, km/h.</summary>
[Serializable]
public struct DrivingWaypoint
{
    public Vector3 position;
    public float speedKmh;

    public DrivingWaypoint(Vector3 position, float speedKmh)
    {
        this.position = position;
        this.speedKmh = speedKmh;
    }
}
