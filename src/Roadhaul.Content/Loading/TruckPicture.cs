using Roadhaul.Content.Gameplay.Hud;
using Roadhaul.Content.Gameplay.Trucks;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using static Roadhaul.Content.Shapes;

namespace Roadhaul.Content.Loading;

/// <summary>
/// A side view of a fleet truck for the loading screen, painted from its design: its own length,
/// height, axles, wheel size, paint, load and the company stripe, nose to the right, on a yard at dusk.
/// </summary>
public static class TruckPicture
{
    public const int Width = 640, Height = 360;
    private const float Ground = 70f;
    private static readonly Color Tyre = new(0.09f, 0.09f, 0.1f), Hub = new(0.62f, 0.64f, 0.68f), Glass = new(0.55f, 0.72f, 0.86f);
    private static readonly Color Chassis = new(0.16f, 0.16f, 0.18f), SkyTop = new(0.28f, 0.45f, 0.72f), SkyLow = new(0.98f, 0.78f, 0.55f);
    private static readonly Color Asphalt = new(0.22f, 0.23f, 0.26f), Kerb = new(0.95f, 0.8f, 0.3f);

    public static Sprite Get(int index)
    {
        var design = TruckCatalog.Get(index);
        return HudSprites.Painted($"Loading/Truck{index}", Width, Height, () => Paint(design));
    }

    public static SpritePainter Paint(TruckDesign t)
    {
        var p = new SpritePainter(Width, Height);
        p.Fill(Box(Width / 2f, Height / 2f, Width / 2f, Height / 2f), (_, y) => Color.Lerp(SkyLow, SkyTop, y / Height));
        p.Fill(Box(Width / 2f, Ground / 2f, Width / 2f, Ground / 2f + 2), Asphalt);
        p.Fill(Box(Width / 2f, Ground - 6, Width / 2f, 3), Kerb);

        // Metres to pixels: the whole truck fits with a margin, whatever its length.
        float s = MathF.Min((Width - 90) / t.BodySize.Z, (Height - Ground - 50) / t.BodySize.Y);
        float mid = Width / 2f;
        float X(float z) => mid - z * s;              // the nose (−Z) points right
        float Y(float m) => Ground + m * s;
        float front = t.Front, rear = t.Rear, h = t.BodySize.Y, r = t.WheelRadius;

        p.Fill(Box(mid, Ground - 2, t.BodySize.Z * s * 0.52f, 7, 7), (_, _) => new Color(0, 0, 0, 0.45f), softness: 10f);
        p.Fill(Box((X(front) + X(rear)) / 2, Y(r * 1.1f), (X(front) - X(rear)) / 2 - s * 0.3f, s * 0.18f), Chassis);

        float cabEnd = front + t.CabLength;
        switch (t.Style)
        {
            case TruckStyle.Pickup:
                Block(p, X(cabEnd), X(rear), Y(r * 1.2f), Y(h * 0.55f), t.Paint, 0.08f * s);
                Block(p, X(cabEnd) + s * 0.15f, X(rear) + s * 0.12f, Y(h * 0.47f), Y(h * 0.55f), t.Cargo, 0);
                Cab(p, X(front), X(cabEnd), Y(r * 1.2f), Y(h), Y(h * 0.58f), t.Paint, s, bonnet: 0.34f);
                break;
            case TruckStyle.Van:
                Cab(p, X(front), X(rear), Y(r * 1.2f), Y(h), Y(h * 0.5f), t.Paint, s, bonnet: 0.1f);
                Stripe(p, X(front + t.CabLength), X(rear) + s * 0.2f, Y(h * 0.42f), s * 0.22f, t.Livery);
                break;
            case TruckStyle.Tanker:
                p.Fill(Capsule(X(cabEnd + 0.5f) - h * 0.3f * s, Y(h * 0.55f), X(rear) + h * 0.3f * s, Y(h * 0.55f), h * 0.3f * s), (_, y) => Shade(t.Cargo, y, Y(h * 0.25f), Y(h * 0.85f)));
                Stripe(p, X(cabEnd + 0.8f), X(rear) + s * 0.5f, Y(h * 0.55f), s * 0.2f, t.Livery);
                Cab(p, X(front), X(cabEnd), Y(r * 1.2f), Y(h * 0.82f), Y(h * 0.5f), t.Paint, s, bonnet: 0f);
                break;
            case TruckStyle.Articulated:
                Block(p, X(cabEnd + 0.6f), X(rear), Y(r * 2.1f), Y(h), t.Cargo, 0.1f * s);
                Stripe(p, X(cabEnd + 0.6f) - s * 0.2f, X(rear) + s * 0.2f, Y(h * 0.35f), s * 0.3f, t.Livery);
                Cab(p, X(front), X(cabEnd), Y(r * 1.2f), Y(h * 0.8f), Y(h * 0.48f), t.Paint, s, bonnet: 0f);
                break;
            default:
                Block(p, X(cabEnd + 0.15f), X(rear), Y(r * 1.9f), Y(h), t.Cargo, 0.1f * s);
                Stripe(p, X(cabEnd + 0.15f) - s * 0.2f, X(rear) + s * 0.2f, Y(h * 0.4f), s * 0.3f, t.Livery);
                Cab(p, X(front), X(cabEnd), Y(r * 1.2f), Y(h * 0.78f), Y(h * 0.48f), t.Paint, s, bonnet: 0f);
                break;
        }

        foreach (float axle in t.Axles)
        {
            float x = X(axle), y = Y(r), rr = r * s;
            p.Fill(Circle(x, y, rr), Tyre);
            p.Fill(Circle(x, y, rr * 0.55f), Hub);
            p.Fill(Circle(x, y, rr * 0.2f), Chassis);
        }
        return p;
    }

    // A cab from its nose (right) back to its rear edge: a bonnet at the front when asked, a window over the bonnet line and a head lamp.
    private static void Cab(SpritePainter p, float nose, float back, float bottom, float top, float belt, Color paint, float s, float bonnet)
    {
        float length = nose - back;
        float bonnetEnd = nose - length * bonnet;
        Block(p, bonnetEnd, back, bottom, top, paint, 0.18f * s);
        if (bonnet > 0) Block(p, nose, bonnetEnd - s * 0.3f, bottom, belt, paint, 0.14f * s);
        float windowFront = bonnetEnd - s * 0.15f, windowBack = bonnetEnd - MathF.Min(length * (1 - bonnet) * 0.55f, s * 1.3f);
        p.Fill(Round(Polygon(new(windowBack, belt + s * 0.1f), new(windowFront, belt + s * 0.1f), new(windowFront - s * 0.1f, top - s * 0.15f), new(windowBack, top - s * 0.15f)), s * 0.05f), Glass);
        p.Fill(Box(nose - s * 0.08f, bottom + (belt - bottom) * 0.45f, s * 0.08f, s * 0.14f, s * 0.04f), new Color(1f, 0.95f, 0.75f));
    }

    // A body block between two x positions, lit from above.
    private static void Block(SpritePainter p, float right, float left, float bottom, float top, Color colour, float radius) =>
        p.Fill(Box((left + right) / 2, (bottom + top) / 2, (right - left) / 2, (top - bottom) / 2, radius), (_, y) => Shade(colour, y, bottom, top));

    private static void Stripe(SpritePainter p, float right, float left, float y, float halfHeight, Color colour) =>
        p.Fill(Box((left + right) / 2, y, (right - left) / 2, halfHeight), colour);

    private static Color Shade(Color c, float y, float bottom, float top)
    {
        float k = 0.78f + 0.3f * Math.Clamp((y - bottom) / MathF.Max(1, top - bottom), 0, 1);
        return new Color(MathF.Min(1, c.r * k), MathF.Min(1, c.g * k), MathF.Min(1, c.b * k), c.a);
    }
}
