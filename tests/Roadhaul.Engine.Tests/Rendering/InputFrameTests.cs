using Roadhaul.Engine.Testing;

namespace Roadhaul.Engine.Tests.Rendering;

public class InputFrameTests
{
    [Fact]
    public void KeyDownAndUpAreTrueInExactlyOneFrame()
    {
        using var host = new TestHost().Enter();
        var seen = new List<(bool down, bool held, bool up)>();
        host.Input.Press(KeyCode.Space);
        for (int i = 0; i < 3; i++) { host.Frames(1); seen.Add((Input.GetKeyDown(KeyCode.Space), Input.GetKey(KeyCode.Space), Input.GetKeyUp(KeyCode.Space))); }
        host.Input.Release(KeyCode.Space);
        for (int i = 0; i < 2; i++) { host.Frames(1); seen.Add((Input.GetKeyDown(KeyCode.Space), Input.GetKey(KeyCode.Space), Input.GetKeyUp(KeyCode.Space))); }
        Assert.Equal(new[] { (true, true, false), (false, true, false), (false, true, false), (false, false, true), (false, false, false) }, seen);
    }

    [Fact]
    public void MouseButtonDownAndUpAreTrueInExactlyOneFrame()
    {
        using var host = new TestHost().Enter();
        host.Input.PressMouse(0);
        host.Frames(1);
        Assert.True(Input.GetMouseButtonDown(0));
        host.Frames(1);
        Assert.False(Input.GetMouseButtonDown(0));
        Assert.True(Input.GetMouseButton(0));
        host.Input.ReleaseMouse(0);
        host.Frames(1);
        Assert.True(Input.GetMouseButtonUp(0));
        host.Frames(1);
        Assert.False(Input.GetMouseButtonUp(0));
    }
}
