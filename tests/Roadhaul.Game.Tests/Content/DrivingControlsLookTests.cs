using System.Numerics;
using Roadhaul.Content.Gameplay.Hud;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Game.Tests.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Content;

/// <summary>The HUD's driving controls are raised pads with icons that sink and darken while held, and still drive.</summary>
public class DrivingControlsLookTests
{
    [Fact]
    public void AHeldPedalSinksDarkensAndDrivesAndComesBackWhenLetGo()
    {
        using var rig = new VehicleRig();
        var screen = new Vector2(1920, 1080);
        rig.Host.Run.Input.screenSize = screen;
        var canvas = new SceneObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        var controls = OnScreenControlsBuilder.Build(canvas.transform, HudLooks.DrivingControls);
        rig.Host.Frames(1);
        var gas = controls.buttonsGas!;
        Assert.NotNull(gas.transform.Find("Face")?.Find("Icon"));
        var rest = gas.image!.color;

        rig.Host.Run.GetSystem<UISystem>().Layout(screen);
        rig.Host.Input.MovePointer(((RectTransform)gas.transform).GetScreenRect().center);
        rig.Host.Frames(1);
        rig.Host.Input.PressMouse(0);
        rig.Host.Frames(2);
        Assert.True(gas.IsHeld);
        Assert.True(gas.transform.localScale.X < 1f);
        Assert.True(gas.image.color.g < rest.g);
        Assert.True(OnScreenInputs.Read(SteeringScheme.Buttons).throttle > 0f);

        rig.Host.Input.ReleaseMouse(0);
        rig.Host.Frames(2);
        Assert.False(gas.IsHeld);
        Assert.Equal(Vector3.One, gas.transform.localScale);
        Assert.Equal(rest, gas.image.color);
    }
}
