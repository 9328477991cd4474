using System.Numerics;
using Roadhaul.Engine;
using static Roadhaul.Content.Gameplay.Trucks.TruckModelParts;

namespace Roadhaul.Content.Gameplay.Trucks;

/// <summary>A drawn piece of a breakable part: a mesh in the part's own space and its material.</summary>
public readonly record struct PartMesh(Mesh Mesh, Material Material);

/// <summary>One truck's registered meshes: the merged body per surface, wheels, the steering wheel and every breakable part.</summary>
public sealed class TruckModel
{
    private TruckModel(TruckLayout layout) => Layout = layout;

    public TruckLayout Layout { get; }

    /// <summary>The merged body, one mesh per <see cref="TruckSurface"/> (null where the surface is unused).</summary>
    public Mesh?[] Body { get; } = new Mesh?[4];

    /// <summary>Tyre and rim of a single wheel, then of a twin-tyred wheel; index 0 faces +X (right side), 1 faces −X (left side).</summary>
    public Mesh[] Tyre { get; } = new Mesh[2];
    public Mesh[] Rim { get; } = new Mesh[2];
    public Mesh[] TwinTyre { get; } = new Mesh[2];
    public Mesh[] TwinRim { get; } = new Mesh[2];

    /// <summary>The steering wheel, lying in its XZ plane and turning about +Y.</summary>
    public Mesh SteeringWheel { get; private set; } = null!;

    /// <summary>A dial's needle, pointing up its +Y from a pivot at the origin, for a dial of radius 1 (scaled to its dial).</summary>
    public Mesh Needle { get; private set; } = null!;

    /// <summary>The pieces of each breakable part, by part name, centred on the part's plan centre.</summary>
    public Dictionary<string, PartMesh[]> Parts { get; } = new(StringComparer.Ordinal);

    internal static TruckModel Create(TruckDesign design, string folder)
    {
        var model = new TruckModel(TruckLayouts.For(design));
        for (int s = 0; s < model.Body.Length; s++)
        {
            var surface = (TruckSurface)s;
            var mesh = model.Layout.Body.Build(surface, $"{design.Name} {surface}");
            model.Body[s] = mesh is null ? null : TruckAssets.Register($"{folder}/Body{surface}", mesh);
        }
        for (int side = 0; side < 2; side++)
        {
            string suffix = side == 0 ? "Right" : "Left";
            model.Tyre[side] = TruckAssets.Register($"{folder}/Tyre{suffix}", WheelMesh(design, twin: false, tyre: true, left: side == 1));
            model.Rim[side] = TruckAssets.Register($"{folder}/Rim{suffix}", WheelMesh(design, twin: false, tyre: false, left: side == 1));
            model.TwinTyre[side] = TruckAssets.Register($"{folder}/TwinTyre{suffix}", WheelMesh(design, twin: true, tyre: true, left: side == 1));
            model.TwinRim[side] = TruckAssets.Register($"{folder}/TwinRim{suffix}", WheelMesh(design, twin: true, tyre: false, left: side == 1));
        }
        model.SteeringWheel = TruckAssets.Register($"{folder}/SteeringWheel", SteeringWheelMesh(design.Style is TruckStyle.Pickup or TruckStyle.Van or TruckStyle.Car ? 0.14f : 0.17f));
        model.Needle = TruckAssets.Register($"{folder}/Needle", NeedleMesh());
        foreach (var plan in model.Layout.Parts)
        {
            var pieces = TruckPartMeshes.For(plan, design);
            for (int i = 0; i < pieces.Length; i++)
                TruckAssets.Register($"{folder}/{plan.Name.Replace(" ", "", StringComparison.Ordinal)}{i}", pieces[i].Mesh);
            model.Parts[plan.Name] = pieces;
        }
        return model;
    }

    private static Mesh WheelMesh(TruckDesign design, bool twin, bool tyre, bool left)
    {
        var kit = new TruckMeshKit();
        float r = design.WheelRadius;
        float width = TyreWidth(design, twin);
        bool doubled = twin && design.TwinRearTyres;
        float single = doubled ? (width - 0.03f) / 2 : width;
        // Outer face toward +X; a twin wheel is two tyres with a gap between them.
        Span<float> centres = doubled ? stackalloc[] { -(single + 0.03f) / 2, (single + 0.03f) / 2 } : stackalloc[] { 0f };
        float outer = width / 2;
        if (tyre)
        {
            foreach (float x in centres)
            {
                kit.CylinderX(TruckSurface.Trim, new Vector3(x, 0, 0), r, single, new Color(0.09f, 0.09f, 0.1f));
                kit.CylinderX(TruckSurface.Trim, new Vector3(x, 0, 0), r * 0.985f, single + 0.03f, new Color(0.14f, 0.14f, 0.15f));
                // Tread blocks round the crown show the wheel turning.
                for (int i = 0; i < 18; i++)
                {
                    float a = i / 18f * MathF.Tau;
                    var p = new Vector3(x, MathF.Sin(a) * (r - 0.008f), MathF.Cos(a) * (r - 0.008f));
                    kit.Box(TruckSurface.Trim, p, new Vector3(single * 0.92f, 0.03f, 0.07f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -a), new Color(0.05f, 0.05f, 0.055f));
                }
            }
            kit.CylinderX(TruckSurface.Trim, new Vector3(outer - 0.01f, 0, 0), r * 0.66f, 0.03f, new Color(0.05f, 0.05f, 0.05f));
            return Sided(kit.Build(TruckSurface.Trim, "Tyre")!, left);
        }
        float rim = r * (doubled ? 0.58f : 0.62f);
        var face = new Vector3(outer + 0.012f, 0, 0);
        kit.CylinderX(TruckSurface.Chrome, face, rim, 0.02f, new Color(0.78f, 0.79f, 0.8f));
        kit.CylinderX(TruckSurface.Chrome, face + new Vector3(0.012f, 0, 0), rim * 0.42f, 0.03f, new Color(0.65f, 0.66f, 0.68f));
        kit.CylinderX(TruckSurface.Chrome, face + new Vector3(0.03f, 0, 0), rim * 0.2f, 0.04f, new Color(0.9f, 0.9f, 0.92f));
        int holes = design.Style is TruckStyle.Pickup or TruckStyle.Van or TruckStyle.Car ? 6 : 8;
        for (int i = 0; i < holes; i++)
        {
            float a = i / (float)holes * MathF.Tau;
            var p = face + new Vector3(0.006f, MathF.Sin(a) * rim * 0.7f, MathF.Cos(a) * rim * 0.7f);
            kit.Box(TruckSurface.Chrome, p, new Vector3(0.012f, rim * 0.22f, rim * 0.3f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -a), new Color(0.16f, 0.16f, 0.17f));
            var nut = face + new Vector3(0.03f, MathF.Sin(a + 0.4f) * rim * 0.3f, MathF.Cos(a + 0.4f) * rim * 0.3f);
            kit.Box(TruckSurface.Chrome, nut, new Vector3(0.025f, 0.025f, 0.025f), new Color(0.55f, 0.56f, 0.58f));
        }
        return Sided(kit.Build(TruckSurface.Chrome, "Rim")!, left);
    }

    // A left wheel is the right one turned half round, so its rim faces outward too.
    private static Mesh Sided(Mesh mesh, bool left) =>
        left ? Meshes.Combine(new[] { new MeshPart(mesh, Matrix4x4.CreateRotationY(MathF.PI)) }, mesh.name) : mesh;

    private static Mesh NeedleMesh()
    {
        var kit = new TruckMeshKit();
        kit.Beam(TruckSurface.Trim, new Vector3(0, -0.15f, 0), new Vector3(0, 0.82f, 0), 0.14f, 0.06f, new Color(0.95f, 0.18f, 0.1f));
        kit.CylinderZ(TruckSurface.Trim, Vector3.Zero, 0.16f, 0.16f, 0.1f, new Color(0.2f, 0.2f, 0.22f));
        return kit.Build(TruckSurface.Trim, "Needle")!;
    }

    private static Mesh SteeringWheelMesh(float radius)
    {
        var kit = new TruckMeshKit();
        kit.Torus(TruckSurface.Trim, Vector3.Zero, radius, 0.022f, new Color(0.08f, 0.08f, 0.09f));
        kit.CylinderY(TruckSurface.Trim, new Vector3(0, 0.01f, 0), radius * 0.3f, 0.06f, new Color(0.14f, 0.14f, 0.15f));
        // Spokes at three, nine and six o'clock as the driver sees the wheel.
        foreach (float a in stackalloc[] { 0f, MathF.PI, MathF.PI * 0.5f })
        {
            var end = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * radius;
            kit.Beam(TruckSurface.Trim, Vector3.Zero, end, 0.05f, 0.02f, new Color(0.12f, 0.12f, 0.13f));
        }
        kit.CylinderY(TruckSurface.Trim, new Vector3(0, 0.045f, 0), radius * 0.12f, 0.01f, TruckCatalog.CompanyLivery);
        return kit.Build(TruckSurface.Trim, "Steering Wheel")!;
    }
}
