using Raylib_cs;

namespace Roadhaul.Engine.Raylib.Rendering;

/// <summary>
/// An off-screen framebuffer: an RGBA colour texture and a depth buffer (a 24-bit render buffer,
/// or a depth texture that shaders can sample, for the shadow map).
/// </summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    public RenderTarget(int width, int height, bool depthTexture = false)
    {
        Width = width;
        Height = height;
        DepthIsTexture = depthTexture;
        Framebuffer = Rlgl.LoadFramebuffer();
        ColorTexture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.TextureParameters(ColorTexture, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(ColorTexture, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        DepthBuffer = Rlgl.LoadTextureDepth(width, height, !depthTexture);
        Rlgl.FramebufferAttach(Framebuffer, ColorTexture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(Framebuffer, DepthBuffer, FramebufferAttachType.Depth, depthTexture ? FramebufferAttachTextureType.Texture2D : FramebufferAttachTextureType.Renderbuffer, 0);
        Complete = Rlgl.FramebufferComplete(Framebuffer);
        if (!Complete) Log.Error($"An off-screen buffer of {width}×{height} could not be created by the graphics driver.");
    }

    public int Width { get; }
    public int Height { get; }
    public bool DepthIsTexture { get; }
    public uint Framebuffer { get; }
    public uint ColorTexture { get; }
    public uint DepthBuffer { get; }
    public bool Complete { get; }

    /// <summary>The target as raylib's render texture, for its 2D drawing and texture mode.</summary>
    public RenderTexture2D AsRaylib => new()
    {
        Id = Framebuffer,
        Texture = new Raylib_cs.Texture2D { Id = ColorTexture, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        Depth = new Raylib_cs.Texture2D { Id = DepthBuffer, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR32 },
    };

    /// <summary>Copies the colour into <paramref name="into"/>, row 0 at the bottom (the order the card keeps).</summary>
    public void Read(Color32[] into, bool keepAlpha)
    {
        Rlgl.DrawRenderBatchActive();
        var data = (Color32*)Rlgl.ReadTexturePixels(ColorTexture, Width, Height, PixelFormat.UncompressedR8G8B8A8);
        if (data is null)
        {
            Log.Error("The graphics driver returned no pixels for an off-screen buffer.");
            return;
        }
        int n = Width * Height;
        new ReadOnlySpan<Color32>(data, n).CopyTo(into);
        Raylib_cs.Raylib.MemFree(data);
        if (!keepAlpha)
            for (int i = 0; i < n; i++) into[i].a = 255;
    }

    public void Dispose()
    {
        // Unloading the framebuffer also deletes its depth attachment.
        Rlgl.UnloadFramebuffer(Framebuffer);
        Rlgl.UnloadTexture(ColorTexture);
    }
}
