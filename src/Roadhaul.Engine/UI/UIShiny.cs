using System.Numerics;

namespace Roadhaul.Engine.UI;

/// <summary>
/// A band of light sweeping over the element: its position (<see cref="effectFactor"/>, 0..1), width, angle,
/// softness, brightness and gloss; over the whole rect, its fitted square, or each character. With
/// <see cref="play"/> it sweeps once per <see cref="duration"/>, looping after <see cref="loopDelay"/>, on the chosen clock.
/// Drawn as an additive copy of the element's quads, finely divided so the band's brightness follows each point.
/// </summary>
public class UIShiny : BaseMeshEffect
{
    private const int Divisions = 12;

    public float effectFactor = 0.5f;
    public float width = 0.192f;
    public float rotation = 135f;
    public float softness = 1f;
    public float brightness = 0.85f;
    public float gloss = 0.25f;
    public EffectArea effectArea = EffectArea.RectTransform;
    public bool play = true;
    public bool loop = true;
    public float duration = 2f;
    public float loopDelay = 1f;
    public EffectUpdateMode updateMode = EffectUpdateMode.Normal;

    private float clock;
    private (float, float, float, float, float, float, EffectArea) built;

    // A playing sweep moves every frame, and so rebuilds; a still one keeps its quads.
    protected override bool SettingsChanged()
    {
        var now = (effectFactor, width, rotation, softness, brightness, gloss, effectArea);
        if (now == built) return false;
        built = now;
        return true;
    }

    protected internal override void Update()
    {
        if (updateMode == EffectUpdateMode.Physics) return;
        var time = gameObject.world.Run.Time;
        Advance(updateMode == EffectUpdateMode.UnscaledTime ? time.unscaledDeltaTime : time.deltaTime);
    }

    protected internal override void FixedUpdate()
    {
        if (updateMode == EffectUpdateMode.Physics) Advance(gameObject.world.Run.Time.fixedDeltaTime);
    }

    private void Advance(float dt)
    {
        if (!play) return;
        clock += dt;
        float sweep = MathF.Max(0.01f, duration);
        if (loop) clock %= sweep + MathF.Max(0, loopDelay);
        else clock = MathF.Min(clock, sweep);
        effectFactor = Math.Clamp(clock / sweep, 0, 1);
    }

    public override void ModifyMesh(UIMesh mesh, Graphic graphic)
    {
        int count = mesh.Count;
        if (count == 0 || brightness <= 0 || width <= 0) return;
        var whole = effectArea == EffectArea.Fit ? Fit(graphic.rectTransform.rect) : graphic.rectTransform.rect;
        var dir = new Vector2(MathF.Cos(rotation * MathF.PI / 180), MathF.Sin(rotation * MathF.PI / 180));
        for (int i = 0; i < count; i++)
        {
            var area = effectArea == EffectArea.Character ? mesh.Bounds(i, i + 1) : whole;
            int divisions = effectArea == EffectArea.Character ? 3 : Divisions;
            var q = mesh[i];
            if (!TouchesBand(q, area, dir)) continue;
            for (int y = 0; y < divisions; y++)
                for (int x = 0; x < divisions; x++)
                {
                    float u0 = x / (float)divisions, u1 = (x + 1) / (float)divisions, w0 = y / (float)divisions, w1 = (y + 1) / (float)divisions;
                    var a = Sample(q, u0, w0, area, dir); var b = Sample(q, u0, w1, area, dir);
                    var c = Sample(q, u1, w1, area, dir); var d = Sample(q, u1, w0, area, dir);
                    if (a.color.a == 0 && b.color.a == 0 && c.color.a == 0 && d.color.a == 0) continue;
                    ref var s = ref mesh.Add();
                    s.texture = q.texture;
                    s.blend = UIBlend.Additive;
                    s.v0 = a; s.v1 = b; s.v2 = c; s.v3 = d;
                }
        }
    }

    private float Along(Vector2 pos, Rect area, Vector2 dir)
    {
        var n = area.width <= 0 || area.height <= 0 ? Vector2.Zero : new Vector2((pos.X - area.x) / area.width, (pos.Y - area.y) / area.height) - new Vector2(0.5f);
        float extent = (MathF.Abs(dir.X) + MathF.Abs(dir.Y)) * 0.5f;
        return Vector2.Dot(n, dir) / MathF.Max(0.001f, 2 * extent) + 0.5f;
    }

    // Quads wholly outside the band get no light, so they are not divided at all.
    private bool TouchesBand(in UIQuad q, Rect area, Vector2 dir)
    {
        float center = -width + effectFactor * (1 + 2 * width), half = width * 0.5f;
        float a = Along(q.v0.position, area, dir), b = Along(q.v1.position, area, dir), c = Along(q.v2.position, area, dir), d = Along(q.v3.position, area, dir);
        float lo = MathF.Min(MathF.Min(a, b), MathF.Min(c, d)), hi = MathF.Max(MathF.Max(a, b), MathF.Max(c, d));
        return hi >= center - half && lo <= center + half;
    }

    private static Rect Fit(Rect r)
    {
        float s = MathF.Min(r.width, r.height);
        return new Rect(r.center.X - s / 2, r.center.Y - s / 2, s, s);
    }

    // A point of the quad at (s, t) with the band's light as its colour; alpha carries the source's own alpha.
    private UIVertex Sample(in UIQuad q, float s, float t, Rect area, Vector2 dir)
    {
        var bottom = Vector2.Lerp(q.v0.position, q.v3.position, s);
        var top = Vector2.Lerp(q.v1.position, q.v2.position, s);
        var pos = Vector2.Lerp(bottom, top, t);
        var uvBottom = Vector2.Lerp(q.v0.uv, q.v3.uv, s);
        var uvTop = Vector2.Lerp(q.v1.uv, q.v2.uv, s);
        float srcAlpha = (q.v0.color.a + (q.v3.color.a - q.v0.color.a) * s) / 255f;
        // Position along the sweep, 0..1 across the area, with room for the band to enter and leave.
        float along = Along(pos, area, dir);
        float center = -width + effectFactor * (1 + 2 * width);
        float d = MathF.Abs(along - center) / MathF.Max(0.001f, width * 0.5f);
        float soft = Math.Clamp(softness, 0.01f, 1);
        float light = Math.Clamp((1 - d) / soft, 0, 1);
        light = light * light * (3 - 2 * light);
        float intensity = light * brightness * (1 + gloss * light);
        byte level = (byte)Math.Clamp(intensity * 255f * srcAlpha, 0, 255);
        return new UIVertex(pos, Vector2.Lerp(uvBottom, uvTop, t), new Color32(level, level, level, (byte)(srcAlpha * 255)));
    }
}
