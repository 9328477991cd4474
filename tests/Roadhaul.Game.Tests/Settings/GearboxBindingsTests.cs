using Roadhaul.Engine;
using Roadhaul.Game.Tests.Content;
using Roadhaul.Platform.SavedData;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Settings;

/// <summary>The manual gearbox's actions in the bindings: their defaults, and bindings saved before they existed.</summary>
public class GearboxBindingsTests
{
    [Theory]
    [InlineData("", KeyCode.Q, KeyCode.Z)]
    [InlineData("Gas=W,UpArrow;Brake=S,DownArrow;Headlights=L,None", KeyCode.Q, KeyCode.Z)]  // saved before the gearbox had keys
    [InlineData("Headlights=Q,None", KeyCode.L, KeyCode.Z)]                                  // an old save gave Q away: shift up takes the freed key
    [InlineData("ShiftUp=E,None;ShiftDown=R,None", KeyCode.E, KeyCode.R)]
    public void ShiftKeysDefaultToQAndZAndGiveWayToKeysSavedBefore(string saved, KeyCode up, KeyCode down)
    {
        using var s = new SettingsHost();
        PlayerData.SetString(PlayerDataKeys.KeyboardBindings, saved);
        var b = DriveBindings.Reload();
        Assert.Equal((up, down), (b.Key(DriveAction.ShiftUp, 0), b.Key(DriveAction.ShiftDown, 0)));
        Assert.Equal(KeyCode.LeftShift, b.Key(DriveAction.Clutch, 0));
        Assert.Equal((PadControl.DpadUp, PadControl.DpadDown), (b.Pad(DriveAction.ShiftUp), b.Pad(DriveAction.ShiftDown)));
    }
}
