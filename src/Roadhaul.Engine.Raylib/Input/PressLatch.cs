namespace Roadhaul.Engine.Raylib.Input;

/// <summary>
/// Merges the keys pressed since the last frame with the keys down now, so a tap that went down
/// and up between two frames still reads as down for one frame and released in the next.
/// </summary>
/// <remarks>
/// Each frame: <see cref="Press"/> for every press the window queued, then <see cref="Resolve"/>
/// once for every key. A key pressed again while it was reported down (it was released and
/// pressed within one frame) reads as released this frame and down the next, so the second
/// press is not lost either.
/// </remarks>
public sealed class PressLatch
{
    private readonly bool[] pressed;
    private readonly bool[] reported;
    private readonly bool[] downNext;

    /// <summary>A latch for keys numbered 0 to <paramref name="count"/> − 1.</summary>
    public PressLatch(int count)
    {
        pressed = new bool[count];
        reported = new bool[count];
        downNext = new bool[count];
    }

    /// <summary>Notes that <paramref name="key"/> was pressed since the last frame; keys out of range are ignored.</summary>
    public void Press(int key)
    {
        if ((uint)key < (uint)pressed.Length) pressed[key] = true;
    }

    /// <summary>Whether <paramref name="key"/> reads as down this frame, given whether it is <paramref name="downNow"/>.</summary>
    public bool Resolve(int key, bool downNow)
    {
        if ((uint)key >= (uint)reported.Length) return downNow;
        bool down;
        if (downNext[key])
        {
            downNext[key] = false;
            down = true;
        }
        else if (pressed[key] && reported[key])
        {
            downNext[key] = true;
            down = false;
        }
        else down = downNow || pressed[key];
        pressed[key] = false;
        reported[key] = down;
        return down;
    }
}
