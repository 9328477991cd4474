namespace Roadhaul.Game.Replays;

/// <summary>
/// An append-only list of values with room made up front, so a recording adds a step without
/// allocating; it doubles only when a run outlasts the room (a long pause-free drive).
/// </summary>
public sealed class GrowingList<T> where T : struct
{
    private T[] items;

    public GrowingList(int capacity) => items = new T[Math.Max(4, capacity)];

    public int Count { get; private set; }

    public T this[int index]
    {
        get => (uint)index < (uint)Count ? items[index] : throw new ArgumentOutOfRangeException(nameof(index));
        set
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            items[index] = value;
        }
    }

    public void Add(T value)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count++] = value;
    }

    public void Clear() => Count = 0;
}
