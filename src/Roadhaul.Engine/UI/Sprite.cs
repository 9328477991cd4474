using System.Numerics;

namespace Roadhaul.Engine.UI;

/// <summary>
/// A picture cut from a texture: its pixel rectangle, nine-slice borders (left, bottom, right, top,
/// in pixels), pivot (0..1) and pixels per reference unit.
/// </summary>
public sealed class Sprite : Asset
{
    public Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit <= 0 ? 100f : pixelsPerUnit;
        this.border = border;
    }

    /// <summary>A sprite covering the whole texture.</summary>
    public static Sprite Create(Texture2D texture, Vector4 border = default, float pixelsPerUnit = 100f) =>
        new(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f), pixelsPerUnit, border);

    public Texture2D texture { get; }
    public Rect rect { get; }
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }

    /// <summary>Nine-slice borders in pixels: x left, y bottom, z right, w top.</summary>
    public Vector4 border { get; }

    /// <summary>Texture coordinates of the sprite's corners: x, y lower left; z, w upper right.</summary>
    public Vector4 outerUV => new(rect.x / texture.width, rect.y / texture.height, rect.xMax / texture.width, rect.yMax / texture.height);

    /// <summary>Texture coordinates of the inner corners (inside the borders).</summary>
    public Vector4 innerUV => new((rect.x + border.X) / texture.width, (rect.y + border.Y) / texture.height,
        (rect.xMax - border.Z) / texture.width, (rect.yMax - border.W) / texture.height);

    /// <summary>The sprite's alpha at a point given in sprite pixels from its lower-left corner.</summary>
    public float AlphaAt(float x, float y) => texture.GetPixel32((int)(rect.x + x), (int)(rect.y + y)).a / 255f;
}
