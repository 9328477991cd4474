using System.Numerics;
using Roadhaul.Content;
using Roadhaul.Engine;
using Roadhaul.Engine.Testing;

namespace Roadhaul.Game.Tests.Content;

public class HudPreviewSceneTests
{
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "PauseScreen")]
    [InlineData(2, "GameCompleteScreen")]
    [InlineData(3, "GameFailScreen")]
    [InlineData(4, "ObjectivePanel")]
    [InlineData(5, "ParkingIndicator")]
    [InlineData(6, "VehicleSelection")]
    public void EachPreviewStateShowsItsScreenWithoutErrors(int state, string? shown)
    {
        using var host = new TestHost(GameContent.CreateBuildList(), setup: GameContent.Setup);
        host.Enter();
        host.Run.Input.screenSize = new Vector2(1920, 1080);
        PlayerData.SetInt("PreviewScreen", state);
        host.LoadScene(HudPreviewScene.Name);
        host.Frames(5);
        Assert.DoesNotContain(host.Logs.Entries, e => e.Level == LogLevel.Error);
        if (shown is not null) Assert.NotNull(Objects.Find(shown));
        else Assert.Null(Objects.Find("PauseScreen"));
    }
}
