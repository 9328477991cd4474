using Roadhaul.Engine.UI;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Roadhaul.Engine.Raylib.UI;

/// <summary>GPU copies of the engine textures the UI draws, uploaded again when a texture's version changes.</summary>
internal sealed unsafe class UITextureCache : IDisposable
{
    private readonly Dictionary<Engine.Texture2D, (Raylib_cs.Texture2D gpu, int version)> textures = new(ReferenceEqualityComparer.Instance);
    private Color32[] flipped = Array.Empty<Color32>();

    public uint Get(Engine.Texture2D? texture)
    {
        if (texture is null) return Rlgl.GetTextureIdDefault();
        if (textures.TryGetValue(texture, out var entry))
        {
            if (entry.version == texture.version && entry.gpu.Width == texture.width && entry.gpu.Height == texture.height) return entry.gpu.Id;
            if (entry.gpu.Width == texture.width && entry.gpu.Height == texture.height)
            {
                Flip(texture);
                fixed (Color32* p = flipped) Raylib_cs.Raylib.UpdateTexture(entry.gpu, p);
                textures[texture] = (entry.gpu, texture.version);
                return entry.gpu.Id;
            }
            Raylib_cs.Raylib.UnloadTexture(entry.gpu);
        }
        Flip(texture);
        Raylib_cs.Texture2D gpu;
        fixed (Color32* p = flipped)
        {
            var image = new Raylib_cs.Image { Data = p, Width = texture.width, Height = texture.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib_cs.Raylib.LoadTextureFromImage(image);
        }
        Raylib_cs.Raylib.SetTextureFilter(gpu, texture.filterBilinear ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib_cs.Raylib.SetTextureWrap(gpu, texture.wrapRepeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        textures[texture] = (gpu, texture.version);
        return gpu.Id;
    }

    // Engine textures keep row 0 at the bottom; raylib wants the top row first.
    private void Flip(Engine.Texture2D texture)
    {
        int w = texture.width, h = texture.height;
        if (flipped.Length < w * h) flipped = new Color32[w * h];
        var src = texture.RawPixels;
        for (int y = 0; y < h; y++) src.Slice((h - 1 - y) * w, w).CopyTo(flipped.AsSpan(y * w, w));
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in textures.Values) Raylib_cs.Raylib.UnloadTexture(gpu);
        textures.Clear();
    }
}
