/*
 * Compares the HUD speedometer and the cab needles with the truck's own Speed, which is in km/h.
 * Level opens the gameplay scene, and Roll sets a velocity and steps one frame so that the
 * readouts follow. Truck goes through the running GameplayController, so a level must be open
 * before it or Roll is used.
 */
using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Names;
using Roadhaul.Platform.SavedData;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>The level's speed readouts: the HUD's speedometer in the chosen unit and the cab's needles.</summary>
public class SpeedReadoutTests
{
    /// <summary>
    /// The caller's keys are written last, so they win over the tutorial key if it is given again.
    /// </summary>
    private static ShippedGame Level(params (string, object)[] saved) =>
        ShippedGame.Open(SceneNames.Gameplay, ShippedGame.ReturningPlayer([(PlayerDataKeys.DrivingTutorialDone, 1), .. saved]));

    private static VehicleController Truck() => GameplayController.instance!.currentVehicle!.GetComponent<VehicleController>()!;

    /// <summary>
    /// Physics may alter the speed within the stepped frame, so tests compare with Truck().Speed
    /// afterwards and not with the value passed here.
    /// </summary>
    private static void Roll(ShippedGame game, float metresPerSecond)
    {
        var truck = Truck();
        truck.GetComponent<Rigidbody>()!.velocity = truck.transform.forward * metresPerSecond;
        game.Host.Frames(1);
    }

    /// <summary>
    /// The factor turns km/h into the shown unit: 90 km/h / 1.609344 is about 55.9, shown as 56
    /// mph.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, "KM/H")]
    [InlineData(1, 1f / 1.609344f, "MPH")]
    public void TheSpeedometerReadsTheTrucksSpeedInTheStoredUnit(int unit, float perKmh, string label)
    {
        using var game = Level((PlayerDataKeys.SpeedUnit, unit));
        var meter = ShippedGame.One<Speedometer>();
        foreach (float speed in new[] { 0f, 8f, 25f })
        {
            Roll(game, speed);
            Assert.Equal((int)MathF.Round(Truck().Speed * perKmh), int.Parse(meter.SpeedText!.text));
            Assert.Equal(label, meter.UnitText!.text);
        }
        // Guards against a meter stuck at nought; the last roll was at 25 m/s.
        Assert.True(meter.ShownSpeed > 0);
    }

    [Fact]
    public void ChoosingMphOnTheDisplayPageTurnsTheSpeedometerToMphAtOnce()
    {
        using var game = Level();
        Roll(game, 20f);
        var meter = ShippedGame.One<Speedometer>();
        Assert.Equal("KM/H", meter.UnitText!.text);
        game.Press(nameof(GameplayController.PauseButtonPressed));
        game.Press(nameof(Roadhaul.Game.Settings.SettingsDialog.Open));
        game.Press("ShowPage(1)");
        game.Press("Choose(1)");
        Assert.Equal(1, PlayerData.GetInt(PlayerDataKeys.SpeedUnit));
        // One frame lets the meter take up the new unit; the level has not been resumed.
        game.Host.Frames(1);
        Assert.Equal("MPH", meter.UnitText.text);
        Assert.Equal((int)MathF.Round(Truck().Speed / 1.609344f), int.Parse(meter.SpeedText!.text));
    }

    [Fact]
    public void TheCabNeedlesFollowSpeedEngineAndFuel()
    {
        using var game = Level();
        var gauges = GameplayController.instance!.currentVehicle!.GetComponentInChildren<CabGauges>()!;
        // Engine off at the start: the rev needle rests at nought; the tank is full.
        Assert.Equal(CabGauges.NeedleDegrees(0f), Turn(gauges.engineNeedle!), 1);
        Assert.Equal(CabGauges.NeedleDegrees(1f), Turn(gauges.fuelNeedle!), 1);

        Truck().engineOn = true;
        // Half a tank, which puts the needle upright at 0 degrees. It is set before Roll, whose
        // frame moves the needles.
        ShippedGame.One<FuelConsumption>().Fuel = 50f;
        Roll(game, 100f / 3.6f);
        Assert.Equal(CabGauges.NeedleDegrees(Truck().Speed / gauges.fullScaleKmh), Turn(gauges.speedNeedle!), 1);
        // 100 / 160 = 0.625 of the scale, and 135 - 270 * 0.625 is about -34 degrees.
        Assert.True(Turn(gauges.speedNeedle!) < -20, "100 km/h on a 160 km/h dial is well past the top");
        Assert.True(Turn(gauges.engineNeedle!) < CabGauges.NeedleDegrees(0f) - 10, "a running engine lifts the rev needle off its stop");
        Assert.Equal(0f, Turn(gauges.fuelNeedle!), 1);
    }

    /// <summary>
    /// The sweep is 270 degrees, 135 - 270 * fraction. Fractions outside 0 to 1 stop at the nearer
    /// end, and NaN rests at the zero end.
    /// </summary>
    [Theory]
    [InlineData(0f, 135f)]
    [InlineData(0.5f, 0f)]
    [InlineData(1f, -135f)]
    [InlineData(3f, -135f)]
    [InlineData(-1f, 135f)]
    [InlineData(float.NaN, 135f)]
    public void ANeedleSweepsFromLowerLeftToLowerRightAndStopsAtItsEnds(float fraction, float degrees) =>
        Assert.Equal(degrees, CabGauges.NeedleDegrees(fraction), 3);

    // The needle's turn about its dial's face (local Z), degrees.
    private static float Turn(Transform needle)
    {
        var q = needle.localRotation;
        // For a turn about Z alone, Z and W are the sine and cosine of half the angle, hence the
        // doubling: 0.707 and 0.707 give 45, so 90 degrees.
        return 2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;
    }
}
