/*
 * Checks the cab's gear readout in the gameplay scene: its text and mesh after each shift, its
 * absence with the automatic gearbox, and its visibility from the driver's seat. Cab opens the
 * level with a chosen truck and gearbox and brings it to the cab view with the engine started.
 * Readout then fetches the component from the current truck. The visibility test projects the
 * readout's world box to the screen with OnScreen and compares it with the HUD's rectangles.
 */
using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Names;
using Roadhaul.Platform.SavedData;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>The gear readout beside the cab's engine-speed dial, seen from the driver's seat of the shipped level.</summary>
public class CabGearDigitJourneyTests
{
    /// <summary>
    /// The truck and gearbox are saved before the scene opens. The truck's own key is set as well,
    /// so that the chosen truck is an owned one. The banner is dismissed and the engine started
    /// before the camera moves on by one view, into the cab.
    /// </summary>
    private static ShippedGame Cab(int truck, int gearbox)
    {
        var game = ShippedGame.Open(SceneNames.Gameplay, ShippedGame.ReturningPlayer(
            (PlayerDataKeys.DrivingTutorialDone, 1), (PlayerDataKeys.SelectedVehicle, truck), ("Truck" + truck, 1), (PlayerDataKeys.Gearbox, gearbox)));
        ShippedGame.One<ObjectiveBanner>().Dismiss();
        ShippedGame.One<EngineStart>().ButtonClick();
        ShippedGame.One<VehicleCamera>().NextCamera();
        game.Host.Seconds(1);
        return game;
    }

    /// <summary>
    /// Searches inactive children too, so a hidden readout is still found, and a missing one fails
    /// with a clear message.
    /// </summary>
    private static CabGearDigit Readout() =>
        GameplayController.instance!.currentVehicle!.GetComponentInChildren<CabGearDigit>(true) ?? throw new InvalidOperationException("the cab has no gear readout");

    // Truck, gearbox, the keys tapped in turn and the name the readout holds after each.
    public static TheoryData<int, int, KeyCode[], string[]> Shifts => new()
    {
        { 0, 1, [KeyCode.Q, KeyCode.Q, KeyCode.Z, KeyCode.Z, KeyCode.Z, KeyCode.Z], ["2", "3", "2", "1", "N", "R"] },
        { 4, 2, [KeyCode.Q, KeyCode.Q, KeyCode.Z], ["1H", "2L", "1H"] },
        { 4, 1, [KeyCode.Q], ["2"] },
    };

    [Theory]
    [MemberData(nameof(Shifts))]
    public void TheReadoutFollowsEveryShift(int truck, int gearbox, KeyCode[] keys, string[] names)
    {
        using var game = Cab(truck, gearbox);
        var readout = Readout();
        var vehicle = GameplayController.instance!.currentVehicle!.GetComponent<VehicleController>()!;
        // The readout has to be right before the first shift too, not only after a key.
        Assert.Equal(vehicle.GearName, readout.Shown);
        var seen = new List<string?>();
        foreach (var key in keys)
        {
            game.Tap(key);
            // Gives the shift and the readout time to update before the name is read.
            game.Host.Frames(2);
            seen.Add(readout.Shown);
            // Names and Meshes run in parallel, so the name's index picks the mesh that must be
            // drawn. This catches a right name with a wrong digit.
            Assert.Same(readout.Meshes[Array.IndexOf(readout.Names, readout.Shown)], readout.Digit!.mesh);
        }
        // The whole sequence is compared at once. In the first row, from gear 1, two taps of Q
        // give 2 and 3, and four of Z go down through 2 and 1 to N and R.
        Assert.Equal(names, seen);
    }

    [Fact]
    public void TheAutomaticGearboxShowsNoReadout()
    {
        using var game = Cab(0, 0);
        Assert.Null(Readout().Shown);
        // A null name alone would not prove that nothing is drawn, so the renderer must be off
        // too.
        Assert.False(Readout().Drawn!.enabled);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void FromTheCabTheReadoutIsInSightAndNoHUDPartCoversIt(int truck)
    {
        using var game = Cab(truck, 1);
        var camera = ShippedGame.One<VehicleCamera>().GetComponent<Camera>()!;
        var window = OnScreen(camera, Readout().Drawn!.bounds);
        // At 1080 lines a readout 24 px tall holds a digit 15 px tall, read at a glance.
        Assert.True(window.height >= 24 && window.xMin >= 0 && window.xMax <= 1920 && window.yMin >= 0 && window.yMax <= 1080, $"the readout lies at {window}");
        game.Host.Run.GetSystem<UISystem>().Relayout();
        // Only HUD graphics that can be seen count: those active, with an alpha above 0.05, whose
        // rectangle overlaps the readout's.
        var covering = Objects.FindObjectsOfType<Graphic>()
            .Where(g => g.isActiveAndEnabled && g.color.a > 0.05f && g.canvas is { } c && c.gameObject.name == "HUD Canvas" && g.rectTransform.GetScreenRect().Overlaps(window))
            .Select(g => Roadhaul.Engine.Testing.UIDriver.PathOf(g.transform)).ToList();
        Assert.True(covering.Count == 0, $"the readout at {window} is covered by {string.Join(", ", covering)}");
    }

    /// <summary>
    /// Projects the box's eight corners and returns the rectangle around them, which may reach
    /// beyond the screen. The caller checks the edges itself.
    /// </summary>
    private static Rect OnScreen(Camera camera, Bounds box)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < 8; i++)
        {
            // The three bits of i choose the minimum or maximum on X, Y and Z. For i = 5 (binary
            // 101) the corner is max X, min Y, max Z.
            var corner = new Vector3((i & 1) == 0 ? box.min.X : box.max.X, (i & 2) == 0 ? box.min.Y : box.max.Y, (i & 4) == 0 ? box.min.Z : box.max.Z);
            var p = camera.WorldToScreenPoint(corner);
            (x0, x1, y0, y1) = (MathF.Min(x0, p.X), MathF.Max(x1, p.X), MathF.Min(y0, p.Y), MathF.Max(y1, p.Y));
        }
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }
}
