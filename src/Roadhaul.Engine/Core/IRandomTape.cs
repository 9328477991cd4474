namespace Roadhaul.Engine;

/// <summary>
/// Taps the run's random draws: while recording, every value drawn is handed over; while
/// replaying, the values come from the tape instead of the generator, in the order drawn.
/// </summary>
public interface IRandomTape
{
    /// <summary>True when draws come from the tape.</summary>
    bool Replaying { get; }

    /// <summary>A value was drawn (a whole number, or a double's bits).</summary>
    void Drawn(long value);

    /// <summary>The next recorded value; false when the tape has none left.</summary>
    bool TryNext(out long value);
}
