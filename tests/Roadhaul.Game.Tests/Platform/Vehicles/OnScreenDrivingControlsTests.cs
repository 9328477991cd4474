/*
 * Checks the on-screen driving controls from pointer input through to the vehicle controller.
 * AddControls builds them on a canvas in the rig's run, Press or direct pointer moves act on them,
 * and stepped time lets the vehicle respond before speed and steering are read. The saved
 * "Controls" value chooses the layout shown, while the static VehicleSettings switches choose the
 * steering scheme, so the wheel and tilt tests set both.
 */
using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Platform.Vehicles;

public class OnScreenDrivingControlsTests
{
    private static readonly Vector2 Screen = new(1920, 1080);

    /// <summary>
    /// The screen size is set before building, so that layout and pointer positions use the same
    /// 1920 by 1080 space. The frame at the end lets the new controls run once before a test
    /// touches them.
    /// </summary>
    private static OnScreenDrivingControls AddControls(VehicleRig rig)
    {
        rig.Host.Run.Input.screenSize = Screen;
        var canvas = new SceneObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        var controls = OnScreenControlsBuilder.Build(canvas.transform);
        rig.Host.Frames(1);
        return controls;
    }

    /// <summary>
    /// Runs the layout first, so the rectangle is current even if objects changed since the last
    /// frame.
    /// </summary>
    private static Vector2 CentreOf(VehicleRig rig, Component c)
    {
        rig.Host.Run.GetSystem<UISystem>().Layout(Screen);
        return ((RectTransform)c.transform).GetScreenRect().center;
    }

    /// <summary>
    /// The pointer gets a frame over the control before the button goes down. The mouse is left
    /// held, so the caller must release it.
    /// </summary>
    private static void Press(VehicleRig rig, Component c)
    {
        rig.Host.Input.MovePointer(CentreOf(rig, c));
        rig.Host.Frames(1);
        rig.Host.Input.PressMouse(0);
        rig.Host.Frames(1);
    }

    /// <summary>
    /// Null stands for nothing saved. Both that and a value outside 0 to 2, such as 7, fall back to
    /// the buttons.
    /// </summary>
    [Theory]
    [InlineData(null, SteeringScheme.Buttons)]
    [InlineData(0, SteeringScheme.Buttons)]
    [InlineData(1, SteeringScheme.Tilt)]
    [InlineData(2, SteeringScheme.SteeringWheel)]
    [InlineData(7, SteeringScheme.Buttons)]
    public void TheStoredControlsValuePicksTheLayoutShown(int? stored, SteeringScheme expected)
    {
        using var rig = new VehicleRig();
        if (stored is { } v) PlayerData.SetInt("Controls", v);
        var controls = AddControls(rig);
        rig.Host.Frames(1);
        Assert.Equal(expected, controls.ShownLayout);
        Assert.Equal(expected == SteeringScheme.Buttons, controls.buttonsLayout!.activeSelf);
        Assert.Equal(expected == SteeringScheme.Tilt, controls.tiltLayout!.activeSelf);
        Assert.Equal(expected == SteeringScheme.SteeringWheel, controls.wheelLayout!.activeSelf);
    }

    [Fact]
    public void AChangedControlsValueShowsTheNewLayoutInTheNextFrame()
    {
        using var rig = new VehicleRig();
        var controls = AddControls(rig);
        Assert.True(controls.buttonsLayout!.activeSelf);
        PlayerData.SetInt("Controls", 2);
        rig.Host.Frames(1);
        Assert.True(controls.wheelLayout!.activeSelf);
        Assert.False(controls.buttonsLayout.activeSelf);
    }

    [Fact]
    public void HoldingTheGasAndASteeringButtonDrivesAndHidingTheControlsStopsThatButNotTheKeyboard()
    {
        using var rig = new VehicleRig();
        var controls = AddControls(rig);
        Press(rig, controls.buttonsGas!);
        rig.Host.Seconds(3);
        Assert.True(rig.Controller.Speed > 15, $"on-screen gas gives {rig.Controller.Speed} km/h");

        // The mouse is still down on the gas here, so hiding the controls must itself clear the
        // held input; otherwise the vehicle would keep driving.
        controls.gameObject.SetActive(false);
        rig.Host.Frames(2);
        Assert.True(rig.Controller.LastInput.throttle == 0f, "hidden controls give no gas");
        Assert.Equal(0f, rig.Controller.Gas);
        rig.Host.Input.ReleaseMouse(0);

        rig.Hold(2, KeyCode.W);
        Assert.True(rig.Controller.Speed > 15, "the keyboard still drives");

        controls.gameObject.SetActive(true);
        rig.Host.Frames(1);
        Press(rig, controls.steerRight!);
        rig.Host.Seconds(1);
        Assert.Equal(1f, rig.Controller.SteerInput);
        rig.Host.Input.ReleaseMouse(0);
        // Steering eases back after the release, so it gets a second to reach exactly zero.
        rig.Host.Seconds(1);
        Assert.Equal(0f, rig.Controller.SteerInput);
    }

    [Fact]
    public void TheSteeringWheelTurnsWithADragRoundItsCentreAndSpringsBack()
    {
        using var rig = new VehicleRig();
        PlayerData.SetInt("Controls", 2);
        VehicleSettings.UseSteeringWheelSteering = true;
        var controls = AddControls(rig);
        var wheel = controls.steeringWheel!;
        var centre = CentreOf(rig, wheel);
        const float r = 150f;
        // Start at the top of the wheel and go clockwise (right) a quarter turn and a bit.
        rig.Host.Input.MovePointer(centre + new Vector2(0, r));
        rig.Host.Frames(1);
        rig.Host.Input.PressMouse(0);
        rig.Host.Frames(1);
        for (int i = 1; i <= 12; i++)
        {
            // Each step turns 9 degrees clockwise from the top, so 12 steps make 108, inside the
            // range checked below. A frame after each move lets the wheel follow the drag in small
            // turns.
            float a = MathF.PI / 2 - i * (MathF.PI / 2) / 10;
            rig.Host.Input.MovePointer(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
            rig.Host.Frames(1);
        }
        Assert.InRange(wheel.Angle, 100f, 115f);
        // The pointer is held still while the steering input builds up towards the wheel's angle.
        rig.Host.Seconds(0.5);
        Assert.True(rig.Controller.SteerInput > 0.2f, $"steer {rig.Controller.SteerInput}");
        rig.Host.Input.ReleaseMouse(0);
        rig.Host.Seconds(1);
        Assert.Equal(0f, wheel.Angle);
    }

    [Fact]
    public void TiltSteeringOnTheDesktopFollowsThePointerAcrossTheScreen()
    {
        using var rig = new VehicleRig();
        PlayerData.SetInt("Controls", 1);
        VehicleSettings.UseTiltSteering = true;
        var controls = AddControls(rig);
        // A pointer at 192 of 1920 pixels already gives full left, so full lock is reached before
        // the screen's edge. The middle, at 960, gives zero.
        rig.Host.Input.MovePointer(new Vector2(Screen.X * 0.1f, 500));
        rig.Host.Seconds(1);
        Assert.Equal(-1f, controls.Tilt);
        Assert.Equal(-1f, rig.Controller.SteerInput);
        rig.Host.Input.MovePointer(new Vector2(Screen.X * 0.5f, 500));
        rig.Host.Seconds(1);
        Assert.Equal(0f, rig.Controller.SteerInput);
    }

    [Fact]
    public void SteeringSwitchesStartFromTheStoredControlsValueUntilSet()
    {
        using var rig = new VehicleRig();
        PlayerData.SetInt("Controls", 1);
        rig.Host.Frames(1);
        // A fresh run reads the stored choice.
        using var next = new Roadhaul.Engine.Testing.TestHost(dataFolder: rig.Host.DataFolder);
        next.Enter();
        Assert.True(VehicleSettings.UseTiltSteering);
        Assert.False(VehicleSettings.UseSteeringWheelSteering);
        // Once set by hand, the switches win over the saved value, which is still 1.
        VehicleSettings.UseTiltSteering = false;
        VehicleSettings.UseSteeringWheelSteering = true;
        Assert.Equal(SteeringScheme.SteeringWheel, VehicleSettings.Scheme);
    }
}
