using System.Numerics;

namespace Roadhaul.Engine.Raylib.Rendering;

/// <summary>What one step of a recorded view does to the graphics card.</summary>
internal enum RecordedOp : byte
{
    /// <summary>Binds the single-draw surface program (or, with <see cref="RecordedViewStep.Count"/> 1, the instanced one).</summary>
    UseSurface,
    Material,
    SetModel,
    Draw,
    DrawInstanced,
    Sky,
    Blend,
    /// <summary>Binds the depth program (or, with <see cref="RecordedViewStep.Count"/> 1, the instanced one).</summary>
    UseDepth,
    SetDepthModel,
    DepthDraw,
    DepthDrawInstanced,
}

/// <summary>
/// One step of a view as the renderer drew it: a program or material bound, a mesh drawn at a matrix,
/// or copies of a mesh drawn from a slice of the recording's instance data.
/// </summary>
internal struct RecordedViewStep
{
    public RecordedOp Op;
    public GpuMesh? Mesh;
    public Matrix4x4 Model, Inverse;
    public SurfaceMaterial Material;
    public int First, Count;
}
