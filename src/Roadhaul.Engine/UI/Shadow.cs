using System.Numerics;

namespace Roadhaul.Engine.UI;

/// <summary>Draws a copy of the element under it, offset by <see cref="effectDistance"/> and tinted <see cref="effectColor"/>.</summary>
public class Shadow : BaseMeshEffect
{
    public Color effectColor = new(0, 0, 0, 0.5f);
    public Vector2 effectDistance = new(1, -1);

    /// <summary>Multiply the shadow's alpha by the element's own vertex alpha.</summary>
    public bool useGraphicAlpha = true;

    public override void ModifyMesh(UIMesh mesh, Graphic graphic) => AddCopy(mesh, 0, mesh.Count, effectDistance, 0);

    /// <summary>Adds a tinted, offset copy of quads [start, end) under quads [under, …) and returns nothing; the copies go first.</summary>
    protected void AddCopy(UIMesh mesh, int start, int end, Vector2 offset, int under)
    {
        int first = mesh.Duplicate(start, end);
        var c = effectColor;
        for (int i = first; i < mesh.Count; i++)
        {
            ref var q = ref mesh[i];
            Tint(ref q.v0, c, offset); Tint(ref q.v1, c, offset); Tint(ref q.v2, c, offset); Tint(ref q.v3, c, offset);
        }
        mesh.MoveTailBefore(under, first);
    }

    private void Tint(ref UIVertex v, Color c, Vector2 offset)
    {
        v.position += offset;
        float a = useGraphicAlpha ? c.a * (v.color.a / 255f) : c.a;
        v.color = new Color(c.r, c.g, c.b, a).ToColor32();
    }
}
