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

    public void AddView(RecordedOp op, GpuMesh? mesh = null, in Matrix4x4 model = default, in Matrix4x4 inverse = default, int count = 0) =>
        View.Add(new RecordedViewStep { Op = op, Mesh = mesh, Model = model, Inverse = inverse, Count = count });

    public void AddMaterial(in SurfaceMaterial material) => View.Add(new RecordedViewStep { Op = RecordedOp.Material, Material = material });

    /// <summary>An instanced camera-pass draw of <paramref name="mesh"/> with these copies.</summary>
    public void AddViewCopies(GpuMesh mesh, ReadOnlySpan<InstanceData> copies) => AddCopies(View, ViewInstances, RecordedOp.DrawInstanced, mesh, copies);

    public void AddShadow(RecordedOp op, GpuMesh? mesh = null, in Matrix4x4 model = default, int count = 0) =>
        Shadow.Add(new RecordedViewStep { Op = op, Mesh = mesh, Model = model, Count = count });

    /// <summary>An instanced shadow-pass draw of <paramref name="mesh"/> with these copies.</summary>
    public void AddShadowCopies(GpuMesh mesh, ReadOnlySpan<InstanceData> copies) => AddCopies(Shadow, ShadowInstances, RecordedOp.DepthDrawInstanced, mesh, copies);

    private static void AddCopies(List<RecordedViewStep> steps, List<InstanceData> instances, RecordedOp op, GpuMesh mesh, ReadOnlySpan<InstanceData> copies)
    {
        steps.Add(new RecordedViewStep { Op = op, Mesh = mesh, First = instances.Count, Count = copies.Length });
        instances.AddRange(copies);
    }
}
