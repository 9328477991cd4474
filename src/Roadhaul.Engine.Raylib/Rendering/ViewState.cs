using System.Numerics;

namespace Roadhaul.Engine.Raylib.Rendering;

/// <summary>
/// What a planned view's passes read besides their own steps: the plan (viewport, matrices, sun),
/// the shadow map's aim and the local lights chosen for it. Taken and put back by the renderer.
/// </summary>
internal sealed class ViewState
{
    public readonly ViewPlan Plan = new();
    public Matrix4x4 LightViewProj;
    public float ShadowTexelWorld;
    public int LocalCount;
    public readonly Vector4[] LocalPos = new Vector4[ShaderSources.MaxLocalLights];
    public readonly Vector4[] LocalColor = new Vector4[ShaderSources.MaxLocalLights];
    public readonly Vector4[] LocalSpot = new Vector4[ShaderSources.MaxLocalLights];
}
