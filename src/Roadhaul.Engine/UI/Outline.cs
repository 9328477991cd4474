namespace Roadhaul.Engine.UI;

/// <summary>A shadow drawn in four directions (±x, ±y by the effect distance), outlining the element.</summary>
public class Outline : Shadow
{
    public override void ModifyMesh(UIMesh mesh, Graphic graphic)
    {
        int count = mesh.Count;
        var d = effectDistance;
        AddCopy(mesh, 0, count, new(d.X, d.Y), 0);
        // Each copy goes under everything so far; the originals stay last.
        int originals = mesh.Count - count;
        AddCopy(mesh, originals, originals + count, new(d.X, -d.Y), 0);
        originals = mesh.Count - count;
        AddCopy(mesh, originals, originals + count, new(-d.X, d.Y), 0);
        originals = mesh.Count - count;
        AddCopy(mesh, originals, originals + count, new(-d.X, -d.Y), 0);
    }
}
