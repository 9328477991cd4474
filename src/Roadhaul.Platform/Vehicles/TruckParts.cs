/*
 * Holds the meshes and materials that built trucks have in common, created together on the first
 * ForRun call and handed out again after that, so changing one of these materials shows on every
 * truck using it.
 */
using Roadhaul.Engine;

namespace Roadhaul.Platform.Vehicles;

/// <summary>Unit meshes and shared materials of built trucks, made once per run.</summary>
internal sealed class TruckParts
{
    private static readonly RunLocal<TruckParts?> current = new((TruckParts?)null);

    public readonly Mesh box = Meshes.Box(1f);
    /// <summary>
    /// Radius 0.5 makes the diameter 1, so a scale of 2r yields radius r.
    /// </summary>
    public readonly Mesh cylinder = Meshes.Cylinder(0.5f, 1f, 20);
    public readonly Mesh plane = Meshes.Plane(1f, 1f);
    public readonly Material tyre = new(ShaderKind.Lit, new Color(0.08f, 0.08f, 0.09f)) { glossiness = 0.05f };
    public readonly Material hub = new(ShaderKind.Lit, new Color(0.75f, 0.75f, 0.78f)) { glossiness = 0.6f };
    public readonly Material dark = new(ShaderKind.Lit, new Color(0.15f, 0.15f, 0.16f)) { glossiness = 0.2f };
    public readonly Material glass = new(ShaderKind.Lit, new Color(0.25f, 0.35f, 0.45f)) { glossiness = 0.9f };
    public readonly Material cargo = new(ShaderKind.Lit, new Color(0.88f, 0.88f, 0.85f)) { glossiness = 0.25f };

    public static TruckParts ForRun() => current.Value ??= new TruckParts();
}
