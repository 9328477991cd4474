using Raylib_cs;

namespace Roadhaul.Engine.Raylib;

/// <summary>One voice of the raylib device: its clock, the clip it plays and the stereo stream it feeds.</summary>
internal struct RaylibVoice
{
    public VoiceClock Clock;
    public AudioClip Clip;
    public AudioStream Stream;
    public bool HasStream;

    /// <summary>The next frame of the clip to write into the stream (runs ahead of the clock by what is buffered).</summary>
    public long Feed;

    /// <summary>True while the stream is paused by us (voice paused, device held, or pitch 0).</summary>
    public bool Held;
}
