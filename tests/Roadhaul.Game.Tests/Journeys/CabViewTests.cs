/*
 * Checks what the driver sees from the cab of the trucks: two mirrors of useful size free of HUD
 * parts, and a steering wheel that leaves the road in view. Cab opens the level, starts the engine
 * and switches to the cab camera. The mirror tests share MirrorsUncovered, which projects each
 * mirror's glass with OnScreen and looks for HUD graphics over it. The wheel test projects points
 * of the rim instead, as a box around a tilted wheel would come out too large.
 */
using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Names;
using Roadhaul.Platform.SavedData;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>The driver's view from each truck's cab with the engine running: both mirrors uncovered, the road seen past the wheel.</summary>
public class CabViewTests
{
    public static TheoryData<int> Trucks => new() { 0, 1, 2, 3, 4 };

    /// <summary>
    /// Returns the game in the cab view after a second's run; the caller disposes it. The gearbox
    /// matters because the manual one puts more on the HUD.
    /// </summary>
    private static ShippedGame Cab(int truck, int width, int height, int gearbox = 0)
    {
        var game = ShippedGame.Open(SceneNames.Gameplay, width, height, ShippedGame.ReturningPlayer(
            (PlayerDataKeys.DrivingTutorialDone, 1), (PlayerDataKeys.SelectedVehicle, truck), ("Truck" + truck, 1), (PlayerDataKeys.Gearbox, gearbox)));
        ShippedGame.One<ObjectiveBanner>().Dismiss();
        ShippedGame.One<EngineStart>().ButtonClick();
        ShippedGame.One<VehicleCamera>().NextCamera();
        game.Host.Seconds(1);
        return game;
    }

    // The screen rectangle (pixels, origin lower left) that a world box covers, cut to the screen; empty when off it.
    private static Rect OnScreen(Camera camera, Bounds box, int width, int height)
    {
        // The limits start inside out, so the first corner kept sets all four. If none is kept
        // they stay so, and the result is empty.
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? box.min.X : box.max.X, (i & 2) == 0 ? box.min.Y : box.max.Y, (i & 4) == 0 ? box.min.Z : box.max.Z);
            var p = camera.WorldToScreenPoint(corner);
            // A corner behind the camera projects to a misleading place, so it is left out.
            if (p.Z <= 0) continue;
            x0 = MathF.Min(x0, p.X); x1 = MathF.Max(x1, p.X); y0 = MathF.Min(y0, p.Y); y1 = MathF.Max(y1, p.Y);
        }
        // Cutting to the screen means that only the part in view counts. A box from x = -50 to 100
        // is left with a width of 100.
        x0 = MathF.Max(0, x0); y0 = MathF.Max(0, y0); x1 = MathF.Min(width, x1); y1 = MathF.Min(height, y1);
        return x1 > x0 && y1 > y0 ? new Rect(x0, y0, x1 - x0, y1 - y0) : default;
    }

    [Theory]
    [MemberData(nameof(Trucks))]
    public void FromTheCabBothMirrorsShowAndNoHUDPartCoversThem(int truck) => MirrorsUncovered(truck, gearbox: 0);

    // The manual gearbox adds its rev counter to the HUD.
    [Theory]
    [MemberData(nameof(Trucks))]
    public void WithTheManualGearboxNoHUDPartCoversTheMirrorsEither(int truck) => MirrorsUncovered(truck, gearbox: 1);

    /// <summary>
    /// Fails if the driven truck does not have exactly two mirrors, if a glass is too small on
    /// screen, or if a visible HUD graphic overlaps one.
    /// </summary>
    private static void MirrorsUncovered(int truck, int gearbox)
    {
        using var game = Cab(truck, 1920, 1080, gearbox);
        var camera = ShippedGame.One<VehicleCamera>().GetComponent<Camera>()!;
        var driven = GameplayController.instance!.currentVehicle!.GetComponent<VehicleController>();
        // Filtered by vehicle so that mirrors belonging to any other truck do not count.
        var mirrors = Objects.FindObjectsOfType<MirrorView>().Where(m => m.vehicle == driven).ToArray();
        Assert.Equal(2, mirrors.Length);
        game.Host.Run.GetSystem<UISystem>().Relayout();
        // Rain running down the windscreen is weather, not the HUD.
        var rain = Objects.Find("Windscreen")?.transform;
        var hud = Objects.FindObjectsOfType<Graphic>().Where(g => g.isActiveAndEnabled && g.color.a > 0.05f && g.canvas is { } c && c.gameObject.name == "HUD Canvas"
            && (rain is null || !g.transform.IsChildOf(rain))).ToList();
        foreach (var mirror in mirrors)
        {
            var glass = OnScreen(camera, mirror.glass!.bounds, 1920, 1080);
            // The area is measured after cutting to the screen, so a mirror mostly out of view
            // fails. The limit is 1,600 square pixels, and an empty rectangle has none.
            Assert.True(glass.width * glass.height > 40 * 40, $"{mirror.name} is hardly on screen: {glass}");
            var covering = hud.Where(g => g.rectTransform.GetScreenRect().Overlaps(glass)).Select(g => g.gameObject.name).ToList();
            Assert.True(covering.Count == 0, $"{mirror.name} at {glass} is covered by {string.Join(", ", covering)}");
        }
    }

    [Theory]
    [InlineData(0, 1920, 1080)]
    [InlineData(2, 1920, 1080)]
    [InlineData(4, 1920, 1080)]
    [InlineData(4, 1440, 1080)]
    public void TheCabSteeringWheelTakesNoMoreThanAThirdOfTheScreensWidth(int truck, int width, int height)
    {
        using var game = Cab(truck, width, height);
        var camera = ShippedGame.One<VehicleCamera>().GetComponent<Camera>()!;
        var wheel = GameplayController.instance!.currentVehicle!.transform.Find("SteeringWheel")!;
        // Half the mesh's width in its own space is the rim's radius. TransformPoint below applies
        // the wheel's pose and scale.
        float rim = wheel.gameObject.GetComponent<MeshFilter>()!.mesh!.bounds.extents.X;
        // Points round the rim, which lies in the wheel's own XZ plane.
        var shown = new Bounds();
        // Takes 36 points, 10 degrees apart, and grows a flat box around their screen positions.
        for (int i = 0; i < 36; i++)
        {
            float a = i * MathF.Tau / 36;
            var p = camera.WorldToScreenPoint(wheel.TransformPoint(new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * rim));
            // The box has to start from the first point. Growing the default one would include the
            // screen's corner at (0, 0) and make the wheel seem far larger.
            if (i == 0) shown = new Bounds(new Vector3(p.X, p.Y, 0), default);
            else shown.Encapsulate(new Vector3(p.X, p.Y, 0));
        }
        // At 1920 pixels wide the limit is 640, and at 1440 it is 480. The narrower screen is the
        // harder case if the wheel keeps its size.
        Assert.True(shown.size.X <= width / 3f, $"the wheel spans {shown.size.X} of {width} pixels");
        // The road ahead shows above it: the wheel stays in the lower third.
        Assert.True(shown.max.Y <= height / 3f, $"the wheel reaches {shown.max.Y} of {height} pixels up");
    }
}
