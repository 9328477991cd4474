using System.Numerics;

namespace Roadhaul.Engine.UI;

/// <summary>
/// What one graphic drew last: its quads after its effects in the rect's local space, and the same quads
/// placed on screen (group alpha applied, clipped ones culled) split into runs of one texture and blend.
/// The draw list rebuilds neither while the graphic, its effects and its place stay as they were.
/// </summary>
internal sealed class GraphicMeshCache
{
    private UIQuad[] local = Array.Empty<UIQuad>();
    private UIQuad[] screen = Array.Empty<UIQuad>();
    private int[] runs = Array.Empty<int>();
    private int localCount, screenCount, runCount;
    private bool localValid;

    // What the local quads were built from, besides the graphic's own settings.
    private Rect rect;
    private float pixelScale;
    private Color color, tint;
    private IMeshModifier?[] modifiers = Array.Empty<IMeshModifier?>();
    private int[] modifierVersions = Array.Empty<int>();
    private int modifierCount;

    // Where the screen quads were placed; a new local build invalidates them too.
    private bool screenValid;
    private float m11, m12, m21, m22, m41, m42, alpha;
    private bool clipped;
    private Rect clip;

    /// <summary>The placed quads: the first <see cref="Runs"/>' total of the array (draw lists refer to it, so it changes only in <see cref="Place"/>).</summary>
    public UIQuad[] ScreenQuads => screen;

    /// <summary>Run lengths of <see cref="ScreenQuads"/>: each run shares the texture and blend of its first quad.</summary>
    public ReadOnlySpan<int> Runs => runs.AsSpan(0, runCount);

    public void Invalidate() => localValid = false;

    /// <summary>
    /// Whether the local quads still hold for the graphic as it is now. Every input is compared (none
    /// short-circuits), so the stored copy is brought up to date whatever the answer.
    /// </summary>
    public bool LocalCurrent(Graphic g, Rect rectNow, float scaleNow, Color colorNow, Color tintNow)
    {
        bool same = rect == rectNow & pixelScale == scaleNow & color == colorNow & tint == tintNow;
        same &= !g.MeshInputsChanged();
        same &= SameModifiers(g);
        rect = rectNow; pixelScale = scaleNow; color = colorNow; tint = tintNow;
        return same && localValid;
    }

    // Walks the graphic's enabled effects in order, comparing them and their versions with the last build's.
    private bool SameModifiers(Graphic g)
    {
        var list = g.gameObject.components;
        bool same = true;
        int n = 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not IMeshModifier modifier || list[i] is not Behaviour { enabled: true } || list[i].destroyed) continue;
            int version = modifier is BaseMeshEffect effect ? effect.meshVersion : -1;
            if (n == modifiers.Length)
            {
                Array.Resize(ref modifiers, Math.Max(2, n * 2));
                Array.Resize(ref modifierVersions, modifiers.Length);
            }
            // A modifier the cache cannot follow (no version) rebuilds every frame.
            if (!ReferenceEquals(modifiers[n], modifier) || modifierVersions[n] != version || version < 0) same = false;
            modifiers[n] = modifier;
            modifierVersions[n] = version;
            n++;
        }
        if (n != modifierCount) same = false;
        for (int i = n; i < modifierCount; i++) modifiers[i] = null;
        modifierCount = n;
        return same;
    }

    /// <summary>Keeps a freshly built mesh as the local quads.</summary>
    public void StoreLocal(UIMesh mesh)
    {
        var quads = mesh.Quads;
        Grow(ref local, quads.Length);
        quads.CopyTo(local);
        // Slots past the new end let go of their textures.
        if (localCount > quads.Length) local.AsSpan(quads.Length, localCount - quads.Length).Clear();
        localCount = quads.Length;
        localValid = true;
        screenValid = false;
    }

    /// <summary>Places the local quads on screen unless they are already placed by the same matrix, alpha and clip.</summary>
    public void Place(in Matrix4x4 m, float alphaNow, bool clippedNow, Rect clipNow)
    {
        if (screenValid && m.M11 == m11 && m.M12 == m12 && m.M21 == m21 && m.M22 == m22 && m.M41 == m41 && m.M42 == m42
            && alphaNow == alpha && clippedNow == clipped && (!clippedNow || clipNow == clip)) return;
        m11 = m.M11; m12 = m.M12; m21 = m.M21; m22 = m.M22; m41 = m.M41; m42 = m.M42;
        alpha = alphaNow; clipped = clippedNow; clip = clipNow;
        Grow(ref screen, localCount);
        Grow(ref runs, localCount);
        int written = Math.Max(screenCount, localCount);
        screenCount = 0;
        runCount = 0;
        for (int i = 0; i < localCount; i++)
        {
            ref var q = ref screen[screenCount];
            q = local[i];
            Transform(ref q.v0, m, alphaNow);
            Transform(ref q.v1, m, alphaNow);
            Transform(ref q.v2, m, alphaNow);
            Transform(ref q.v3, m, alphaNow);
            if (clippedNow && !Overlaps(q, clipNow)) continue;
            if (runCount > 0 && SameLook(screen[screenCount - 1], q)) runs[runCount - 1]++;
            else runs[runCount++] = 1;
            screenCount++;
        }
        screen.AsSpan(screenCount, written - screenCount).Clear();
        screenValid = true;
    }

    private static bool SameLook(in UIQuad a, in UIQuad b) => ReferenceEquals(a.texture, b.texture) && a.blend == b.blend;

    // Powers of two, so a mesh whose size moves (a sweeping shine, a label being typed) soon stops growing.
    private static void Grow<T>(ref T[] array, int count)
    {
        if (array.Length < count) array = new T[BitOperations.RoundUpToPowerOf2((uint)count)];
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
