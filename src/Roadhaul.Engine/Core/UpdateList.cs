namespace Roadhaul.Engine;

/// <summary>
/// Components that take one per-frame call, in the order they joined. Removal leaves a hole
/// that is compacted at the end of the frame, so the list can change while it is walked.
/// </summary>
internal sealed class UpdateList
{
    private Component?[] items = new Component?[64];
    private int count;
    private int holes;
    private readonly Dictionary<Component, int> index = new(ReferenceEqualityComparer.Instance);

    public int Count => count;

    public void Add(Component c)
    {
        if (index.ContainsKey(c)) return;
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        index[c] = count;
        items[count++] = c;
    }

    public void Remove(Component c)
    {
        if (!index.Remove(c, out var i)) return;
        items[i] = null;
        holes++;
    }

    /// <summary>Items present when the walk starts; those added during it wait for the next walk.</summary>
    public int Snapshot => count;

    public Component? this[int i] => items[i];

    public void Compact()
    {
        if (holes == 0) return;
        int w = 0;
        for (int r = 0; r < count; r++)
        {
            var c = items[r];
            if (c is null) continue;
            items[w] = c;
            index[c] = w;
            w++;
        }
        Array.Clear(items, w, count - w);
        count = w;
        holes = 0;
    }

    public void Clear()
    {
        Array.Clear(items, 0, count);
        count = 0;
        holes = 0;
        index.Clear();
    }
}
