using System.Numerics;

namespace Roadhaul.Engine.Raylib.Rendering;

/// <summary>
/// The draws of one view as the renderer issued them (shadow pass and camera pass), kept so a
/// benchmark can send the very same work to the card again without the renderer's own bookkeeping.
/// </summary>
internal sealed class ViewRecording
{
    public readonly List<RecordedViewStep> Shadow = new();
    public readonly List<RecordedViewStep> View = new();
    public readonly List<InstanceData> ShadowInstances = new();
    public readonly List<InstanceData> ViewInstances = new();

    /// <summary>Whether the shadow map was drawn in the recorded view (it is kept from frame to frame when nothing moved).</summary>
    public bool ShadowDrawn;

    // What the view's frame uniforms and target were made from.
    public readonly ViewPlan Plan = new();
    public uint Framebuffer;
    public bool Offscreen;
    public Matrix4x4 LightViewProj;
    public float ShadowTexelWorld;
    public int LocalCount;
    public readonly Vector4[] LocalPos = new Vector4[ShaderSources.MaxLocalLights];
    public readonly Vector4[] LocalColor = new Vector4[ShaderSources.MaxLocalLights];
    public readonly Vector4[] LocalSpot = new Vector4[ShaderSources.MaxLocalLights];

    public static void Add(List<RecordedViewStep> steps, RecordedOp op, GpuMesh? mesh = null, in Matrix4x4 model = default, in Matrix4x4 inverse = default, int first = 0, int count = 0) =>
        steps.Add(new RecordedViewStep { Op = op, Mesh = mesh, Model = model, Inverse = inverse, First = first, Count = count });

    public static void Add(List<RecordedViewStep> steps, in SurfaceMaterial material) =>
        steps.Add(new RecordedViewStep { Op = RecordedOp.Material, Material = material });
}
