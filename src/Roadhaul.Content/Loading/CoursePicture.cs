using System.Numerics;
using Roadhaul.Content.Gameplay;
using Roadhaul.Content.Gameplay.Courses;
using Roadhaul.Content.Gameplay.Hud;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using static Roadhaul.Content.Shapes;

namespace Roadhaul.Content.Loading;

/// <summary>
/// A map of a level's course for the loading screen, painted from its plan: the road as it bends
/// (at its own width), bridges over ravines and rivers, cones, barriers and gates where they stand,
/// the start and the parking bay or finish line, on grass by day or by night.
/// </summary>
public static class CoursePicture
{
    public const int Width = 640, Height = 360;
    private const float Margin = 34f, Sample = 1f;
    private static readonly Color Grass = new(0.36f, 0.6f, 0.3f), NightGrass = new(0.1f, 0.2f, 0.2f), Asphalt = new(0.27f, 0.28f, 0.31f);
    private static readonly Color Edge = new(0.93f, 0.93f, 0.9f), Water = new(0.2f, 0.5f, 0.8f), Ravine = new(0.35f, 0.25f, 0.17f);
    private static readonly Color Cone = new(1f, 0.5f, 0.1f), Barrier = new(0.9f, 0.2f, 0.2f), Gate = new(1f, 0.82f, 0.2f), Start = new(0.3f, 0.86f, 0.4f);

    public static Sprite Get(int level)
    {
        // The picture is painted on a worker thread, which has no run to ask for the level list.
        var plan = LevelCatalog.Levels[level];
        return HudSprites.Painted($"Loading/Course{level}", Width, Height, () => Paint(plan));
    }

    public static SpritePainter Paint(CoursePlan plan)
    {
        var p = new SpritePainter(Width, Height);
        var grass = plan.Night ? NightGrass : Grass;
        p.Fill(Box(Width / 2f, Height / 2f, Width / 2f, Height / 2f), (x, y) => Color.Lerp(grass, grass * 1.15f, 0.5f + 0.5f * MathF.Sin(x * 0.05f) * MathF.Cos(y * 0.04f)));

        var line = new CourseLine(plan.Road, 15f, 12f);
        var map = Fit(line);
        float half = MathF.Max(6f, plan.RoadWidth * (plan.Traffic ? 1f : 0.5f) * map.Scale);

        foreach (var bridge in plan.Hazards)
        {
            if (!bridge.IsBridge) continue;
            var gap = Distances(line, map, bridge.Distance, bridge.Distance + bridge.Width);
            p.Fill(Field(gap, half * 2.6f), bridge.Kind == HazardKind.Water ? Water : Ravine);
        }
        var road = Distances(line, map, line.Begin, line.End);
        p.Fill(Field(road, half + 3f), Edge);
        p.Fill(Field(road, half), plan.Night ? Asphalt * 0.8f : Asphalt);

        foreach (var hazard in plan.Hazards)
        {
            var at = map.Point(line.At(hazard.Distance, hazard.Offset));
            switch (hazard.Kind)
            {
                case HazardKind.Cone: p.Fill(Circle(at.X, at.Y, 4.5f), Cone); break;
                case HazardKind.Barrier: p.Fill(Circle(at.X, at.Y, 5.5f), Barrier); break;
                case HazardKind.TollGate or HazardKind.BoomGate or HazardKind.Checkpoint: Across(p, line, map, hazard.Distance, half + 5f, Gate); break;
                case HazardKind.Lift: p.Fill(Box(at.X, at.Y, 7, 7, 2), Gate); break;
            }
        }

        var start = map.Point(line.PointAt(0));
        p.Fill(Circle(start.X, start.Y, half * 0.8f + 3), Color.white);
        p.Fill(Circle(start.X, start.Y, half * 0.8f), Start);
        if (plan.Goal == CourseGoal.FinishLine) Across(p, line, map, line.Length, half + 6f, Color.white, chequered: true);
        else
        {
            var bay = map.Point(line.PointAt(line.Length));
            p.Fill(Shapes.Ring(Box(bay.X, bay.Y, half * 0.9f, half * 0.9f, 2), 2.2f), Gate);
        }
        return p;
    }

    // A bar across the road at one distance: gates, checkpoints and the finish.
    private static void Across(SpritePainter p, CourseLine line, Map map, float s, float halfLength, Color colour, bool chequered = false)
    {
        var centre = map.Point(line.PointAt(s));
        var side = Vector2.Normalize(map.Point(line.At(s, 1f)) - centre) * halfLength;
        var bar = Capsule(centre.X - side.X, centre.Y - side.Y, centre.X + side.X, centre.Y + side.Y, 3.5f);
        p.Fill(bar, chequered ? (x, y) => ((int)(x / 4) + (int)(y / 4)) % 2 == 0 ? Color.white : Color.black : (_, _) => colour);
    }

    // Pixel distances to the line between two distances along it, stamped sample by sample (cheaper than a distance to every segment).
    private static float[] Distances(CourseLine line, Map map, float from, float to)
    {
        var field = new float[Width * Height];
        Array.Fill(field, float.MaxValue);
        const int reach = 30;
        for (float s = from; s <= to; s += Sample)
        {
            var c = map.Point(line.PointAt(s));
            int x0 = Math.Max(0, (int)c.X - reach), x1 = Math.Min(Width - 1, (int)c.X + reach);
            int y0 = Math.Max(0, (int)c.Y - reach), y1 = Math.Min(Height - 1, (int)c.Y + reach);
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++)
                {
                    float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), c);
                    ref float cell = ref field[y * Width + x];
                    if (d < cell) cell = d;
                }
        }
        return field;
    }

    private static Shape Field(float[] field, float half) => (x, y) =>
    {
        int ix = Math.Clamp((int)x, 0, Width - 1), iy = Math.Clamp((int)y, 0, Height - 1);
        float d = field[iy * Width + ix];
        return d == float.MaxValue ? float.MaxValue : d - half;
    };

    // World (x, z) to pixels, the course's bounds fitted into the picture with a margin, north up.
    private static Map Fit(CourseLine line)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (float s = line.Begin; s <= line.End; s += Sample * 4)
        {
            var q = line.PointAt(s);
            var v = new Vector2(q.X, -q.Z);
            min = Vector2.Min(min, v);
            max = Vector2.Max(max, v);
        }
        var size = Vector2.Max(max - min, new Vector2(1));
        // A course longer north to south than across lies on its side, so it fills the wide picture.
        bool turn = size.Y > size.X;
        if (turn) size = new Vector2(size.Y, size.X);
        float scale = MathF.Min((Width - 2 * Margin) / size.X, (Height - 2 * Margin) / size.Y);
        var centre = (min + max) / 2;
        return new Map(scale, turn, turn ? new Vector2(centre.Y, -centre.X) : centre);
    }

    private readonly record struct Map(float Scale, bool Turned, Vector2 Centre)
    {
        public Vector2 Point(Vector3 world)
        {
            var v = Turned ? new Vector2(-world.Z, -world.X) : new Vector2(world.X, -world.Z);
            return (v - Centre) * Scale + new Vector2(Width, Height) / 2;
        }
    }
}
