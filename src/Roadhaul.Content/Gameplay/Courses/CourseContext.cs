using System.Numerics;
using Roadhaul.Engine;

namespace Roadhaul.Content.Gameplay.Courses;

/// <summary>The state shared by the parts of one course while it is being built.</summary>
internal sealed class CourseContext
{
    public required CoursePlan Plan;
    public required int LevelIndex;
    public required CourseLine Line;
    public required SceneObject Root;
    public required CourseAssets Assets;
    public required CourseBatch Batch;
    public required Random Rng;

    /// <summary>Half the player's lane width.</summary>
    public float Half => Plan.RoadWidth / 2f;

    /// <summary>Right edge of the paved road (lateral offset, + is left).</summary>
    public float RightEdge => -Half;

    /// <summary>Left edge of the paved road: the lane's edge, or the oncoming lane's with traffic.</summary>
    public float LeftEdge => Plan.Traffic ? OncomingCentre + 2.5f : Half;

    /// <summary>Centre of the oncoming lane (traffic levels).</summary>
    public float OncomingCentre => Half + 3.5f;

    /// <summary>Centre of the traffic's return road (traffic levels), out of the player's way.</summary>
    public float ReturnCentre => OncomingCentre + 14f;

    /// <summary>Distance of the parking bay's centre, or of the finish line.</summary>
    public float GoalDistance => Plan.Goal == CourseGoal.ParkingBay ? Line.Length - 12f : Line.Length - 30f;

    /// <summary>The ground each feature of the course takes up, as it is built.</summary>
    public readonly List<FeatureFootprint> Footprints = new();

    /// <summary>Places where scenery must not stand (centre and radius on the ground).</summary>
    public readonly List<(Vector3 centre, float radius)> Keepout = new();

    private (Vector3 point, Vector3 left)[]? clearanceSamples;

    /// <summary>Centre points and left directions every 4 m along the whole line, for keeping scenery clear of the road.</summary>
    public (Vector3 point, Vector3 left)[] ClearanceSamples
    {
        get
        {
            if (clearanceSamples is not null) return clearanceSamples;
            var samples = Line.Samples(Line.Begin, Line.End, 4f);
            clearanceSamples = new (Vector3, Vector3)[samples.Length];
            for (int i = 0; i < samples.Length; i++) clearanceSamples[i] = (Line.PointAt(samples[i]), Line.LeftAt(samples[i]));
            return clearanceSamples;
        }
    }

    /// <summary>The bridge section of the course, if it has one.</summary>
    public Hazard? Bridge;

    /// <summary>A child object of the root (or of <paramref name="parent"/>) at a world position and rotation.</summary>
    public SceneObject Child(string name, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var obj = new SceneObject(name);
        obj.transform.SetParent((parent ?? Root).transform, false);
        obj.transform.localPosition = position;
        obj.transform.localRotation = rotation;
        return obj;
    }

    /// <summary>True when <paramref name="p"/> lies within the bridge's channel (with <paramref name="margin"/>).</summary>
    public bool InChannel(Vector3 p, float margin)
    {
        if (Bridge is not { } b) return false;
        var (c, along, across) = ChannelFrame(b);
        var d = p - c;
        return MathF.Abs(Vector3.Dot(d, along)) < b.Width / 2 + margin && MathF.Abs(Vector3.Dot(d, across)) < ChannelHalfLength + margin;
    }

    /// <summary>Half the length of a bridge's channel across the road, metres: it runs on past the land's edge.</summary>
    public const float ChannelHalfLength = CourseTerrain.Extent * 2;

    /// <summary>The land around the course (made with the ground, before the road and scenery).</summary>
    public CourseTerrain Terrain = null!;

    /// <summary>The channel's centre and axes: along the road at the bridge's middle, and across it.</summary>
    public (Vector3 centre, Vector3 along, Vector3 across) ChannelFrame(Hazard bridge)
    {
        float s = bridge.Distance + bridge.Width / 2;
        return (Line.PointAt(s), Line.ForwardAt(s), Line.LeftAt(s));
    }

    public static Color32 Tint(float r, float g, float b) => CourseBatch.Rgb(r, g, b);
}
