using System.Numerics;
using Roadhaul.Engine.Raylib.Rendering;

namespace Roadhaul.Engine.Raylib.Benchmarks;

/// <summary>Which draw command a recorded step repeats (the names of <see cref="IDrawCommands"/>).</summary>
internal enum StepKind : byte
{
    FlushBatch,
    BeginScreenFrame,
    EndScaledScene,
    EndOffscreenView,
    BeginShadowPass,
    UseDepth,
    SetDepthModel,
    EndShadowPass,
    BeginViewPass,
    UseSurface,
    SetMaterial,
    SetLocalLights,
    SetModel,
    Draw,
    PrepareCopies,
    DrawCopies,
    Sky,
    BeginBlending,
    EndViewPass,
    BeginOverlay,
    BeginOverlayBatch,
    OverlayQuads,
    EndOverlayBatch,
    EndOverlay,
    EndFrame,
}

/// <summary>
/// One draw command with its arguments. Sizes go in A–D, a flag in <see cref="On"/>; copies and quads
/// are slices (First, Count) of the recording's own lists; a pass's view state is kept beside it.
/// </summary>
internal struct RecordedStep
{
    public StepKind Kind;
    public int A, B, C, D;
    public bool On;
    public uint Id;
    public GpuMesh? Mesh;
    public InstanceBuffer? Buffer;
    public Matrix4x4 Model, Inverse;
    public SurfaceMaterial Surface;
    public Material? Material;
    public Light? Light;
    public (int X, int Y, int W, int H)? Clip;
    public int First, Count;
    public ViewState? View;
}
