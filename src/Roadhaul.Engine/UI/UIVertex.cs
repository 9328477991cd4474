using System.Numerics;

namespace Roadhaul.Engine.UI;

/// <summary>One corner of a UI quad: position, texture coordinates (v up) and colour.</summary>
public struct UIVertex
{
    public Vector2 position;
    public Vector2 uv;
    public Color32 color;

    public UIVertex(Vector2 position, Vector2 uv, Color32 color)
    {
        this.position = position; this.uv = uv; this.color = color;
    }
}

/// <summary>A quad (two triangles v0 v1 v2, v0 v2 v3); corners go round the quad, a triangle repeats one corner.</summary>
public struct UIQuad
{
    public UIVertex v0, v1, v2, v3;
    public Texture2D? texture;
    public UIBlend blend;
}

/// <summary>How a quad mixes with what lies under it.</summary>
public enum UIBlend : byte { Alpha, Additive }
