using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.Tests.Content;

/// <summary>Clicks a control as a player would: the pointer moves onto its centre, presses and lets go, a frame apart.</summary>
internal static class UiClick
{
    public static void Click(TestHost host, Component control)
    {
        host.Frames(1);
        var at = ((RectTransform)control.transform).GetScreenRect().center;
        host.Input.MovePointer(at);
        host.Frames(1);
        host.Input.PressMouse(0);
        host.Frames(1);
        host.Input.ReleaseMouse(0);
        host.Frames(1);
    }
}
