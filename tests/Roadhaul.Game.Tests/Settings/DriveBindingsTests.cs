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

    // Bindings saved before the horn and engine had rows: a new row keeps its default only where no saved row uses it.
    [Theory]
    [InlineData("Gas=W,UpArrow", "", KeyCode.E, PadControl.North)]
    [InlineData("Gas=E,UpArrow", "", KeyCode.None, PadControl.North)]
    [InlineData("", "NextCamera=North", KeyCode.E, PadControl.None)]
    public void ActionsMissingFromOlderSavedBindingsTakeOnlyFreeDefaults(string keys, string pads, KeyCode engineKey, PadControl enginePad)
    {
        using var s = new SettingsHost();
        if (keys.Length > 0) PlayerData.SetString(PlayerDataKeys.KeyboardBindings, keys);
        if (pads.Length > 0) PlayerData.SetString(PlayerDataKeys.GamepadBindings, pads);
        var b = DriveBindings.Reload();
        Assert.Equal(engineKey, b.Key(DriveAction.Engine, 0));
        Assert.Equal(enginePad, b.Pad(DriveAction.Engine));
        Assert.Equal(KeyCode.H, b.Key(DriveAction.Horn, 0));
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
