using Roadhaul.Engine;

namespace Roadhaul.Game.AppShell;

/// <summary>
/// The back key: Escape, or the gamepad's Start or Back (Select) button. It counts only in the
/// frame it goes down, so holding it acts once.
/// </summary>
public static class BackKey
{
    public static bool WentDown() =>
        Input.GetKeyDown(KeyCode.Escape) || Input.GetButtonDown(GamepadButton.Start) || Input.GetButtonDown(GamepadButton.Select);
}
