namespace Roadhaul.Content.Gameplay.Courses;

/// <summary>The things that show where a course's road ends.</summary>
public enum RoadEdgeKind
{
    /// <summary>A length of guard rail on the outside of a bend (a collider per run).</summary>
    Rail,
    /// <summary>A chevron board on the outside of a bend, pointing the way it turns.</summary>
    Chevron,
    /// <summary>A white reflector post beside the road.</summary>
    Post,
}
