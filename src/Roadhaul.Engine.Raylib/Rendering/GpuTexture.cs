/*
 * Uploads a texture's pixels once, in the constructor, and sets filtering and wrapping from the
 * texture's own flags. The owner binds it through Id and must call Dispose to free it.
 */
using Raylib_cs;

namespace Roadhaul.Engine.Raylib.Rendering;

/// <summary>An engine texture uploaded to the graphics card, with mipmaps for repeating ground textures.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    public GpuTexture(Roadhaul.Engine.Texture2D texture, int anisotropy)
    {
        Version = texture.version;
        fixed (Color32* p = texture.RawPixels)
            Id = Rlgl.LoadTexture(p, texture.width, texture.height, PixelFormat.UncompressedR8G8B8A8, 1);
        int mipmaps = 1;
        // The call writes the number of levels back into mipmaps. If that stays 1, the minifying
        // filter below falls back to plain linear, since a mipmap filter needs the smaller levels.
        if (texture.filterBilinear) Rlgl.GenTextureMipmaps(Id, texture.width, texture.height, PixelFormat.UncompressedR8G8B8A8, &mipmaps);
        int wrap = texture.wrapRepeat ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_T, wrap);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MAG_FILTER, texture.filterBilinear ? Rlgl.TEXTURE_FILTER_LINEAR : Rlgl.TEXTURE_FILTER_NEAREST);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MIN_FILTER, !texture.filterBilinear ? Rlgl.TEXTURE_FILTER_NEAREST : mipmaps > 1 ? Rlgl.TEXTURE_FILTER_MIP_LINEAR : Rlgl.TEXTURE_FILTER_LINEAR);
        // An anisotropy of 1 means no extra samples, so the parameter is left untouched.
        if (texture.filterBilinear && anisotropy > 1) Rlgl.TextureParameters(Id, Rlgl.TEXTURE_FILTER_ANISOTROPIC, anisotropy);
    }

    public uint Id { get; }

    public int Version { get; }

    /// <summary>The renderer's frame in which this texture was last bound.</summary>
    public long LastUsed { get; set; }

    public void Dispose() => Rlgl.UnloadTexture(Id);
}
