using System.Numerics;
using Roadhaul.Engine;
using static Roadhaul.Content.Gameplay.Trucks.TruckModelParts;

namespace Roadhaul.Content.Gameplay.Trucks;

/// <summary>The drawn pieces of each kind of breakable part, in the part's own space (origin at its plan's centre).</summary>
internal static class TruckPartMeshes
{
    /// <summary>Where a mirror's glass sits in the part's space (on the housing's back face) and its width and height.</summary>
    public static (Vector3 Centre, Vector2 Size) MirrorGlass(BreakablePartPlan plan)
    {
        var s = plan.Size;
        float side = MathF.Sign(plan.Centre.X);
        float housingWidth = MathF.Min(0.16f, s.X * 0.5f);
        return (new Vector3(side * (s.X / 2 - housingWidth / 2), 0, s.Z / 2 + 0.008f), new Vector2(housingWidth * 0.84f, s.Y * 0.88f));
    }

    public static PartMesh[] For(BreakablePartPlan plan, TruckDesign design)
    {
        var s = plan.Size;
        var kit = new TruckMeshKit();
        switch (plan.Kind)
        {
            case BreakablePartKind.Mirror:
                {
                    // The arm reaches from the hinge on the cab side to the housing at the outer end.
                    float side = MathF.Sign(plan.Centre.X);
                    var hinge = (plan.HingePoint ?? plan.Centre) - plan.Centre;
                    float housingWidth = MathF.Min(0.16f, s.X * 0.5f);
                    var housing = new Vector3(side * (s.X / 2 - housingWidth / 2), 0, 0);
                    kit.Beam(TruckSurface.Trim, hinge + new Vector3(0, -s.Y * 0.25f, 0), housing + new Vector3(0, -s.Y * 0.3f, 0), 0.03f, 0.03f, Black);
                    kit.Beam(TruckSurface.Trim, hinge + new Vector3(0, s.Y * 0.2f, 0), housing + new Vector3(0, s.Y * 0.3f, 0), 0.03f, 0.03f, Black);
                    kit.Box(TruckSurface.Trim, housing, new Vector3(housingWidth, s.Y, s.Z), Black);
                    var (glassCentre, glassSize) = MirrorGlass(plan);
                    kit.Box(TruckSurface.Chrome, glassCentre - new Vector3(0, 0, 0.004f), new Vector3(glassSize.X, glassSize.Y, 0.008f), new Color(0.7f, 0.78f, 0.85f));
                    return Pieces(kit, TruckSurface.Trim, TruckSurface.Chrome);
                }
            case BreakablePartKind.FrontBumper:
            case BreakablePartKind.RearBumper:
                {
                    bool light = design.Style is TruckStyle.Pickup;
                    var face = plan.Kind == BreakablePartKind.FrontBumper ? -1f : 1f;
                    var main = light ? Steel : design.Style == TruckStyle.Van ? DarkGrey : MidGrey;
                    kit.Box(TruckSurface.Chrome, Vector3.Zero, s, main);
                    kit.Box(TruckSurface.Chrome, new Vector3(0, -s.Y * 0.42f, face * 0.01f), new Vector3(s.X - 0.06f, s.Y * 0.2f, s.Z), DarkGrey);
                    // Number plate.
                    var plate = new Vector3(0, s.Y * 0.05f, face * (s.Z / 2 + 0.006f));
                    kit.Box(TruckSurface.Chrome, plate, new Vector3(MathF.Min(0.52f, s.X * 0.3f), MathF.Min(0.12f, s.Y * 0.7f), 0.012f), plan.Kind == BreakablePartKind.FrontBumper ? White : new Color(0.98f, 0.82f, 0.15f));
                    kit.Box(TruckSurface.Chrome, plate + new Vector3(0, 0, face * 0.007f), new Vector3(MathF.Min(0.4f, s.X * 0.22f), 0.03f, 0.004f), Black);
                    if (plan.Kind == BreakablePartKind.FrontBumper)
                        foreach (float x in stackalloc[] { -1f, 1f })
                            kit.Box(TruckSurface.Chrome, new Vector3(x * (s.X / 2 - 0.22f), -s.Y * 0.12f, face * (s.Z / 2 + 0.01f)), new Vector3(0.2f, 0.07f, 0.02f), new Color(1f, 0.94f, 0.8f));
                    return Pieces(kit, TruckSurface.Chrome);
                }
            case BreakablePartKind.Headlight:
            case BreakablePartKind.TailLight:
                {
                    bool head = plan.Kind == BreakablePartKind.Headlight;
                    float face = head ? -1f : 1f;
                    var lens = new TruckMeshKit();
                    lens.Box(TruckSurface.Glass, new Vector3(0, 0, face * 0.01f), s - new Vector3(0.04f, 0.04f, 0.02f), Color.white);
                    kit.Box(TruckSurface.Chrome, new Vector3(0, 0, -face * 0.01f), s, head ? Steel : DarkGrey);
                    // An amber indicator at the outer end of each lamp.
                    float outer = MathF.Sign(plan.Centre.X);
                    bool wide = s.X >= s.Y;
                    var indicator = wide ? new Vector3(outer * (s.X / 2 - 0.045f), 0, face * (s.Z / 2 + 0.002f)) : new Vector3(0, -s.Y / 2 + 0.05f, face * (s.Z / 2 + 0.002f));
                    kit.Box(TruckSurface.Chrome, indicator, wide ? new Vector3(0.06f, s.Y * 0.75f, 0.01f) : new Vector3(s.X * 0.75f, 0.07f, 0.01f), new Color(1f, 0.55f, 0.05f));
                    return new[]
                    {
                        new PartMesh(lens.Build(TruckSurface.Glass, "Lamp Lens")!, head ? TruckAssets.Headlamp : TruckAssets.TailLamp),
                        new PartMesh(kit.Build(TruckSurface.Chrome, "Lamp Housing")!, TruckAssets.Surface(TruckSurface.Chrome)),
                    };
                }
            default:
                {
                    bool tailgate = design.Style == TruckStyle.Pickup;
                    var colour = tailgate ? design.Paint : design.Style == TruckStyle.Tanker ? design.Paint * 0.85f : design.Cargo;
                    kit.Box(TruckSurface.Paint, Vector3.Zero, s, colour);
                    bool sideways = s.X < s.Z;
                    if (tailgate)
                    {
                        kit.Box(TruckSurface.Paint, new Vector3(0, -s.Y * 0.1f, s.Z / 2 + 0.004f), new Vector3(s.X * 0.9f, s.Y * 0.16f, 0.008f), design.Livery);
                        kit.Box(TruckSurface.Chrome, new Vector3(0, s.Y * 0.28f, s.Z / 2 + 0.01f), new Vector3(0.26f, 0.06f, 0.02f), Steel);
                    }
                    else if (sideways)
                    {
                        float face = MathF.Sign(plan.Centre.X);
                        kit.Box(TruckSurface.Chrome, new Vector3(face * (s.X / 2 + 0.01f), -s.Y * 0.2f, 0), new Vector3(0.02f, 0.05f, 0.3f), Steel);
                        kit.Box(TruckSurface.Paint, new Vector3(face * (s.X / 2 + 0.004f), s.Y * 0.1f, -s.Z * 0.3f), new Vector3(0.008f, s.Y * 0.3f, s.Z * 0.2f), design.Livery);
                    }
                    else
                    {
                        // Locking bars, hinges and a livery panel on each rear door.
                        float outer = MathF.Sign(plan.Centre.X);
                        foreach (float x in stackalloc[] { -0.22f, 0.22f })
                            kit.Box(TruckSurface.Chrome, new Vector3(x * s.X, 0, s.Z / 2 + 0.02f), new Vector3(0.035f, s.Y - 0.1f, 0.035f), Steel);
                        for (int i = 0; i < 3; i++)
                            kit.Box(TruckSurface.Chrome, new Vector3(outer * (s.X / 2 - 0.05f), -s.Y * 0.38f + i * s.Y * 0.38f, s.Z / 2 + 0.015f), new Vector3(0.12f, 0.06f, 0.03f), DarkGrey);
                        kit.Box(TruckSurface.Paint, new Vector3(0, s.Y * 0.28f, s.Z / 2 + 0.004f), new Vector3(s.X * 0.8f, s.Y * 0.1f, 0.008f), design.Livery);
                        kit.Box(TruckSurface.Paint, new Vector3(0, -s.Y * 0.3f, s.Z / 2 + 0.004f), new Vector3(s.X * 0.9f, s.Y * 0.05f, 0.008f), new Color(0.85f, 0.1f, 0.08f));
                    }
                    return Pieces(kit, TruckSurface.Paint, TruckSurface.Chrome);
                }
        }
    }

    private static PartMesh[] Pieces(TruckMeshKit kit, params TruckSurface[] surfaces)
    {
        var list = new List<PartMesh>(surfaces.Length);
        foreach (var surface in surfaces)
            if (kit.Build(surface, $"Part {surface}") is { } mesh) list.Add(new PartMesh(mesh, TruckAssets.Surface(surface)));
        return list.ToArray();
    }
}
