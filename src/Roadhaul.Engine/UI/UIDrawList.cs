using System.Numerics;

namespace Roadhaul.Engine.UI;

/// <summary>
/// What the UI draws this frame, backend-neutral: quads in screen pixels (origin lower left), grouped
/// into batches that share a texture, blend mode and clip rectangle. Rebuilt each frame into the same arrays.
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

    /// <summary>Transforms a local quad by <paramref name="m"/>, multiplies its alpha, and appends it (written in place, no copies).</summary>
    public void AddTransformed(in UIQuad local, in Matrix4x4 m, float alpha, bool clipped, Rect clip)
    {
        if (QuadCount == quads.Length) Array.Resize(ref quads, quads.Length * 2);
        ref var q = ref quads[QuadCount];
        q = local;
        Transform(ref q.v0, m, alpha);
        Transform(ref q.v1, m, alpha);
        Transform(ref q.v2, m, alpha);
        Transform(ref q.v3, m, alpha);
        if (clipped && !Overlaps(q, clip)) return;
        if (BatchCount == 0 || !batches[BatchCount - 1].Matches(q.texture, q.blend, clipped, clip))
        {
            if (BatchCount == batches.Length) Array.Resize(ref batches, batches.Length * 2);
            batches[BatchCount++] = new UIDrawBatch(q.texture, q.blend, clipped, clip, QuadCount, 0);
        }
        QuadCount++;
        batches[BatchCount - 1].quadCount++;
    }

    private static void Transform(ref UIVertex v, in Matrix4x4 m, float alpha)
    {
        var p = v.position;
        v.position = new Vector2(p.X * m.M11 + p.Y * m.M21 + m.M41, p.X * m.M12 + p.Y * m.M22 + m.M42);
        if (alpha < 1f) v.color.a = (byte)(v.color.a * alpha + 0.5f);
    }

    private static bool Overlaps(in UIQuad q, Rect clip)
    {
        float x0 = MathF.Min(MathF.Min(q.v0.position.X, q.v1.position.X), MathF.Min(q.v2.position.X, q.v3.position.X));
        float x1 = MathF.Max(MathF.Max(q.v0.position.X, q.v1.position.X), MathF.Max(q.v2.position.X, q.v3.position.X));
        float y0 = MathF.Min(MathF.Min(q.v0.position.Y, q.v1.position.Y), MathF.Min(q.v2.position.Y, q.v3.position.Y));
        float y1 = MathF.Max(MathF.Max(q.v0.position.Y, q.v1.position.Y), MathF.Max(q.v2.position.Y, q.v3.position.Y));
        return x1 > clip.xMin && x0 < clip.xMax && y1 > clip.yMin && y0 < clip.yMax;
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
