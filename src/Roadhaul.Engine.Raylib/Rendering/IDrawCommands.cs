using System.Numerics;
using Roadhaul.Engine.UI;

namespace Roadhaul.Engine.Raylib.Rendering;

/// <summary>
/// Every step of a frame that reaches the graphics card, in the order the renderer takes them:
/// passes begun and ended, programs, materials and matrices bound, meshes drawn, the sky, the
/// scaled scene, the overlay's batches and the swap. The renderer works out what to draw and then
/// issues it only through here, so whatever sits between (a recorder, say) sees the whole picture.
/// </summary>
internal interface IDrawCommands
{
    /// <summary>Sends raylib's queued 2D drawing to the card.</summary>
    void FlushBatch();

    /// <summary>Starts the screen's frame and clears it; returns the framebuffer the views draw into and its size (smaller below full resolution).</summary>
    uint BeginScreenFrame(int width, int height, out int viewWidth, out int viewHeight);

    /// <summary>Below full resolution, draws the scaled scene out over the screen.</summary>
    void EndScaledScene(int width, int height, int viewWidth, int viewHeight);

    /// <summary>Returns from a render texture's framebuffer to the screen's.</summary>
    void EndOffscreenView(int screenWidth, int screenHeight);

    /// <summary>Binds and clears the shadow map with the depth program, for the planned view.</summary>
    void BeginShadowPass();

    /// <summary>Binds the depth program for single or instanced draws.</summary>
    void UseDepth(bool instanced);

    /// <summary>The depth program's model matrix for the next single draw.</summary>
    void SetDepthModel(in Matrix4x4 model);

    void EndShadowPass();

    /// <summary>Binds the planned view's framebuffer, clears it, binds the single-draw surface program and the shadow map.</summary>
    void BeginViewPass(uint framebuffer);

    /// <summary>Binds the surface program for single or instanced draws; true when the program changed.</summary>
    bool UseSurface(bool instanced);

    void SetMaterial(in SurfaceMaterial material);

    /// <summary>Gives the bound surface program only the view's point and spot lights in <paramref name="mask"/> (bit i for light i).</summary>
    void SetLocalLights(int mask);

    /// <summary>The model matrix and its inverse (the normal matrix) of the next single draw.</summary>
    void SetModel(in Matrix4x4 model, in Matrix4x4 inverse);

    /// <summary>Draws every part of a mesh with the bound program.</summary>
    void Draw(GpuMesh mesh);

    /// <summary>Makes room in <paramref name="buffer"/> for a pass's copies (at most <paramref name="count"/>).</summary>
    void PrepareCopies(InstanceBuffer buffer, int count);

    /// <summary>Draws copies of a mesh: <paramref name="copies"/> is the slot just taken from <paramref name="buffer"/> and filled.</summary>
    void DrawCopies(GpuMesh mesh, InstanceBuffer buffer, Span<InstanceData> copies);

    /// <summary>Draws the sky behind what is drawn (leaving its own program bound).</summary>
    void Sky(in Matrix4x4 viewProj, Material material, Light? light);

    /// <summary>From here on surfaces blend and leave the depth buffer alone (the see-through ones).</summary>
    void BeginBlending();

    void EndViewPass();

    /// <summary>Starts painting the overlay over the finished scene.</summary>
    void BeginOverlay();

    /// <summary>Starts one batch of overlay quads: its blend, scissor box (null for none) and texture.</summary>
    void BeginOverlayBatch(bool additive, (int X, int Y, int W, int H)? clip, uint texture);

    /// <summary>Quads of the open batch, in screen pixels from the top left of a screen <paramref name="screenHeight"/> tall.</summary>
    void OverlayQuads(ReadOnlySpan<UIQuad> quads, int screenHeight);

    void EndOverlayBatch();

    void EndOverlay();

    /// <summary>Draws raylib's batched 2D and swaps the frame to the screen.</summary>
    void EndFrame();
}
