using System.Numerics;
using Raylib_cs;
using Roadhaul.Engine.UI;
using RL = Raylib_cs.Raylib;

namespace Roadhaul.Engine.Raylib.Rendering;

public sealed partial class RaylibRenderer : IDrawCommands
{
    private readonly OverlayPass overlayPass = new();
    private IDrawCommands? commands;

    /// <summary>
    /// What the renderer's frames are issued through: the renderer's own steps, unless something
    /// was put in between to watch them (setting null puts the renderer's own back).
    /// </summary>
    internal IDrawCommands Commands
    {
        get => commands ?? this;
        set => commands = ReferenceEquals(value, this) ? null : value;
    }

    void IDrawCommands.FlushBatch() => Rlgl.DrawRenderBatchActive();

    uint IDrawCommands.BeginScreenFrame(int width, int height, out int viewWidth, out int viewHeight) => BeginScreenFrame(width, height, out viewWidth, out viewHeight);

    void IDrawCommands.EndScaledScene(int width, int height, int viewWidth, int viewHeight) => EndScaledScene(width, height, viewWidth, viewHeight);

    void IDrawCommands.EndOffscreenView(int screenWidth, int screenHeight)
    {
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
    }

    void IDrawCommands.BeginShadowPass() => BeginShadowPass();

    void IDrawCommands.UseDepth(bool instanced)
    {
        if (!instanced)
        {
            depthOnly.Use();
            return;
        }
        DepthInstanced!.Use();
        ShaderProgram.SetMatrix(depthInstancedViewProj, lightViewProj);
    }

    void IDrawCommands.SetDepthModel(in Matrix4x4 model) => ShaderProgram.SetMatrix(depthModel, model);

    void IDrawCommands.EndShadowPass() => EndShadowPass();

    void IDrawCommands.BeginViewPass(uint framebuffer) => BeginViewPass(framebuffer);

    bool IDrawCommands.UseSurface(bool instanced) => UseSurface(instanced);

    void IDrawCommands.SetMaterial(in SurfaceMaterial material) => SetMaterial(material);

    void IDrawCommands.SetLocalLights(int mask) => SetLocalLights(mask);

    void IDrawCommands.SetModel(in Matrix4x4 model, in Matrix4x4 inverse) => SetModel(model, inverse);

    void IDrawCommands.Draw(GpuMesh mesh) => mesh.Draw();

    void IDrawCommands.PrepareCopies(InstanceBuffer buffer, int count) => buffer.Begin(count);

    void IDrawCommands.DrawCopies(GpuMesh mesh, InstanceBuffer buffer, Span<InstanceData> copies) =>
        mesh.DrawInstanced(buffer.Id, buffer.Commit(copies.Length), copies.Length);

    void IDrawCommands.Sky(in Matrix4x4 viewProj, Material material, Light? light) => DrawSky(viewProj, material, light);

    void IDrawCommands.BeginBlending()
    {
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
    }

    void IDrawCommands.EndViewPass() => EndViewPass();

    void IDrawCommands.BeginOverlay() => overlayPass.Begin();

    void IDrawCommands.BeginOverlayBatch(bool additive, (int X, int Y, int W, int H)? clip, uint texture) => overlayPass.BeginBatch(additive, clip, texture);

    void IDrawCommands.OverlayQuads(ReadOnlySpan<UIQuad> quads, int screenHeight) => OverlayPass.Quads(quads, screenHeight);

    void IDrawCommands.EndOverlayBatch() => OverlayPass.EndBatch();

    void IDrawCommands.EndOverlay() => overlayPass.End();

    void IDrawCommands.EndFrame()
    {
        long t = GlClock.Start();
        RL.EndDrawing();
        GlClock.Stop(t);
    }
}
