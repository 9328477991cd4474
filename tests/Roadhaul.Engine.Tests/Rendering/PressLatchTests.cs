using Roadhaul.Engine.Raylib.Input;

namespace Roadhaul.Engine.Tests.Rendering;

public class PressLatchTests
{
    /// <summary>
    /// Each frame is two letters: 'p' when the window queued a press since the last frame, 'd' when
    /// the key is down at the frame's sample ('-' for neither). The expected string reads 1 for
    /// every frame the key is reported down.
    /// </summary>
    [Theory]
    [InlineData("p- -- --", "100")]             // tapped between two frames
    [InlineData("pd -d -- --", "1100")]         // an ordinary press held for two frames
    [InlineData("-- -d -d --", "0110")]         // down with no queued press (a full queue) still counts
    [InlineData("pd -d pd -d -d --", "110110")] // released and pressed again within one frame
    [InlineData("p- p- -- --", "1010")]         // two taps in consecutive frames
    [InlineData("p- -- p- --", "1010")]         // two taps a frame apart
    public void PressesBetweenFramesReadAsOneFrameDown(string frames, string expected)
    {
        var latch = new PressLatch(4);
        var seen = new System.Text.StringBuilder();
        foreach (var frame in frames.Split(' '))
        {
            if (frame[0] == 'p') latch.Press(2);
            seen.Append(latch.Resolve(2, frame[1] == 'd') ? '1' : '0');
        }
        Assert.Equal(expected, seen.ToString());
    }

    [Fact]
    public void ATapGivesKeyDownInOneFrameAndKeyUpInTheNext()
    {
        var latch = new PressLatch((int)KeyCode.Count);
        var state = new InputState();
        var seen = new List<(bool down, bool held, bool up)>();
        for (int frame = 0; frame < 4; frame++)
        {
            state.BeginFrame();
            if (frame == 1) latch.Press((int)KeyCode.Space);
            state.SetKey(KeyCode.Space, latch.Resolve((int)KeyCode.Space, downNow: false));
            seen.Add((state.GetKeyDown(KeyCode.Space), state.GetKey(KeyCode.Space), state.GetKeyUp(KeyCode.Space)));
        }
        Assert.Equal(new[] { (false, false, false), (true, true, false), (false, false, true), (false, false, false) }, seen);
    }

    [Fact]
    public void KeysOutOfRangeAreIgnored()
    {
        var latch = new PressLatch(4);
        latch.Press(-1);
        latch.Press(99);
        Assert.True(latch.Resolve(99, downNow: true));
        Assert.False(latch.Resolve(-1, downNow: false));
    }
}
