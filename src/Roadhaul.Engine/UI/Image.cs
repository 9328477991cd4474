using System.Numerics;

namespace Roadhaul.Engine.UI;

/// <summary>
/// Draws a sprite (or plain colour): simple, nine-slice sliced, tiled, or filled horizontally, vertically or
/// radially (90, 180, 360 degrees) from an origin, clockwise or not. Pointer hits can require a minimum alpha.
/// </summary>
public class Image : Graphic, ILayoutElement
{
    public Sprite? sprite;
    public ImageType type = ImageType.Simple;
    public bool preserveAspect;
    public bool fillCenter = true;
    public FillMethod fillMethod = FillMethod.Radial360;
    [Saved] private float m_FillAmount = 1f;
    public bool fillClockwise = true;
    public int fillOrigin;

    /// <summary>Draw with the sprite's own mesh; sprites here are rectangles, so this draws as simple.</summary>
    public bool useSpriteMesh;

    /// <summary>Pointer hits count only where the sprite's alpha is at least this (0 takes every hit in the rect).</summary>
    public float alphaHitTestMinimumThreshold;

    /// <summary>Scales the sliced borders and the tile size (2 halves them).</summary>
    public float pixelsPerUnitMultiplier = 1f;

    private Sprite? overrideSpriteValue;
    private (Sprite?, int, int, ImageType, bool, bool, FillMethod, float, bool, int, float) built;

    /// <summary>0..1: how much of a filled image shows.</summary>
    public float fillAmount
    {
        get => m_FillAmount;
        set => m_FillAmount = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>A sprite shown instead of <see cref="sprite"/> (sprite-swap transitions set it); not saved.</summary>
    public Sprite? overrideSprite
    {
        get => overrideSpriteValue ?? sprite;
        set => overrideSpriteValue = value;
    }

    public Sprite? activeSprite => overrideSpriteValue ?? sprite;

    public bool hasBorder => activeSprite is { } s && s.border != Vector4.Zero;

    /// <summary>Reference units per sprite pixel.</summary>
    public float pixelsPerUnit => activeSprite is { } s ? 100f / s.pixelsPerUnit : 1f;

    public float minWidth => 0;
    public float minHeight => 0;
    public float flexibleWidth => -1;
    public float flexibleHeight => -1;
    public int layoutPriority => 0;

    public float preferredWidth
    {
        get
        {
            var s = activeSprite;
            if (s is null) return 0;
            if (type is ImageType.Sliced or ImageType.Tiled) return (s.border.X + s.border.Z) * pixelsPerUnit / Math.Max(0.01f, pixelsPerUnitMultiplier);
            return s.rect.width * pixelsPerUnit;
        }
    }

    public float preferredHeight
    {
        get
        {
            var s = activeSprite;
            if (s is null) return 0;
            if (type is ImageType.Sliced or ImageType.Tiled) return (s.border.Y + s.border.W) * pixelsPerUnit / Math.Max(0.01f, pixelsPerUnitMultiplier);
            return s.rect.height * pixelsPerUnit;
        }
    }

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }

    public override void SetNativeSize()
    {
        if (activeSprite is not { } s) return;
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(s.rect.width, s.rect.height) * pixelsPerUnit;
    }

    public override void PopulateMesh(UIMesh mesh)
    {
        var s = activeSprite;
        var r = rectTransform.rect;
        var c = vertexColor;
        if (s is null)
        {
            if (type == ImageType.Filled) ImageGeometry.Filled(mesh, this, r, new Vector4(0, 0, 1, 1), null, c);
            else mesh.AddRect(r, new Vector4(0, 0, 1, 1), c, null);
            return;
        }
        switch (type)
        {
            case ImageType.Sliced when hasBorder:
                ImageGeometry.Sliced(mesh, r, s, pixelsPerUnit / Math.Max(0.01f, pixelsPerUnitMultiplier), fillCenter, c);
                break;
            case ImageType.Tiled:
                ImageGeometry.Tiled(mesh, r, s, pixelsPerUnit / Math.Max(0.01f, pixelsPerUnitMultiplier), fillCenter, c);
                break;
            case ImageType.Filled:
                ImageGeometry.Filled(mesh, this, preserveAspect ? ImageGeometry.FitAspect(r, s, rectTransform.pivot) : r, s.outerUV, s.texture, c);
                break;
            default:
                mesh.AddRect(preserveAspect ? ImageGeometry.FitAspect(r, s, rectTransform.pivot) : r, s.outerUV, c, s.texture);
                break;
        }
    }

    protected internal override bool MeshInputsChanged()
    {
        var s = activeSprite;
        // The sprite's texture coordinates come from its texture's size, which a resize changes.
        var now = (s, s?.texture.width ?? 0, s?.texture.height ?? 0, type, preserveAspect, fillCenter, fillMethod, m_FillAmount, fillClockwise, fillOrigin, pixelsPerUnitMultiplier);
        if (now == built) return false;
        built = now;
        return true;
    }

    public override bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        if (alphaHitTestMinimumThreshold <= 0) return true;
        if (alphaHitTestMinimumThreshold > 1) return false;
        var s = activeSprite;
        if (s is null) return true;
        var local = rectTransform.ScreenToLocal(screenPoint);
        var r = rectTransform.rect;
        if (preserveAspect && type is ImageType.Simple or ImageType.Filled) r = ImageGeometry.FitAspect(r, s, rectTransform.pivot);
        float px, py;
        if (type == ImageType.Sliced && hasBorder)
        {
            float k = pixelsPerUnit / Math.Max(0.01f, pixelsPerUnitMultiplier);
            px = MapSliced(local.X - r.x, r.width, s.border.X * k, s.border.Z * k, s.rect.width, s.border.X, s.border.Z);
            py = MapSliced(local.Y - r.y, r.height, s.border.Y * k, s.border.W * k, s.rect.height, s.border.Y, s.border.W);
        }
        else
        {
            if (r.width <= 0 || r.height <= 0) return false;
            px = (local.X - r.x) / r.width * s.rect.width;
            py = (local.Y - r.y) / r.height * s.rect.height;
        }
        if (px < 0 || py < 0 || px >= s.rect.width || py >= s.rect.height) return false;
        return s.AlphaAt(px, py) >= alphaHitTestMinimumThreshold;
    }

    private static float MapSliced(float p, float size, float startLocal, float endLocal, float spritePixels, float startPx, float endPx)
    {
        if (p < startLocal) return startLocal <= 0 ? 0 : p / startLocal * startPx;
        if (p > size - endLocal) return endLocal <= 0 ? spritePixels : spritePixels - (size - p) / endLocal * endPx;
        float inner = size - startLocal - endLocal;
        return startPx + (inner <= 0 ? 0 : (p - startLocal) / inner) * (spritePixels - startPx - endPx);
    }
}
