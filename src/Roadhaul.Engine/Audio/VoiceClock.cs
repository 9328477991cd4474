namespace Roadhaul.Engine;

/// <summary>
/// Where one voice is in its clip, advanced by real time × pitch: a non-looping voice stops at the
/// clip's end (its position returns to 0), a looping one wraps until stopped, a paused or held one keeps its place.
/// Both devices keep their voices' states with it, so headless runs report exactly what a sound card would.
/// </summary>
public struct VoiceClock
{
    public double Length;
    public double Position;
    public bool Playing;
    public bool Paused;
    public VoiceSettings Settings;

    public VoiceClock(double length)
    {
        Length = length;
        Settings = VoiceSettings.Default;
    }

    public void Play(double from)
    {
        Position = Math.Clamp(from, 0, Length);
        Playing = Length > 0 && Position < Length;
        Paused = false;
        if (!Playing) Position = 0;
    }

    public void Stop()
    {
        Playing = false;
        Paused = false;
        Position = 0;
    }

    /// <summary>Moves the voice on by <paramref name="realSeconds"/>; true when a non-looping voice just ended.</summary>
    public bool Advance(double realSeconds)
    {
        if (!Playing || Paused) return false;
        Position += realSeconds * Settings.Pitch;
        if (Position < Length) return false;
        if (Settings.Loop && Length > 0)
        {
            Position %= Length;
            return false;
        }
        Stop();
        return true;
    }
}
