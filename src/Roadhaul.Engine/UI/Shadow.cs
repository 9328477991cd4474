using System.Numerics;

namespace Roadhaul.Engine.UI;

/// <summary>Draws a copy of the element under it, offset by <see cref="effectDistance"/> and tinted <see cref="effectColor"/>.</summary>
public class Shadow : BaseMeshEffect
{
    public Color effectColor = new(0, 0, 0, 0.5f);
    public Vector2 effectDistance = new(1, -1);

    /// <summary>Multiply the shadow's alpha by the element's own vertex alpha.</summary>
    public bool useGraphicAlpha = true;

    private (Color, Vector2, bool) built;

    protected override bool SettingsChanged()
    {
        var now = (effectColor, effectDistance, useGraphicAlpha);
        if (now == built) return false;
        built = now;
        return true;
    }

    public override void ModifyMesh(UIMesh mesh, Graphic graphic)
    {
        int count = mesh.Count;
        mesh.InsertCopiesBefore(0, count, 1);
        TintRange(mesh, 0, count, effectDistance);
    }

    /// <summary>Offsets quads [start, start + count) and gives them the effect colour.</summary>
    protected void TintRange(UIMesh mesh, int start, int count, Vector2 offset)
    {
        var c = effectColor;
        for (int i = start; i < start + count; i++)
        {
            ref var q = ref mesh[i];
            Tint(ref q.v0, c, offset); Tint(ref q.v1, c, offset); Tint(ref q.v2, c, offset); Tint(ref q.v3, c, offset);
        }
    }

    private void Tint(ref UIVertex v, Color c, Vector2 offset)
    {
        v.position += offset;
        float a = useGraphicAlpha ? c.a * (v.color.a / 255f) : c.a;
        v.color = new Color(c.r, c.g, c.b, a).ToColor32();
    }
}
