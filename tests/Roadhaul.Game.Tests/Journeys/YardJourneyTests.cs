using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Names;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>The practice yard as a player meets it: the truck they chose, a face in its circle, and a result strip that reads cleanly.</summary>
public class YardJourneyTests
{
    private const int Unset = -1;

    // Garage choice, yard tile choice (Unset: none tapped yet), and the truck that drives. Trucks 1 and 2 are owned, 3 is not.
    [Theory]
    [InlineData(2, Unset, 2)]
    [InlineData(2, 1, 1)]
    [InlineData(0, 2, 2)]
    [InlineData(3, Unset, 0)]
    public void TheYardDrivesTheChosenTruck(int garage, int tile, int driven)
    {
        var saved = new List<(string, object)>
        {
            (PlayerDataKeys.TruckOwnershipPrefix + 1, 1), (PlayerDataKeys.TruckOwnershipPrefix + 2, 1), (PlayerDataKeys.SelectedVehicle, garage),
        };
        if (tile != Unset) saved.Add((PlayerDataKeys.SelectedVehicleNum, tile));
        using var game = ShippedGame.Open(SceneNames.Yard, ShippedGame.ReturningPlayer([.. saved]));
        var controller = ShippedGame.One<GameplayControllerCb>();
        Assert.Equal(driven, controller.selectedVehicle);
        for (int i = 0; i < controller.Vehicles.Length; i++) Assert.Equal(i == driven, controller.Vehicles[i].activeSelf);
    }

    [Fact]
    public void TheDriversFaceSmilesUntilTheLastChanceIsGone()
    {
        using var game = ShippedGame.Open(SceneNames.Yard, ShippedGame.ReturningPlayer());
        var controller = ShippedGame.One<GameplayControllerCb>();
        Assert.True(controller.SmilingEmoji!.activeInHierarchy);
        Assert.False(controller.AngryEmoji!.activeInHierarchy);
        while (controller.Chances > 0) controller.ColDetection();
        game.Host.Frames(1);
        Assert.False(controller.SmilingEmoji.activeInHierarchy);
        Assert.True(controller.AngryEmoji.activeInHierarchy);
    }

    // All three stars shown, as after a three-star run: none may cover a label, icon or value of the strip.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void TheResultStarsCoverNoLabel(int width, int height)
    {
        using var game = ShippedGame.Open(SceneNames.Yard, width, height, ShippedGame.ReturningPlayer());
        var controller = ShippedGame.One<GameplayControllerCb>();
        foreach (var star in controller.LevelCompleteStars) star.SetActive(true);
        game.HitAt(controller.damageText!);
        var strip = controller.damageText!.transform.parent!;
        var stars = strip.Find("Stars")!;
        var others = strip.GetComponentsInChildren<Graphic>(true)
            .Where(g => g.transform.parent == strip && (g is Text || g.name.EndsWith("Icon", StringComparison.Ordinal))).ToList();
        Assert.Contains(others, g => g is Text { text: "DAMAGE" });
        Assert.NotEmpty(others);
        // The stars themselves; the soft glow round a won star may spill past them.
        foreach (var star in stars.GetComponentsInChildren<Graphic>(true).Where(g => g.name != "Glow"))
            foreach (var other in others)
                Assert.False(Overlap(Screen(star), Screen(other)), $"'{star.name}' of {star.transform.parent!.name} covers '{other.name}'");
    }

    private static Rect Screen(Component c) => ((RectTransform)c.transform).GetScreenRect();

    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;
}
