namespace Roadhaul.Content.Audio;

/// <summary>
/// A short piece of loop music: tempo, a chord progression (one chord per bar, MIDI notes) and which parts play.
/// The loop lasts exactly its bars, so it repeats without a seam.
/// </summary>
public sealed record MusicScore(string Name, float Tempo, int[][] Chords, int BarsPerChord)
{
    /// <summary>Eighth-note arpeggio over the chord, an octave up.</summary>
    public bool Arpeggio { get; init; }

    /// <summary>Steady bass on every beat instead of one long note per bar.</summary>
    public bool WalkingBass { get; init; }

    /// <summary>A soft kick on each beat and a faint shaker on the off-beats.</summary>
    public bool Drums { get; init; }

    /// <summary>Peak level of the finished loop.</summary>
    public float Level { get; init; } = 0.5f;

    public float BeatSeconds => 60f / Tempo;
    public float BarSeconds => 4 * BeatSeconds;
    public float Seconds => Chords.Length * BarsPerChord * BarSeconds;
}
