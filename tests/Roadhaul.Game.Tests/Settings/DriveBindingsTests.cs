using Roadhaul.Engine;
using Roadhaul.Game.Tests.Content;
using Roadhaul.Platform.SavedData;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Settings;

public class DriveBindingsTests
{
    [Fact]
    public void AKeyTakenFromAnotherActionIsSwappedStoredAndReadBack()
    {
        using var s = new SettingsHost();
        var b = DriveBindings.Current;
        var conflict = b.BindKey(DriveAction.Gas, 0, KeyCode.D);
        Assert.Equal(new BindingConflict(DriveAction.SteerRight, 0, "D", "W"), conflict);
        Assert.Equal((KeyCode.D, KeyCode.W), (b.Key(DriveAction.Gas, 0), b.Key(DriveAction.SteerRight, 0)));

        // A free key takes the slot with no conflict; the slot's old key is simply let go.
        Assert.Null(b.BindKey(DriveAction.Handbrake, 1, KeyCode.B));
        // A key bound again to its own slot is no conflict.
        Assert.Null(b.BindKey(DriveAction.Gas, 0, KeyCode.D));

        var pad = b.BindPad(DriveAction.Handbrake, PadControl.RightShoulder);
        Assert.Equal(new BindingConflict(DriveAction.NextCamera, 0, "Right bumper", "A (south)"), pad);
        Assert.Equal(PadControl.South, b.Pad(DriveAction.NextCamera));

        var stored = PlayerData.GetString(PlayerDataKeys.KeyboardBindings);
        Assert.Contains("Gas=D,UpArrow", stored);
        var reread = DriveBindings.Reload();
        Assert.Equal(b.KeyboardText(), reread.KeyboardText());
        Assert.Equal(b.GamepadText(), reread.GamepadText());
        Assert.Equal("D / ↑", reread.KeysText(DriveAction.Gas));
        Assert.Equal("Space / B", reread.KeysText(DriveAction.Handbrake));

        reread.ResetToDefaults();
        Assert.Equal(new DriveBindings().KeyboardText(), PlayerData.GetString(PlayerDataKeys.KeyboardBindings));
        Assert.Equal(new DriveBindings().GamepadText(), PlayerData.GetString(PlayerDataKeys.GamepadBindings));
    }

    [Theory]
    [InlineData("Gas=Nope,UpArrow", "Saved key binding for Gas is not understood")]
    [InlineData("Warp=W,UpArrow", "names no action")]
    [InlineData("Gas=W", "Saved key binding for Gas is not understood")]
    public void DamagedSavedBindingsFallBackToTheDefaultsWithALogLine(string text, string logged)
    {
        using var s = new SettingsHost();
        PlayerData.SetString(PlayerDataKeys.KeyboardBindings, text + ";Brake=K,DownArrow");
        var b = DriveBindings.Reload();
        Assert.Equal(KeyCode.W, b.Key(DriveAction.Gas, 0));
        Assert.Equal(KeyCode.K, b.Key(DriveAction.Brake, 0));
        Assert.Contains(s.Host.Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(logged));
    }

    // Bindings saved before the horn and engine had rows: a saved key wins over a new row's default, which then takes
    // the saved action's own default, as a swap on the rebinding page would.
    [Theory]
    [InlineData("Gas=W,UpArrow", "", KeyCode.E, PadControl.North)]
    [InlineData("Gas=E,UpArrow", "", KeyCode.W, PadControl.North)]
    [InlineData("", "NextCamera=North", KeyCode.E, PadControl.RightShoulder)]
    public void ActionsMissingFromOlderSavedBindingsNeverShareAKey(string keys, string pads, KeyCode engineKey, PadControl enginePad)
    {
        using var s = new SettingsHost();
        if (keys.Length > 0) PlayerData.SetString(PlayerDataKeys.KeyboardBindings, keys);
        if (pads.Length > 0) PlayerData.SetString(PlayerDataKeys.GamepadBindings, pads);
        var b = DriveBindings.Reload();
        Assert.Equal(engineKey, b.Key(DriveAction.Engine, 0));
        Assert.Equal(enginePad, b.Pad(DriveAction.Engine));
        Assert.Equal(KeyCode.H, b.Key(DriveAction.Horn, 0));
    }

    [Theory]
    [InlineData("Gas=W,UpArrow;Brake=W,DownArrow", "Gas=S,UpArrow", "Brake=W,DownArrow")]   // swapped as the rebinding page does
    [InlineData("Gas=K,UpArrow;Brake=K,DownArrow", "Gas=S,UpArrow", "Brake=K,DownArrow")]
    [InlineData("Gas=W,W", "Gas=UpArrow,W", "Brake=S,DownArrow")]                          // twice on one action
    [InlineData("Gas=S,UpArrow", "Gas=S,UpArrow", "Brake=W,DownArrow")]                    // a key taken from a default slot
    [InlineData("Gas=S,UpArrow;Brake=S,W", "Gas=None,UpArrow", "Brake=S,W")]               // the swap key is held too: nothing
    public void AKeyGivenTwiceInTheSavedDataDrivesOneSlotWithOneLogLine(string text, string gas, string brake)
    {
        using var s = new SettingsHost();
        PlayerData.SetString(PlayerDataKeys.KeyboardBindings, text);
        var b = DriveBindings.Reload();
        Assert.Contains(gas, b.KeyboardText());
        Assert.Contains(brake, b.KeyboardText());
        Assert.Single(s.Host.Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("to both"));
    }

    [Theory]
    [InlineData("Gas=Escape,UpArrow")]
    [InlineData("Headlights=F11,None")]
    public void TheBackAndFullscreenKeysAreNeverDrivingKeys(string text)
    {
        using var s = new SettingsHost();
        PlayerData.SetString(PlayerDataKeys.KeyboardBindings, text);
        var b = DriveBindings.Reload();
        Assert.Equal(new DriveBindings().KeyboardText(), b.KeyboardText());
        Assert.Single(s.Host.Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("belongs to the game itself"));
    }

    [Fact]
    public void AReboundKeyDrivesTheTruckAndTheOldOneNoLonger()
    {
        using var rig = new TruckRig(0);
        DriveBindings.Current.BindKey(DriveAction.Gas, 0, KeyCode.I);
        DriveBindings.Current.BindKey(DriveAction.Gas, 1, KeyCode.None);
        Assert.Null(rig.HoldUntil(() => rig.SpeedKmh > 3f, 2, KeyCode.W));
        Assert.NotNull(rig.HoldUntil(() => rig.SpeedKmh > 20f, 10, KeyCode.I));
    }

    [Fact]
    public void AReboundGamepadControlSteers()
    {
        using var s = new SettingsHost();
        s.Host.Input.GamepadConnected = true;
        DriveBindings.Current.BindPad(DriveAction.SteerRight, PadControl.RightShoulder);
        s.Host.Input.PressButton(GamepadButton.RightShoulder);
        s.Host.Frames(1);
        Assert.Equal(1f, PlayerDriveInput.Read().steer);
        s.Host.Input.ReleaseButton(GamepadButton.RightShoulder);
        s.Host.Input.SetAxis(GamepadAxis.LeftX, 1f);
        s.Host.Frames(1);
        // The stick's right-hand travel no longer steers right; left still works.
        Assert.Equal(0f, PlayerDriveInput.Read().steer);
        s.Host.Input.SetAxis(GamepadAxis.LeftX, -1f);
        s.Host.Frames(1);
        Assert.Equal(-1f, PlayerDriveInput.Read().steer);
    }
}
