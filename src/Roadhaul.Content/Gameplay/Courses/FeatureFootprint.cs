namespace Roadhaul.Content.Gameplay.Courses;

/// <summary>
/// The ground a course feature (a gate, a gantry, a lift, a bridge, the goal) takes up, in road
/// coordinates: from and to distances along the road, and its right and left lateral offsets (+ is left).
/// </summary>
public readonly record struct FeatureFootprint(string Name, float From, float To, float Right, float Left)
{
    /// <summary>
    /// Road between two features that share the road's width: the longest truck clears one before it
    /// reaches the next, and from the chase camera neither hides the other.
    /// </summary>
    public const float Spacing = 16f;

    /// <summary>
    /// True when the two footprints share ground, or lie within <paramref name="gap"/> metres of each
    /// other along the road where their widths meet (touching edges do not count).
    /// </summary>
    public bool Overlaps(FeatureFootprint other, float gap = 0f) =>
        From - gap < other.To && other.From - gap < To && Right < other.Left && other.Right < Left;
}
