using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Engine.UI;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.LevelPlay;

public class CabControlTests
{
    private static readonly Color Green = new(0, 1, 0, 1);
    private static readonly Color Cyan = new(0, 1, 1, 1);

    /// <summary>A weightless truck body tagged "Player" with a vehicle controller and no wheels.</summary>
    private static VehicleController Truck(float mass = 1f)
    {
        var body = CourseFixture.Vehicle("Player", "Truck", Vector3.Zero);
        body.mass = mass;
        return body.gameObject.AddComponent<VehicleController>();
    }

    private static EngineStart EngineButton()
    {
        var button = CourseFixture.Ui("EngineButton");
        button.SetActive(false);
        var engine = button.AddComponent<EngineStart>();
        engine.img = button.AddComponent<Image>();
        engine.text = CourseFixture.Ui("Label", button).AddComponent<Text>();
        engine.text.text = "START";
        engine.indicator = CourseFixture.Ui("Lamp").AddComponent<Image>();
        engine.indicatorPressedColor = new Color(1, 0.5f, 0, 1);
        engine.CarControls = CourseFixture.Ui("DrivingControls");
        button.AddComponent<Animation>();
        button.AddComponent<Button>().onClick.Bind(engine, nameof(EngineStart.ButtonClick));
        button.SetActive(true);
        return engine;
    }

    [Fact]
    public void EngineButtonStartsAndStopsTheEngineWithTheDrivingControls()
    {
        using var f = new CourseFixture();
        var truck = Truck();
        var engine = EngineButton();
        var click = engine.GetComponent<Button>()!.onClick;
        f.Steps(1);
        Assert.False(truck.engineOn);
        Assert.False(engine.CarControls!.activeSelf);
        Assert.Equal(Cyan, engine.indicator!.color);
        Assert.True(engine.GetComponent<Animation>()!.enabled);

        click.Invoke();
        Assert.Equal(Green, engine.img!.color);
        Assert.Equal("STOP", engine.text!.text);
        Assert.True(engine.CarControls.activeSelf);
        Assert.True(truck.engineOn);
        Assert.False(engine.GetComponent<Animation>()!.enabled);

        click.Invoke();
        Assert.Equal(Color.white, engine.img.color);
        Assert.Equal("START", engine.text.text);
        Assert.False(engine.CarControls.activeSelf);
        Assert.False(truck.engineOn);
        Assert.False(engine.GetComponent<Animation>()!.enabled);

        engine.IndicatorClick();
        Assert.Equal(engine.indicatorPressedColor, engine.indicator.color);
        engine.IndicatorClick();
        Assert.Equal(Cyan, engine.indicator.color);
    }

    [Fact]
    public void WithTheEngineOffTheKeyboardDoesNotDrive()
    {
        using var f = new CourseFixture();
        var truck = Truck();
        EngineButton();
        f.Steps(1);
        f.Host.Input.Press(KeyCode.W);
        f.Steps(10);
        Assert.Equal(0f, truck.Gas);
        Assert.True(truck.Brake > 0.9f);
    }

    [Theory]
    //           start  value   D      R      P      selector
    [InlineData("D", 0f, true, false, false, DriveSelector.Drive)]
    [InlineData("D", 0.5f, false, false, true, DriveSelector.Park)]
    [InlineData("D", 0.75f, false, false, true, DriveSelector.Park)]
    [InlineData("P", 1f, false, true, false, DriveSelector.Reverse)]
    [InlineData("R", 0f, true, false, false, DriveSelector.Drive)]
    [InlineData("R", 0.3f, false, true, false, DriveSelector.Reverse)]
    [InlineData("D", 0.3f, true, false, false, DriveSelector.Drive)]
    public void GearLeverLightsTheIndicatorOfItsPositionAndSelectsThatGear(string start, float value, bool d, bool r, bool p, DriveSelector selected)
    {
        using var f = new CourseFixture();
        var truck = Truck();
        var leverObject = CourseFixture.Ui("GearLever");
        var lever = leverObject.AddComponent<Scrollbar>();
        var gear = leverObject.AddComponent<GearSettings>();
        gear.D = CourseFixture.Ui("D");
        gear.R = CourseFixture.Ui("R");
        gear.P = CourseFixture.Ui("P");
        lever.onValueChanged.Bind(gear, nameof(GearSettings.OnValueChanged));
        lever.value = start switch { "D" => 0f, "P" => 0.5f, _ => 1f };
        if (start == "D") gear.OnValueChanged();
        f.Steps(1);

        lever.value = value;
        Assert.Equal((d, r, p), (gear.D.activeSelf, gear.R.activeSelf, gear.P.activeSelf));
        Assert.Equal(selected, truck.selector);
    }

    [Theory]
    //          lever                  key         forward m/s  then lever            gear  drives
    [InlineData(DriveSelector.Drive, KeyCode.S, 0f, DriveSelector.Reverse, -1, true)]    // brake held at a standstill backs up
    [InlineData(DriveSelector.Reverse, KeyCode.W, 0f, DriveSelector.Drive, 1, true)]     // gas at a standstill goes forward again
    [InlineData(DriveSelector.Drive, KeyCode.S, 10f, DriveSelector.Drive, 1, false)]     // rolling forward, the brake only brakes
    [InlineData(DriveSelector.Reverse, KeyCode.W, -3f, DriveSelector.Reverse, -1, false)] // rolling backward, gas only brakes
    [InlineData(DriveSelector.Drive, KeyCode.W, 0f, DriveSelector.Drive, 1, true)]
    [InlineData(DriveSelector.Reverse, KeyCode.S, 0f, DriveSelector.Reverse, -1, true)]
    [InlineData(DriveSelector.Park, KeyCode.S, 0f, DriveSelector.Park, 1, false)]       // park holds whatever the pedal says
    [InlineData(DriveSelector.Park, KeyCode.W, 0f, DriveSelector.Park, 1, false)]
    public void ThePedalMovesTheGearBetweenDriveAndReverseOnlyAtAStandstill(DriveSelector lever, KeyCode key, float forward, DriveSelector selected, int gear, bool drives)
    {
        using var f = new CourseFixture();
        var truck = Truck(mass: 50000f);
        truck.selector = lever;
        f.Steps(1);
        truck.Body!.velocity = truck.transform.forward * forward;
        f.Host.Input.Press(key);
        f.Steps(20);
        Assert.Equal(selected, truck.selector);
        Assert.Equal(gear, truck.Gear);
        if (drives) Assert.True(truck.Gas > 0.9f, $"gas {truck.Gas}");
        else Assert.Equal((0f, 1f), (truck.Gas, truck.Brake));
    }

    [Fact]
    public void TheLeverFollowsThePedalIntoReverseAndBackAndClicksStillSelect()
    {
        using var f = new CourseFixture();
        var truck = Truck();
        var leverObject = CourseFixture.Ui("GearLever");
        var lever = leverObject.AddComponent<Scrollbar>();
        lever.numberOfSteps = 3;
        var gear = leverObject.AddComponent<GearSettings>();
        gear.D = CourseFixture.Ui("D");
        gear.R = CourseFixture.Ui("R");
        gear.P = CourseFixture.Ui("P");
        gear.R.SetActive(false);
        gear.P.SetActive(false);
        lever.onValueChanged.Bind(gear, nameof(GearSettings.OnValueChanged));
        f.Steps(1);
        Assert.Equal(DriveSelector.Drive, truck.selector);

        f.Host.Input.Press(KeyCode.DownArrow);
        f.Steps(10);
        Assert.Equal(DriveSelector.Reverse, truck.selector);
        Assert.Equal((1f, false, true, false), (lever.value, gear.D.activeSelf, gear.R.activeSelf, gear.P.activeSelf));

        f.Host.Input.Release(KeyCode.DownArrow);
        f.Host.Input.Press(KeyCode.UpArrow);
        f.Steps(10);
        Assert.Equal(DriveSelector.Drive, truck.selector);
        Assert.Equal((0f, true, false, false), (lever.value, gear.D.activeSelf, gear.R.activeSelf, gear.P.activeSelf));

        // A click on the lever still picks the gear, and a lever between rests is left where the player holds it.
        f.Host.Input.Release(KeyCode.UpArrow);
        lever.value = 0.5f;
        f.Steps(2);
        Assert.Equal((DriveSelector.Park, 0.5f, true), (truck.selector, lever.value, gear.P.activeSelf));
        lever.numberOfSteps = 0;
        lever.value = 0.3f;
        f.Steps(2);
        Assert.Equal((DriveSelector.Park, 0.3f), (truck.selector, lever.value));
    }

    private static SteeringWheelRotation Wheel(VehicleController truck)
    {
        var wheelModel = new SceneObject("SteeringWheel");
        wheelModel.transform.SetParent(truck.transform, false);
        wheelModel.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.6f);
        var wheel = truck.gameObject.AddComponent<SteeringWheelRotation>();
        wheel.steerWheel = wheelModel.transform;
        wheel.RB = truck.GetComponent<Rigidbody>();
        return wheel;
    }

    // The wheel's turn about its own up axis, clockwise positive as the driver sees it.
    private static float TurnDegrees(SteeringWheelRotation wheel)
    {
        var turn = Quaternion.Inverse(wheel.rot) * wheel.steerWheel!.localRotation;
        Assert.Equal(0f, turn.X, 4);
        Assert.Equal(0f, turn.Z, 4);
        return -2f * MathF.Atan2(turn.Y, turn.W) * 180f / MathF.PI;
    }

    [Theory]
    [InlineData(0f, 320f, 0f)]
    [InlineData(200f, 10f, 80f)]
    public void SteeringWheelTurnsTowardItsTargetAtFullRightLock(float kmh, float target, float wobble)
    {
        using var f = new CourseFixture();
        var truck = Truck(mass: 50000f);
        var wheel = Wheel(truck);
        var body = truck.GetComponent<Rigidbody>()!;
        body.velocity = new Vector3(0, 0, -kmh / 3.6f);
        f.Steps(1);
        Assert.Equal(0f, wheel.steerWheelAngle, 3);

        f.Host.Input.Press(KeyCode.D);
        f.Seconds(0.6);
        Assert.Equal(1f, truck.SteerInput);
        // Instant follow, so the wheel sits on its target: range times ten plus the wobble.
        wheel.steerWheelRotateFactor = 1000f;
        f.Steps(1);
        Assert.InRange(MathF.Abs(wheel.steerwheelOffset), 0f, wobble + 0.01f);
        Assert.InRange(wheel.speed, kmh * 0.98f, kmh + 0.01f);
        Assert.Equal(target + wheel.steerwheelOffset, wheel.steerWheelAngle, 2);
        Assert.Equal(0f, Mathf.DeltaAngle(TurnDegrees(wheel), wheel.steerWheelAngle), 1);

        // Released from the player's control, the wheel stays where it is.
        wheel.controlled = false;
        var held = wheel.steerWheel!.localRotation;
        f.Host.Input.Release(KeyCode.D);
        f.Seconds(0.5);
        Assert.Equal(held, wheel.steerWheel.localRotation);
    }

    [Fact]
    public void SteeringWheelEasesTowardItsTargetAtTheFollowRate()
    {
        using var f = new CourseFixture();
        var truck = Truck();
        var wheel = Wheel(truck);
        f.Host.Input.Press(KeyCode.D);
        f.Seconds(0.6);
        // One 0.02 s frame at factor 1 closes 2 % of the gap to 320°.
        float before = wheel.steerWheelAngle;
        f.Steps(1);
        Assert.Equal(before + 0.02f * (320f - before), wheel.steerWheelAngle, 2);
    }

    [Fact]
    public void ButtonClickSoundIsMadeStoppedAndPlaysOnAClick()
    {
        using var f = new CourseFixture();
        var sounds = new SceneObject("Sounds").AddComponent<SoundController>();
        var samples = new float[4410];
        for (int i = 0; i < samples.Length; i++) samples[i] = MathF.Sin(i * 0.1f);
        sounds.ButtonAudioClip = AudioClip.Create("Click", samples, 1, 44100);
        f.Steps(1);
        var source = sounds.ButtonAudioSource!;
        Assert.Same(sounds.gameObject, source.gameObject);
        Assert.Same(sounds.ButtonAudioClip, source.clip);
        Assert.False(source.playOnAwake || source.loop || source.isPlaying);
        Assert.Equal(AudioRolloffMode.Linear, source.rolloffMode);

        sounds.ButtonClick();
        Assert.True(source.isPlaying);
    }
}
