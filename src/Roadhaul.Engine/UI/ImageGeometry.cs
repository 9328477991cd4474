using System.Numerics;

namespace Roadhaul.Engine.UI;

/// <summary>The quads of sliced, tiled and filled images.</summary>
internal static class ImageGeometry
{
    [ThreadStatic] private static Vector2[]? xyScratch, uvScratch;

    /// <summary>The largest rect with the sprite's aspect that fits in <paramref name="r"/>, placed by the pivot.</summary>
    public static Rect FitAspect(Rect r, Sprite s, Vector2 pivot)
    {
        if (s.rect.height <= 0 || r.height <= 0) return r;
        float spriteRatio = s.rect.width / s.rect.height, rectRatio = r.width / r.height;
        if (spriteRatio > rectRatio)
        {
            float h = r.width / spriteRatio;
            return new Rect(r.x, r.y + (r.height - h) * pivot.Y, r.width, h);
        }
        float w = r.height * spriteRatio;
        return new Rect(r.x + (r.width - w) * pivot.X, r.y, w, r.height);
    }

    public static void Sliced(UIMesh mesh, Rect r, Sprite s, float unitsPerPixel, bool fillCenter, Color32 c)
    {
        var outer = s.outerUV;
        var inner = s.innerUV;
        var b = s.border * unitsPerPixel;
        // Borders wider than the rect shrink in proportion, as a squashed button should.
        float sx = b.X + b.Z > r.width && b.X + b.Z > 0 ? r.width / (b.X + b.Z) : 1;
        float sy = b.Y + b.W > r.height && b.Y + b.W > 0 ? r.height / (b.Y + b.W) : 1;
        Span<float> xs = stackalloc float[] { r.xMin, r.xMin + b.X * sx, r.xMax - b.Z * sx, r.xMax };
        Span<float> ys = stackalloc float[] { r.yMin, r.yMin + b.Y * sy, r.yMax - b.W * sy, r.yMax };
        Span<float> us = stackalloc float[] { outer.X, inner.X, inner.Z, outer.Z };
        Span<float> vs = stackalloc float[] { outer.Y, inner.Y, inner.W, outer.W };
        for (int x = 0; x < 3; x++)
            for (int y = 0; y < 3; y++)
            {
                if (!fillCenter && x == 1 && y == 1) continue;
                if (xs[x + 1] - xs[x] <= 0 || ys[y + 1] - ys[y] <= 0) continue;
                mesh.AddRect(Rect.MinMax(xs[x], ys[y], xs[x + 1], ys[y + 1]), new Vector4(us[x], vs[y], us[x + 1], vs[y + 1]), c, s.texture);
            }
    }

    public static void Tiled(UIMesh mesh, Rect r, Sprite s, float unitsPerPixel, bool fillCenter, Color32 c)
    {
        var outer = s.outerUV;
        var inner = s.innerUV;
        var b = s.border * unitsPerPixel;
        float tileW = (s.rect.width - s.border.X - s.border.Z) * unitsPerPixel;
        float tileH = (s.rect.height - s.border.Y - s.border.W) * unitsPerPixel;
        if (tileW <= 0 || tileH <= 0) { Sliced(mesh, r, s, unitsPerPixel, fillCenter, c); return; }
        float x0 = r.xMin + b.X, x1 = r.xMax - b.Z, y0 = r.yMin + b.Y, y1 = r.yMax - b.W;
        // Keep the tile count bounded however small the sprite.
        tileW = MathF.Max(tileW, (x1 - x0) / 64f);
        tileH = MathF.Max(tileH, (y1 - y0) / 64f);
        for (int band = 0; band < 3; band++)
        {
            float by0 = band == 0 ? r.yMin : band == 1 ? y0 : y1;
            float by1 = band == 0 ? y0 : band == 1 ? y1 : r.yMax;
            float bv0 = band == 0 ? outer.Y : band == 1 ? inner.Y : inner.W;
            float bv1 = band == 0 ? inner.Y : band == 1 ? inner.W : outer.W;
            if (by1 - by0 <= 0) continue;
            for (int column = 0; column < 3; column++)
            {
                if (!fillCenter && band == 1 && column == 1) continue;
                float bx0 = column == 0 ? r.xMin : column == 1 ? x0 : x1;
                float bx1 = column == 0 ? x0 : column == 1 ? x1 : r.xMax;
                float bu0 = column == 0 ? outer.X : column == 1 ? inner.X : inner.Z;
                float bu1 = column == 0 ? inner.X : column == 1 ? inner.Z : outer.Z;
                if (bx1 - bx0 <= 0) continue;
                float stepX = column == 1 ? tileW : bx1 - bx0, stepY = band == 1 ? tileH : by1 - by0;
                for (float y = by0; y < by1 - 0.001f; y += stepY)
                {
                    float yt = MathF.Min(y + stepY, by1);
                    float v1 = bv0 + (bv1 - bv0) * ((yt - y) / stepY);
                    for (float x = bx0; x < bx1 - 0.001f; x += stepX)
                    {
                        float xt = MathF.Min(x + stepX, bx1);
                        float u1 = bu0 + (bu1 - bu0) * ((xt - x) / stepX);
                        mesh.AddRect(Rect.MinMax(x, y, xt, yt), new Vector4(bu0, bv0, u1, v1), c, s.texture);
                    }
                }
            }
        }
    }

    public static void Filled(UIMesh mesh, Image image, Rect r, Vector4 uv, Texture2D? texture, Color32 c)
    {
        float amount = image.fillAmount;
        if (amount < 0.001f) return;
        var v = new Vector4(r.xMin, r.yMin, r.xMax, r.yMax);
        int origin = image.fillOrigin;
        switch (image.fillMethod)
        {
            case FillMethod.Horizontal:
                {
                    float w = (v.Z - v.X) * amount, uw = (uv.Z - uv.X) * amount;
                    if (origin == 1) { v.X = v.Z - w; uv.X = uv.Z - uw; } else { v.Z = v.X + w; uv.Z = uv.X + uw; }
                    mesh.AddRect(Rect.MinMax(v.X, v.Y, v.Z, v.W), uv, c, texture);
                    return;
                }
            case FillMethod.Vertical:
                {
                    float h = (v.W - v.Y) * amount, uh = (uv.W - uv.Y) * amount;
                    if (origin == 1) { v.Y = v.W - h; uv.Y = uv.W - uh; } else { v.W = v.Y + h; uv.W = uv.Y + uh; }
                    mesh.AddRect(Rect.MinMax(v.X, v.Y, v.Z, v.W), uv, c, texture);
                    return;
                }
        }
        var xy = xyScratch ??= new Vector2[4];
        var st = uvScratch ??= new Vector2[4];
        bool clockwise = image.fillClockwise;
        if (image.fillMethod == FillMethod.Radial90)
        {
            SetQuad(xy, v, 0, 1, 0, 1);
            SetQuad(st, uv, 0, 1, 0, 1);
            if (RadialCut(xy, st, amount, clockwise, origin)) AddQuad(mesh, xy, st, c, texture);
            return;
        }
        if (image.fillMethod == FillMethod.Radial180)
        {
            for (int side = 0; side < 2; side++)
            {
                float fx0, fx1, fy0, fy1;
                int even = origin > 1 ? 1 : 0;
                if (origin == 0 || origin == 2)
                {
                    fy0 = 0; fy1 = 1;
                    if (side == even) { fx0 = 0; fx1 = 0.5f; } else { fx0 = 0.5f; fx1 = 1; }
                }
                else
                {
                    fx0 = 0; fx1 = 1;
                    if (side == even) { fy0 = 0.5f; fy1 = 1; } else { fy0 = 0; fy1 = 0.5f; }
                }
                SetQuad(xy, v, fx0, fx1, fy0, fy1);
                SetQuad(st, uv, fx0, fx1, fy0, fy1);
                float val = clockwise ? amount * 2 - side : amount * 2 - (1 - side);
                if (RadialCut(xy, st, Math.Clamp(val, 0, 1), clockwise, (side + origin + 3) % 4)) AddQuad(mesh, xy, st, c, texture);
            }
            return;
        }
        for (int corner = 0; corner < 4; corner++)
        {
            float fx0, fx1, fy0, fy1;
            if (corner < 2) { fx0 = 0; fx1 = 0.5f; } else { fx0 = 0.5f; fx1 = 1; }
            if (corner == 0 || corner == 3) { fy0 = 0; fy1 = 0.5f; } else { fy0 = 0.5f; fy1 = 1; }
            SetQuad(xy, v, fx0, fx1, fy0, fy1);
            SetQuad(st, uv, fx0, fx1, fy0, fy1);
            float val = clockwise ? amount * 4 - (corner + origin) % 4 : amount * 4 - (3 - (corner + origin) % 4);
            if (RadialCut(xy, st, Math.Clamp(val, 0, 1), clockwise, (corner + 2) % 4)) AddQuad(mesh, xy, st, c, texture);
        }
    }

    private static void SetQuad(Vector2[] q, Vector4 v, float fx0, float fx1, float fy0, float fy1)
    {
        float x0 = v.X + (v.Z - v.X) * fx0, x1 = v.X + (v.Z - v.X) * fx1;
        float y0 = v.Y + (v.W - v.Y) * fy0, y1 = v.Y + (v.W - v.Y) * fy1;
        q[0] = new Vector2(x0, y0); q[1] = new Vector2(x0, y1); q[2] = new Vector2(x1, y1); q[3] = new Vector2(x1, y0);
    }

    private static void AddQuad(UIMesh mesh, Vector2[] xy, Vector2[] uv, Color32 c, Texture2D? texture)
    {
        ref var q = ref mesh.Add();
        q.texture = texture;
        q.v0 = new UIVertex(xy[0], uv[0], c);
        q.v1 = new UIVertex(xy[1], uv[1], c);
        q.v2 = new UIVertex(xy[2], uv[2], c);
        q.v3 = new UIVertex(xy[3], uv[3], c);
    }

    /// <summary>Cuts a quad (corners lower left, upper left, upper right, lower right) to a pie slice of <paramref name="fill"/> around <paramref name="corner"/>; false when nothing is left.</summary>
    internal static bool RadialCut(Vector2[] xy, Vector2[] uv, float fill, bool invert, int corner)
    {
        if (fill < 0.001f) return false;
        if ((corner & 1) == 1) invert = !invert;
        if (!invert && fill > 0.999f) return true;
        float angle = Math.Clamp(fill, 0, 1);
        if (invert) angle = 1f - angle;
        angle *= MathF.PI / 2;
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        Cut(xy, cos, sin, invert, corner);
        Cut(uv, cos, sin, invert, corner);
        return true;
    }

    private static void Cut(Vector2[] xy, float cos, float sin, bool invert, int corner)
    {
        int i0 = corner, i1 = (corner + 1) % 4, i2 = (corner + 2) % 4, i3 = (corner + 3) % 4;
        if ((corner & 1) == 1)
        {
            if (sin > cos)
            {
                cos /= sin; sin = 1;
                if (invert) { xy[i1].X = Lerp(xy[i0].X, xy[i2].X, cos); xy[i2].X = xy[i1].X; }
            }
            else if (cos > sin)
            {
                sin /= cos; cos = 1;
                if (!invert) { xy[i2].Y = Lerp(xy[i0].Y, xy[i2].Y, sin); xy[i3].Y = xy[i2].Y; }
            }
            else { cos = 1; sin = 1; }
            if (!invert) xy[i3].X = Lerp(xy[i0].X, xy[i2].X, cos);
            else xy[i1].Y = Lerp(xy[i0].Y, xy[i2].Y, sin);
        }
        else
        {
            if (cos > sin)
            {
                sin /= cos; cos = 1;
                if (!invert) { xy[i1].Y = Lerp(xy[i0].Y, xy[i2].Y, sin); xy[i2].Y = xy[i1].Y; }
            }
            else if (sin > cos)
            {
                cos /= sin; sin = 1;
                if (invert) { xy[i2].X = Lerp(xy[i0].X, xy[i2].X, cos); xy[i3].X = xy[i2].X; }
            }
            else { cos = 1; sin = 1; }
            if (invert) xy[i3].Y = Lerp(xy[i0].Y, xy[i2].Y, sin);
            else xy[i1].X = Lerp(xy[i0].X, xy[i2].X, cos);
        }
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
