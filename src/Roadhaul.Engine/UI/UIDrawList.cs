using System.Numerics;

namespace Roadhaul.Engine.UI;

/// <summary>
/// What the UI draws this frame, backend-neutral: quads in screen pixels (origin lower left), grouped
/// into batches that share a texture, blend mode and clip rectangle. Rebuilt each frame into the same arrays, from quads each graphic keeps placed.
/// </summary>
public sealed class UIDrawList
{
    private UIQuad[] quads = new UIQuad[1024];
    private UIDrawBatch[] batches = new UIDrawBatch[128];

    public int QuadCount { get; private set; }
    public int BatchCount { get; private set; }
    public ReadOnlySpan<UIQuad> Quads => quads.AsSpan(0, QuadCount);
    public ReadOnlySpan<UIDrawBatch> Batches => batches.AsSpan(0, BatchCount);

    public void Clear()
    {
        QuadCount = 0;
        BatchCount = 0;
    }

    /// <summary>Appends a quad already in screen space, clipped by <paramref name="clip"/> when <paramref name="clipped"/>.</summary>
    public void Add(in UIQuad quad, bool clipped, Rect clip)
    {
        if (BatchCount == 0 || !batches[BatchCount - 1].Matches(quad.texture, quad.blend, clipped, clip))
        {
            if (BatchCount == batches.Length) Array.Resize(ref batches, batches.Length * 2);
            batches[BatchCount++] = new UIDrawBatch(quad.texture, quad.blend, clipped, clip, QuadCount, 0);
        }
        if (QuadCount == quads.Length) Array.Resize(ref quads, quads.Length * 2);
        quads[QuadCount++] = quad;
        batches[BatchCount - 1].quadCount++;
    }

    /// <summary>
    /// Appends quads already in screen space, split in runs (<paramref name="runs"/> are lengths, each run sharing
    /// its first quad's texture and blend); a run that matches the last batch joins it.
    /// </summary>
    public void AddRuns(ReadOnlySpan<UIQuad> source, ReadOnlySpan<int> runs, bool clipped, Rect clip)
    {
        if (source.Length == 0) return;
        if (QuadCount + source.Length > quads.Length) Array.Resize(ref quads, Math.Max(quads.Length * 2, QuadCount + source.Length));
        source.CopyTo(quads.AsSpan(QuadCount));
        int at = QuadCount;
        for (int r = 0; r < runs.Length; r++)
        {
            ref readonly var first = ref quads[at];
            if (BatchCount == 0 || !batches[BatchCount - 1].Matches(first.texture, first.blend, clipped, clip))
            {
                if (BatchCount == batches.Length) Array.Resize(ref batches, batches.Length * 2);
                batches[BatchCount++] = new UIDrawBatch(first.texture, first.blend, clipped, clip, at, 0);
            }
            batches[BatchCount - 1].quadCount += runs[r];
            at += runs[r];
        }
        QuadCount = at;
    }
}

/// <summary>A run of quads drawn with one texture (null: plain white), blend mode and optional clip rectangle (screen pixels, origin lower left).</summary>
public struct UIDrawBatch(Texture2D? texture, UIBlend blend, bool clipped, Rect clip, int firstQuad, int quadCount)
{
    public Texture2D? texture = texture;
    public UIBlend blend = blend;
    public bool clipped = clipped;
    public Rect clip = clip;
    public int firstQuad = firstQuad;
    public int quadCount = quadCount;

    public readonly bool Matches(Texture2D? t, UIBlend b, bool c, Rect r) => ReferenceEquals(texture, t) && blend == b && clipped == c && (!c || clip == r);
}
