namespace Roadhaul.Engine.UI;

/// <summary>
/// What the UI draws this frame, backend-neutral: quads in screen pixels (origin lower left), grouped
/// into batches that share a texture, blend mode and clip rectangle. The quads stay where each graphic keeps
/// them; the list only refers to runs of them (segments), so a frame copies no quads. Valid until the next build.
/// </summary>
public sealed class UIDrawList
{
    private UIDrawSegment[] segments = new UIDrawSegment[256];
    private UIDrawBatch[] batches = new UIDrawBatch[128];
    private UIQuad[] flat = Array.Empty<UIQuad>();
    private int segmentCount, flatCount = -1;

    public int QuadCount { get; private set; }
    public int BatchCount { get; private set; }
    public ReadOnlySpan<UIDrawBatch> Batches => batches.AsSpan(0, BatchCount);

    /// <summary>The runs of quads in draw order; batch b draws segments [firstSegment, firstSegment + segmentCount).</summary>
    public ReadOnlySpan<UIDrawSegment> Segments => segments.AsSpan(0, segmentCount);

    /// <summary>Every quad in draw order in one span (gathered on first use after a build; painters walk the segments).</summary>
    public ReadOnlySpan<UIQuad> Quads
    {
        get
        {
            if (flatCount != QuadCount)
            {
                if (flat.Length < QuadCount) flat = new UIQuad[QuadCount];
                int at = 0;
                for (int i = 0; i < segmentCount; i++)
                {
                    segments[i].Quads.CopyTo(flat.AsSpan(at));
                    at += segments[i].Quads.Length;
                }
                flatCount = QuadCount;
            }
            return flat.AsSpan(0, QuadCount);
        }
    }

    public void Clear()
    {
        // Let go of the graphics' arrays the last frame referred to.
        Array.Clear(segments, 0, segmentCount);
        segmentCount = 0;
        QuadCount = 0;
        BatchCount = 0;
        flatCount = -1;
    }

    /// <summary>
    /// Appends quads already in screen space, split in runs (<paramref name="runs"/> are lengths, each run sharing
    /// its first quad's texture and blend); a run that matches the last batch joins it. The quads are referred to,
    /// not copied: <paramref name="source"/> must stay unchanged until the list is drawn.
    /// </summary>
    public void AddRuns(UIQuad[] source, ReadOnlySpan<int> runs, bool clipped, Rect clip)
    {
        int at = 0;
        for (int r = 0; r < runs.Length; r++)
        {
            ref readonly var first = ref source[at];
            if (BatchCount == 0 || !batches[BatchCount - 1].Matches(first.texture, first.blend, clipped, clip))
            {
                if (BatchCount == batches.Length) Array.Resize(ref batches, batches.Length * 2);
                batches[BatchCount++] = new UIDrawBatch(first.texture, first.blend, clipped, clip, QuadCount, 0) { firstSegment = segmentCount };
            }
            if (segmentCount == segments.Length) Array.Resize(ref segments, segments.Length * 2);
            segments[segmentCount++] = new UIDrawSegment(source, at, runs[r]);
            ref var batch = ref batches[BatchCount - 1];
            batch.quadCount += runs[r];
            batch.segmentCount++;
            QuadCount += runs[r];
            at += runs[r];
        }
        flatCount = -1;
    }
}

/// <summary>
/// A run of quads drawn with one texture (null: plain white), blend mode and optional clip rectangle (screen pixels,
/// origin lower left): quads [firstQuad, firstQuad + quadCount) of the list's <see cref="UIDrawList.Quads"/>, held in
/// its segments [firstSegment, firstSegment + segmentCount).
/// </summary>
public struct UIDrawBatch(Texture2D? texture, UIBlend blend, bool clipped, Rect clip, int firstQuad, int quadCount)
{
    public Texture2D? texture = texture;
    public UIBlend blend = blend;
    public bool clipped = clipped;
    public Rect clip = clip;
    public int firstQuad = firstQuad;
    public int quadCount = quadCount;
    public int firstSegment;
    public int segmentCount;

    public readonly bool Matches(Texture2D? t, UIBlend b, bool c, Rect r) => ReferenceEquals(texture, t) && blend == b && clipped == c && (!c || clip == r);
}
