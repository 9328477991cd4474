namespace Roadhaul.Engine.UI;

/// <summary>A shadow drawn in four directions (±x, ±y by the effect distance), outlining the element.</summary>
public class Outline : Shadow
{
    public override void ModifyMesh(UIMesh mesh, Graphic graphic)
    {
        int count = mesh.Count;
        var d = effectDistance;
        mesh.InsertCopiesBefore(0, count, 4);
        TintRange(mesh, 0, count, new(d.X, d.Y));
        TintRange(mesh, count, count, new(d.X, -d.Y));
        TintRange(mesh, 2 * count, count, new(-d.X, d.Y));
        TintRange(mesh, 3 * count, count, new(-d.X, -d.Y));
    }
}
