using System.Numerics;

namespace Roadhaul.Engine.Raylib.Rendering;

/// <summary>
/// Orders static batches by how far their cell's centre lies from a point across the ground, the
/// nearest first; batches of one cell keep the order they were built in.
/// </summary>
internal sealed class NearestCellFirst : IComparer<StaticBatch>
{
    public Vector3 From;

    public int Compare(StaticBatch? a, StaticBatch? b)
    {
        int byDistance = Flat(a!.CellCentre).CompareTo(Flat(b!.CellCentre));
        return byDistance != 0 ? byDistance : a.Index.CompareTo(b.Index);
    }

    private float Flat(Vector3 centre)
    {
        float dx = centre.X - From.X, dz = centre.Z - From.Z;
        return dx * dx + dz * dz;
    }
}
