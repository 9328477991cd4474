namespace Roadhaul.Engine;

/// <summary>
/// Voice records by handle (index + 1, so 0 is never a voice). Released slots are reused, so a
/// game that plays and frees voices all session keeps a small, fixed table and allocates nothing.
/// Audio devices keep their per-voice records in one, so every device hands out handles alike.
/// </summary>
public sealed class VoicePool<T> where T : struct
{
    private T[] items = new T[16];
    private bool[] used = new bool[16];
    private readonly Stack<int> free = new();
    private T missing;

    /// <summary>One past the highest slot ever used; iterate 0..Span and check <see cref="IsUsed"/>.</summary>
    public int Span { get; private set; }

    public int Count { get; private set; }

    public int Add(in T item)
    {
        int index;
        if (free.Count > 0) index = free.Pop();
        else
        {
            if (Span == items.Length)
            {
                Array.Resize(ref items, items.Length * 2);
                Array.Resize(ref used, used.Length * 2);
            }
            index = Span++;
        }
        items[index] = item;
        used[index] = true;
        Count++;
        return index + 1;
    }

    public bool Contains(int handle) => handle > 0 && handle <= Span && used[handle - 1];

    public bool IsUsed(int index) => used[index];

    /// <summary>The record of a handle; for an unknown handle, a scratch record whose changes are thrown away.</summary>
    public ref T Get(int handle)
    {
        if (Contains(handle)) return ref items[handle - 1];
        missing = default;
        return ref missing;
    }

    public ref T At(int index) => ref items[index];

    public bool Remove(int handle, out T item)
    {
        if (!Contains(handle))
        {
            item = default;
            return false;
        }
        item = items[handle - 1];
        items[handle - 1] = default;
        used[handle - 1] = false;
        free.Push(handle - 1);
        Count--;
        return true;
    }
}
