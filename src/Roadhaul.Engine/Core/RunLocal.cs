namespace Roadhaul.Engine;

/// <summary>
/// A class-wide value that lives for one run of the game. Each host is its own run,
/// so two hosts in one process (tests side by side) never see each other's values.
/// </summary>
public sealed class RunLocal<T>
{
    private readonly int slot;
    private readonly Func<T> initial;

    public RunLocal(T initial = default!) : this(() => initial) { }

    public RunLocal(Func<T> initial)
    {
        slot = RunLocalSlots.Next();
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

    /// <summary>The value of <paramref name="run"/>, current or not.</summary>
    public T Get(EngineRun run) => run.Slot<T>(slot, initial).Value;

    /// <summary>Sets the value of <paramref name="run"/>, current or not (set-up code runs before a run is entered).</summary>
    public void Set(EngineRun run, T value) => run.Slot<T>(slot, initial).Value = value;
}

/// <summary>Hands out slot numbers shared by every RunLocal&lt;T&gt;: a static field inside the generic class would count per T, and two types would share a slot.</summary>
internal static class RunLocalSlots
{
    private static int next;

    public static int Next() => Interlocked.Increment(ref next) - 1;
}

internal sealed class RunSlot<T>
{
    public T Value = default!;
}
