using System.Numerics;

namespace Roadhaul.Engine.UI;

/// <summary>
/// Multiplies the element's vertex colours by a gradient: horizontal or vertical between two colours, at an
/// angle, or diagonal between four corner colours; shifted by an offset (two-axis for diagonal), spanning the
/// element's rect, its fitted square, or each quad (split), interpolated in gamma or linear space.
/// </summary>
public class UIGradient : BaseMeshEffect
{
    public GradientDirection direction = GradientDirection.Horizontal;
    public Color color1 = Color.white;
    public Color color2 = Color.white;
    public Color color3 = Color.white;
    public Color color4 = Color.white;

    /// <summary>Angle of the gradient in degrees (angle direction; rotates the diagonal too).</summary>
    public float rotation;

    /// <summary>Shift along the gradient, -1..1.</summary>
    public float offset;

    /// <summary>Shift of the diagonal gradient per axis, -1..1.</summary>
    public Vector2 offset2;

    public GradientStyle gradientStyle = GradientStyle.Rect;
    public GradientColorSpace colorSpace = GradientColorSpace.Uninitialized;
    public bool ignoreAspectRatio = true;

    private (GradientDirection, Color, Color, Color, Color, float, float, Vector2, GradientStyle, GradientColorSpace, bool) built;

    protected override bool SettingsChanged()
    {
        var now = (direction, color1, color2, color3, color4, rotation, offset, offset2, gradientStyle, colorSpace, ignoreAspectRatio);
        if (now == built) return false;
        built = now;
        return true;
    }

    public override void ModifyMesh(UIMesh mesh, Graphic graphic)
    {
        if (mesh.Count == 0) return;
        var whole = gradientStyle == GradientStyle.Fit ? FitSquare(graphic.rectTransform.rect) : graphic.rectTransform.rect;
        float angle = direction switch
        {
            GradientDirection.Horizontal => 0,
            GradientDirection.Vertical => 90,
            _ => rotation,
        };
        var dir = new Vector2(MathF.Cos(angle * MathF.PI / 180), MathF.Sin(angle * MathF.PI / 180));
        for (int i = 0; i < mesh.Count; i++)
        {
            ref var q = ref mesh[i];
            var area = gradientStyle == GradientStyle.Split ? mesh.Bounds(i, i + 1) : whole;
            Apply(ref q.v0, area, dir);
            Apply(ref q.v1, area, dir);
            Apply(ref q.v2, area, dir);
            Apply(ref q.v3, area, dir);
        }
    }

    private static Rect FitSquare(Rect r)
    {
        float s = MathF.Max(r.width, r.height);
        return new Rect(r.center.X - s / 2, r.center.Y - s / 2, s, s);
    }

    private void Apply(ref UIVertex v, Rect area, Vector2 dir)
    {
        if (area.width <= 0 || area.height <= 0) return;
        var n = new Vector2((v.position.X - area.x) / area.width, (v.position.Y - area.y) / area.height);
        Color g;
        if (direction == GradientDirection.Diagonal)
        {
            var p = n - new Vector2(0.5f);
            if (rotation != 0)
            {
                float c = MathF.Cos(-rotation * MathF.PI / 180), s = MathF.Sin(-rotation * MathF.PI / 180);
                p = new Vector2(p.X * c - p.Y * s, p.X * s + p.Y * c);
            }
            float x = Math.Clamp(p.X + 0.5f + offset2.X * 0.5f, 0, 1), y = Math.Clamp(p.Y + 0.5f + offset2.Y * 0.5f, 0, 1);
            // color1 upper left, color2 upper right, color3 lower left, color4 lower right.
            g = Mix(Mix(color3, color4, x), Mix(color1, color2, x), y);
        }
        else
        {
            var p = n - new Vector2(0.5f);
            if (!ignoreAspectRatio && direction == GradientDirection.Angle) p *= new Vector2(area.width, area.height) / MathF.Max(area.width, area.height);
            float extent = MathF.Abs(dir.X) * 0.5f + MathF.Abs(dir.Y) * 0.5f;
            float t = extent <= 0 ? 0.5f : Vector2.Dot(p, dir) / (2 * extent) + 0.5f;
            t = Math.Clamp(t + offset * 0.5f, 0, 1);
            g = Mix(color1, color2, t);
        }
        var current = v.color.ToColor();
        v.color = (current * g).ToColor32();
    }

    private Color Mix(Color a, Color b, float t)
    {
        if (colorSpace != GradientColorSpace.Linear) return Color.Lerp(a, b, t);
        static float ToLinear(float c) => MathF.Pow(c, 2.2f);
        static float ToGamma(float c) => MathF.Pow(Math.Max(0, c), 1 / 2.2f);
        return new Color(ToGamma(ToLinear(a.r) + (ToLinear(b.r) - ToLinear(a.r)) * t), ToGamma(ToLinear(a.g) + (ToLinear(b.g) - ToLinear(a.g)) * t),
            ToGamma(ToLinear(a.b) + (ToLinear(b.b) - ToLinear(a.b)) * t), a.a + (b.a - a.a) * t);
    }
}
