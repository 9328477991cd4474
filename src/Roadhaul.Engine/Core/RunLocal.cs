namespace Roadhaul.Engine;

/// <summary>
/// A class-wide value that lives for one run of the game. Each host is its own run,
/// so two hosts in one process (tests side by side) never see each other's values.
/// </summary>
public sealed class RunLocal<T>
{
    private static int nextSlot;
    private readonly int slot;
    private readonly Func<T> initial;

    public RunLocal(T initial = default!) : this(() => initial) { }

    public RunLocal(Func<T> initial)
    {
        slot = Interlocked.Increment(ref nextSlot) - 1;
        this.initial = initial;
    }

    public T Value
    {
        get
        {
            var box = EngineRun.Current.Slot<T>(slot, initial);
            return box.Value;
        }
        set => EngineRun.Current.Slot<T>(slot, initial).Value = value;
    }
}

internal sealed class RunSlot<T>
{
    public T Value = default!;
}
