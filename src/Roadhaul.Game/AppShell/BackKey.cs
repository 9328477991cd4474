using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.AppShell;

/// <summary>
/// The back key: Escape, or the gamepad's Start or Back (Select) button. It counts only in the
/// frame it goes down, so holding it acts once, and not at all when a control already used that
/// Escape (a drop-down closed, a text entry or a key rebinding cancelled). Screens read it in
/// LateUpdate, after every control has had the frame's keys.
/// </summary>
public static class BackKey
{
    public static bool WentDown() =>
        (Input.GetKeyDown(KeyCode.Escape) || Input.GetButtonDown(GamepadButton.Start) || Input.GetButtonDown(GamepadButton.Select))
        && !EventSystem.current.cancelUsedThisFrame;
}
